/*
 * Checks that page transitions are counted under a name joined from both pages and saved as JSON
 * in Preferences, while the other reporting calls leave Preferences untouched. Each test works in
 * its own DataScope, and a restart inside it makes the manager go on from what it saved.
 */
using DataCenter;
using Engine;

namespace Game.Tests.Data;

[Collection(DataCollection.Name)]
public sealed class GameLogManagerTests
{
    [Fact]
    public void Page_transitions_are_counted_per_pair_case_sensitive_and_kept_in_order()
    {
        using var scope = new DataScope();

        GameLogManager.SendPageLog("MainPage", "MapsPage");
        GameLogManager.SendPageLog("MainPage", "MapsPage");
        GameLogManager.SendPageLog("mainpage", "mapspage");
        // A null page name counts as empty text, which gives the key _X.
        GameLogManager.SendPageLog(null, "X");

        Assert.Equal(2, GameLogManager.GetLog("MainPage_MapsPage")!.Count);
        Assert.Equal(1, GameLogManager.GetLog("mainpage_mapspage")!.Count);
        Assert.Equal(1, GameLogManager.GetLog("_X")!.Count);
        Assert.Equal(
            "{\"GameLogDatas\":[{\"Name\":\"MainPage_MapsPage\",\"Count\":2},{\"Name\":\"mainpage_mapspage\",\"Count\":1},{\"Name\":\"_X\",\"Count\":1}]}",
            Preferences.GetString(GameLogManager.SaveKey));

        scope.Restart();
        // A pair first seen after the restart must join the loaded list, not replace it: the old
        // entry stays first with its count of 2.
        GameLogManager.SendPageLog("A", "B");
        Assert.Equal(2, GameLogManager.GetLog("MainPage_MapsPage")!.Count);
        Assert.StartsWith("{\"GameLogDatas\":[{\"Name\":\"MainPage_MapsPage\"", Preferences.GetString(GameLogManager.SaveKey));
    }

    [Fact]
    public void The_first_run_writes_an_empty_list_and_the_other_reports_change_nothing()
    {
        using var scope = new DataScope();

        Assert.Null(GameLogManager.GetLog("x"));
        Assert.Equal("{\"GameLogDatas\":[]}", Preferences.GetString(GameLogManager.SaveKey));

        // Taken after the first run has stored its empty list, so that write cannot pass for a
        // change; every key is compared, not just the log's.
        var before = Preferences.Keys.ToDictionary(k => k, k => Preferences.GetString(k));
        GameLogManager.SendCostLog(1, 2, 3, 4);
        GameLogManager.SendGameOverLog(true, 1);
        GameLogManager.StartGameLog();
        GameLogManager.SendCheckpointLog(true, 1);
        GameLogManager.SendSnipeLog(1);
        GameLogManager.SendLotteryLog(1);
        Assert.Equal(before, Preferences.Keys.ToDictionary(k => k, k => Preferences.GetString(k)));
    }
}
