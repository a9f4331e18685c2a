using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// The icon of a collected item flying across the hub: from where it is created through the waypoints under
/// <see cref="PointsParent"/> on a Catmull-Rom curve, then gone.
/// </summary>
public sealed class ItemPopup : Component
{
    public const float FlightSeconds = 2f;
    public const int Subdivisions = 10;

    public Image? iconImg;
    public string? iconName;
    public Transform? PointsParent;
    public Transform? modelPos;
    [Transient] public Vector3[] points = [];

    protected override void OnEnabled()
    {
        GetPos();
        RefreshPage();
    }

    /// <summary>One waypoint per child of <see cref="PointsParent"/>, in order: exactly as many as there are.</summary>
    public void GetPos()
    {
        var children = PointsParent?.Children;
        points = children is null ? [] : [.. children.Select(child => child.Position)];
    }

    public void RefreshPage()
    {
        if (iconImg is not null) iconImg.Sprite = Singleton<UiManager>.Instance?.GetSprite(iconName);
        if (points.Length == 0)
        {
            Log.Warning("ItemPopup: no waypoints to fly through.");
            SceneObject.Destroy(Owner);
            return;
        }
        Transform.FollowPath(points, FlightSeconds, subdivisions: Subdivisions).Then(() => SceneObject.Destroy(Owner));
    }
}
