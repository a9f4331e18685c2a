using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>A newly unlocked weapon: its kind and its basic and maximum fighting strength.</summary>
public sealed class NewWeaponPage : GamePage
{
    public Text? Title;
    public Text? WeaponName;
    public Text? WeaponType;
    public Text? BasicFighting;
    public Text? MaxFighting;
    public Image? WeaponIcon;
    public WeaponData? weapon;

    private readonly Queue<WeaponData> _waiting = new();

    public void SetDisplayWeapon(WeaponData weapon) => this.weapon = weapon;

    /// <summary>A weapon unlocked while this one shows: presented after it.</summary>
    public void Enqueue(WeaponData next) => _waiting.Enqueue(next);

    public int Waiting => _waiting.Count;

    public override void Show() => base.Show();

    public override void Refresh()
    {
        if (Title is not null) Title.Value = GameText.Get("NEW_WEAPON_TITLE");
        if (weapon is null) return;
        if (WeaponIcon is not null) WeaponIcon.Sprite = manager?.GetSprite(weapon.Icon);
        if (WeaponName is not null) WeaponName.Value = GameText.Get(weapon.Name ?? "");
        if (WeaponType is not null) WeaponType.Value = GameText.Get(weapon.Type.ToString());
        // A space before each number: the table's captions end without one ("Base power120").
        if (BasicFighting is not null) BasicFighting.Value = GameText.Get("BASIC_FIGHTING") + " " + WeaponDataManager.GetInitFightingStrength(weapon);
        if (MaxFighting is not null) MaxFighting.Value = GameText.Get("MAX_FIGHTING") + " " + WeaponDataManager.GetMaxFightingStrength(weapon);
    }

    /// <summary>Closes without a sound; a weapon waiting its turn is shown instead.</summary>
    public void ClickOnConfirm()
    {
        if (_waiting.TryDequeue(out var next))
        {
            weapon = next;
            Refresh();
            return;
        }
        Close();
    }
}
