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
    public const int StageLayer = ModelStudio.StudioLayer;
    public const string ModelFolder = "Models/Hub/";
    public static readonly Vector3 StagePosition = new(0f, -5000f, 0f);
    public const float FieldOfView = 28f;
    public const float Distance = 7f;

    private static readonly StudioView View = new(new Vector3(0f, 1.05f, -Distance), new Vector3(2f, 0f, 0f), FieldOfView, 0.1f, 30f, -48f);
    private static readonly StudioLamp KeyLight = new(new Vector3(-2.5f, 3.5f, -3f), 2.6f, 12f, new Color(1f, 0.9f, 0.8f));

    // A cool rim from behind keeps the dark clothes apart from the panel's backdrop.
    private static readonly StudioLamp RimLight = new(new Vector3(2.5f, 2f, 2.5f), 1.6f, 12f, new Color(0.6f, 0.75f, 1f));

    private readonly ModelStudio _studio;

    public RoleModelStage(IReadOnlyList<RoleData> roles)
    {
        _studio = new ModelStudio("(role panel) model stage", StagePosition, View, KeyLight, StageLayer);
        _studio.AddLight(RimLight);
        // The stage itself is the pivot: turned to face the camera, then by the turntable.
        CameraFocus = _studio.Stage;
        CameraFocus.Owner.Name = "CameraFocus";
        CameraFocus.LocalRotation = Rotations.FromEuler(new Vector3(0f, 180f, 0f));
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
    }

    public Camera Camera => _studio.Camera;

    /// <summary>The turntable's pivot, turned about the vertical axis.</summary>
    public Transform CameraFocus { get; }

    /// <summary>One model per role, in role-list order.</summary>
    public List<SceneObject> Models { get; } = [];

    public bool IsAlive => _studio.IsAlive;

    /// <summary>The camera draws while the panel shows.</summary>
    public void SetShown(bool shown) => _studio.SetShown(shown);

    public void Destroy() => _studio.Destroy();

    private static void Mark(SceneObject root)
    {
        root.Layer = StageLayer;
        root.Tag = TagName.PLAYER;
        for (var i = 0; i < root.Transform.ChildCount; i++) Mark(root.Transform.GetChild(i).Owner);
    }
}
