using DataCenter;

namespace Grimhold;

/// <summary>
/// Where a timed job of an item keeps its start: whole seconds since 1970 under "wuping" + the item ID
/// (productions and equipment upgrades), or a date-time text under "Time_" + a name (weapon part upgrades).
/// Reading it against the wall clock is the only truth about how much time is left.
/// </summary>
public sealed class ItemStamp
{
    private readonly int _itemId;
    private readonly string? _name;

    private ItemStamp(int itemId, string? name)
    {
        _itemId = itemId;
        _name = name;
    }

    /// <summary>The stamp "wuping" + <paramref name="itemId"/>.</summary>
    public static ItemStamp ForItem(int itemId) => new(itemId, null);

    /// <summary>The stamp "Time_" + the part's cooldown name ("007BULLET").</summary>
    public static ItemStamp ForPart(WeaponPartData part) => new(0, WeaponPartSystem.GetCooldownName(part));

    /// <summary>The preference key the stamp lives under.</summary>
    public string Key => _name is null ? UITick.setItem + _itemId : GameTimeManager.KeyPrefix + _name;

    /// <summary>Starts the job now.</summary>
    public void Start()
    {
        if (_name is null) UITick.setItemSec(_itemId, 1);
        else GameTimeManager.RecordTime(_name);
    }

    /// <summary>Clears a seconds stamp (a named stamp has no cleared form and is simply written anew next time).</summary>
    public void Clear()
    {
        if (_name is null) UITick.setItemSec(_itemId, 0);
    }

    /// <summary>Seconds left of a job of <paramref name="duration"/> seconds that started at the stamp; negative once over.</summary>
    public double SecondsLeft(int duration) =>
        _name is null ? UITick.getItemRemainderSec(_itemId, duration) : duration - GameTimeManager.CalculateTimeToNow(_name);

    public override string ToString() => Key;
}
