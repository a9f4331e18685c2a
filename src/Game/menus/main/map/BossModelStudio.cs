using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// Where the boss popup's models stand: a studio far below the menu scene on a layer of its own, which the hub's
/// cameras leave out, drawn by its own camera into the popup's viewport.
/// </summary>
public sealed class BossModelStudio
{
    public const int StudioLayer = 29;
    public const string ModelFolder = "Models/Zombies/";
    public static readonly Vector3 StudioPosition = new(0f, -4000f, 0f);
    public const float FieldOfView = 30f;
    public const float Distance = 8.5f;

    private readonly SceneObject _root;
    private readonly Transform _stage;

    public BossModelStudio(IReadOnlyList<string> models)
    {
        _root = new SceneObject("(boss popup) model studio");
        SceneObject.KeepAcrossLoads(_root);
        _root.Transform.Position = StudioPosition;
        _stage = new SceneObject("Stage").Transform;
        _stage.SetParent(_root.Transform, keepWorldPose: false);
        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.SetParent(_root.Transform, keepWorldPose: false);
        cameraObject.Transform.LocalPosition = new Vector3(0f, 1.45f, -Distance);
        cameraObject.Transform.LocalRotation = Rotations.FromEuler(new Vector3(2f, 0f, 0f));
        Camera = cameraObject.AddComponent<Camera>();
        Camera.CullingMask = 1 << StudioLayer;
        Camera.FieldOfView = FieldOfView;
        Camera.NearClip = 0.1f;
        Camera.FarClip = 30f;
        Camera.ClearFlags = CameraClear.SolidColor;
        Camera.ClearColor = new Color(0f, 0f, 0f, 0f);
        Camera.Depth = -49f;
        // A warm key light from the front left; the menu scene's dusk alone leaves the bodies black.
        var lamp = new SceneObject("Key light") { Layer = StudioLayer };
        lamp.Transform.SetParent(_root.Transform, keepWorldPose: false);
        lamp.Transform.LocalPosition = new Vector3(-2f, 3f, -3f);
        var light = lamp.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Range = 12f;
        light.Intensity = 2.4f;
        light.Color = new Color(1f, 0.88f, 0.78f);
        foreach (var name in models)
        {
            var template = Assets.Load<SceneObject>(ModelFolder + name);
            if (template is null) continue;
            var copy = SceneObject.Clone(template, _stage);
            copy.Name = name;
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.Transform.LocalRotation = Rotations.FromEuler(new Vector3(0f, 200f, 0f));
            SetLayer(copy, StudioLayer);
            copy.SetActive(false);
            Models.Add(copy);
        }
        cameraObject.SetActive(false);
    }

    public Camera Camera { get; }

    /// <summary>The boss models, in the order they were named.</summary>
    public List<SceneObject> Models { get; } = [];

    /// <summary>The camera draws while the popup shows.</summary>
    public void SetShown(bool shown) => Camera.Owner.SetActive(shown);

    public bool IsAlive => _root.IsAlive();

    private static void SetLayer(SceneObject root, int layer)
    {
        root.Layer = layer;
        for (var i = 0; i < root.Transform.ChildCount; i++) SetLayer(root.Transform.GetChild(i).Owner, layer);
    }
}
