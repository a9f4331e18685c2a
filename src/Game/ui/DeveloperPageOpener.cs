using System.Collections;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// A developer option (<c>--page NAME</c>): once the start-up has reached the menus, opens one page of the
/// page framework with sample data, so every page can be looked at without playing to it. An argument after
/// a colon picks what the page shows (<c>FunctionPage:Weapon</c> opens the tab hub on that tab).
/// </summary>
public sealed class DeveloperPageOpener : Component
{
    public const float SettleSeconds = 1.2f;

    public PageName Page;
    public string? Argument;
    /// <summary>Set for a cell that no page places: it is shown instead of <see cref="Page"/>.</summary>
    public string? Cell;

    /// <summary>The cells no page places, each shown with sample data on a page of its own.</summary>
    private static readonly Dictionary<string, Action<UiManager>> Cells = new()
    {
        [nameof(ShopItem)] = ui => ShopItemSamples.Open(ui),
    };

    public static bool IsCell(string name) => Cells.ContainsKey(name);

    /// <summary>Every name <c>--page</c> takes: the pages that can be opened, then the cells.</summary>
    public static IEnumerable<string> Listed() => Available().Select(page => page.ToString()).Concat(Cells.Keys);

    /// <summary>The pages that can be opened: those with a layout under "UI/".</summary>
    public static IReadOnlyList<PageName> Available() =>
        Enum.GetValues<PageName>().Where(page => Assets.Exists("UI/" + page)).ToList();

    /// <summary>Why <paramref name="page"/> cannot be opened, naming the pages that can; null when it can.</summary>
    public static string? Problem(PageName? page)
    {
        if (page is not { } name) return null;
        var available = Available();
        return available.Contains(name) ? null : $"--page: {name} is not built yet; pages to open: {string.Join(", ", available)}";
    }

    /// <summary>A page was asked for and has not been opened yet.</summary>
    public static bool IsWaiting => Scenes.FindFirst<DeveloperPageOpener>() is not null;

    public static void Install(DeveloperPage page)
    {
        var holder = new SceneObject("(developer) page opener");
        SceneObject.KeepAcrossLoads(holder);
        var opener = holder.AddComponent<DeveloperPageOpener>();
        opener.Page = page.Name ?? default;
        opener.Argument = page.Argument;
        opener.Cell = page.Cell;
    }

    /// <summary>Whether <paramref name="page"/> takes <paramref name="argument"/>; <paramref name="choices"/> names what it takes.</summary>
    public static bool Accepts(PageName page, string argument, out string choices)
    {
        if (page == PageName.FunctionPage)
        {
            choices = "a tab (" + string.Join(", ", Enum.GetNames<FunctionPageTag>()) + ")";
            return TabOf(argument) is not null;
        }
        if (page == PageName.UITeachPage)
        {
            choices = "a tutorial chain (" + string.Join(", ", TeachChainStart.Chains.Keys) + ")";
            return TeachChainStart.Chains.ContainsKey(argument);
        }
        if (page == PageName.MainPage)
        {
            choices = "the new-item tile (" + ItemNewSamples.Argument + ") or a return from a won level (" + HubReturnSamples.Argument + ")";
            return argument is ItemNewSamples.Argument or HubReturnSamples.Argument;
        }
        if (page == PageName.StorePage)
        {
            choices = "a tab (0 gifts, 1 gold, 2 diamonds, 3 DNA)";
            return StoreTabOf(argument) is not null;
        }
        if (page == PageName.BoxPage)
        {
            choices = "a box to open (" + string.Join(", ", BoxSamples.Keys.Keys) + ")";
            return BoxSamples.Keys.ContainsKey(argument);
        }
        if (page == PageName.AdvertisementPushPage)
        {
            choices = "the second qualifying win of the run (" + PushPageSamples.Argument + ")";
            return argument == PushPageSamples.Argument;
        }
        if (page == PageName.RolePage)
        {
            choices = "a role position (0 Laura, 1 Sam, 2 Johnson) or Panel (the role panel)";
            return RolePageSamples.Accepts(argument);
        }
        choices = "no argument";
        return false;
    }

    private static int? StoreTabOf(string? argument) =>
        int.TryParse(argument, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var tab) && tab < StoreTab.Count
            ? tab
            : null;

    private static FunctionPageTag? TabOf(string? argument) =>
        Enum.TryParse<FunctionPageTag>(argument, ignoreCase: false, out var tag) && Enum.IsDefined(tag) && !int.TryParse(argument, out _)
            ? tag
            : null;

    protected override void OnStart() => StartRoutine(OpenWhenSettled());

    private IEnumerator OpenWhenSettled()
    {
        yield return Wait.Until(() => Scenes.ActiveName == StartMainSecen.MenuScene && Singleton<UiManager>.Instance is { IsSwitching: false });
        yield return Wait.RealSeconds(SettleSeconds);
        var ui = Singleton<UiManager>.Instance!;
        if (Cell is not null && Cells.TryGetValue(Cell, out var showCell)) showCell(ui);
        else Open(ui, Page, Argument);
        Destroy();
    }

    public static void Open(UiManager ui, PageName page, string? argument = null)
    {
        switch (page)
        {
            case PageName.MainPage:
                ShowTopBarOverTheMenus(ui);
                if (argument == HubReturnSamples.Argument) HubReturnSamples.Stage(ui);
                ui.ShowPage(PageName.MainPage);
                if (argument == ItemNewSamples.Argument && MainPage.instance is { } hub) ItemNewSamples.Place(hub);
                break;
            case PageName.FunctionPage:
                ShowTopBarOverTheMenus(ui);
                var tag = TabOf(argument);
                if (tag == FunctionPageTag.Weapon) WeaponPanelSamples.SeedIfFresh();
                if (tag == FunctionPageTag.Talent) TalentPanelSamples.SeedIfFresh();
                if (tag == FunctionPageTag.Equipment) EquipmentPanelSamples.SeedIfFresh();
                if (tag == FunctionPageTag.Prop) PropPanelSamples.SeedIfFresh();
                ui.ShowPage<FunctionPage>(PageName.FunctionPage, hub => hub.CurrentTag = tag ?? hub.CurrentTag);
                break;
            case PageName.EquipShowPage:
                ui.GetPage(PageName.CoverPage)?.Hide();
                ui.ShowTopBar(true);
                ui.ShowPage(PageName.EquipShowPage);
                break;
            case PageName.AwardPopup:
                ShowTopBarOverTheMenus(ui);
                ui.ShowAward([1, 2, 3, 401], [1500, 30, 12, 1], null);
                break;
            case PageName.MessagePopup:
                ui.ShowMessage(GameText.Get("TIP_01"), 30f);
                break;
            case PageName.RemindPopup:
                ui.ShowRemind("RECEIVE_AGAIN", RemindPopup.WatchKey, () => ui.ShowMessage(GameText.Get("CONFIRM"), 1f), null);
                break;
            case PageName.ObtainItemPopup:
                if (ItemDataManager.GetItemData((int)CommonDataType.BOX_GOLDEN) is { } item) ui.ShowObtainItem(item);
                break;
            case PageName.EarnMoneyEffect:
                ShowTopBarOverTheMenus(ui);
                ui.ShowEarnMoneyEffect(4000, 20, 20);
                break;
            case PageName.PlayerInfoPage:
                CareerSamples.SeedIfFresh();
                ui.ShowPage(PageName.PlayerInfoPage);
                break;
            case PageName.TopBar:
                ShowTopBarOverTheMenus(ui);
                break;
            case PageName.NewWeaponPage:
                if (SampleWeapon() is { } fresh) ui.ShowNewWeapon(fresh);
                break;
            case PageName.UnlockWeaponPage:
                ShowTopBarOverTheMenus(ui);
                if (SampleWeapon() is { } unlocked) ui.ShowUnLockWeapon(unlocked);
                break;
            case PageName.FaceBookNotice:
                ui.ShowPage<FacebookNoticePage>(PageName.FaceBookNotice, notice => notice.Init("https://example.invalid/groups/grimhold"));
                break;
            case PageName.MapsPage:
                ShowTopBarOverTheMenus(ui);
                ui.ShowPage(PageName.MapsPage);
                break;
            case PageName.GoldLevelPopup or PageName.BossLevelPopup or PageName.WeaponLevelPopup:
                // The popups read the map (its chapter on view), so the map opens beneath them.
                ShowTopBarOverTheMenus(ui);
                ui.ShowPage(PageName.MapsPage);
                ui.ShowPage(page);
                break;
            case PageName.UITeachPage:
                // The overlay is driven by the hub: the profile goes to the chain's level and the hub starts it there.
                TeachChainStart.AdvanceTo(argument ?? TeachChainStart.DefaultChain);
                ShowTopBarOverTheMenus(ui);
                ui.ShowPage(PageName.MainPage);
                break;
            case PageName.StorePage:
                ShowTopBarOverTheMenus(ui);
                ui.ShowStorePage(StoreTabOf(argument) ?? StoreTab.Gift);
                break;
            case PageName.BoxPage:
                ShowTopBarOverTheMenus(ui);
                BoxSamples.GiveKey(argument);
                ui.ShowPage(PageName.BoxPage);
                break;
            case PageName.ShopItemPage:
                if (StoreDataManager.GetStoreData(StoreSamples.DetailedPack) is { } pack) ui.ShowPage<ShopItemPage>(PageName.ShopItemPage, details => details.sd = pack);
                break;
            case PageName.AchievementPage:
                ShowTopBarOverTheMenus(ui);
                AchievementSamples.SeedIfFresh();
                ui.ShowPage(PageName.AchievementPage);
                break;
            case PageName.DailyMissionPage:
                ShowTopBarOverTheMenus(ui);
                DailyMissionSamples.SeedIfFresh();
                ui.ShowPage(PageName.DailyMissionPage);
                break;
            case PageName.LogonAwardPage:
                ShowTopBarOverTheMenus(ui);
                LogonAwardSamples.SeedIfFresh();
                ui.ShowPage(PageName.LogonAwardPage);
                break;
            case PageName.PlayerUpgradePopup:
                ShowTopBarOverTheMenus(ui);
                ui.ShowPlayerUpgradePopup();
                break;
            case PageName.DayTaskPopup:
                ui.ShowDayTaskMessage(GameText.Get("DAILY_MISSION_1").Replace("#value#", "30", StringComparison.Ordinal));
                break;
            case PageName.RolePage:
                ShowTopBarOverTheMenus(ui);
                RolePageSamples.Open(ui, argument);
                break;
            case PageName.AdvertisementPushPage when argument == PushPageSamples.Argument:
                ShowTopBarOverTheMenus(ui);
                PushPageSamples.Stage(ui);
                break;
            case PageName.AdvertisementLotteryPage or PageName.AdvertisementPushPage:
                ShowTopBarOverTheMenus(ui);
                ui.ShowPage(page);
                break;
            case PageName.LoadingPage:
                ui.ShowLoadingPage(StartMainSecen.MenuScene, PageName.CoverPage);
                break;
            case PageName.DialoguePage:
                // The menus' conversation: captions only run inside a level.
                ui.ShowDialogue(1, 1, 0);
                break;
            default:
                if (!FlowPageSamples.Open(ui, page) && !OfferPageSamples.Open(ui, page)) ui.ShowPage(page);
                break;
        }
    }

    /// <summary>The last weapon of the table: a gun a new player does not have yet.</summary>
    private static WeaponData? SampleWeapon() => WeaponDataManager.Weapons.Count > 0 ? WeaponDataManager.Weapons[^1] : null;

    /// <summary>In play the title page hides the top bar (it has its own buttons in that corner), so samples that need the bar leave it.</summary>
    private static void ShowTopBarOverTheMenus(UiManager ui)
    {
        ui.GetPage(PageName.CoverPage)?.Hide();
        ui.ShowTopBar(true);
    }
}
