using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>
/// A level's tutorial volume: switched on for its level only, it asks the in-level page for its step the first
/// time something enters it (the layer meets only the player), then switches its collider off.
/// </summary>
public sealed class TeachTrigger : SceneBindAble, ITriggerHandler
{
    public TeachType teachType = TeachType.NONE;

    [Transient] private bool fired;

    protected override void OnCreate()
    {
        if (GetComponent<Collider>() is { } volume) volume.IsTrigger = true;
        Owner.Layer = PhysicsLayer.PLAYER_TRIGGER;
    }

    public override void DoActive(int levelIndex) => Owner.SetActive(CanUse(levelIndex));

    public void OnTriggerEntered(Collider other)
    {
        if (fired) return;
        fired = true;
        if (GetComponent<Collider>() is { } volume) volume.Enabled = false;
        if (Singleton<UiManager>.Instance?.GetPage(PageName.InGamePage) is InGamePage hud) InLevelTeach.CheckTeach(hud, teachType);
    }

    public void OnTriggerStayed(Collider other)
    {
    }

    public void OnTriggerExited(Collider other)
    {
    }
}
