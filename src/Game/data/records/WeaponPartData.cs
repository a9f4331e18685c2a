namespace DataCenter;

/// <summary>
/// One part of one weapon: per-level tables indexed 0 to <see cref="MaxLevel"/> (what the part adds
/// to each attribute at that level, and the gold and seconds of the upgrade from that level).
/// </summary>
public sealed class WeaponPartData
{
    public int ID;
    public string? Name;
    public int WeaponID;
    public WeaponPartEnum Type;
    public int MaxLevel;
    public int FightingStrength;
    public List<int>? Damage;
    public List<int>? ShootSpeed;
    public List<int>? Magazines;
    public List<int>? Bullets;
    public List<int>? ReloadingTime;
    public List<int>? Precise;
    public List<int>? ScopeTimes;
    public List<int>? RequiredPrice;
    public List<int>? RequiredTime;
    public int Level = 1;
    public WeaponAttributeState State;
}
