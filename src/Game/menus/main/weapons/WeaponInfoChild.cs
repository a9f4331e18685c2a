using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>One weapon's card in the weapon panel's strip (also copied by the tutorial overlay).</summary>
public sealed class WeaponInfoChild : Component
{
    public const float LockedIconAlpha = 0.32f;

    public Image? SelectImage;
    public Image? Background;
    public Image? Icon;
    public Image? NewTag;
    public Image? EquipTag;
    public Text? EquipIndex;
    public Image? LockImage;
    public Text? Name;
    public Text? Debris;
    public List<Transform> Stars = [];
    public Button? Button;

    /// <summary>Fills the card with <paramref name="data"/>; an equipped weapon loses its new flag in memory.</summary>
    public void init(WeaponData data, bool selected)
    {
        SetQuality(data.Quality);
        if (SelectImage is not null) SelectImage.Owner.SetActive(selected);
        var locked = data.State == WeaponState.Locked;
        if (Icon is not null)
        {
            Icon.Sprite = Singleton<UiManager>.Instance?.GetSprite(data.Icon);
            Icon.Color = new Color(1f, 1f, 1f, locked ? LockedIconAlpha : 1f);
        }
        var player = PlayerDataManager.Player;
        var equipped = data.ID == player.Weapon1 || data.ID == player.Weapon2;
        ItemCellMarks.ShowTags(equipped, ref data.isNew, EquipIndex, EquipTag, NewTag);
        Name?.Owner.SetActive(!locked);
        LockImage?.Owner.SetActive(locked);
        Debris?.Owner.SetActive(locked);
        if (locked)
        {
            if (Debris is not null) Debris.Value = ItemCellMarks.FragmentsText(data.DebrisID, data.RequiredDebris);
        }
        else if (Name is not null)
        {
            Name.Value = GameText.Get(data.Name ?? "");
        }
    }

    /// <summary>Star i shows exactly when i is below <paramref name="quality"/>.</summary>
    public void SetQuality(int quality)
    {
        for (var i = 0; i < Stars.Count; i++) Stars[i].Owner.SetActive(i < quality);
    }
}
