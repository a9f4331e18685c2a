using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>
/// A mission goal placed in the scene: a trigger volume that completes when something enters it, or after
/// the player has stayed in it for the record's time. Only shown items receive trigger events.
/// </summary>
public class SceneMissionItem : Component, ITriggerHandler
{
    public bool forceStay;
    public float stayDuration;
    public bool alwaysShow;
    public MissionItemType type;

    /// <summary>The item's role as content files set it: their key "type" names the component.</summary>
    public MissionItemType ItemType { get => type; set => type = value; }

    [Transient] public float countTime;
    [Transient] public bool startCount;
    [Transient] public MissionItemInfo? itemInfo;
    [Transient] public SceneMissions? missions;

    /// <summary>Places the item under the mission manager as the record says and keeps the record.</summary>
    public virtual SceneMissionItem Init(MissionItemInfo info, SceneMissions owner)
    {
        itemInfo = info;
        missions = owner;
        Transform.SetParent(owner.Transform, keepWorldPose: false);
        Transform.LocalPosition = info.localPos;
        Transform.LocalScale = info.localScale;
        Transform.LocalEulerAngles = info.localRotation;
        return this;
    }

    protected override void OnStep()
    {
        if (!startCount || itemInfo is null || countTime >= itemInfo.stayDuration) return;
        if (GameApp.GetInstance().GetGameScene() is not { PlayingState: PlayingState.GamePlaying } scene) return;
        countTime += GameTime.Delta;
        scene.SetUIDisplayEvnt(UIDisplayEvnt.MISSION_ITEM_PERCENT, [countTime, itemInfo.stayDuration]);
        if (countTime >= itemInfo.stayDuration) DoTriggerItem();
    }

    public virtual void DoTriggerItem()
    {
        startCount = false;
        Owner.SetActive(false);
        if (itemInfo?.needSubmit == true) missions?.ChangeMissionTargetToSubmit();
        else missions?.ChangeMissionTargetToNext(false);
        var scene = GameApp.GetInstance().GetGameScene();
        scene?.SetUIDisplayEvnt(UIDisplayEvnt.MISSION_ITEM_PERCENT, [0f, 0f]);
        scene?.SetUIDisplayEvnt(UIDisplayEvnt.TRIGGER_MISSIONITEM, []);
    }

    /// <summary>Only the player reaches a goal: the volume sits on the ground and among the zombies.</summary>
    protected static bool IsPlayer(Collider other) => other.Owner.Tag == TagName.PLAYER;

    public virtual void OnTriggerEntered(Collider other)
    {
        if (!IsPlayer(other)) return;
        GameApp.GetInstance().GetGameScene()?.SetUIDisplayEvnt(UIDisplayEvnt.ON_MISSIONITEM, []);
        if (itemInfo?.forceStay != true) DoTriggerItem();
        else startCount = true;
    }

    public void OnTriggerStayed(Collider other)
    {
    }

    public virtual void OnTriggerExited(Collider other)
    {
        if (!IsPlayer(other)) return;
        // The time stayed is kept, so coming back continues the stay.
        if (itemInfo?.forceStay == true && startCount) startCount = false;
        GameApp.GetInstance().GetGameScene()?.SetUIDisplayEvnt(UIDisplayEvnt.EXIT_MISSIONITEM, []);
    }

    public void Delete()
    {
        Owner.SetActive(false);
        SceneObject.Destroy(Owner);
    }
}
