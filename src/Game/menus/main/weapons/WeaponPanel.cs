/*
 * Keeps one selected gun, WeaponIndex, and redraws the whole tab from it. OnCreate builds the
 * cards and the timer once; OnEnabled then resets the view, picks the starting gun and slides the
 * panel in, after which the tutorial check runs. Click handlers change the selection, a slot or a
 * gun's state and lead to Refresh, which calls RefreshInfo, and through it RefreshButtonState,
 * before it fills the cards. IsAction blocks card taps and the action buttons while the highlight
 * slides, and chooseIndex, mirrored in GlobalData.selectWeapon, tells Equip which slot to fill.
 */
using System.Numerics;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The Weapon tab of the tab hub: every gun as a card in one strip, the selected gun's info area (name, kind,
/// level, fighting strength, icon or sniper model, attribute rows, fragments), the two weapon slots and the
/// buy, main and upgrade buttons whose meaning follows the gun's state. Buying, production, part upgrades and
/// skips are in WeaponPanel.Production.cs; the sniper part view in WeaponPanel.Parts.cs; the tutorial steps in
/// WeaponPanel.Tutorial.cs.
/// </summary>
public sealed partial class WeaponPanel : Component, IPartViewPanel
{
    public const string CardResource = "UI/WeaponInfoChild";
    /// <summary>
    /// Also the step between neighbouring cards: RootWidth and ScrollTarget count in it, so ten
    /// guns make a strip 1950 wide.
    /// </summary>
    public const float CardWidth = 195f;
    public const float CardHeight = 140f;
    public const float SlideSeconds = 0.5f;
    public const float SelectSlideSeconds = 0.2f;
    public const float ScrollSeconds = 0.2f;
    public const float InfoSlideFrom = 320f;
    public const float StripSlideFrom = 140f;

    public Transform? InfoLayer;
    public Transform? WeaponLayer;
    public Transform? PartsLayer;
    public Transform? SelectPositionPart;
    public Transform? RightAnchor;
    public Transform? DownAnchor;
    public Transform? WeaponModelRoot;
    public Image? WeaponIcon;
    public Text? WeaponPower;
    public Text? WeaponName;
    public Text? WeaponLevel;
    public Text? WeaponTypeName;
    public SceneObject? DebrisInfo;
    public Slider? DebrisSlider;
    public Text? DebrisCounts;
    public Text? DebrisNameTxt;
    public Button? BuyButton;
    public Text? BuyButtonName;
    public Image? BuyTypeIcon;
    public Text? BuyPrice;
    public Button? EquipButton;
    public Text? EquipButtonName;
    public SceneObject? EquipButtonCost;
    public Text? EquipButtonCostValue;
    public SceneObject? EquipADImageGo;
    public Button? UpgradeButton;
    public Text? UpgradeButtonName;
    public SceneObject? UpgradeButtonCost;
    public Text? UpgradePrice;
    public SceneObject? UpADImageGo;
    public SceneObject? TimeRoot;
    public Text? TimeValue;
    public SceneObject? CostRoot;
    public Image? CostIcon;
    public Text? CostValue;
    public List<WeaponAttributeChild> WeaponAttributes = [];
    public Text? PosChooseEquipTxt;
    public Button? WeaponButton1;
    public Image? WeaponButtonIcon1;
    public Text? WeaponButtonPower1;
    public Text? WeaponEquipTag1;
    public Button? WeaponButton2;
    public Image? WeaponButtonIcon2;
    public Text? WeaponButtonPower2;
    public Text? WeaponEquipTag2;
    public Image? ClickEffect;
    public RectTransform? WeaponRoot;
    public ScrollView? WeaponScroll;
    public Transform? SelectImage;
    public Transform? RightMark;
    public Transform? LeftMark;
    public VerticalLayoutGroup? Buttons;
    public List<WeaponPartButton> PartButtons = [];

    /// <summary>
    /// Card i shows gun i of WeaponDataList. This list stays empty when the template or WeaponRoot
    /// is missing, so check its own count before indexing it.
    /// </summary>
    public List<WeaponInfoChild> WeaponChildren = [];
    public List<WeaponData> WeaponDataList = [];
    public float RootWidth;
    public int WeaponIndex;
    public int WeaponPartIndex;
    /// <summary>
    /// Set by SelectWeapon and cleared when its slide ends; while it is true the buy, main and
    /// upgrade buttons and further card taps do nothing.
    /// </summary>
    public bool IsAction;
    public float CountDown => _timer?.CountDown ?? 0f;
    public int count;
    /// <summary>
    /// The slot that equipping fills: 0 for slot 1, anything else for slot 2.
    /// </summary>
    public int chooseIndex;
    public bool isPart { get; private set; }

    private ItemTimer? _timer;

    private static GlobalData? Global => Singleton<GlobalData>.Instance;
    private static UiManager? Ui => Singleton<UiManager>.Instance;

    /// <summary>The selected gun.</summary>
    public WeaponData? Current => WeaponIndex >= 0 && WeaponIndex < WeaponDataList.Count ? WeaponDataList[WeaponIndex] : null;

    /// <summary>The panel's time line; null before the panel first wakes.</summary>
    public ItemTimer? Timer => _timer;

    protected override void OnCreate()
    {
        _timer = new ItemTimer(TimeValue, EquipButtonCostValue, UpgradePrice);
        // Subscribing here rather than in OnEnabled keeps a single handler however often the tab
        // is reopened.
        _timer.Ended += OnTimerEnded;
        WeaponDataList = WeaponDataManager.Weapons;
        RootWidth = WeaponDataList.Count * CardWidth;
        if (WeaponRoot is not null) WeaponRoot.SizeDelta = new Vector2(RootWidth, CardHeight);
        var template = Assets.Load<SceneObject>(CardResource);
        for (var i = 0; i < WeaponDataList.Count && template is not null && WeaponRoot is not null; i++)
        {
            var card = RowCells.Add(template, WeaponRoot, "Card_" + WeaponDataList[i].Prefab, i, CardWidth);
            var child = card.GetComponent<WeaponInfoChild>()!;
            // Each listener needs its own copy: a for loop shares i between closures, so capturing
            // i would make every card pass the final count.
            var index = i;
            child.Button?.OnClick.AddListener(() => SelectWeapon(index));
            WeaponChildren.Add(child);
        }
        WeaponScroll?.OnValueChanged.AddListener(_ => OnLayerMove());
        CreateStudio();
    }

    protected override void OnEnabled()
    {
        CloseEffect();
        isPart = false;
        IsAction = false;
        WeaponIndex = 0;
        WeaponPartIndex = 0;
        // The slot choice is kept in GlobalData and outlives a closing of the tab, while the
        // selection above starts again at the first gun.
        chooseIndex = Global?.selectWeapon ?? 0;
        _partViewMove?.Kill();
        if (SelectImage is not null && WeaponChildren.Count > 0)
        {
            SelectImage.Position = WeaponChildren[0].Transform.Position;
            SelectImage.Owner.SetActive(false);
        }
        // The order matters: the chosen slot's gun is selected first, a newly unlocked gun
        // overrides it, and only then does Refresh draw the result.
        CheckPosAndIndex();
        CheckNewUnlock();
        InitPartButtons();
        Refresh();
        SlideInfoIn();
        PartsLayer?.Owner.SetActive(false);
        if (WeaponLayer is not null && DownAnchor is not null)
        {
            WeaponLayer.Owner.SetActive(true);
            Tweens.Kill(WeaponLayer);
            // Starts 140 below its anchor and slides up. The tutorial waits for the end because it
            // reads the card's position once, and a card still moving would leave the overlay's
            // marker in the wrong place.
            WeaponLayer.LocalPosition = DownAnchor.LocalPosition - new Vector3(0f, StripSlideFrom, 0f);
            WeaponLayer.MoveLocalTo(DownAnchor.LocalPosition, SlideSeconds).Easing(Ease.OutExpo).Then(CheckTutorials);
        }
        else
        {
            CheckTutorials();
        }
        OnLayerMove();
    }

    protected override void OnDisabled()
    {
        _timer?.Hide();
        _studio?.SetShown(false);
    }

    protected override void OnStep()
    {
        if (TimeRoot is not null && TimeRoot.ActiveSelf) _timer?.Step();
    }

    protected override void OnDestroyed()
    {
        _studio?.Destroy();
    }

    /// <summary>Selects the gun of the chosen slot and scrolls it into view (nothing while slot 2 is empty).</summary>
    public void CheckPosAndIndex()
    {
        var player = PlayerDataManager.Player;
        // Zero marks the empty slot. The selection then stays as it was, so SelectEquipPosition(2)
        // keeps the current gun ready to be put there.
        if (player.Weapon2 == 0) return;
        var slotWeapon = Global?.selectWeapon != 0 ? player.Weapon2 : player.Weapon1;
        var index = WeaponDataList.FindIndex(weapon => weapon.ID == slotWeapon);
        if (index < 0) return;
        WeaponIndex = index;
        ScrollTo(index, ScrollSeconds);
    }

    /// <summary>Jumps to the gun the unlock page just showed, once.</summary>
    public void CheckNewUnlock()
    {
        var global = Global;
        if (global?.UnlockShowWd is not { } unlocked) return;
        var index = WeaponDataList.FindIndex(weapon => weapon.ID == unlocked.ID);
        if (index >= 0)
        {
            WeaponIndex = index;
            // Zero seconds places the strip at once and also stops the slide that CheckPosAndIndex
            // may just have started.
            ScrollTo(index, 0f);
        }
        // Cleared even when the gun is not in the list, so one unlock causes at most one jump.
        global.UnlockShowWd = null;
    }

    /// <summary>The strip's content position that centres card <paramref name="index"/>, kept inside the strip's ends.</summary>
    public float ScrollTarget(int index)
    {
        var viewWidth = WeaponScroll?.ViewRect?.Rect.Width ?? 0f;
        var width = WeaponRoot?.SizeDelta.X ?? RootWidth;
        // Half the view minus the card's centre. With a view of 780 and ten cards (1950 wide),
        // card 3 gives 390 - 682.5 = -292.5, which is inside the limits.
        var centred = viewWidth / 2f - CardWidth * (index + 0.5f);
        // In the same strip card 0 would give 292.5 and is held at 0; card 9 would give -1462.5
        // and is held at 780 - 1950 = -1170. MathF.Min keeps the lower limit at or below 0 when
        // the strip is narrower than the view, where Clamp would otherwise throw.
        return System.Math.Clamp(centred, MathF.Min(0f, viewWidth - width), 0f);
    }

    private void ScrollTo(int index, float seconds)
    {
        if (WeaponRoot is not { } root) return;
        // Scroll momentum and an earlier tween would both pull at the same position, so they are
        // stopped first.
        WeaponScroll?.StopMovement();
        Tweens.Kill(root);
        var target = ScrollTarget(index);
        if (seconds <= 0f)
        {
            root.AnchoredPosition = new Vector2(target, root.AnchoredPosition.Y);
            return;
        }
        // Tied to root, so the next ScrollTo can kill it; just x is driven, and y is read afresh
        // at each step.
        Tweens.To(() => root.AnchoredPosition.X, x => root.AnchoredPosition = new Vector2(x, root.AnchoredPosition.Y), target, seconds, root)
            .Then(OnLayerMove);
    }

    /// <summary>The full redraw every handler ends with.</summary>
    public void Refresh()
    {
        if (Current is not { } weapon) return;
        if (WeaponPower is not null)
        {
            WeaponPower.Value = GameText.Get("FIREPOWER") + " " + WeaponDataManager.GetCurrentFightingStrength(weapon) + " / " + WeaponDataManager.GetMaxFightingStrength(weapon);
        }
        if (isPart)
        {
            SelectPositionPart?.Owner.SetActive(false);
            DebrisInfo?.SetActive(false);
            RefrshPartButtons();
        }
        else
        {
            SelectPositionPart?.Owner.SetActive(true);
            RefreshSelectPositionPart(weapon);
            var locked = weapon.State == WeaponState.Locked;
            DebrisInfo?.SetActive(locked);
            if (locked)
            {
                var have = DebrisDataManager.GetDebrisData(weapon.DebrisID)?.Count ?? 0;
                if (DebrisSlider is not null)
                {
                    DebrisSlider.MinValue = 0f;
                    DebrisSlider.MaxValue = weapon.RequiredDebris;
                    // With no fragments required the maximum is 0, so the bar is set to 0 whatever
                    // is owned. The silent setter keeps change listeners from firing on a redraw.
                    DebrisSlider.SetValueWithoutNotify(weapon.RequiredDebris <= 0 ? 0f : have);
                }
                if (DebrisCounts is not null) DebrisCounts.Value = have + "/" + weapon.RequiredDebris;
                if (DebrisNameTxt is not null) DebrisNameTxt.Value = GameText.Get("DRAWING");
            }
        }
        // Goes before the cards: RefreshButtonState can collect a finished gun on the way, and the
        // cards should be filled from the state it leaves.
        RefreshInfo();
        RefreshChildren();
    }

    /// <summary>Fills every card; the tab's red dot shows while a gun is still flagged new.</summary>
    public void RefreshChildren()
    {
        count = 0;
        for (var i = 0; i < WeaponChildren.Count && i < WeaponDataList.Count; i++)
        {
            WeaponChildren[i].init(WeaponDataList[i], i == WeaponIndex);
            if (WeaponDataList[i].isNew) count++;
        }
        SetTabDot(count > 0);
    }

    /// <summary>
    /// Redraws the selected card alone, without recounting new guns or touching the tab dot.
    /// </summary>
    public void RefreshCurrentChild()
    {
        if (WeaponIndex < WeaponChildren.Count && Current is { } weapon) WeaponChildren[WeaponIndex].init(weapon, true);
    }

    /// <summary>Name, kind, level, icon or model, attribute rows and buttons of the selected gun.</summary>
    public void RefreshInfo()
    {
        if (Current is not { } weapon) return;
        // Stays null except for a sniper rifle in the part view; RefreshButtonState takes null to
        // mean the whole gun.
        WeaponPartData? part = null;
        if (weapon.Type == DataCenter.WeaponType.SNIPER_RIFLE)
        {
            WeaponIcon?.Owner.SetActive(false);
            WeaponModelRoot?.Owner.SetActive(true);
            DisplayWeaponModel(weapon.UiModel);
            if (isPart)
            {
                part = WeaponPartSystem.GetWaponPartData(weapon.ID, (WeaponPartEnum)WeaponPartIndex);
                if (WeaponName is not null) WeaponName.Value = part is null ? "" : GameText.Get(part.Name ?? "");
                WeaponTypeName?.Owner.SetActive(false);
                SetLevelLabel(part);
            }
            else
            {
                SetNameAndKind(weapon);
                WeaponLevel?.Owner.SetActive(false);
                CurrentModel?.ShowAction(WeaponModelActions.Idle);
            }
        }
        else
        {
            // The part view is for sniper rifles, so for other guns the level of the BULLET part
            // stands as the gun's level.
            var bullet = WeaponPartSystem.GetWaponPartData(weapon.ID, WeaponPartEnum.BULLET);
            if (WeaponIcon is not null)
            {
                WeaponIcon.Owner.SetActive(true);
                WeaponIcon.Sprite = Ui?.GetSprite(weapon.Icon);
            }
            WeaponModelRoot?.Owner.SetActive(false);
            _studio?.SetShown(false);
            SetNameAndKind(weapon);
            SetLevelLabel(bullet);
        }
        RefreshAttributes(weapon, part);
        RefreshButtonState(weapon, part);
    }

    /// <summary>"LEVEL" and the level padded on the left with spaces to three characters.</summary>
    public static string LevelText(int level) => GameText.Get("LEVEL") + level.ToString(System.Globalization.CultureInfo.InvariantCulture).PadLeft(3);

    private void SetNameAndKind(WeaponData weapon)
    {
        if (WeaponName is not null) WeaponName.Value = GameText.Get(weapon.Name ?? "");
        if (WeaponTypeName is null) return;
        WeaponTypeName.Owner.SetActive(true);
        WeaponTypeName.Value = GameText.Get(weapon.Type.ToString());
    }

    private void SetLevelLabel(WeaponPartData? part)
    {
        if (WeaponLevel is null) return;
        // A missing part or level 0 hides the label instead of showing a zero.
        var shown = part is { Level: > 0 };
        WeaponLevel.Owner.SetActive(shown);
        if (shown) WeaponLevel.Value = LevelText(part!.Level);
    }

    /// <summary>The two slot buttons: icon, power and tag of the gun in each; a slot is pressable unless it holds the selected gun.</summary>
    public void RefreshSelectPositionPart(WeaponData weapon)
    {
        if (PosChooseEquipTxt is not null) PosChooseEquipTxt.Value = GameText.Get("ChOOSE_POS");
        var player = PlayerDataManager.Player;
        // The slots differ when empty: slot 1 keeps its icon object and just loses the sprite,
        // slot 2 hides the object.
        FillSlot(weapon, WeaponDataManager.GetWeaponData(player.Weapon1), WeaponButton1, WeaponButtonIcon1, WeaponButtonPower1, WeaponEquipTag1, hideEmptyIcon: false);
        FillSlot(weapon, WeaponDataManager.GetWeaponData(player.Weapon2), WeaponButton2, WeaponButtonIcon2, WeaponButtonPower2, WeaponEquipTag2, hideEmptyIcon: true);
    }

    private void FillSlot(WeaponData selected, WeaponData? held, Button? button, Image? icon, Text? power, Text? tag, bool hideEmptyIcon)
    {
        if (held is not null)
        {
            // The slot already holding the selected gun cannot be pressed: with guns 5 and 8 in
            // the slots and 8 selected, just slot 1 reacts.
            if (button is not null) button.Interactable = held.ID != selected.ID;
            if (icon is not null)
            {
                icon.Owner.SetActive(true);
                icon.Sprite = Ui?.GetSprite(held.Icon);
            }
            if (power is not null)
            {
                power.Owner.SetActive(true);
                power.Value = GameText.Get("FIREPOWER") + " " + WeaponDataManager.GetCurrentFightingStrength(held);
            }
            if (tag is not null)
            {
                tag.Owner.SetActive(true);
                tag.Value = GameText.Get("HAVEEQUIP");
            }
            return;
        }
        // An empty slot stays pressable so it can be chosen as the target of the next equip.
        if (button is not null) button.Interactable = true;
        if (icon is not null)
        {
            if (hideEmptyIcon) icon.Owner.SetActive(false);
            else icon.Sprite = null;
        }
        power?.Owner.SetActive(false);
        tag?.Owner.SetActive(false);
    }

    /// <summary>A card tap: slides the highlight to the card, then redraws for the new gun (ignored in the part view and during a slide).</summary>
    public void SelectWeapon(int index)
    {
        UiSounds.Confirm();
        // The sound above plays even for an ignored tap. Refusing taps during a slide keeps
        // WeaponIndex and the highlight from drifting apart.
        if (index == WeaponIndex || IsAction || isPart || index < 0 || index >= WeaponChildren.Count) return;
        IsAction = true;
        // The old card has to be fetched before WeaponIndex moves on, as it is where the highlight
        // starts.
        var from = WeaponChildren[WeaponIndex];
        WeaponIndex = index;
        ItemStrip.SlideHighlight(SelectImage, from.Transform, from.SelectImage?.Owner, WeaponChildren[index].Transform,
            SelectSlideSeconds, OnSelectSlideDone);
    }

    private void OnSelectSlideDone()
    {
        IsAction = false;
        SelectImage?.Owner.SetActive(false);
        // The new mark goes only once the slide has ended on the gun. count is lowered here for
        // the dot, and the Refresh below counts again from the flags.
        if (Current is { isNew: true } weapon)
        {
            WeaponDataManager.RemoveNewTag(weapon.ID);
            count--;
            SetTabDot(count > 0);
        }
        Refresh();
        SlideInfoIn();
    }

    /// <summary>A slot tap: chooses the slot, selects its gun, redraws.</summary>
    public void SelectEquipPosition(int index)
    {
        PlayEquipSound();
        if (index is 1 or 2)
        {
            // Buttons number the slots from 1, chooseIndex from 0. The copy in GlobalData must be
            // written before CheckPosAndIndex, which reads it to find the slot's gun.
            chooseIndex = index == 2 ? 1 : 0;
            if (Global is { } global) global.selectWeapon = chooseIndex;
            CheckPosAndIndex();
        }
        Refresh();
    }

    /// <summary>The main button: buy fragments, produce, skip, collect or equip, by the selected gun's state.</summary>
    public void ClickOnEquip()
    {
        if (IsAction) return;
        UiSounds.Confirm();
        if (Current is not { } weapon) return;
        switch (weapon.State)
        {
            case WeaponState.Locked:
                // A debug session unlocks the gun at once; otherwise the press goes to
                // MaterialShortage with the gun's prefab name or, without one, its ID.
                if (Global?.isDebug == true) WeaponDataManager.Unlock(weapon.ID);
                else MaterialShortage.Show(weapon.Prefab ?? weapon.ID.ToString(System.Globalization.CultureInfo.InvariantCulture), weapon.DropID);
                Refresh();
                break;
            case WeaponState.ReadyToProduce:
                StartProduction(weapon);
                break;
            case WeaponState.Producing:
                SkipProduction(weapon);
                break;
            case WeaponState.ReadyToCollect:
                // RefreshButtonState collects such guns on a redraw, so this covers a gun that
                // reached the state since the last one.
                WeaponDataManager.CollectWeapon(weapon.ID);
                Refresh();
                break;
            default:
                Equip(weapon);
                break;
        }
    }

    /// <summary>
    /// Puts the gun into the chosen slot; a gun taken from the other slot swaps with the chosen slot's gun. Slot 1
    /// never goes empty: its gun stays where it is when slot 2 is empty.
    /// </summary>
    public void Equip(WeaponData weapon)
    {
        var player = PlayerDataManager.Player;
        if (chooseIndex != 0)
        {
            // Read before the slot is overwritten, since the swap needs it. With guns 5 and 8
            // equipped, putting 5 into slot 2 writes 5 there and then 8 into slot 1.
            var old = player.Weapon2;
            if (!(weapon.ID == player.Weapon1 && old == 0))
            {
                PlayerDataManager.Equip(EquipmentPosition.Weapon2, weapon.ID);
                if (weapon.ID == player.Weapon1) PlayerDataManager.Equip(EquipmentPosition.Weapon1, old);
            }
            SelectEquipPosition(2);
        }
        else
        {
            var old = player.Weapon1;
            PlayerDataManager.Equip(EquipmentPosition.Weapon1, weapon.ID);
            // Slot 2 has not been written yet, so this still tells whether the gun came from
            // there: with 5 and 8 equipped, putting 8 into slot 1 moves 5 to slot 2.
            if (weapon.ID == player.Weapon2) PlayerDataManager.Equip(EquipmentPosition.Weapon2, old);
            SelectEquipPosition(1);
        }
        // Returns at once unless the first-weapon step holds the overlay; otherwise the Refresh
        // after it draws the tab with the step closed.
        EndFirstWeaponStep();
        Refresh();
    }

    /// <summary>The yellow flash that grows and fades where a purchase happened.</summary>
    public void ShowClickEffect(Vector3 position)
    {
        if (ClickEffect is null) return;
        // Colour and scale run as two tweens on different targets, so both have to be killed; a
        // leftover one would disturb the new flash.
        Tweens.Kill(ClickEffect);
        Tweens.Kill(ClickEffect.Transform);
        ClickEffect.Transform.Position = position;
        ClickEffect.Color = new Color(1f, 0.92f, 0.016f, 1f);
        ClickEffect.Transform.LocalScale = Vector3.One;
        ClickEffect.Owner.SetActive(true);
        // The fade ends at alpha 0, but the object stays active until CloseEffect turns it off.
        ClickEffect.ColorTo(new Color(1f, 1f, 1f, 0f), 0.8f).Easing(Ease.OutQuad);
        ClickEffect.Transform.ScaleTo(2f, 0.8f).Easing(Ease.InQuad);
    }

    public void CloseEffect() => ClickEffect?.Owner.SetActive(false);

    public void SetEffectOnclick(Transform target)
    {
    }

    /// <summary>The scroll hints: shown while cards lie beyond the strip's left or right edge.</summary>
    public void OnLayerMove() => ItemStrip.ShowScrollMarks(WeaponRoot, WeaponScroll, LeftMark, RightMark);

    private void SlideInfoIn()
    {
        if (InfoLayer is null || RightAnchor is null) return;
        // Quick reselection would otherwise leave two slides pulling the info area at once.
        Tweens.Kill(InfoLayer);
        InfoLayer.LocalPosition = RightAnchor.LocalPosition + new Vector3(InfoSlideFrom, 0f, 0f);
        InfoLayer.MoveLocalTo(RightAnchor.LocalPosition, SlideSeconds).Easing(Ease.OutExpo);
    }

    private static void SetTabDot(bool shown) => FunctionPage.ShowTabTip(FunctionPageTag.Weapon, shown);

    private static void PlayEquipSound()
    {
        var audio = Singleton<GameAudioManager>.Instance;
        audio?.PlaySound(audio.EquipClip);
    }
}
