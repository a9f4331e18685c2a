using System.Numerics;
using Engine;

namespace Grimhold.Tests.Player;

/// <summary>The recorded walk through chapter 1 level 1, replayed frame-exactly through the whole game host.</summary>
public sealed class LevelWalkTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("grimhold-walk").FullName;
    private Grimhold.Player? _player;

    public LevelWalkTests()
    {
        SingletonRegistry.ResetAll();
        GameScene.PlayerFactory = () => _player = new Grimhold.Player();
    }

    public void Dispose()
    {
        GameScene.PlayerFactory = () => new Grimhold.Player();
        SingletonRegistry.ResetAll();
        Directory.Delete(_data, recursive: true);
    }

    private int Run(string script, long frames, (int, int)? window = null, int level = 1) => GameHost.Run(new CommandLine
    {
        Headless = true,
        Frames = frames,
        FixedDeltaSeconds = 1f / 60f,
        Level = level,
        DataDirectory = _data,
        Window = window,
        InputScript = Path.Combine(AppContext.BaseDirectory, "Player", "Scripts", script),
    });

    [Theory]
    [InlineData(1280, 720, 100f)]
    [InlineData(1920, 1080, 150f)]
    public void The_recorded_walk_ends_at_its_spot_in_Town_Street(int width, int height, float joystickRadius)
    {
        // The replay measures walking: a zombie or a drum in the crosshair would start the automatic fire, which
        // slows the walk by however the level's random patrols happened to line up, so the level's spawners are
        // never switched on and the profile fires by hand only.
        Grimhold.Tests.Ui.Flow.SavedProfile.Write(_data, passed: 0, () => Preferences.SetInt(GlobalData.ShootingModeSaveKey, 1));
        static void SpawnersOff(Scene loaded)
        {
            if (loaded.Name == "Town_Street") Scenes.FindFirst<SceneLoader>()?.allEnemySpawns.Clear();
        }
        Scenes.Loaded += SpawnersOff;
        try
        {
            Assert.Equal(0, Run("town_street_walk.txt", 560, (width, height)));
        }
        finally
        {
            Scenes.Loaded -= SpawnersOff;
        }
        var end = _player!.playerTransform!.Position;
        // Two seconds up the street from the spawn (0, 0, -30), a quarter turn right (392 pixels of drag), one second east.
        Assert.InRange(end.Z, -23.6f, -22.1f);
        Assert.InRange(end.X, 2.8f, 4.3f);
        Assert.InRange(_player.playerTransform.EulerAngles.Y, 89f, 91f);
        Assert.Equal(joystickRadius, _player.InputController!.ThumbRadius);
    }

    [Theory]
    // The street sweep (106) shares level 1's spawn; level 1 itself ends once its mission is reached.
    [InlineData(106, "Town_Street")]
    [InlineData(4, "Town_Mall")]
    [InlineData(7, "Town_Subway")]
    [InlineData(10, "Town_Square")]
    public void A_run_through_each_chapter_one_scene_keeps_player_and_camera_out_of_walls(int level, string scene)
    {
        WallProbe? probe = null;
        void Attach(Scene loaded)
        {
            if (loaded.Name == scene) probe = new SceneObject("WallProbe").AddComponent<WallProbe>();
        }
        Scenes.Loaded += Attach;
        try
        {
            Assert.Equal(0, Run("chapter1_sweep.txt", 1060, level: level));
        }
        finally
        {
            Scenes.Loaded -= Attach;
        }
        Assert.NotNull(probe);
        Assert.True(probe!.Frames > 600, $"{scene}: {probe.Frames} frames in play");
        Assert.True(probe.Walked > 15f, $"{scene}: walked {probe.Walked} m");
        Assert.Equal(0, probe.CameraBehindWall);
        Assert.Equal(0, probe.PlayerInWall);
    }
}
