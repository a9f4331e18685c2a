/*
 * Puts the name and icon of the item field on screen, so the field has to be set before Refresh
 * runs; with no item, Refresh leaves the texts and icon as they were. Show fades the panel in, and
 * Close adds the confirm sound.
 */
using System.Numerics;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>Announces one obtained item with its icon.</summary>
public sealed class ObtainItemPopup : GamePage
{
    public static readonly Vector2 WeaponIconSize = new(512, 256);
    public static readonly Vector2 GearIconSize = new(256, 256);

    public Text? Title;
    public Image? ItemIcon;
    public Text? ConfirmText;
    public CanvasGroup? Panel;
    public ItemData? item;

    public override void Show()
    {
        base.Show();
        PopupFx.FadeIn(Panel);
    }

    public override void Refresh()
    {
        if (item is null) return;
        if (Title is not null) Title.Value = GameText.Get("OBTAIN_ITEM") + " " + GameText.Get(item.Name ?? "");
        if (ItemIcon is not null)
        {
            ItemIcon.Sprite = manager?.GetSprite(item.Icon);
            if (ItemIcon.Transform is RectTransform rect)
            {
                // A weapon gets a 512 by 256 icon, equipment and props 256 by 256. Other kinds
                // keep the size the rect already has, which may come from the item shown before.
                if (item.ItemTag == ItemType.Weapon) rect.Size = WeaponIconSize;
                else if (item.ItemTag is ItemType.Equipment or ItemType.Prop) rect.Size = GearIconSize;
            }
        }
        if (ConfirmText is not null) ConfirmText.Value = GameText.Get("CONFIRM");
    }

    public override void Close()
    {
        UiSounds.Confirm();
        base.Close();
    }
}
