using DataCenter;

namespace Grimhold.Tests.Levels;

/// <summary>A replay is a launch of its own: what earlier tests left loaded in the process must not change its run.</summary>
public sealed class ReplayIsolationTests
{
    [Fact]
    public void A_profile_left_loaded_by_an_earlier_test_does_not_change_a_replay()
    {
        // A launch with nothing left behind; the chapter-one replay of the same recording is that launch too.
        var clean = RecordedRun.ReplayShared("level4_lose.txt", level: 4, maxFrames: 1000, seed: 1);
        try
        {
            // What a test that equips another gun without saving leaves behind: a loaded profile the data folder
            // of the next run does not hold.
            PlayerDataManager.Player.Weapon1 = 2101;

            var again = RecordedRun.Replay("level4_lose.txt", level: 4, maxFrames: 1000, seed: 1);

            again.AssertDecided("lose level=4");
            Assert.Equal(clean.ResultFrame, again.ResultFrame);
        }
        finally
        {
            DataManagers.UnloadAll();
        }
    }
}
