using DataCenter;
using Engine;
using RacingMode;

namespace Grimhold.Tests.Racing;

/// <summary>A race through the real failure, banner and result pages.</summary>
public sealed class RaceResultFlowTests : IDisposable
{
    private readonly RacingWorld _world = new(standInPages: false);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void After_a_won_race_a_crash_a_coin_revive_a_second_crash_and_giving_up_reach_the_result_page_and_credit_nothing()
    {
        // A player well past the first level (its banner would go straight on to level 2 instead).
        for (var id = 1; id <= 3; id++) CheckpointDataManager.SetCheckpointPassed(CheckpointDataManager.GetCheckpointData(id)!);
        Singleton<GlobalData>.Instance!.RacingTimes = 1;
        // The balance is read back after this, and the revive is checked against coins - 1.
        ItemDataManager.SetCurrency(CommonDataType.REVIVE_COIN, 1);
        var coins = ItemDataManager.GetCurrency(CommonDataType.REVIVE_COIN);
        var gold = ItemDataManager.GetCurrency(CommonDataType.GOLD);
        var dna = ItemDataManager.GetCurrency(CommonDataType.DNA);
        _world.LoadShipped(44);
        _world.DriveOff();

        // A hit of MaxHp empties the bar whatever hp the drive-off left.
        _world.Car.SetHurt(_world.Car.MaxHp);
        Assert.True(_world.Pages.Active(PageName.FailedNoticePage));
        _world.Ui.GetPage<FailedNoticePage>(PageName.FailedNoticePage)!.OnclickReBirth();
        Assert.Equal((RacingState.RACING, 1, coins - 1), (_world.Race.GameState, _world.Race.ReviveTimes, ItemDataManager.GetCurrency(CommonDataType.REVIVE_COIN)));
        _world.Session.Seconds(1f);

        _world.Car.SetHurt(_world.Car.MaxHp);
        Assert.True(_world.Pages.Active(PageName.FailedNoticePage));
        _world.Ui.GetPage<FailedNoticePage>(PageName.FailedNoticePage)!.OnclickEnd();
        Assert.Equal(-1, _world.Ui.GameSuccess);
        Assert.True(_world.Pages.Active(PageName.GameOverPage));
        Assert.False(_world.Pages.Active(PageName.InRacingPage));
        // Nothing is clicked here: the finish page follows by itself, so the test steps until it
        // shows, for at most 8 s.
        Assert.True(_world.Pages.StepUntil(() => _world.Pages.Active(PageName.CommonFinishPage), 8f));

        Assert.Equal((gold, dna), (ItemDataManager.GetCurrency(CommonDataType.GOLD), ItemDataManager.GetCurrency(CommonDataType.DNA)));
        Assert.Equal(1, Singleton<GlobalData>.Instance!.RacingTimes);
        Assert.False(CheckpointDataManager.GetCheckpointData(44)!.Passed);
        Assert.Equal(2, _world.Pages.Logs.Count(l => l.Text.Contains("level result: lose level=44")));
    }
}
