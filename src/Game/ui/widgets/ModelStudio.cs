using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// A stage for 3D models shown inside a page: far below the menu scene on a layer the hub's cameras leave out,
/// with its own camera (drawn into a <see cref="RawImage"/>) and a warm key light, since the menu scene's dusk
/// alone leaves models black. Pages that show models in a viewport build one and destroy it when they go.
/// </summary>
public sealed class ModelStudio
{
    /// <summary>The usual studio layer: no camera of the menu scene draws it.</summary>
    public const int StudioLayer = 29;

    /// <summary>The warm key light most stages want, up and to the left of the camera.</summary>
    public static readonly StudioLamp DefaultKeyLight = new(new Vector3(-2f, 3f, -3f), 2.4f, 12f, new Color(1f, 0.88f, 0.78f));

    private readonly SceneObject _root;

    public ModelStudio(string name, Vector3 position, Vector3 cameraPosition, Vector3 cameraEuler, float fieldOfView, float farClip, float depth)
        : this(name, position, new StudioView(cameraPosition, cameraEuler, fieldOfView, 0.1f, farClip, depth), DefaultKeyLight)
    {
    }

    /// <param name="layer">The layer its models and lights go on: only this studio's camera draws it.</param>
    public ModelStudio(string name, Vector3 position, StudioView view, StudioLamp keyLight, int layer = StudioLayer)
    {
        Layer = layer;
        _root = new SceneObject(name);
        SceneObject.KeepAcrossLoads(_root);
        _root.Transform.Position = position;
        Stage = new SceneObject("Stage").Transform;
        Stage.SetParent(_root.Transform, keepWorldPose: false);
        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.SetParent(_root.Transform, keepWorldPose: false);
        cameraObject.Transform.LocalPosition = view.Position;
        cameraObject.Transform.LocalRotation = Rotations.FromEuler(view.Euler);
        Camera = cameraObject.AddComponent<Camera>();
        Camera.CullingMask = 1 << layer;
        Camera.FieldOfView = view.FieldOfView;
        Camera.NearClip = view.NearClip;
        Camera.FarClip = view.FarClip;
        Camera.ClearFlags = CameraClear.SolidColor;
        Camera.ClearColor = new Color(0f, 0f, 0f, 0f);
        Camera.Depth = view.Depth;
        KeyLight = AddLight(keyLight, "Key light");
        cameraObject.SetActive(false);
    }

    /// <summary>The layer this studio draws.</summary>
    public int Layer { get; }

    public Camera Camera { get; }

    /// <summary>Where the models stand.</summary>
    public Transform Stage { get; }

    public Light KeyLight { get; }

    public bool IsAlive => _root.IsAlive();

    /// <summary>The camera draws only while its page shows.</summary>
    public void SetShown(bool shown) => Camera.Owner.SetActive(shown);

    /// <summary>Puts <paramref name="model"/> on the stage (its local pose kept) and on the studio's layer.</summary>
    public void Place(SceneObject model)
    {
        model.Transform.SetParent(Stage, keepWorldPose: false);
        SetLayer(model, Layer);
    }

    /// <summary>Another light on the studio's layer, a fill or a rim beside the key light.</summary>
    public Light AddLight(StudioLamp lamp, string name = "Light")
    {
        var holder = new SceneObject(name) { Layer = Layer };
        holder.Transform.SetParent(_root.Transform, keepWorldPose: false);
        holder.Transform.LocalPosition = lamp.Position;
        var light = holder.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Range = lamp.Range;
        light.Intensity = lamp.Intensity;
        light.Color = lamp.Color;
        return light;
    }

    public void Destroy()
    {
        if (_root.IsAlive()) SceneObject.Destroy(_root);
    }

    public static void SetLayer(SceneObject root, int layer)
    {
        root.Layer = layer;
        for (var i = 0; i < root.Transform.ChildCount; i++) SetLayer(root.Transform.GetChild(i).Owner, layer);
    }
}
