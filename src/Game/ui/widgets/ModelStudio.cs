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
    /// <summary>The studio layer: no camera of the menu scene draws it.</summary>
    public const int StudioLayer = 29;

    private readonly SceneObject _root;

    public ModelStudio(string name, Vector3 position, Vector3 cameraPosition, Vector3 cameraEuler, float fieldOfView, float farClip, float depth)
    {
        _root = new SceneObject(name);
        SceneObject.KeepAcrossLoads(_root);
        _root.Transform.Position = position;
        Stage = new SceneObject("Stage").Transform;
        Stage.SetParent(_root.Transform, keepWorldPose: false);
        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.SetParent(_root.Transform, keepWorldPose: false);
        cameraObject.Transform.LocalPosition = cameraPosition;
        cameraObject.Transform.LocalRotation = Rotations.FromEuler(cameraEuler);
        Camera = cameraObject.AddComponent<Camera>();
        Camera.CullingMask = 1 << StudioLayer;
        Camera.FieldOfView = fieldOfView;
        Camera.NearClip = 0.1f;
        Camera.FarClip = farClip;
        Camera.ClearFlags = CameraClear.SolidColor;
        Camera.ClearColor = new Color(0f, 0f, 0f, 0f);
        Camera.Depth = depth;
        var lamp = new SceneObject("Key light") { Layer = StudioLayer };
        lamp.Transform.SetParent(_root.Transform, keepWorldPose: false);
        lamp.Transform.LocalPosition = new Vector3(-2f, 3f, -3f);
        KeyLight = lamp.AddComponent<Light>();
        KeyLight.Type = LightType.Point;
        KeyLight.Range = 12f;
        KeyLight.Intensity = 2.4f;
        KeyLight.Color = new Color(1f, 0.88f, 0.78f);
        cameraObject.SetActive(false);
    }

    public Camera Camera { get; }

    /// <summary>Where the models stand.</summary>
    public Transform Stage { get; }

    public Light KeyLight { get; }

    public bool IsAlive => _root.IsAlive();

    /// <summary>The camera draws only while its page shows.</summary>
    public void SetShown(bool shown) => Camera.Owner.SetActive(shown);

    /// <summary>Puts <paramref name="model"/> on the stage (its local pose kept) and on the studio layer.</summary>
    public void Place(SceneObject model)
    {
        model.Transform.SetParent(Stage, keepWorldPose: false);
        SetLayer(model, StudioLayer);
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
