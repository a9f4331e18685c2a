namespace Grimhold.Tests.Levels;

/// <summary>
/// Recorded play of the cannon section (1-6): the cannon step of the tutorial lays a copy of the fire button over
/// the real one, and the fire key must still reach the cannon once the copy is gone.
/// </summary>
public sealed class CannonScriptTests
{
    [Fact]
    public void Fire_held_through_the_tutorial_and_pressed_again_after_it_guards_the_technician_to_the_win()
    {
        var run = RecordedRun.Replay("level6_cannon_win.txt", level: 6, 3420, scene: "Town_Mall", seed: 1);

        run.AssertDecided("win level=6");
        run.AssertInOrder("page shown: TeachPage", "enemy killed: ", "level result: win level=6");
        Assert.True(run.Logged("weapon=PLAYER_CANNON"));
        Assert.False(run.Logged("mission NPC NPC_Technician died"));
    }
}
