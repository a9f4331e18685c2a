/*
 * Manages the weapons of the state: builds the list, fills the battle slots, answers ownership
 * queries and takes payment for weapons and upgrades from the shared cash. InitWeapons needs
 * gConfig set and comes before the queries, which work on weaponList. Battle slots hold positions
 * in that list, so reordering it would make them point at other weapons. Purchases raise CashNum
 * after the cash has dropped.
 */
using Engine;

namespace Grimhold;

public sealed partial class GameState
{
    /// <summary>
    /// Builds the older weapon set from the configuration, in its order, and puts "AK47" in battle slot 0 and
    /// "WINCHERSTER" in slot 1. A configuration the factory makes no weapon for, and a slot weapon the
    /// configuration lacks, are skipped with a log line.
    /// </summary>
    public void InitWeapons()
    {
        // ClearState resets this flag, so the next call rebuilds the list and slots.
        if (weaponsInited) return;
        weaponList.Clear();
        // 0 is a valid list position, so an empty slot is marked with -1.
        Array.Fill(rectToWeaponMap, -1);
        foreach (var config in Config.GetWeapons())
        {
            if (WeaponFactory.GetInstance().CreateWeapon(config.wType) is not { } weapon)
            {
                Log.Debug($"GameState: no weapon of kind {config.wType} for the configuration \"{config.name}\"");
                continue;
            }
            weapon.Exist = config.startEquip;
            weapon.Name = config.name ?? "";
            weapon.WConf = config;
            weapon.LoadConfig();
            weaponList.Add(weapon);
        }
        // Slots are filled after the loop because the lookup by name needs the finished list.
        PlaceInSlot(FirstBattleWeapon, 0, selected: true);
        PlaceInSlot(SecondBattleWeapon, 1, selected: false);
        weaponsInited = true;
    }

    private void PlaceInSlot(string name, int slot, bool selected)
    {
        if (GetWeaponByName(name) is not { } weapon)
        {
            Log.Debug($"GameState: no weapon \"{name}\" for battle slot {slot}");
            return;
        }
        weapon.IsSelectedForBattle = selected;
        rectToWeaponMap[slot] = weaponList.IndexOf(weapon);
    }

    public List<Weapon> GetWeapons() => weaponList;

    private static bool IsOwned(Weapon w) => w.Exist == WeaponExistState.Owned;

    public int GetWeaponIndex(Weapon w) => weaponList.IndexOf(w);

    public Weapon? GetWeaponByName(string name) => weaponList.Find(w => w.Name == name);

    /// <summary>
    /// Maps the n-th owned weapon, counted from 0, to its list position. With owned weapons at 0, 2
    /// and 5, index 1 passes 0, skips 1 and returns 2. A negative or too large index returns -1.
    /// </summary>
    public int GetWeaponByOwnedIndex(int index)
    {
        for (var i = 0; i < weaponList.Count; i++)
        {
            if (!IsOwned(weaponList[i])) continue;
            if (index-- == 0) return i;
        }
        return -1;
    }

    public int GetOwnedWeaponNum() => weaponList.Count(IsOwned);

    /// <summary>The accuracy, damage, reload and charger levels summed over the owned weapons.</summary>
    public int GetOwnedWeaponUpgradeLevels() => weaponList.Where(IsOwned)
        .Sum(w => w.AccuracyLevel + w.DamageLevel + w.ReloadLevel + w.ChargerLevel);

    /// <summary>
    /// Also true for an empty list, as before InitWeapons.
    /// </summary>
    public bool GotAllWeapons() => weaponList.All(IsOwned);

    /// <summary>
    /// Empty slots drop out, so a position in the result is not necessarily the slot number.
    /// </summary>
    public List<Weapon> GetBattleWeapons() => rectToWeaponMap.Where(i => i >= 0 && i < weaponList.Count).Select(i => weaponList[i]).ToList();

    /// <summary>
    /// Returns the live array, so a caller writing to it changes the battle slots.
    /// </summary>
    public int[] GetRectToWeaponMap() => rectToWeaponMap;

    public WeaponBuyStatus BuyWeapon(Weapon w, int price)
    {
        if (cash < price)
        {
            Log.Debug("Not Enough Cash!");
            return WeaponBuyStatus.NotEnoughCash;
        }
        w.Exist = WeaponExistState.Owned;
        cash -= price;
        CashNum?.Invoke();
        return WeaponBuyStatus.Succeed;
    }

    public bool UpgradeWeapon(Weapon w, int power, int frequency, int accuracy, int reload, int charger, int price)
    {
        if (cash < price) return false;
        w.Upgrade(power, frequency, accuracy, reload, charger);
        cash -= price;
        CashNum?.Invoke();
        return true;
    }

    public bool UpgradeArmor(int price) => false;

    public WeaponType RandomWeaponAlreadyHave() =>
        weaponList.Count == 0 ? WeaponType.AssaultRifle : weaponList[GameRandom.Range(0, weaponList.Count)].GetWeaponType();

    public WeaponType RandomBattleWeapons()
    {
        // Goes by the selection flag, not by the slots, and leaves out Saw; if nothing remains,
        // AssaultRifle is returned.
        var battle = weaponList.Where(w => w.IsSelectedForBattle && w.GetWeaponType() != WeaponType.Saw).ToList();
        return battle.Count == 0 ? WeaponType.AssaultRifle : battle[GameRandom.Range(0, battle.Count)].GetWeaponType();
    }
}
