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

    private int Run(string script, long frames, (int, int)? window = null) => GameHost.Run(new CommandLine
    {
        Headless = true,
        Frames = frames,
        FixedDeltaSeconds = 1f / 60f,
        Level = 1,
        DataDirectory = _data,
        Window = window,
        InputScript = Path.Combine(AppContext.BaseDirectory, "Player", "Scripts", script),
    });

    [Theory]
    [InlineData(1280, 720, 100f)]
    [InlineData(1920, 1080, 150f)]
    public void The_recorded_walk_ends_at_its_spot_in_Town_Street(int width, int height, float joystickRadius)
    {
        Assert.Equal(0, Run("town_street_walk.txt", 560, (width, height)));
        var end = _player!.playerTransform!.Position;
        // Two seconds up the street from the spawn (0, 0, -30), a quarter turn right (392 pixels of drag), one second east.
        Assert.InRange(end.Z, -23.6f, -22.1f);
        Assert.InRange(end.X, 2.8f, 4.3f);
        Assert.InRange(_player.playerTransform.EulerAngles.Y, 89f, 91f);
        Assert.Equal(joystickRadius, _player.InputController!.ThumbRadius);
    }
}
