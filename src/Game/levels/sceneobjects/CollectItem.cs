using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>A pick-up lying in the level: gold to the account at once, health, ammunition or grenades to the player.</summary>
public sealed class CollectItem : Component, ITriggerHandler
{
    public const int GoldItemId = 1;
    public const int GrenadePropId = 4003;

    public DropItemType type;
    public float num;

    /// <summary>The content's name for <see cref="type"/> ("type" names the component class in content files).</summary>
    public DropItemType DropType { get => type; set => type = value; }

    public void OnTriggerEntered(Collider other)
    {
        if (other.Owner.Layer != PhysicsLayer.PLAYER_PICKUP || !Owner.ActiveInHierarchy) return;
        var player = GameApp.GetInstance().GetGameScene()?.GetPlayer() as Player;
        switch (type)
        {
            case DropItemType.GOLD:
                DataCenter.ItemDataManager.CollectItem(GoldItemId, (int)num);
                break;
            case DropItemType.BLOOD:
                player?.AddHp(num);
                break;
            case DropItemType.BULLET:
                player?.AddBullet(num);
                break;
            case DropItemType.GRENADE:
                PickupPage.Current?.AddGrenade(GrenadePropId, (int)num);
                break;
        }
        if (type is DropItemType.GOLD or DropItemType.BLOOD or DropItemType.BULLET or DropItemType.GRENADE
            && GameAudioManager.Instance is { } audio)
        {
            audio.PlaySoundInGame(audio.PickUpClip);
        }
        Owner.SetActive(false);
    }

    public void OnTriggerStayed(Collider other)
    {
    }

    public void OnTriggerExited(Collider other)
    {
    }
}
