using System.Globalization;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// A hub tile presenting one newly available weapon, prop or equipment piece. A tap collects an item that is
/// ready to collect (once; the tile then goes), sends its icon flying across the hub and refreshes the hub.
/// </summary>
public sealed class ItemNew : Component
{
    public Image? itemIcon;
    public Text? nameTxt;
    public Text? levelNumTxt;
    public Text? countTxt;
    [Transient] public WeaponData? itemData;
    [Transient] public PropData? propData;
    [Transient] public EquipmentData? equipData;
    public int count;
    public Image? newIcon;
    public Text? levelName;
    public int index;

    protected override void OnEnabled() => ReflashPage();

    public void ReflashPage()
    {
        if (itemData is { } weapon)
        {
            countTxt?.Owner.SetActive(false);
            ShowLevel(weapon.Level);
            ShowItem(weapon);
        }
        else if (propData is { } prop)
        {
            if (countTxt is not null) countTxt.Value = count.ToString(CultureInfo.InvariantCulture);
            ShowItem(prop);
        }
        else if (equipData is { } piece)
        {
            countTxt?.Owner.SetActive(false);
            ShowLevel(piece.Level);
            ShowItem(piece);
        }
    }

    /// <summary>Ready to collect: a finished production (a prop batch, a weapon or a piece waiting in its panel).</summary>
    public bool HasItemToCollect =>
        itemData is { State: WeaponState.ReadyToCollect }
        || (itemData is null && propData is { State: PropState.ReadyToCollect })
        || (itemData is null && propData is null && equipData is { State: EquipmentState.ReadyToCollect });

    public void OnclickItem()
    {
        UiSounds.Confirm();
        var hub = MainPage.instance;
        if (HasItemToCollect && Collect() is { } icon)
        {
            // Collected once: the tile has nothing more to give.
            itemData = null;
            propData = null;
            equipData = null;
            if (hub is not null) hub.ShowItemPopup(icon, Transform);
            Owner.SetActive(false);
        }
        hub?.RefleshPage();
    }

    /// <summary>Collects the tile's item and returns its icon.</summary>
    string? Collect()
    {
        if (itemData is { } weapon)
        {
            WeaponDataManager.CollectWeapon(weapon.ID);
            return weapon.Icon;
        }
        if (propData is { } prop)
        {
            PropDataManager.CollectProp(prop.ID, prop.FabricateNumber);
            return prop.Icon;
        }
        if (equipData is { } piece)
        {
            EquipmentDataManager.Collect(piece.ID);
            return piece.Icon;
        }
        return null;
    }

    void ShowLevel(int level)
    {
        if (levelNumTxt is not null) levelNumTxt.Value = level.ToString(CultureInfo.InvariantCulture);
    }

    void ShowItem(ItemData item)
    {
        if (nameTxt is not null) nameTxt.Value = GameText.Get(item.Name ?? "");
        if (itemIcon is not null) itemIcon.Sprite = Singleton<UiManager>.Instance?.GetSprite(item.Icon);
    }
}
