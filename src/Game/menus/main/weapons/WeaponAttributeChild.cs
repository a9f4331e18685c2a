using System.Globalization;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// One attribute row of the weapon panel: name, value (with the value after the next upgrade in green) and a
/// bar. Fire rate and reload time are millisecond counts where less is better: the row shows 1000 / v (shots a
/// second) and v / 1000 (seconds), and the bar inverts both.
/// </summary>
public sealed class WeaponAttributeChild : Component
{
    public const string NextOpen = " >> <color=#00ff00ff>";
    public const string PartNextOpen = "<color=#00ff00ff> >> ";
    public const string NextClose = "</color>";

    public WeaponAttribute Type;
    public Text? Name;
    public Text? Value;
    public Slider? ValueSlider;

    /// <summary>The weapon view: a sniper rifle's plain sums, any other gun at its bullet part's level and the next.</summary>
    public void Refresh(WeaponData weapon)
    {
        SetName();
        if (weapon.Type == DataCenter.WeaponType.SNIPER_RIFLE)
        {
            var current = WeaponDataManager.GetCurrentAttribute(weapon, Type);
            SetValue(Plain(current));
            SetBar(WeaponDataManager.GetMaxAttribute(weapon, Type), current);
        }
        else
        {
            // Every part counts at its own level and only the bullet part moves on: reading the other parts'
            // short tables at the bullet's level would show values falling after an upgrade.
            var bullet = WeaponPartSystem.GetWaponPartData(weapon.ID, WeaponPartEnum.BULLET);
            var current = WeaponDataManager.GetCurrentAttribute(weapon, Type);
            var next = bullet is not null && bullet.Level < bullet.MaxLevel
                ? current + WeaponPartSystem.GetAttribute(bullet, Type, bullet.Level + 1) - WeaponPartSystem.GetAttribute(bullet, Type, bullet.Level)
                : current;
            SetValue(next != current ? Form(current) + NextOpen + Form(next) + NextClose : Form(current));
            SetBar(WeaponDataManager.GetMaxAttribute(weapon, Type), current);
        }
        Owner.SetActive(Type != WeaponAttribute.SCOPETIMES);
    }

    /// <summary>The part view: the weapon's value now and after upgrading <paramref name="part"/> once.</summary>
    public void Refresh(WeaponData weapon, WeaponPartData part)
    {
        SetName();
        var current = WeaponDataManager.GetCurrentAttribute(weapon, Type);
        var max = WeaponDataManager.GetMaxAttribute(weapon, Type);
        var text = Form(current);
        if (part.Level < part.MaxLevel)
        {
            var next = current + WeaponPartSystem.GetAttribute(part, Type, part.Level + 1) - WeaponPartSystem.GetAttribute(part, Type, part.Level);
            if (next != current) text = Form(current) + PartNextOpen + Form(next) + NextClose;
        }
        SetValue(text);
        SetBar(max, current);
        Owner.SetActive(true);
    }

    /// <summary>The row's number form of <paramref name="value"/>: "F2" of 1000 / v, of v / 1000, or the plain number.</summary>
    public string Form(int value) => Type switch
    {
        WeaponAttribute.SHOOTSPEED => (value == 0 ? 0f : 1000f / value).ToString("F2", CultureInfo.InvariantCulture),
        WeaponAttribute.RELOADINGTIME => (value / 1000f).ToString("F2", CultureInfo.InvariantCulture),
        _ => Plain(value),
    };

    /// <summary>The bar's (maximum, value): less is better for fire rate and reload time, so both are inverted; a zero gives an empty bar.</summary>
    public (float Max, float Value) Bar(int max, int current)
    {
        if (Type is WeaponAttribute.SHOOTSPEED or WeaponAttribute.RELOADINGTIME)
        {
            return (max == 0 ? 0f : 1f / max, current == 0 ? 0f : 1f / current);
        }
        return (max, current);
    }

    private static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void SetName()
    {
        if (Name is not null) Name.Value = GameText.Get(Type.ToString());
    }

    private void SetValue(string text)
    {
        if (Value is not null) Value.Value = text;
    }

    private void SetBar(int max, int current)
    {
        if (ValueSlider is null) return;
        var (top, value) = Bar(max, current);
        ValueSlider.MinValue = 0f;
        ValueSlider.MaxValue = MathF.Max(top, 0f);
        // An empty range (a zero divisor or no data) shows an empty bar rather than a full one.
        ValueSlider.SetValueWithoutNotify(top <= 0f ? 0f : MathF.Min(value, top));
    }
}
