using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// The minimap: keeps one marker object under each tracked scene object (by icon type) for its camera, which
/// looks down on the player from above and draws only the markers and the walls.
/// </summary>
public sealed class MiniMapSystem : Component
{
    public SceneObject?[] minimapIconsPrefab = new SceneObject?[(int)IconType.IconCount];
    public Camera? MapCamera;
    public float CameraHeight = 60f;
    [Transient] private Transform? playerTrans;
    private readonly List<MiniMapIcon> icons = [];

    private static MiniMapSystem? instances;

    public Transform? PlayerTrans => playerTrans;
    public IReadOnlyList<MiniMapIcon> Icons => icons;

    public static MiniMapSystem? GetInstances() => instances.IsAlive() ? instances : null;

    protected override void OnCreate()
    {
        // One system at a time, living with its level's scene, so systems never pile up across levels.
        if (instances.IsAlive() && instances != this) SceneObject.Destroy(instances!.Owner);
        instances = this;
    }

    protected override void OnDestroyed()
    {
        if (instances == this) instances = null;
    }

    public void RegisterIcon(MiniMapIcon icon)
    {
        if (!icons.Contains(icon)) icons.Add(icon);
    }

    public void RemoveIcon(MiniMapIcon icon) => icons.Remove(icon);

    public SceneObject? GetMiniMapIconPrefab(IconType type)
    {
        var index = (int)type;
        return index >= 0 && index < minimapIconsPrefab.Length && minimapIconsPrefab[index] is { } template ? SceneObject.Clone(template) : null;
    }

    protected override void OnLateStep()
    {
        for (var i = 0; i < icons.Count; i++) icons[i].UpdatePosition();
        playerTrans = GameApp.GetInstance().GetGameScene()?.GetPlayer()?.playerTransform;
        if (MapCamera is not null && playerTrans is not null)
        {
            var yaw = playerTrans.EulerAngles.Y;
            MapCamera.Transform.SetPositionAndRotation(playerTrans.Position + new Vector3(0, CameraHeight, 0), Rotations.FromEuler(new Vector3(90f, yaw, 0f)));
        }
    }
}
