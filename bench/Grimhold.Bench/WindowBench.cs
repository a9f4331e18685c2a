using Engine;
using Engine.Physics;
using Engine.Raylib;

namespace Grimhold.Bench;

/// <summary>
/// Steady frames drawn in a real window (no frame pacing): the arena and the normal start-up's first screen,
/// with the bytes each frame allocates, so the drawing side is held to the same rule as the headless frame.
/// Needs a display (use Xvfb); under a software renderer the times are the renderer's, not the game's.
/// </summary>
public static class WindowBench
{
    public static void Run()
    {
        _ = typeof(GameHost).Assembly;
        foreach (var scene in new[] { "arena", GameHost.DefaultScene })
        {
            Preferences.OpenInMemory();
            using var loop = new EngineLoop(new RaylibBackend(vsync: false), new EngineOptions { FixedFrameSeconds = 1f / 60f },
                [new PhysicsModule(), new UiModule(), new GameModule()]);
            loop.Open();
            GameTime.TargetFrameRate = 0;
            if (!Scenes.Load(scene)) throw new InvalidOperationException($"the scene \"{scene}\" did not load");
            for (var i = 0; i < 300; i++) loop.RunFrame();
            var frame = Measure.Calls(loop.RunFrame, callsPerRound: 60);
            Console.WriteLine($"window {scene}: drawn frames: {frame.Describe()}");
            if (GameApp.GetInstance().GetGameScene() is not null) GameApp.GetInstance().ReleaseGameScene();
            SingletonRegistry.ResetAll();
        }
    }
}
