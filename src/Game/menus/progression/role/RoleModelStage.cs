using System.Numerics;
using DataCenter;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>
/// Where the role panel's models stand: a stage far below the menu scene on a layer the room's cameras leave out,
/// one model per role (in role-list order) on a pivot the turntable turns, drawn by the stage's own camera into
/// the panel's <see cref="RawImage"/>. Every part of a model is tagged "Player", so a touch anywhere on it grips it.
/// </summary>
public sealed class RoleModelStage
{
    public const int StageLayer = 29;
    public const string ModelFolder = "Models/Hub/";
    public static readonly Vector3 StagePosition = new(0f, -5000f, 0f);
    public const float FieldOfView = 28f;
    public const float Distance = 7f;

    private readonly SceneObject _root;

    public RoleModelStage(IReadOnlyList<RoleData> roles)
    {
        _root = new SceneObject("(role panel) model stage");
        SceneObject.KeepAcrossLoads(_root);
        _root.Transform.Position = StagePosition;
        CameraFocus = new SceneObject("CameraFocus").Transform;
        CameraFocus.SetParent(_root.Transform, keepWorldPose: false);
        CameraFocus.LocalRotation = Rotations.FromEuler(new Vector3(0f, 180f, 0f));
        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.SetParent(_root.Transform, keepWorldPose: false);
        cameraObject.Transform.LocalPosition = new Vector3(0f, 1.05f, -Distance);
        cameraObject.Transform.LocalRotation = Rotations.FromEuler(new Vector3(2f, 0f, 0f));
        Camera = cameraObject.AddComponent<Camera>();
        Camera.CullingMask = 1 << StageLayer;
        Camera.FieldOfView = FieldOfView;
        Camera.NearClip = 0.1f;
        Camera.FarClip = 30f;
        Camera.ClearFlags = CameraClear.SolidColor;
        Camera.ClearColor = new Color(0f, 0f, 0f, 0f);
        Camera.Depth = -48f;
        Lamp(new Vector3(-2.5f, 3.5f, -3f), 2.6f, new Color(1f, 0.9f, 0.8f));
        Lamp(new Vector3(2.5f, 2f, 2.5f), 1.6f, new Color(0.6f, 0.75f, 1f));
        foreach (var role in roles)
        {
            var template = Assets.Load<SceneObject>(ModelFolder + (role.Prefab ?? "").ToUpperInvariant());
            if (template is null)
            {
                Log.Error($"RoleModelStage: role {role.ID} has no model \"{ModelFolder}{role.Prefab}\".");
                Models.Add(new SceneObject("Missing " + role.ID));
                continue;
            }
            var copy = SceneObject.Clone(template, CameraFocus);
            copy.Name = role.Prefab!;
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.Transform.LocalRotation = Quaternion.Identity;
            var grip = copy.AddComponent<BoxCollider>();
            grip.Size = new Vector3(1f, 1.9f, 0.7f);
            grip.Center = new Vector3(0f, 0.95f, 0f);
            Mark(copy);
            copy.SetActive(false);
            Models.Add(copy);
        }
        cameraObject.SetActive(false);
    }

    public Camera Camera { get; }

    /// <summary>The turntable's pivot, turned about the vertical axis.</summary>
    public Transform CameraFocus { get; }

    /// <summary>One model per role, in role-list order.</summary>
    public List<SceneObject> Models { get; } = [];

    public bool IsAlive => _root.IsAlive();

    /// <summary>The camera draws while the panel shows.</summary>
    public void SetShown(bool shown) => Camera.Owner.SetActive(shown);

    public void Destroy() => SceneObject.Destroy(_root);

    private void Lamp(Vector3 at, float intensity, Color color)
    {
        var lamp = new SceneObject("Light") { Layer = StageLayer };
        lamp.Transform.SetParent(_root.Transform, keepWorldPose: false);
        lamp.Transform.LocalPosition = at;
        var light = lamp.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Range = 12f;
        light.Intensity = intensity;
        light.Color = color;
    }

    private static void Mark(SceneObject root)
    {
        root.Layer = StageLayer;
        root.Tag = TagName.PLAYER;
        for (var i = 0; i < root.Transform.ChildCount; i++) Mark(root.Transform.GetChild(i).Owner);
    }
}
