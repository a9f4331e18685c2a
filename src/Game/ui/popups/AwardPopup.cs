/*
 * Shows a list of rewards and holds it until the player confirms. AwardID and AwardCount are read
 * in parallel by index, first by Refresh to fill the rows and again by OnClick to total the
 * currencies, so they must stay unchanged while the popup is open. Rows are pooled in
 * AwardChildren: OnClick switches them off, and CreateChild reuses an inactive one before cloning
 * another.
 */
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// Lists what the player has just received, one row per item; confirming flies the gold, diamonds and DNA
/// among them to the top bar. Display only: the caller has credited the items.
/// </summary>
public sealed class AwardPopup : GamePage
{
    public const string RowResource = "UI/RewardItem";

    public Transform? RewardItemPos;
    public CanvasGroup? DoUI;
    public Text? TitleTxt;
    public Text? BtnTxt;
    public int[] AwardID = [];
    public int[] AwardCount = [];
    public List<RewardItem> AwardChildren = [];

    public void SetTitle(string title)
    {
        if (TitleTxt is not null) TitleTxt.Value = title;
    }

    public override void Show()
    {
        manager?.SetTopEnable(false, false);
        base.Show();
        PopupFx.FadeIn(DoUI);
    }

    public override void Refresh()
    {
        if (BtnTxt is not null) BtnTxt.Value = GameText.Get("CONFIRM");
        for (var i = 0; i < AwardID.Length; i++)
        {
            if (ItemDataManager.GetItemData(AwardID[i]) is null) continue;
            // An id with no matching count still gets a row, with 0: three ids and two counts give
            // the third row 0.
            CreateChild(AwardID[i], i < AwardCount.Length ? AwardCount[i] : 0);
        }
    }

    public void CreateChild(int id, int count)
    {
        // The alive check comes first so that a destroyed row's Owner is not touched.
        var row = AwardChildren.Find(child => child.IsAlive() && !child.Owner.ActiveSelf);
        if (row is null)
        {
            var template = Assets.Load<SceneObject>(RowResource);
            if (template is null || RewardItemPos is null) return;
            var copy = SceneObject.Clone(template, RewardItemPos);
            copy.Transform.LocalScale = System.Numerics.Vector3.One;
            copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            row = copy.GetComponent<RewardItem>();
            if (row is null) return;
            AwardChildren.Add(row);
        }
        // Filled before it is switched on, so a reused row does not appear with its previous item.
        row.Refresh(id, count);
        row.Owner.SetActive(true);
    }

    public void ResetChildren()
    {
        foreach (var child in AwardChildren)
        {
            if (child.IsAlive()) child.Owner.SetActive(false);
        }
    }

    public void OnClick()
    {
        UiSounds.Confirm();
        // Held in a local because the manager is still needed after Close.
        var ui = manager;
        ui?.SetTopEnable(true, true);
        ResetChildren();
        Close();
        var (gold, diamonds, dna) = (0, 0, 0);
        // Stops at the shorter array; repeated ids add up, so gold entries of 100 and 50 fly as
        // 150.
        for (var i = 0; i < AwardID.Length && i < AwardCount.Length; i++)
        {
            switch (AwardID[i])
            {
                case (int)CommonDataType.GOLD: gold += AwardCount[i]; break;
                case (int)CommonDataType.DIAMOND: diamonds += AwardCount[i]; break;
                case (int)CommonDataType.DNA: dna += AwardCount[i]; break;
            }
        }
        if (gold + diamonds + dna > 0) ui?.ShowEarnMoneyEffect(gold, diamonds, dna);
        if (ui?.TopBar.IsAlive() == true) ui.TopBar!.Refresh();
    }

    /// <summary>
    /// Backing out takes the confirm path, so the top bar is still restored and the rows released.
    /// </summary>
    public override void OnBack() => OnClick();
}
