using DataCenter;
using Engine;

namespace Grimhold;

public sealed partial class UiManager
{
    /// <summary>Opens the store on tab <paramref name="index"/> (0 gifts, 1 gold, 2 diamonds, 3 DNA); logged and skipped while the store has no layout.</summary>
    public void ShowStorePage(int index)
    {
        if (!HasPageResource(PageName.StorePage))
        {
            Log.Warning($"ShowStorePage: there is no store page yet; tab {index} not shown.");
            return;
        }
        ShowPage(PageName.StorePage, page => (page as IStoreTab)?.SelectTab(index));
    }

    /// <summary>The offer of store pack <paramref name="id"/>; an unknown pack is logged and nothing opens.</summary>
    public void ShowPushGift(int id)
    {
        if (StoreDataManager.GetStoreData(id) is not { } pack)
        {
            Log.Warning($"ShowPushGift: there is no store pack {id}; no offer shown.");
            return;
        }
        ShowPage<RecommendGiftPage>(PageName.RecommendGiftPage, page =>
        {
            GameLogManager.SendPageLog(nameof(PageName.RecommendGiftPage), "null");
            page.GiftData = pack;
        });
    }

    /// <summary>The diamond offer of weapon <paramref name="id"/>; an unknown weapon is logged and nothing opens.</summary>
    public void ShowWeaponPush(int id)
    {
        if (WeaponDataManager.GetWeaponData(id) is not { } weapon)
        {
            Log.Warning($"ShowWeaponPush: there is no weapon {id}; no offer shown.");
            return;
        }
        ShowPage<WeaponPushGift>(PageName.WeaponPushGift, page =>
        {
            GameLogManager.SendPageLog(nameof(PageName.WeaponPushGift), "null");
            page.Weapon = weapon;
        });
    }
}
