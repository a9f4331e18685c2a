using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>A box the player opens with the page's button: once, for a boss's worth of gold and DNA.</summary>
public sealed class TreasureBox : Component, ITriggerHandler
{
    public Collider? collider;
    public Transform? Lid;
    public ParticleSystem? OpenEffect;

    public void OnTriggerEntered(Collider other)
    {
        if (other.Owner.Layer == PhysicsLayer.PLAYER && collider is { Enabled: true }) PickupPage.Current?.DoShowTreasureBoxBtn(this);
    }

    public void OnTriggerStayed(Collider other)
    {
    }

    public void OnTriggerExited(Collider other)
    {
        if (other.Owner.Layer == PhysicsLayer.PLAYER) PickupPage.Current?.DoShowTreasureBoxBtn(null);
    }

    public void DoOpen()
    {
        if (collider is null || !collider.Enabled) return;
        collider.Enabled = false;
        PickupPage.Current?.DoShowTreasureBoxBtn(null);
        // The lid swings open so an opened box reads as such from afar.
        Lid?.RotateLocalEulerTo(new System.Numerics.Vector3(-110f, 0f, 0f), 0.5f);
        if (OpenEffect is not null)
        {
            OpenEffect.Owner.SetActive(true);
            OpenEffect.Play();
        }
        DropItemManager.Instance?.ShowBossDieDrop(Transform.Position + Vectors.Up);
    }
}
