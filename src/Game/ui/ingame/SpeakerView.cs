using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// Shows the conversation's speakers: the page's speaker roots stand on <see cref="Stage"/>, which the template
/// places far from any level or menu scene, and a camera of this view, on the stage and on a layer of its own,
/// draws them into this node's <see cref="RawImage"/> over the page's dim and under its bubbles. The camera looks
/// at the stage from in front, so the side that steps forward for its line is drawn larger than the other.
/// </summary>
public sealed class SpeakerView : Component
{
    /// <summary>Only this view's camera draws this layer near the stage.</summary>
    public const int SpeakerLayer = ModelStudio.StudioLayer;

    public Transform? Stage;

    /// <summary>How far in front of the stage the camera stands, in the stage's units.</summary>
    public float Distance = 2400f;

    public float FieldOfView = 26f;

    /// <summary>How high over the stage's origin the camera looks from, in the stage's units: high enough that the
    /// speaker standing back shows its face under the first bubbles.</summary>
    public float CameraHeight = 200f;

    /// <summary>Where the key light hangs, up and to the left of the camera, in the stage's units.</summary>
    public Vector3 LightPosition = new(-500f, 700f, -1100f);

    [Transient] private Camera? _camera;

    public Camera? Camera => _camera;

    /// <summary>Puts a speaker model on the view's layer; the dialogue page calls it for each model it shows.</summary>
    public void Adopt(SceneObject model) => ModelStudio.SetLayer(model, SpeakerLayer);

    protected override void OnEnabled()
    {
        if (_camera.IsAlive() || Stage is null) return;
        var holder = new SceneObject("Speaker camera") { Layer = SpeakerLayer };
        holder.Transform.SetParent(Stage, keepWorldPose: false);
        holder.Transform.LocalPosition = new Vector3(0f, CameraHeight, -Distance);
        holder.Transform.LocalRotation = Quaternion.Identity;
        _camera = holder.AddComponent<Camera>();
        _camera.CullingMask = 1 << SpeakerLayer;
        _camera.FieldOfView = FieldOfView;
        _camera.ClearFlags = CameraClear.SolidColor;
        _camera.ClearColor = new Color(0f, 0f, 0f, 0f);
        _camera.Depth = -48f;
        var lamp = new SceneObject("Speaker light") { Layer = SpeakerLayer };
        lamp.Transform.SetParent(Stage, keepWorldPose: false);
        lamp.Transform.LocalPosition = LightPosition;
        var light = lamp.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Intensity = 2.2f;
        light.Color = new Color(1f, 0.9f, 0.8f);
        if (Owner.GetComponent<RawImage>() is { } picture) picture.SourceCamera = _camera;
    }

    protected override void OnLateStep()
    {
        if (!_camera.IsAlive() || Stage is null || Owner.GetComponent<RawImage>()?.RectTransform is not { } rect) return;
        // The clip planes and the light's reach are in world units, and the stage is scaled with the canvas.
        var scale = Vector3.Distance(Stage.Position, _camera!.Transform.Position) / new Vector2(CameraHeight, Distance).Length();
        _camera.NearClip = 10f * scale;
        _camera.FarClip = 3f * Distance * scale;
        if (Stage.Find("Speaker light")?.Owner.GetComponent<Light>() is { } light) light.Range = 4f * Distance * scale;
        // The picture follows the window's size and shape.
        var size = rect.ScreenRect.Size;
        if (size.X < 1f || size.Y < 1f) return;
        if (_camera.TargetTexture is { } texture && (System.Math.Abs(texture.Width - (int)size.X) > 1 || System.Math.Abs(texture.Height - (int)size.Y) > 1))
            _camera.TargetTexture = null;
    }
}
