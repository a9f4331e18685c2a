using System.Globalization;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>One row of the award popup: the item's icon and "Name  X count".</summary>
public sealed class RewardItem : Component
{
    public Text? Num;
    public Image? Icon;

    public void Refresh(int id, int count)
    {
        var ui = Singleton<UiManager>.Instance;
        var item = ItemDataManager.GetItemData(id);
        if (Icon is not null) Icon.Sprite = ui?.SpecialIcon(id) ?? ui?.GetSprite(item?.Icon);
        if (Num is not null) Num.Value = GameText.Get(item?.Name ?? "") + "  X " + count.ToString(CultureInfo.InvariantCulture);
    }
}
