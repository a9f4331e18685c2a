using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>One piece's card in the equipment panel's strip (also copied by the tutorial overlay).</summary>
public sealed class EquipmentChild : Component
{
    public const float LockedIconAlpha = 0.32f;

    public Text? Name;
    public Text? EquipTagTxt;
    public Text? StateInfo;
    public Image? SelectImage;
    public Image? Icon;
    public Image? NewTag;
    public Image? EquipTag;
    public Image? LockImage;
    public List<Transform> Stars = [];
    public Button? Button;

    /// <summary>The label key a state shows on its card, or null where the card shows none.</summary>
    public static string? StateKey(EquipmentState state) => state switch
    {
        EquipmentState.ReadyToProduce => "PRODUCIBLE",
        EquipmentState.Producing => "PRODUCING",
        EquipmentState.ReadyToCollect => "COLLECTABLE",
        EquipmentState.Upgrading => "UPGRADING",
        _ => null,
    };

    /// <summary>Fills the card; a worn piece loses its new flag for good (saved).</summary>
    public void init(EquipmentData data, bool selected)
    {
        SelectImage?.Owner.SetActive(selected);
        if (Name is not null) Name.Value = GameText.Get(data.Name ?? "");
        var locked = data.State == EquipmentState.Locked;
        if (Icon is not null)
        {
            Icon.Sprite = Singleton<UiManager>.Instance?.GetSprite(data.Icon);
            Icon.Color = new Color(1f, 1f, 1f, locked ? LockedIconAlpha : 1f);
        }
        SetQuality(data.Quality);
        LockImage?.Owner.SetActive(locked);
        var key = StateKey(data.State);
        if (StateInfo is not null)
        {
            StateInfo.Owner.SetActive(key is not null);
            if (key is not null) StateInfo.Value = GameText.Get(key);
        }
        var worn = EquipmentDataManager.isEquip(data.ID);
        if (worn && data.isNew) EquipmentDataManager.RemoveNewTag(data.ID);
        if (EquipTagTxt is not null) EquipTagTxt.Value = GameText.Get("HAVEEQUIP");
        EquipTag?.Owner.SetActive(worn);
        NewTag?.Owner.SetActive(data.isNew);
    }

    /// <summary>Star i shows exactly when i is below <paramref name="quality"/>.</summary>
    public void SetQuality(int quality)
    {
        for (var i = 0; i < Stars.Count; i++) Stars[i].Owner.SetActive(i < quality);
    }
}
