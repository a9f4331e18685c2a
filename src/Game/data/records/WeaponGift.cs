namespace DataCenter;

/// <summary>A weapon pack that may be advertised, rated by its weapon's maximum fighting strength.</summary>
public readonly record struct WeaponGift(int ID, int Fighting);
