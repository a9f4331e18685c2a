/*
 * Feeds scripted F1 presses through a headless session to check that one press hides both overlays
 * and the next shows them again.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class OverlayToggleTests : IDisposable
{
    private readonly HeadlessSession _session = new();

    public void Dispose() => _session.Dispose();

    [Fact]
    public void F1_switches_the_collider_and_navigation_overlays_off_and_on()
    {
        Engine.Input.System!.UseDevice(new ScriptedInputDevice(InputScript.Parse("2 key F1 down\n3 key F1 up\n5 key F1 down\n6 key F1 up")));
        var host = new SceneObject("overlays");
        var colliders = host.AddComponent<PhysicsDebugOverlay>();
        var navigation = host.AddComponent<NavMeshOverlay>();

        // The first three frames take in the press of frame 2, the next three the press of frame
        // 5.
        _session.Frames(3);
        Assert.False(colliders.Visible);
        Assert.False(navigation.Visible);
        _session.Frames(3);
        Assert.True(colliders.Visible);
        Assert.True(navigation.Visible);
    }
}
