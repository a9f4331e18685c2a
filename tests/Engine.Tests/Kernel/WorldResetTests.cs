/*
 * Checks that a canvas left behind by a component's destruction dies with the old session and is
 * not listed in the next.
 */
namespace Engine.Tests.Kernel;

public sealed class WorldResetTests
{
    [Fact]
    public void Objects_made_while_the_old_world_is_torn_down_do_not_reach_the_next_one()
    {
        LeavesACanvasWhenDestroyed maker;
        using (new HeadlessSession())
        {
            // The reference outlives the session, so what the component left can be inspected
            // afterwards.
            maker = new SceneObject("maker").AddComponent<LeavesACanvasWhenDestroyed>();
        }

        using var next = new HeadlessSession();
        next.Frames(1);

        Assert.NotNull(maker.Left);
        Assert.False(maker.Left!.Owner.IsAlive());
        Assert.DoesNotContain(maker.Left, UiCanvas.All);
    }
}
