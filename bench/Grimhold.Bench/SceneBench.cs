using Engine;
using Engine.Physics;

namespace Grimhold.Bench;

/// <summary>
/// Steady headless frames of whole content scenes as the game assembles them (physics and the interface
/// installed): the test arena (colliders, navigation, walkers crossing links, a ragdoll, its overlays) and the
/// normal start-up, measured once it shows the title page.
/// </summary>
public static class SceneBench
{
    public static void Run()
    {
        // Content names the game's component classes; their assembly must be loaded before the first scene.
        _ = typeof(GameHost).Assembly;
        foreach (var scene in new[] { "arena", GameHost.DefaultScene })
        {
            using var session = new HeadlessSession("bench", modules: [new PhysicsModule(), new UiModule()]);
            if (!Scenes.Load(scene)) throw new InvalidOperationException($"the scene \"{scene}\" did not load");
            // The start-up scene goes on to the title page after its loading pauses.
            session.Seconds(3f);
            var frame = Measure.Calls(() => session.Frames(1), callsPerRound: 100);
            Console.WriteLine($"scene {scene}: headless frames: {frame.Describe()}");
        }
    }
}
