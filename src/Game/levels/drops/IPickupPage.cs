namespace Grimhold;

/// <summary>What the in-level page shows of pick-ups and boxes; drops and scene objects reach it through this.</summary>
public interface IPickupPage
{
    /// <summary>A collected pick-up: gold and DNA count for the level, a "+n" for the rest, a fragment opens its popup.</summary>
    void ShowPickup(DropItemType type, int count);

    /// <summary>Grenades picked up in the level, added to the prop button of <paramref name="propId"/>.</summary>
    void AddGrenade(int propId, int count);

    /// <summary>Shows the open-box button for <paramref name="box"/>, or hides it with null.</summary>
    void DoShowTreasureBoxBtn(TreasureBox? box);
}
