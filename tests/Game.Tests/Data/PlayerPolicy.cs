namespace Game.Tests.Data;

/// <summary>How a simulated player spends: the choices the economy leaves open.</summary>
public sealed record PlayerPolicy(
    string Name,
    int SessionsPerDay,
    bool SpendsDiamondsOnGuns,
    bool SpendsDnaOnGuns,
    bool LearnsTalents,
    bool BuysEquipment,
    bool KeepsProps)
{
    /// <summary>Everything into guns: bought with any currency, no equipment, no talents.</summary>
    public static PlayerPolicy Gunsmith { get; } = new("gunsmith", 3, true, true, false, false, false);

    /// <summary>Guns for gold only; DNA into talents, gold also into equipment and props.</summary>
    public static PlayerPolicy AllRounder { get; } = new("all-rounder", 3, false, false, true, true, true);
}
