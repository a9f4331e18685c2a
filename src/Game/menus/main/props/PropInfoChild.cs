using System.Globalization;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>One prop's cell in the prop panel's row (also copied by the tutorial overlay).</summary>
public sealed class PropInfoChild : Component
{
    public const float EmptyIconAlpha = 0.32f;

    public Image? SelectImage;
    public Image? Background;
    public Image? Icon;
    public Image? NewTag;
    public Image? EquipTag;
    public Text? EquipIndex;
    public Image? LockImage;
    public Text? Name;
    public Text? Count;
    public Text? Debris;
    public Button? Button;

    /// <summary>Fills the cell; a prop in a slot loses its new mark in memory.</summary>
    public void init(PropData data, bool selected)
    {
        var locked = data.State == PropState.Locked;
        Name?.Owner.SetActive(!locked);
        if (!locked && Name is not null) Name.Value = GameText.Get(data.Name ?? "");
        LockImage?.Owner.SetActive(locked);
        Debris?.Owner.SetActive(locked);
        if (locked && Debris is not null) Debris.Value = DebrisText(data);
        if (Count is not null) Count.Value = GameText.Get("AMOUNT") + " " + data.Count.ToString(CultureInfo.InvariantCulture);
        if (Icon is not null)
        {
            Icon.Sprite = Singleton<UiManager>.Instance?.GetSprite(data.Icon);
            // Faded while none are owned, whatever the state: a locked prop with stock is usable.
            Icon.Color = new Color(1f, 1f, 1f, data.Count == 0 ? EmptyIconAlpha : 1f);
        }
        SelectImage?.Owner.SetActive(selected);
        var player = PlayerDataManager.Player;
        var equipped = data.ID == player.Prop1 || data.ID == player.Prop2;
        ItemCellMarks.ShowTags(equipped, ref data.isNew, EquipIndex, EquipTag, NewTag);
    }

    /// <summary>Fragments held over fragments needed.</summary>
    public static string DebrisText(PropData data) => ItemCellMarks.FragmentsText(data.DebrisID, data.RequiredDebris);
}
