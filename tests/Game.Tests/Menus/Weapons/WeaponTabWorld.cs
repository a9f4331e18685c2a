using DataCenter;
using Engine;
using Grimhold.Tests.Ui;

namespace Grimhold.Tests.Menus.Weapons;

/// <summary>The tab hub open on the weapon tab over the shipped content, with the ad stand-in ready and the fake clock.</summary>
public sealed class WeaponTabWorld : IDisposable
{
    public WeaponTabWorld(Func<ITeachOverlay>? overlay = null)
    {
        World = new PagesWorld();
        AdService.Settings = new AdSettings { NoFill = true };
        AdService.Initialize();
        Progress.SetCurrent(12);
        // The settings object's daily refresh (0.5 s after it starts) is over before a test sets anything up.
        _ = Singleton<GlobalData>.Instance;
        World.Session.Seconds(0.6f);
        if (overlay?.Invoke() is GamePage page) World.Ui.GamePageDic[PageName.UITeachPage] = page;
        // Without an overlay of its own the tab is seen by a player past its tutorial, which would take the tab over.
        else Singleton<GlobalData>.Instance!.FirstWeapon = 0;
    }

    public PagesWorld World { get; }

    public FunctionPage Hub { get; private set; } = null!;

    public WeaponPanel Panel { get; private set; } = null!;

    public GlobalData Global => Singleton<GlobalData>.Instance!;

    /// <summary>Opens the hub on the weapon tab and waits for the slide-in (and its tutorial checks).</summary>
    public WeaponPanel Open()
    {
        Hub = World.Ui.ShowPage<FunctionPage>(PageName.FunctionPage, page => page.CurrentTag = FunctionPageTag.Weapon)!;
        Panel = Hub.PageList[0].Owner.GetComponent<WeaponPanel>()!;
        World.Session.Seconds(0.6f);
        AdService.Settings = new AdSettings { InstantCompletion = true };
        return Panel;
    }

    public static WeaponData Gun(int id) => WeaponDataManager.GetWeaponData(id)!;

    public static WeaponPartData Part(int weaponId, WeaponPartEnum kind) => WeaponPartSystem.GetWaponPartData(weaponId, kind)!;

    /// <summary>Taps the card of <paramref name="id"/> and lets the highlight finish its slide.</summary>
    public void Select(int id)
    {
        Panel.SelectWeapon(WeaponDataManager.Weapons.FindIndex(weapon => weapon.ID == id));
        World.Session.Seconds(0.3f);
    }

    /// <summary>A production of <paramref name="id"/> that started so that <paramref name="secondsLeft"/> remain.</summary>
    public void Producing(int id, double secondsLeft)
    {
        var weapon = Gun(id);
        WeaponDataManager.Unlock(id);
        WeaponDataManager.StartFabricate(id);
        var started = UITick.getNowSec() - (long)System.Math.Round(weapon.ProduceTime - secondsLeft);
        Preferences.SetInt(UITick.setItem + id, UITick.ToStored(started));
    }

    /// <summary>An upgrade of <paramref name="part"/> that started so that <paramref name="secondsLeft"/> remain.</summary>
    public void Upgrading(WeaponPartData part, double secondsLeft)
    {
        WeaponPartSystem.StartUpgrade(part);
        var started = WallClock.Now.AddSeconds(-(WeaponPartSystem.GetUpgradeTime(part) - secondsLeft));
        Preferences.SetString(GameTimeManager.KeyPrefix + WeaponPartSystem.GetCooldownName(part),
            started.ToString(GameTimeManager.StampFormat, System.Globalization.CultureInfo.InvariantCulture));
    }

    public static void SetMoney(int gold, int diamonds)
    {
        ItemDataManager.GetCommonItem(CommonDataType.GOLD)!.Count = gold;
        ItemDataManager.GetCommonItem(CommonDataType.DIAMOND)!.Count = diamonds;
    }

    /// <summary>The lack-of-money popup is up for <paramref name="amount"/> of <paramref name="currency"/>.</summary>
    public bool ShowsShortage(int amount, CommonDataType currency) =>
        World.Ui.GetPage(PageName.LackOfMoneyPopup) is LackOfMoneyPopup { Count: var count, currencyType: var type } popup &&
        popup.Owner.ActiveSelf && count == amount && type == currency;

    public static int Achievement(AchievementType type) => AchievementDataManager.GetAchievementData(type)?.CurrentValue ?? 0;

    public void Dispose()
    {
        AdService.Reset();
        World.Dispose();
    }
}
