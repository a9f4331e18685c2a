using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>One award of the level pass: a currency with its count, or an item with its name.</summary>
public sealed class LevelPassGiftChild : Component
{
    public Text? Name;
    public Text? Count;
    public Image? Icon;
    public SceneObject? NamePart;

    public void Init(int id, int count)
    {
        if (Count is not null) Count.Value = OfferText.Number(count);
        var ui = Singleton<UiManager>.Instance;
        var currency = id is >= 1 and <= 3;
        Count?.Owner.SetActive(currency);
        NamePart?.SetActive(!currency);
        if (Icon is not null) Icon.PreserveAspect = true;
        if (currency)
        {
            if (Icon is not null && ui?.SpecialIcon(id) is { } special) Icon.Sprite = special;
            return;
        }
        var item = ItemDataManager.GetItemData(id);
        if (Name is not null) Name.Value = item is null ? "" : GameText.Get(item.Name ?? "");
        if (Icon is not null && ui?.GetSprite(IconOf(id, item)) is { } sprite) Icon.Sprite = sprite;
    }

    /// <summary>A fragment shows the fragment art of what it builds (a weapon or a prop); any other item its own icon.</summary>
    public static string? IconOf(int id, ItemData? item)
    {
        if (item is not DebrisData fragment) return item?.Icon;
        return ItemDataManager.GetItemData(fragment.ItemID)?.ItemTag switch
        {
            ItemType.Weapon => GameIconSprites.WeaponFragment,
            ItemType.Prop => GameIconSprites.PropFragment,
            _ => item.Icon,
        };
    }
}
