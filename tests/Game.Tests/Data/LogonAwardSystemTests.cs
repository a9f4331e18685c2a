/*
 * Checks the 30-day log-on calendar, from counting days to taking awards. Each SetLogon call
 * counts one day even though the clock stands still, so the tests reach any day with a plain loop.
 * An award's State goes from 0 to 1 when its day is reached and to 2 when it is taken. State and
 * the day count are saved, while ReceiveTimes lives only until a restart.
 */
using DataCenter;
using Engine;

namespace Game.Tests.Data;

[Collection(DataCollection.Name)]
public sealed class LogonAwardSystemTests
{
    [Fact]
    public void Log_on_dates_pile_up_claimable_awards_and_survive_a_restart()
    {
        using var scope = new DataScope();
        Assert.Equal(30, LogonAwardSystem.LogonAwards.Count);
        Assert.Null(LogonAwardSystem.GetCurrentLogonAward());

        for (int day = 0; day < 3; day++)
        {
            LogonAwardSystem.SetLogon();
        }

        scope.Restart();
        Assert.Equal(3, LogonAwardSystem.LogonDays);
        Assert.Equal(new[] { 1, 1, 1, 0 }, LogonAwardSystem.LogonAwards.Take(4).Select(a => a.State));
        Assert.True(LogonAwardSystem.CanReceive());
        // The current award is the one of the latest day counted, here day 3, although days 1 and
        // 2 are still unclaimed.
        Assert.Equal(3, LogonAwardSystem.GetCurrentLogonAward()!.ID);
        Assert.Equal(3, Preferences.GetInt(LogonAwardSystem.DaysKey));
        Assert.StartsWith("{\"LogonAwardSystemSaveKey\":[{\"ID\":1,\"State\":1},{\"ID\":2,\"State\":1},{\"ID\":3,\"State\":1},{\"ID\":4,\"State\":0},",
            Preferences.GetString(LogonAwardSystem.SaveKey));
    }

    [Fact]
    public void The_calendar_runs_once_and_the_day_count_is_clamped_only_when_asked()
    {
        using var scope = new DataScope();
        // One call more than there are awards pushes the count to 31, past the last row.
        for (int day = 0; day < 31; day++)
        {
            LogonAwardSystem.SetLogon();
        }

        Assert.All(LogonAwardSystem.LogonAwards, a => Assert.Equal(1, a.State));
        Assert.Equal(31, LogonAwardSystem.LogonDays);
        Assert.Null(LogonAwardSystem.GetCurrentLogonAward());
        Assert.Null(LogonAwardSystem.GetRecommendAward());
        // The order matters: GetLogonDays writes the clamped 30 back, so the current award is null
        // before this call and award 30 after it.
        Assert.Equal(30, LogonAwardSystem.GetLogonDays());
        Assert.Equal(30, LogonAwardSystem.GetCurrentLogonAward()!.ID);
        Assert.Equal(ItemType.Weapon, ItemDataManager.OwnerOf(LogonAwardSystem.LogonAwards[LogonAwardSystem.FinalAwardIndex].AwardItem));
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 2)]
    [InlineData(3, 10)]
    [InlineData(10, 20)]
    [InlineData(25, 30)]
    public void The_recommended_award_is_the_next_recommended_day(int days, int recommended)
    {
        // The award has to lie after the days already counted: at day 10 the answer is 20, not 10.
        using var scope = new DataScope();
        for (int day = 0; day < days; day++)
        {
            LogonAwardSystem.SetLogon();
        }

        Assert.Equal(recommended, LogonAwardSystem.GetRecommendAward()!.ID);
    }

    [Fact]
    public void Todays_award_is_taken_once_and_offered_once_more_for_a_video_until_the_program_ends()
    {
        using var scope = new DataScope();
        LogonAwardSystem.SetLogon();
        var today = LogonAwardSystem.GetCurrentLogonAward()!;
        // The extra claim is offered only once the normal one has been made.
        Assert.False(LogonAwardSystem.CanReceiveAgain());

        Assert.True(LogonAwardSystem.SetAwardReceived(today));
        Assert.False(LogonAwardSystem.SetAwardReceived(today));
        // State 2 means taken, and ReceiveTimes counts the claims made in this run, which is what
        // allows one more.
        Assert.Equal((2, 1), (today.State, today.ReceiveTimes));
        Assert.True(LogonAwardSystem.CanReceiveAgain());
        Assert.True(LogonAwardSystem.SetAwardReceivedAgain());
        Assert.False(LogonAwardSystem.CanReceiveAgain());
        Assert.False(LogonAwardSystem.SetAwardReceivedAgain());

        scope.Restart();
        // ReceiveTimes is back at 0, yet the extra claim stays closed, because it needs a claim
        // made since the start. The saved State keeps the normal claim closed too.
        Assert.Equal(0, LogonAwardSystem.GetCurrentLogonAward()!.ReceiveTimes);
        Assert.False(LogonAwardSystem.CanReceiveAgain());
        Assert.False(LogonAwardSystem.CanReceive());
    }
}
