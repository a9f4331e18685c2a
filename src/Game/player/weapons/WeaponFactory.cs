using Engine;

namespace Grimhold;

/// <summary>
/// Turns a gun name into a weapon of its kind and loads gun models. Names match letter for letter, case
/// included: a name not in the table gives no weapon.
/// </summary>
public sealed class WeaponFactory
{
    public const string Folder = Weapon.ModelFolder;
    public const string SnipeModelSuffix = "_MODEL";

    static WeaponFactory? instance;
    static Dictionary<string, int>? nameTable;

    public static WeaponFactory GetInstance() => instance ??= new WeaponFactory();

    /// <summary>Class codes: 0 rifle, 1 pistol, 2 grenade rifle, 3 shotgun, 4 sniper rifle.</summary>
    public static int ClassCodeOf(int gunID) => gunID switch
    {
        <= GunIndex.LEWIS => 0,
        <= GunIndex.WINCHERSTER => 3,
        <= GunIndex.M629 => 1,
        <= GunIndex.H30 => 2,
        _ => 4,
    };

    public Weapon? CreateWeapon(string? name)
    {
        if (name is null) return null;
        nameTable ??= BuildNameTable();
        if (!nameTable.TryGetValue(name, out var code)) return null;
        return code switch
        {
            0 => new AssaultRifle(),
            1 => new HandGun(),
            2 => new GrenadeRifle(),
            3 => new ShotGun(),
            4 => new Sniper(),
            _ => null,
        };
    }

    /// <summary>The older creation by kind; kinds without a gun give null.</summary>
    public Weapon? CreateWeapon(WeaponType wType) => wType switch
    {
        WeaponType.AssaultRifle => new AssaultRifle(),
        WeaponType.ShotGun => new ShotGun(),
        WeaponType.RocketLauncher => new RocketLauncher(),
        WeaponType.MachineGun => new MachineGun(),
        WeaponType.LaserGun => new LaserGun(),
        WeaponType.Sniper => new Sniper(),
        WeaponType.Saw => new Saw(),
        WeaponType.GrenadeRifle => new GrenadeRifle(),
        WeaponType.HandGun => new HandGun(),
        _ => null,
    };

    public SceneObject? CreateWeaponModel(string weaponName) => CloneModel(Folder + weaponName);

    /// <summary>The sniper rifle model shown beside the kill-cam bullet.</summary>
    public SceneObject? CreateSnipeMode(string weaponName) => CloneModel(Folder + weaponName + SnipeModelSuffix);

    static SceneObject? CloneModel(string path)
    {
        if (Assets.TryLoad<SceneObject>(path) is { } template) return SceneObject.Clone(template);
        Log.Error(path + ": no gun model at this path");
        return null;
    }

    static Dictionary<string, int> BuildNameTable()
    {
        var table = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < GunIndex.Names.Length; i++) table[GunIndex.Names[i]] = ClassCodeOf(i);
        return table;
    }
}
