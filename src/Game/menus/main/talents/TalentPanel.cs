/*
 * Runs the talent tab from one selected talent and one tree id, which the handlers set and the two
 * refresh methods read. Enabling the panel picks the role's tree and its first talent, fills the
 * rows and the details, and slides both halves in; the tutorial check follows the slide. A tap, an
 * upgrade or a reset first changes the selection or the data held by TalentDataManager, then
 * redraws details and rows. Selection and tree id must therefore be current before a refresh is
 * called.
 */
using System.Globalization;
using System.Numerics;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The Talent tab of the tab hub: the role's talent tree as five tier rows of cells, the selected talent's
/// details and effect, one level bought for DNA, and a reset of the whole tree for diamonds. The tutorial step
/// that gives the first talent free is in TalentPanel.Tutorial.cs.
/// </summary>
public sealed partial class TalentPanel : Component
{
    public const float SlideSeconds = 0.5f;
    public const float EffectSeconds = 1f;
    public const int ResetPrice = 100;
    public const string EffectTweenId = "2";
    /// <summary>Where the two halves start, from their resting places.</summary>
    public static readonly Vector3 TreeSlideFrom = new(450f, -20f, 0f);
    public static readonly Vector3 InfoSlideFrom = new(-400f, -40f, 0f);
    public static readonly Color UnlockedTierColor = Color.White;
    public static readonly Color LockedTierColor = new(0.9f, 0.25f, 0.2f, 1f);

    /// <summary>
    /// Text keys by row index. RefreshButtons stops at the shorter of this array and Layers, so a
    /// new tier needs an entry here as well as a row.
    /// </summary>
    public static readonly string[] LayerName = ["LAYER_01", "LAYER_02", "LAYER_03", "LAYER_04", "LAYER_05"];

    public Transform? InfoRoot;
    public Transform? TanlentPart;
    public Text? TalentName;
    public Text? TalentDescribe;
    public Text? TalentLevel;
    public Image? TanletIcon;
    public Text? AttributeName;
    public Text? AttributeValue;
    public Slider? AttributeSlider;
    public Text? ResetButtonName;
    public SceneObject? UpgradeCostObject;
    public Text? UpgrageCostValue;
    public Button? UpgradeButton;
    public Text? UpgradeName;
    public List<TalentLayer> Layers = [];
    public Transform? LeftAnchor;
    public Transform? RightAnchor;
    public SceneObject? curEffect;
    public TweenAnimation? effectAni;

    /// <summary>The tree shown: the one the profile's role plays with.</summary>
    public int TalentTreeID = 1;

    /// <summary>
    /// The selected talent. When it is null no cell is marked, RefreshInfo leaves the old details
    /// standing and an upgrade press ends after its sound.
    /// </summary>
    public TalentData? CurrentTalent;

    /// <summary>
    /// Seconds the upgrade effect still has to show; zero or less means no countdown is running.
    /// </summary>
    private float _effectLeft;

    private static UiManager? Ui => Singleton<UiManager>.Instance;

    protected override void OnCreate()
    {
        foreach (var layer in Layers)
        {
            // The cells are card copies under the row; their order in the row is their index in the tier.
            if (layer.Skills.Count == 0) layer.Skills.AddRange(layer.Owner.GetComponentsInChildren<TalentChild>(includeInactive: true));
        }
        for (var r = 0; r < Layers.Count; r++)
        {
            for (var c = 0; c < Layers[r].Skills.Count; c++)
            {
                // The listener captures variables, not values, and a for loop shares r and c
                // between its passes, so each cell needs its own copies. Tiers and tags count from
                // 1: the third cell of the second row calls SelectTalent(2, 3).
                var tier = r + 1;
                var tag = c + 1;
                Layers[r].Skills[c].Button?.OnClick.AddListener(() => SelectTalent(tier, tag));
            }
        }
    }

    protected override void OnEnabled()
    {
        // Clears an effect or overlay left from the last time the tab was open, before the tree
        // and selection that the refreshes below read are set.
        CloseEffect();
        curTeachPage = null;
        TalentTreeID = RoleTree();
        CurrentTalent = TalentDataManager.GetTalentData(TalentTreeID, 1, 1);
        if (ResetButtonName is not null) ResetButtonName.Value = GameText.Get("RESET");
        RefreshButtons();
        RefreshInfo();
        SlideIn();
    }

    // A tab switch inside the slide drops it; the next activation starts it afresh.
    protected override void OnDisabled()
    {
        if (TanlentPart is not null) Tweens.Kill(TanlentPart);
        // This tween carries CheckTutorial as its follow-up, so stopping it also keeps the
        // tutorial from opening over a hidden tab.
        if (InfoRoot is not null) Tweens.Kill(InfoRoot);
    }

    protected override void OnStep()
    {
        if (_effectLeft <= 0f) return;
        _effectLeft -= GameTime.Delta;
        if (_effectLeft <= 0f) CloseEffect();
    }

    /// <summary>The role's own tree (levels read that one); tree 1 when the role names none.</summary>
    public static int RoleTree() =>
        RoleDataManager.GetRoleData(PlayerDataManager.Player.Role) is { TalentTree: > 0 } role ? role.TalentTree : 1;

    private void SlideIn()
    {
        if (TanlentPart is null || InfoRoot is null || RightAnchor is null || LeftAnchor is null)
        {
            // With a part or anchor missing there is no tween to wait for, so the tutorial check
            // is made at once.
            CheckTutorial();
            return;
        }
        TanlentPart.LocalPosition = RightAnchor.LocalPosition + TreeSlideFrom;
        TanlentPart.MoveLocalTo(RightAnchor.LocalPosition, SlideSeconds).Easing(Ease.OutExpo);
        InfoRoot.LocalPosition = LeftAnchor.LocalPosition + InfoSlideFrom;
        // Only one of the two equally long tweens carries the follow-up, so the check runs once
        // per slide. It waits for the end because the overlay is placed at the first cell's
        // position.
        InfoRoot.MoveLocalTo(LeftAnchor.LocalPosition, SlideSeconds).Easing(Ease.OutExpo).Then(CheckTutorial);
    }

    /// <summary>The tier rows: their names, their points lines and their cells.</summary>
    public void RefreshButtons()
    {
        // Tier 0 asks for the points of the whole tree; read once, as each locked row shows the
        // same sum.
        var spent = TalentDataManager.GetCurrentPoints(TalentTreeID, 0);
        for (var r = 0; r < Layers.Count && r < LayerName.Length; r++)
        {
            var layer = Layers[r];
            var tier = r + 1;
            if (layer.LayerName is not null) layer.LayerName.Value = GameText.Get(LayerName[r]);
            if (layer.LayerInfo is { } info) (info.Value, info.Color) = TierLine(TalentTreeID, tier, spent);
            for (var c = 0; c < layer.Skills.Count; c++)
            {
                if (TalentDataManager.GetTalentData(TalentTreeID, tier, c + 1) is { } talent)
                {
                    layer.Skills[c].Refresh(talent, talent.ID == CurrentTalent?.ID);
                }
            }
        }
    }

    /// <summary>An open tier's own spent/total in white; a locked one asks for more points over the whole tree, in red.</summary>
    public static (string Text, Color Color) TierLine(int tree, int tier, int treeSpent)
    {
        if (TalentDataManager.isTierUnlocked(tree, tier))
        {
            return (Number(TalentDataManager.GetCurrentPoints(tree, tier)) + "/" + Number(TalentDataManager.GetTotalPoints(tree, tier)), UnlockedTierColor);
        }
        // With 7 points spent in the tree and 10 needed, the line ends in "(7/10)".
        var need = TalentDataManager.GetUnlockNeedPoints(tree, tier);
        return (GameText.Get("NEED_TANLET_POINT") + "(" + Number(treeSpent) + "/" + Number(need) + ")", LockedTierColor);
    }

    /// <summary>The effect at the talent's level as shown: "+" Value × 0.01 "%".</summary>
    public static string EffectText(TalentData talent) =>
        "+" + (ValueAt(talent, talent.Level) * 0.01).ToString("G", CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// The table is indexed by level itself, so entry 0 belongs to an unlearnt talent; a missing
    /// table or a level outside it counts as 0. With values 0, 150, 300, level 1 gives 150 and
    /// EffectText shows "+1.5%".
    /// </summary>
    private static int ValueAt(TalentData talent, int level) =>
        talent.Value is { } values && level >= 0 && level < values.Count ? values[level] : 0;

    /// <summary>The selected talent's details, effect and upgrade button.</summary>
    public void RefreshInfo()
    {
        if (CurrentTalent is not { } talent) return;
        if (TalentName is not null) TalentName.Value = GameText.Get(talent.Name ?? "");
        if (TalentDescribe is not null) TalentDescribe.Value = GameText.Get(talent.Describe ?? "");
        if (TanletIcon is not null) TanletIcon.Sprite = Ui?.GetSprite(talent.Icon);
        if (TalentLevel is not null) TalentLevel.Value = GameText.Get("LEVEL") + Number(talent.Level);
        if (AttributeName is not null) AttributeName.Value = GameText.Get(talent.Name ?? "");
        if (AttributeSlider is not null)
        {
            // At least 1, so a talent without values still gets a bar with a range, standing at 0.
            AttributeSlider.MaxValue = System.Math.Max(1, ValueAt(talent, talent.MaxLevel));
            AttributeSlider.Value = ValueAt(talent, talent.Level);
        }
        if (AttributeValue is not null) AttributeValue.Value = EffectText(talent);

        UpgradeButton?.Owner.SetActive(talent.Unlock);
        if (!talent.Unlock)
        {
            UpgradeCostObject?.SetActive(false);
            return;
        }
        var full = talent.Level >= talent.MaxLevel;
        if (UpgradeName is not null) UpgradeName.Value = GameText.Get(full ? "LEVELMAX" : "UPGRADE");
        if (UpgradeButton is not null) UpgradeButton.Interactable = !full;
        UpgradeCostObject?.SetActive(!full);
        // A mastered talent has no next level to price, so the cost text is left as it was under
        // its hidden object.
        if (full) return;
        if (UpgrageCostValue is not null) UpgrageCostValue.Value = Number(TalentDataManager.GetUpgradeCost(TalentTreeID));
        FunctionPage.Instance?.CheckTip(3);
    }

    public void SelectTalent(int tier, int tag)
    {
        UiSounds.Confirm();
        // Must come before the refreshes: RefreshButtons marks the cell whose ID matches this
        // talent.
        CurrentTalent = TalentDataManager.GetTalentData(TalentTreeID, tier, tag);
        RefreshInfo();
        RefreshButtons();
    }

    public void ClickOnUpgrade()
    {
        var audio = Singleton<GameAudioManager>.Instance;
        audio?.PlaySound(audio.TalentUpClip);
        if (CurrentTalent is not { } talent) return;
        if (TutorialHolds)
        {
            // Ending the step clears curTeachPage and the owed first talent, so the next press
            // takes the paid path below.
            EndTutorial();
            TalentDataManager.UpgradeFree(talent.ID);
            AfterUpgrade();
            return;
        }
        // Checked before paying, so a talent that cannot rise costs nothing. A failed payment also
        // leaves before the effect, the log entry and the level.
        if (!TalentDataManager.CanUpgrade(talent)) return;
        var cost = TalentDataManager.GetUpgradeCost(TalentTreeID);
        if (!ItemPurse.TryPay(CommonDataType.DNA, cost, ItemPurse.Shortage.Shortfall)) return;
        ShowEffect();
        GameLogManager.SendPageLog("TalentTree", "Upgrade");
        TalentDataManager.Upgrade(talent.ID);
        AfterUpgrade();
    }

    /// <summary>
    /// Shared by the free and the paid path. The details are redrawn from the CurrentTalent already
    /// held, so the upgrade has to change that same object for the new level to appear there; the
    /// rows look their talents up again.
    /// </summary>
    private void AfterUpgrade()
    {
        ItemPurse.RefreshTopBar();
        RefreshInfo();
        RefreshButtons();
        FunctionPage.Instance?.CheckTip(3);
    }

    public void ClickOnReset()
    {
        UiSounds.Confirm();
        // Nothing is reset here: SuccessReset is handed to the prompt as its callback.
        Ui?.ShowPayPromot(CommonDataType.DIAMOND, ResetPrice, "RESET", SuccessReset);
        GameLogManager.SendPageLog("FunctionPage", "PayPromptPopup");
    }

    public void SuccessReset()
    {
        // Takes no diamonds itself, and the returned refund is used only for the log line.
        var refund = TalentDataManager.Reset(TalentTreeID);
        Log.Debug($"TalentPanel: tree {TalentTreeID} reset, {refund} DNA back.");
        // Looked up after the reset, so the details show the first talent as the reset left it.
        CurrentTalent = TalentDataManager.GetTalentData(TalentTreeID, 1, 1);
        ItemPurse.RefreshTopBar();
        RefreshInfo();
        RefreshButtons();
        FunctionPage.Instance?.CheckTip(3);
    }

    private void ShowEffect()
    {
        if (curEffect is null) return;
        curEffect.SetActive(true);
        // A second upgrade within the second starts the full time again instead of adding to it.
        _effectLeft = EffectSeconds;
        effectAni?.Restart();
        effectAni?.RestartById(EffectTweenId);
    }

    public void CloseEffect()
    {
        // Zeroing the time keeps OnStep idle, also when the effect is closed early.
        _effectLeft = 0f;
        curEffect?.SetActive(false);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
