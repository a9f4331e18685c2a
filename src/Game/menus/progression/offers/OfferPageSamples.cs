using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>Sample data for opening the offer and gift pages one by one (<c>--page NAME</c>).</summary>
public static class OfferPageSamples
{
    /// <summary>The pack the sample offer shows: the trial weapon's pack, discounted.</summary>
    public const int SamplePush = StoreDataManager.TrialWeaponPack;

    /// <summary>Opens <paramref name="page"/> with sample data; false when it is not one of these pages.</summary>
    public static bool Open(UiManager ui, PageName page)
    {
        switch (page)
        {
            case PageName.RecommendGiftPage:
                OverTheMenus(ui);
                ui.ShowPushGift(SamplePush);
                return true;
            case PageName.WeaponPushGift:
                OverTheMenus(ui);
                if (SampleWeapon() is { } weapon) ui.ShowWeaponPush(weapon.ID);
                return true;
            case PageName.VipDayRewardPopup:
                OverTheMenus(ui);
                ItemDataManager.SetCurrency(CommonDataType.VIP, 1);
                if (Singleton<GlobalData>.Instance is { } global) global.TodayVIPReward = 1;
                ui.ShowPage(PageName.VipDayRewardPopup);
                return true;
            case PageName.MonthlyCardPage:
                OverTheMenus(ui);
                MonthlyCardRewards.Start();
                ui.ShowPage(PageName.MonthlyCardPage);
                return true;
            case PageName.HallowmasGiftPage:
                OverTheMenus(ui);
                ui.ShowPage(PageName.HallowmasGiftPage);
                return true;
            case PageName.DailyLimitedPage:
                OverTheMenus(ui);
                // The last gift taken for today, so its row shows the countdown to midnight.
                if (StoreDataManager.GetCountLimitGifts() is { Count: > 0 } gifts) gifts[^1].Count = gifts[^1].LimitCount;
                ui.ShowPage(PageName.DailyLimitedPage);
                return true;
            case PageName.EachLevelGiftPage:
                OverTheMenus(ui);
                PassMainLineTo(SampleLevel);
                EachLevelGiftSystem.SetReceiveState();
                ui.ShowPage(PageName.EachLevelGiftPage);
                return true;
            case PageName.LevelPassGiftPage:
                OverTheMenus(ui);
                PassMainLineTo(SampleLevel);
                ui.ShowPage(PageName.LevelPassGiftPage);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The main-line level the level gift samples have reached: a few gifts due, the first pass award receivable.</summary>
    public const int SampleLevel = 7;

    /// <summary>Passes every main-line level before <paramref name="id"/> (in memory and saved, as play would).</summary>
    private static void PassMainLineTo(int id)
    {
        foreach (var level in CheckpointDataManager.GetMainLineList())
        {
            if (level.ID >= id) break;
            if (!level.Passed) CheckpointDataManager.SetCheckpointPassed(level);
        }
    }

    /// <summary>A locked weapon bought with gold: the offer's usual case.</summary>
    public static WeaponData? SampleWeapon() =>
        WeaponDataManager.Weapons.Find(w => w.State == WeaponState.Locked && w.UnlockType == ItemUnlockType.GOLD)
        ?? WeaponDataManager.Weapons.Find(w => WeaponOfferPrice.Diamonds(w, 0) is not null);

    private static void OverTheMenus(UiManager ui)
    {
        ui.GetPage(PageName.CoverPage)?.Hide();
        ui.ShowTopBar(true);
        ItemPurse.RefreshTopBar();
    }
}
