using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>One item a mission places at activation: its template, where it goes and whether it needs a stay.</summary>
public sealed class MissionItemInfo
{
    [Transient] public SceneObject? instantiatedObject;
    public MissionItemType type;
    public bool needSubmit;
    public bool deleteWhenComplete;
    public string prefabName = "";
    public Vector3 localPos;
    public Vector3 localScale = Vector3.One;
    public Vector3 localRotation;
    public bool alwaysShow;
    public bool forceStay;
    public float stayDuration;
}
