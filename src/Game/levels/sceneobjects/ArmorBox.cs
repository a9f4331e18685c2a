using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>
/// The ammunition crate: while the player stands in it facing it, every gun not yet full gains rounds (one magazine
/// per capacityTime seconds) and the crate drains once per gun being filled; spent, it closes for good.
/// </summary>
public sealed class ArmorBox : Component, IArmorBox, ITriggerHandler
{
    public const string ClosedShader = "Mobile/Diffuse";

    public float capacityTime = 1f;
    public float percent = 1f;
    public float capacity = 10f;
    public SceneObject? raycastTrigger;
    public Renderer? render;
    public bool startFill;
    [Transient] public Player? player;
    [Transient] public float timeCount;
    public Weapon[] playerWeapon = [];
    public float[] bulletRemain = [];
    [Transient] public bool hasFocus;

    protected override void OnCreate() => timeCount = capacityTime;

    public void OnTriggerEntered(Collider other)
    {
        if (other.Owner.Layer != PhysicsLayer.PLAYER) return;
        player ??= GameApp.GetInstance().GetGameScene()?.GetPlayer() as Player;
        if (player is null) return;
        player.TriggeredArmorBox = this;
        playerWeapon = [.. player.WeaponList];
        bulletRemain = new float[playerWeapon.Length];
    }

    public void OnTriggerStayed(Collider other)
    {
    }

    public void OnTriggerExited(Collider other)
    {
        if (other.Owner.Layer != PhysicsLayer.PLAYER) return;
        if (player is not null && ReferenceEquals(player.TriggeredArmorBox, this)) player.TriggeredArmorBox = null;
        GameApp.GetInstance().GetGameScene()?.SetFillBulletEvnt(UIDisplayEvnt.FOCUS_ON_ARMORBOX, 0f);
        // Leaving drops the focus too, so the panel comes back the next time the player faces the crate.
        hasFocus = false;
    }

    public void SetFocus(bool focus)
    {
        if (focus == hasFocus) return;
        hasFocus = focus;
        GameApp.GetInstance().GetGameScene()?.SetFillBulletEvnt(UIDisplayEvnt.FOCUS_ON_ARMORBOX, focus ? 1f : 0f);
    }

    public void DoFill(float deltaTime)
    {
        if (player?.playerState == Player.CHARGER_STATE) return;
        var fraction = 0f;
        for (var i = 0; i < playerWeapon.Length; i++)
        {
            var gun = playerWeapon[i];
            var share = 1f;
            if (capacity > 0f && !gun.IsBulletFull)
            {
                capacity -= deltaTime / capacityTime;
                bulletRemain[i] += deltaTime / capacityTime * gun.MaxCapacity;
                if (bulletRemain[i] >= 1f)
                {
                    var whole = (int)bulletRemain[i];
                    var full = gun.AddBullet2Total(whole);
                    bulletRemain[i] = full ? 0f : bulletRemain[i] - whole;
                }
                share = (float)(gun.sbulletCount + gun.maxGunLoad) / (gun.MaxCapacity + gun.MaxBulletNum);
            }
            fraction += share / playerWeapon.Length;
        }
        if (capacity <= 0f) Close();
        GameApp.GetInstance().GetGameScene()?.SetFillBulletEvnt(UIDisplayEvnt.FILL_BULLET_PERCENT, fraction);
    }

    /// <summary>Spent: the facing ray no longer finds the crate and it loses its highlight.</summary>
    public void Close()
    {
        raycastTrigger?.SetActive(false);
        if (render?.SharedMaterial is { } material && Shader.Find(ClosedShader) is { } plain)
        {
            render.SharedMaterial = new Material(material) { Shader = plain };
        }
    }
}
