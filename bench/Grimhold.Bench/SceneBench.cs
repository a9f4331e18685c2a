using Engine;
using Engine.Physics;

namespace Grimhold.Bench;

/// <summary>
/// Steady headless frames of whole content scenes as the game assembles them (physics and the interface
/// installed): the test arena (colliders, navigation, walkers crossing links, a ragdoll, its overlays) and the
/// normal start-up, measured once it shows its first screen (for a new player, chapter 1 level 1).
/// </summary>
public static class SceneBench
{
    public static void Run()
    {
        // Content names the game's component classes; their assembly must be loaded before the first scene.
        _ = typeof(GameHost).Assembly;
        foreach (var scene in new[] { "arena", GameHost.DefaultScene })
        {
            using var session = new HeadlessSession("bench", modules: [new PhysicsModule(), new UiModule(), new GameModule()]);
            if (!Scenes.Load(scene)) throw new InvalidOperationException($"the scene \"{scene}\" did not load");
            // The start-up goes on through the loading page to its first screen: a new player's first level.
            session.Seconds(5f);
            var frame = Measure.Calls(() => session.Frames(1), callsPerRound: 100);
            Console.WriteLine($"scene {scene}: headless frames: {frame.Describe()}");
            // The start-up leaves the game's process-wide managers and its level; the benches after this one start without them.
            if (GameApp.GetInstance().GetGameScene() is not null) GameApp.GetInstance().ReleaseGameScene();
            SingletonRegistry.ResetAll();
        }
    }
}
