using System.Globalization;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The stronger of the two guns is weaker than the selected level asks: start anyway, go and upgrade, or close.
/// </summary>
public sealed class PowerShortagePage : GamePage
{
    public const float FadeSeconds = 0.5f;
    public const string PageNameText = "PowerShortagePage";

    public CanvasGroup? Content;
    public Text? TitleName;
    public Text? Describe;
    public Text? RecommendText;
    public Text? MineText;
    public Text? StartName;
    public Text? JumpName;

    /// <summary>The stronger equipped gun (the first slot's on a tie).</summary>
    [Transient] public WeaponData? ReferWeapon;

    public override void Show()
    {
        GetReferWeapon();
        base.Show();
        PopupFx.FadeAlpha(Content, FadeSeconds);
    }

    public void GetReferWeapon()
    {
        var profile = PlayerDataManager.Player;
        var first = WeaponDataManager.GetWeaponData(profile.Weapon1);
        var second = WeaponDataManager.GetWeaponData(profile.Weapon2);
        var a = first is null ? 0 : WeaponDataManager.GetCurrentFightingStrength(first);
        var b = second is null ? 0 : WeaponDataManager.GetCurrentFightingStrength(second);
        ReferWeapon = a < b ? second : first;
    }

    public override void Refresh()
    {
        base.Refresh();
        var level = CheckpointDataManager.SelectCheckpoint;
        var mine = ReferWeapon is null ? 0 : WeaponDataManager.GetCurrentFightingStrength(ReferWeapon);
        if (TitleName is not null) TitleName.Value = GameText.Get("WARNING");
        if (RecommendText is not null) RecommendText.Value = GameText.Get("POWER_RECOMMEND") + " : " + level.RequireFighting.ToString(CultureInfo.InvariantCulture);
        if (MineText is not null) MineText.Value = GameText.Get("POWER_SELF") + " : " + mine.ToString(CultureInfo.InvariantCulture);
        if (StartName is not null) StartName.Value = GameText.Get("START");
        if (Describe is not null) Describe.Value = GameText.Get("POWER_SHORTAGE_TIP1");
        if (JumpName is not null) JumpName.Value = GameText.Get("UPGRADE");
    }

    public void ClickOnClose()
    {
        UiSounds.Cancel();
        Close();
        if (LevelFlow.MapSelection is { } chosen) CheckpointDataManager.SelectCheckpoint = chosen;
        RefreshCurrentPage();
    }

    /// <summary>
    /// Start anyway, charged as the map's own start is: energy (2 for a boss), a repeated boss's diamonds (short
    /// of them the lack-of-money popup and nothing charged), the video revives reset. A level that cannot be
    /// entered now charges nothing and keeps the page, as the map's start does.
    /// </summary>
    public void ClickOnStart()
    {
        UiSounds.Confirm();
        if (manager is not { } ui || Singleton<GlobalData>.Instance is not { } data) return;
        var level = CheckpointDataManager.SelectCheckpoint;
        var boss = level.Type == CheckpointType.BOSS;
        var price = boss ? BossLevelPopup.PriceOn(LevelFlow.MapPageIndex) : 0;
        var diamonds = ItemDataManager.GetCurrency(CommonDataType.DIAMOND);
        if (price > diamonds)
        {
            ui.ShowLackOfMoney(CommonDataType.DIAMOND, price - diamonds);
            return;
        }
        if (!LevelStart.CanEnter(level, out var target)) return;
        data.SetEnergy(boss ? -2 : -1);
        if (price > 0) ItemDataManager.SetCurrency(CommonDataType.DIAMOND, -price);
        Close();
        LevelStart.Leave(PageNameText, target);
    }

    public void ClickOnJump()
    {
        UiSounds.Confirm();
        Close();
        manager?.GetPage(PageName.MapsPage)?.Hide();
        manager?.ShowPage<FunctionPage>(PageName.FunctionPage, hub => hub.CurrentTag = FunctionPageTag.Weapon);
    }
}
