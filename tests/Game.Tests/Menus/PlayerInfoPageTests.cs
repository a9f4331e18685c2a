/*
 * Checks how career counters become the seven rows of the player page. RowValues is tested
 * directly for the arithmetic, and the page is then opened in a PagesWorld to check labels, row
 * order and the developer sample.
 */
using DataCenter;

namespace Grimhold.Tests.Menus;

public sealed class PlayerInfoPageTests
{
    /// <summary>
    /// Both rates are shares of the shots fired, cut to whole percents: 3 hits of 7 is 42.8, so
    /// 42%, and 2 headshots of 3 is 66%. Without shots the row is a plain 0, with no division and
    /// no percent sign. Seconds are cut to full minutes, so 59 gives 0 and 3599 gives 59.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, "0", "0")]
    [InlineData(7, 3, 1, 59, "42%", "14%")]
    [InlineData(10, 10, 10, 3600, "100%", "100%")]
    [InlineData(3, 1, 2, 3599, "33%", "66%")]
    public void Rows_show_the_counters_with_minutes_and_whole_rates(int shots, int hits, int heads, int seconds, string hitRate, string headRate)
    {
        var player = new PlayerData
        {
            KillZombieCounts = 12, CheckpointPassedTimes = 4, GameDuration = seconds, EarnGoldCoins = 900, EarnDiamonds = 30,
            TotalShootTimes = shots, ShootHitTimes = hits, ShootHeadTimes = heads,
        };
        var rows = PlayerInfoPage.RowValues(player);
        Assert.Equal(["12", "4", (seconds / 60).ToString(System.Globalization.CultureInfo.InvariantCulture), "900", "30", hitRate, headRate], rows);
    }

    [Fact]
    public void The_page_fills_seven_labelled_rows_from_the_profile()
    {
        using var world = new Ui.PagesWorld();
        // Set before the page is shown, because the rows are filled on opening.
        PlayerDataManager.Player.KillZombieCounts = 5;
        world.Ui.ShowPage(PageName.PlayerInfoPage);
        var page = world.Page<PlayerInfoPage>(PageName.PlayerInfoPage);
        Assert.Equal(7, page.PropertyTxt.Length);
        Assert.Equal("Zombies killed", page.PropertyTxt[0].Value);
        Assert.Equal("Hit rate", page.PropertyTxt[5].Value);
        Assert.Equal("5", page.PropertyNumTxt[0].Value);
        Assert.Equal("0", page.PropertyNumTxt[6].Value);
        Assert.Equal("Career", page.TitleNameTxt!.Value);
        page.OnclickExit();
        Assert.False(world.Active(PageName.PlayerInfoPage));
    }

    [Fact]
    public void The_developer_sample_fills_a_fresh_career_and_leaves_a_played_one_alone()
    {
        using var world = new Ui.PagesWorld();
        DeveloperPageOpener.Open(world.Ui, PageName.PlayerInfoPage);
        var page = world.Page<PlayerInfoPage>(PageName.PlayerInfoPage);
        Assert.DoesNotContain(page.PropertyNumTxt, row => row.Value == "0");
        Assert.Equal("66%", page.PropertyNumTxt[5].Value);

        // Clears only two counters. The others keep their sample values, so the career does not
        // count as fresh, and the kills must stay at 0 instead of being filled again.
        PlayerDataManager.Player.KillZombieCounts = 0;
        PlayerDataManager.Player.TotalShootTimes = 0;
        Assert.False(CareerSamples.SeedIfFresh());
        Assert.Equal(0, PlayerDataManager.Player.KillZombieCounts);
    }
}
