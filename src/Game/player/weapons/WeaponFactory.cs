namespace Grimhold;

/// <summary>
/// Makes the gun object of a gun name. Each gun kind registers the names of its models; a name nobody
/// registered gives no gun, and the player then goes without it.
/// </summary>
public static class WeaponFactory
{
    static readonly Dictionary<string, Func<Weapon>> Kinds = new(StringComparer.Ordinal);

    public static void Register(string gunName, Func<Weapon> create) => Kinds[gunName] = create;

    public static Weapon? CreateWeapon(string gunName) => Kinds.TryGetValue(gunName, out var create) ? create() : null;
}
