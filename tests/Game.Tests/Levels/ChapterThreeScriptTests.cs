using DataCenter;
using Grimhold.Tests.Ui.Flow;

namespace Grimhold.Tests.Levels;

/// <summary>Recorded play of the Iron Base, replayed frame-exactly through the whole game host on a profile that has
/// reached the level with a gun as strong as chapter 3 asks.</summary>
public sealed class ChapterThreeScriptTests
{
    /// <summary>The gate cannon and the battery defence: fire held from the hand-over and the barrels swept to and fro
    /// in front of the worker until the work is done (the battery's script also taps a found fragment's OK); the worker
    /// lives and the win is the cannon's.</summary>
    [Theory]
    [InlineData("base35_cannon_win.txt", 35, 34, 3700, "NPC_Technician")]
    [InlineData("base123_battery_win.txt", 123, 24, 4600, "NPC_BatteryTech")]
    public void Sweeping_the_cannon_in_front_of_the_worker_wins_the_cannon_level(string script, int level, int passed, int frames, string worker)
    {
        var run = RecordedRun.Replay(script, level, frames, scene: "Base_Gate", seed: 1,
            prepare: data => SavedProfile.Write(data, passed, () => OwnedGun.Carry(ChapterThreeGun)));

        run.AssertDecided($"win level={level}");
        Assert.True(run.Logged("weapon=PLAYER_CANNON"));
        Assert.False(run.Logged($"mission NPC {worker} died"));
        run.AssertNoErrors();
    }

    /// <summary>The pilot of 3-3: run to it behind the fuel truck, on to the taxi line where it waits, then after it
    /// across the apron; it reaches hangar 2 alive, which wins.</summary>
    [Fact]
    public void Following_the_pilot_across_the_apron_wins_the_escort()
    {
        var run = RecordedRun.Replay("base27_escort_win.txt", level: 27, 3000, seed: 1,
            prepare: data => SavedProfile.Write(data, passed: 26, () => OwnedGun.Carry(ChapterThreeGun)));

        run.AssertDecided("win level=27");
        run.AssertInOrder("level ready: scene=Base_Hangar", "mission NPC NPC_Pilot reached point 0 of 4", "mission NPC NPC_Pilot reached point 3 of 4",
            "level result: win level=27");
        run.AssertNoErrors();
    }

    /// <summary>A quality-5 SCAL: above every chapter 3 level's requirement.</summary>
    private const int ChapterThreeGun = 2028;
}
