using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold.Tests.Player;

/// <summary>
/// The player yard scene headless (floor, a wall ahead of the spawn and one to its left, both on WALL), the camera rig
/// prefab and SAM initialised at the spawn through a <see cref="TestLevel"/>.
/// </summary>
public sealed class PlayerWorld : IDisposable
{

    public readonly HeadlessSession Session;
    public readonly TestLevel Level = new();
    public readonly Grimhold.Player Player = new();
    public readonly TPSSimpleCameraScript Camera;

    public PlayerWorld(float frameSeconds = 1f / 60f, Action<Grimhold.Player>? beforeInit = null)
    {
        SingletonRegistry.ResetAll();
        Session = new HeadlessSession("yard", frameSeconds, modules: [new PhysicsModule(), new GameModule()]);
        Scenes.Load("yard");
        Session.Frames(1);
        var rig = SceneObject.Clone(Assets.Load<SceneObject>("Prefabs/Camera/TPSCamera")!);
        Camera = rig.GetComponent<TPSSimpleCameraScript>()!;
        Level.Camera = Camera;
        beforeInit?.Invoke(Player);
        Player.Init(Level, Camera, AvatarType.Sam, PlayerPose.FREE, SceneObject.Find("Spawn")!.Transform);
        Camera.Init(Level, Player, null);
        new SceneObject("Level").AddComponent<LevelStepper>().Player = Player;
        Session.Frames(2);
    }

    public Transform Body => Player.playerTransform!;

    /// <summary>Replays input whose frame numbers count from now.</summary>
    public void Script(string events)
    {
        var now = GameTime.FrameCount;
        var shifted = string.Join('\n', events.Split('\n').Select(line =>
        {
            var parts = line.Trim().Split(' ', 2);
            return $"{long.Parse(parts[0]) + now} {parts[1]}";
        }));
        Engine.Input.System!.UseDevice(new ScriptedInputDevice(InputScript.Parse(shifted)));
    }

    public void Dispose()
    {
        Session.Dispose();
        SceneNavigation.SetActive(null);
        SceneNavigation.ClearCache();
        SingletonRegistry.ResetAll();
    }

    /// <summary>Whether a WALL collider lies between the shoulder point and the camera.</summary>
    public bool WallBetweenShoulderAndCamera()
    {
        var from = Camera.ShoulderPoint();
        var to = Camera.Transform.Position;
        var way = to - from;
        return way.Length() > 1e-3f && PhysicsWorld.Current.Raycast(from, way, out _, way.Length(), 1 << PhysicsLayer.WALL);
    }

    public static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
