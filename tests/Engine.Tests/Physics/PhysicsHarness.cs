/*
 * Gives the physics tests a headless session with the physics module installed, plus static
 * helpers that build scene objects for it. Create the harness before asking for Physics, which
 * reads the process-wide current world, and dispose it at the end so that the next test starts
 * without that world.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>A headless loop with the physics systems, stepping 0.02 s of game time per frame unless told otherwise.</summary>
internal sealed class PhysicsHarness : IDisposable
{
    private readonly HeadlessSession _session;

    public PhysicsHarness(float frameSeconds = 0.02f)
    {
        _session = new HeadlessSession("physics", frameSeconds, modules: [new PhysicsModule()]);
    }

    public EngineLoop Loop => _session.Loop;

    /// <summary>The world that installing the systems started, with the content's settings.</summary>
    public PhysicsWorld Physics => PhysicsWorld.Current;

    public void Frames(int count) => _session.Frames(count);

    /// <summary>
    /// Rounds, because a float quotient just under a whole number would lose a frame if cut off;
    /// 0.5 s gives 25 frames.
    /// </summary>
    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / 0.02f));

    public static SceneObject Object(string name, Vector3 position, int layer = 0, Transform? parent = null)
    {
        var obj = new SceneObject(name) { Layer = layer };
        // The parent comes first, so the position set afterwards is the one the object ends up
        // with.
        if (parent is not null) obj.Transform.SetParent(parent, keepWorldPose: false);
        obj.Transform.Position = position;
        return obj;
    }

    public static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false, Transform? parent = null)
    {
        var box = Object(name, position, layer, parent).AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>
    /// One metre thick and centred at -0.5, so its top face is at y = 0.
    /// </summary>
    public static BoxCollider Floor() => Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40), layer: 15);

    public void Dispose()
    {
        _session.Dispose();
        PhysicsWorld.Reset();
    }
}
