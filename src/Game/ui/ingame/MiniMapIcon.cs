using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>Marks a scene object on the minimap; the last of its icon types is the one shown.</summary>
public sealed class MiniMapIcon : Component
{
    public List<IconType> iconTypes = [];
    public bool isStatic;
    [Transient] private SceneObject? icon;

    public SceneObject? Marker => icon;

    public IconType iconType => iconTypes.Count > 0 ? iconTypes[^1] : IconType.IconCount;

    protected override void OnStart()
    {
        if (MiniMapSystem.GetInstances() is not { } system) return;
        InitIconPrefab();
        system.RegisterIcon(this);
    }

    public void SetIconType(IconType type)
    {
        iconTypes.Add(type);
        InitIconPrefab();
    }

    /// <summary>Takes out the first entry equal to the one in force; nothing happens with no types.</summary>
    public void RemoveIconType()
    {
        if (iconTypes.Count == 0) return;
        iconTypes.Remove(iconTypes[^1]);
        InitIconPrefab();
    }

    public void InitIconPrefab()
    {
        if (iconTypes.Count == 0)
        {
            Log.Error(Owner.Name + "没有设置图标类型");
            // No type, no marker: one left from a type taken out would mark the object as what it no longer is.
            DropMarker();
            return;
        }
        DropMarker();
        icon = MiniMapSystem.GetInstances()?.GetMiniMapIconPrefab(iconType);
        if (icon is null) return;
        icon.Transform.SetParent(null, keepWorldPose: false);
        icon.SetActive(true);
        UpdatePosition();
    }

    /// <summary>The marker sits one unit under the tracked object, turned as it is.</summary>
    public void UpdatePosition()
    {
        if (!icon.IsAlive()) return;
        icon!.Transform.SetPositionAndRotation(Transform.Position - new Vector3(0, 1, 0), Transform.Rotation);
        // A tracked object switched off takes its marker off the map with it.
        if (icon.ActiveSelf != Owner.ActiveInHierarchy) icon.SetActive(Owner.ActiveInHierarchy);
    }

    protected override void OnDestroyed()
    {
        MiniMapSystem.GetInstances()?.RemoveIcon(this);
        // A destroyed object leaves no marker behind.
        DropMarker();
    }

    private void DropMarker()
    {
        if (!icon.IsAlive()) return;
        icon!.SetActive(false);
        SceneObject.Destroy(icon);
        icon = null;
    }
}
