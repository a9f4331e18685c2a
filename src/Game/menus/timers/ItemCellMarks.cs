using System.Globalization;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>What a weapon's card and a prop's cell both show of the item: the equipped and new tags, and the fragments still to find.</summary>
public static class ItemCellMarks
{
    /// <summary>
    /// Tags an item in one of the loadout's slots as equipped (with its caption); such an item is no longer new, in
    /// memory only, so the new tag shows just for unseen items outside the slots.
    /// </summary>
    public static void ShowTags(bool equipped, ref bool isNew, Text? equipCaption, Image? equipTag, Image? newTag)
    {
        if (equipped)
        {
            isNew = false;
            if (equipCaption is not null) equipCaption.Value = GameText.Get("HAVEEQUIP");
        }
        equipTag?.Owner.SetActive(equipped);
        newTag?.Owner.SetActive(isNew);
    }

    /// <summary>Fragments held over fragments needed, "3/20".</summary>
    public static string FragmentsText(int debrisId, int required) =>
        (DebrisDataManager.GetDebrisData(debrisId)?.Count ?? 0).ToString(CultureInfo.InvariantCulture) + "/" +
        required.ToString(CultureInfo.InvariantCulture);
}
