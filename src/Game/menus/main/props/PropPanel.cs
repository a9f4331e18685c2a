using System.Globalization;
using System.Numerics;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The Prop tab of the tab hub: every combat prop as a cell in one row, the selected prop's details and effect,
/// the two prop slots a level carries, batches produced for gold on a timer and skipped by a video or diamonds.
/// Production and the button states are in PropPanel.Production.cs; the grenade step of the tutorial in
/// PropPanel.Tutorial.cs.
/// </summary>
public sealed partial class PropPanel : Component
{
    public const string CellResource = "UI/PropInfoChild";
    public const float CellWidth = 195f;
    public const float CellHeight = 140f;
    public const float RowPadding = 20f;
    public const float ScrollStep = 190f;
    public const float SlideSeconds = 0.5f;
    public const float SelectSlideSeconds = 0.3f;

    /// <summary>Where the two halves start, from their resting places.</summary>
    public static readonly Vector3 InfoSlideFrom = new(850f, 60f, 0f);
    public static readonly Vector3 PropSlideFrom = new(0f, -500f, 0f);

    public Transform? InfoLayer;
    public Transform? PropLayer;
    public Image? PropIcon;
    public List<SceneObject> ChooseImgs = [];
    public Text? PropCount;
    public Text? PropName;
    public Text? PropDescribe;
    public Text? EffectName;
    public Text? EffectValue;
    public SceneObject? TimeRoot;
    public Text? TimeValue;
    public SceneObject? CostRoot;
    public Text? CostValue;
    public Button? EquipButton;
    public Text? EquipButtonName;
    public Button? FabricateButton;
    public Text? FabricateButtonName;
    public SceneObject? FabricateButtonCost;
    public Text? FabricateButtonCostValue;
    public SceneObject? ProduceADImageGo;
    public SceneObject? SelectPositionPart;
    public Button? PropButton1;
    public Image? PropButtonIcon1;
    public Text? PropButtonNumber1;
    public Button? PropButton2;
    public Image? PropButtonIcon2;
    public Text? PropButtonNumber2;
    public Text? PosChooseEquipTxt;
    public RectTransform? PropRoot;
    public ScrollView? PropScroll;
    public Transform? SelectImage;
    public Transform? LeftMark;
    public Transform? RightMark;
    public Transform? RightAnchor;
    public Transform? DownAnchor;
    public VerticalLayoutGroup? Buttons;
    public SceneObject? curEffect;
    public TweenAnimation? effectAni;
    public SceneObject? DebrisInfo;
    public Slider? DebrisSlider;
    public Text? DebrisTxt;
    public Text? DebrisNameTxt;

    public List<PropData> PropDataList = [];
    public List<PropInfoChild> PropChildren = [];
    public int SelectIndex;
    public int chooseIndex;
    public int count;
    public bool IsAction;
    public float RootWidth;

    private ItemTimer? _timer;
    private ClickFlash? _flash;

    private static GlobalData? Global => Singleton<GlobalData>.Instance;
    private static UiManager? Ui => Singleton<UiManager>.Instance;

    /// <summary>The selected prop.</summary>
    public PropData? Current => SelectIndex >= 0 && SelectIndex < PropDataList.Count ? PropDataList[SelectIndex] : null;

    /// <summary>The panel's time line; null before the panel first wakes.</summary>
    public ItemTimer? Timer => _timer;

    public float CountDown => _timer?.CountDown ?? 0f;

    protected override void OnCreate()
    {
        _timer = new ItemTimer(TimeValue, FabricateButtonCostValue);
        _timer.Ended += (_, _) => RefreshDetails();
        _flash = new ClickFlash(curEffect, effectAni);
        PropDataList = PropDataManager.Props;
        RootWidth = PropDataList.Count * CellWidth;
        if (PropRoot is not null) PropRoot.SizeDelta = new Vector2(RootWidth + RowPadding, CellHeight);
        var template = Assets.Load<SceneObject>(CellResource);
        for (var i = 0; i < PropDataList.Count && template is not null && PropRoot is not null; i++)
        {
            var cell = RowCells.Add(template, PropRoot, "Cell_" + PropDataList[i].ID.ToString(CultureInfo.InvariantCulture), i, CellWidth, margin: RowPadding / 2f);
            var child = cell.GetComponent<PropInfoChild>()!;
            var index = i;
            child.Button?.OnClick.AddListener(() => SelectProp(index));
            PropChildren.Add(child);
        }
        PropScroll?.OnValueChanged.AddListener(_ => OnLayerMove());
    }

    protected override void OnEnabled()
    {
        CloseEffect();
        IsAction = false;
        SelectIndex = 0;
        chooseIndex = Global?.selectProp ?? 0;
        if (SelectImage is not null && PropChildren.Count > 0)
        {
            Tweens.Kill(SelectImage);
            SelectImage.Position = PropChildren[0].Transform.Position;
            SelectImage.Owner.SetActive(false);
        }
        CheckPosAndIndex();
        RefreshChidren();
        RefreshInfo();
        SlideIn();
        OnLayerMove();
    }

    // A tab switch inside a slide drops it; the bar this panel took for its tutorial is given back.
    protected override void OnDisabled()
    {
        _timer?.Hide();
        if (InfoLayer is not null) Tweens.Kill(InfoLayer);
        if (PropLayer is not null) Tweens.Kill(PropLayer);
        if (SelectImage is not null) Tweens.Kill(SelectImage);
        IsAction = false;
        ReleaseTopBar();
    }

    protected override void OnStep()
    {
        _flash?.Step(GameTime.Delta);
        if (TimeRoot is not null && TimeRoot.ActiveSelf) _timer?.Step();
    }

    private void SlideIn() =>
        ItemStrip.SlideIn(InfoLayer, RightAnchor, InfoSlideFrom, PropLayer, DownAnchor, PropSlideFrom, SlideSeconds, CheckTutorial);

    /// <summary>
    /// Opens on the chosen slot's prop, scrolled to it, while slot 2 holds one; otherwise on the first prop. A slot
    /// whose prop is not in the list (an empty slot 1) also keeps the first prop.
    /// </summary>
    public void CheckPosAndIndex()
    {
        var player = PlayerDataManager.Player;
        if (player.Prop2 == 0) return;
        var id = Global?.selectProp != 0 ? player.Prop2 : player.Prop1;
        var index = PropDataList.FindIndex(prop => prop.ID == id);
        if (index < 0) return;
        SelectIndex = index;
        if (PropRoot is null) return;
        PropScroll?.StopMovement();
        PropRoot.AnchoredPosition = new Vector2(ScrollX(index), PropRoot.AnchoredPosition.Y);
    }

    /// <summary>The row's x for prop <paramref name="index"/>: index × −190, kept inside the row's ends.</summary>
    public float ScrollX(int index)
    {
        var viewWidth = PropScroll?.ViewRect?.Rect.Width ?? 0f;
        var width = PropRoot?.SizeDelta.X ?? RootWidth;
        return System.Math.Clamp(index * -ScrollStep, MathF.Min(0f, viewWidth - width), 0f);
    }

    /// <summary>Fills every cell; the tab's red dot shows while a prop is still marked new.</summary>
    public void RefreshChidren()
    {
        count = 0;
        for (var i = 0; i < PropChildren.Count && i < PropDataList.Count; i++)
        {
            PropChildren[i].init(PropDataList[i], i == SelectIndex);
            if (PropDataList[i].isNew) count++;
        }
        FunctionPage.ShowTabTip(FunctionPageTag.Prop, count > 0);
    }

    public void RefreshSelectChlid()
    {
        if (Current is { } prop && SelectIndex < PropChildren.Count) PropChildren[SelectIndex].init(prop, true);
    }

    private void RefreshDetails()
    {
        RefreshInfo();
        RefreshSelectChlid();
    }

    /// <summary>A cell tap: slides the highlight to the cell, then redraws for the new prop (ignored during a slide).</summary>
    public void SelectProp(int index)
    {
        UiSounds.Confirm();
        if (index == SelectIndex || IsAction || index < 0 || index >= PropChildren.Count) return;
        IsAction = true;
        var from = PropChildren[SelectIndex];
        SelectIndex = index;
        ItemStrip.SlideHighlight(SelectImage, from.Transform, from.SelectImage?.Owner, PropChildren[index].Transform,
            SelectSlideSeconds, OnSelectSlideDone);
    }

    private void OnSelectSlideDone()
    {
        IsAction = false;
        SelectImage?.Owner.SetActive(false);
        if (Current is { isNew: true } prop)
        {
            PropDataManager.RemoveNewTag(prop.ID);
            count--;
            FunctionPage.ShowTabTip(FunctionPageTag.Prop, count > 0);
        }
        RefreshDetails();
    }

    /// <summary>Name, icon, stock, fragments, effect line and buttons of the selected prop.</summary>
    public void RefreshInfo()
    {
        if (PosChooseEquipTxt is not null) PosChooseEquipTxt.Value = GameText.Get("ChOOSE_POS");
        ChooseImage();
        if (Current is not { } prop) return;
        if (PropIcon is not null) PropIcon.Sprite = Ui?.GetSprite(prop.Icon);
        if (PropName is not null) PropName.Value = GameText.Get(prop.Name ?? "");
        if (PropDescribe is not null) PropDescribe.Value = DescribeText(prop);
        if (PropCount is not null) PropCount.Value = GameText.Get("AMOUNT") + " " + Number(prop.Count);
        var locked = prop.State == PropState.Locked;
        DebrisInfo?.SetActive(locked);
        if (locked)
        {
            var have = DebrisDataManager.GetDebrisData(prop.DebrisID)?.Count ?? 0;
            if (DebrisSlider is not null)
            {
                DebrisSlider.MinValue = 0f;
                DebrisSlider.MaxValue = System.Math.Max(1, prop.RequiredDebris);
                DebrisSlider.SetValueWithoutNotify(have);
            }
            if (DebrisTxt is not null) DebrisTxt.Value = PropInfoChild.DebrisText(prop);
            if (DebrisNameTxt is not null) DebrisNameTxt.Value = GameText.Get("DRAWING");
        }
        if (EffectLine(prop) is var (name, value))
        {
            if (EffectName is not null) EffectName.Value = name;
            if (EffectValue is not null) EffectValue.Value = value;
        }
        ProduceADImageGo?.SetActive(false);
        SetButtonState(prop);
    }

    /// <summary>The effect line by kind: heal amount, explosion damage or duration; null leaves the line as it was.</summary>
    public static (string Name, string Value)? EffectLine(PropData prop) => prop.Type switch
    {
        PropType.MEDKIT => (GameText.Get("REP_LIFE"), Number(prop.Value)),
        PropType.LANDMINE or PropType.GRENADE => (GameText.Get("CREATE") + GameText.Get("DAMAGEES"), Number(prop.Value)),
        PropType.ADRENALINE or PropType.TURRET or PropType.SNEER_BOMB =>
            (GameText.Get("Duration"), prop.Duration.ToString("G", CultureInfo.InvariantCulture) + "s"),
        _ => null,
    };

    // The describe texts carry the prop's value where they name a figure.
    private static string DescribeText(PropData prop) =>
        GameText.Get(prop.Describe ?? "").Replace(AchievementDataManager.ValuePlaceholder, Number(prop.Value), StringComparison.Ordinal);

    /// <summary>Shows the highlight of the chosen slot only.</summary>
    public void ChooseImage()
    {
        for (var i = 0; i < ChooseImgs.Count; i++) ChooseImgs[i].SetActive(i == chooseIndex);
    }

    /// <summary>The two slot buttons: the held prop's icon and stock, or an empty pressable slot.</summary>
    public void ShowSelectPositionPart(bool show)
    {
        if (show)
        {
            var player = PlayerDataManager.Player;
            FillSlot(PropDataManager.GetPropData(player.Prop1), PropButton1, PropButtonIcon1, PropButtonNumber1);
            FillSlot(PropDataManager.GetPropData(player.Prop2), PropButton2, PropButtonIcon2, PropButtonNumber2);
        }
        SelectPositionPart?.SetActive(show);
    }

    private static void FillSlot(PropData? held, Button? button, Image? icon, Text? number)
    {
        if (held is not null)
        {
            if (icon is not null)
            {
                icon.Owner.SetActive(true);
                icon.Sprite = Ui?.GetSprite(held.Icon);
            }
            if (number is not null) number.Value = Number(held.Count);
            return;
        }
        if (button is not null) button.Interactable = true;
        icon?.Owner.SetActive(false);
        if (number is not null) number.Value = "";
    }

    /// <summary>
    /// The equip button: puts the prop into the chosen slot (a prop taken from the other slot swaps with it), or
    /// seeks a locked prop none of which are owned.
    /// </summary>
    public void ClickOnEquipButton()
    {
        UiSounds.Confirm();
        if (Current is not { } prop) return;
        if (prop.State != PropState.Locked || prop.Count > 0)
        {
            var player = PlayerDataManager.Player;
            if (chooseIndex != 0)
            {
                var old = player.Prop2;
                PlayerDataManager.Equip(EquipmentPosition.Prop2, prop.ID);
                if (player.Prop1 == prop.ID) PlayerDataManager.Equip(EquipmentPosition.Prop1, old);
                // The slot's redraw comes after the profile changed, so every cell's tag is current.
                SelectEquipPosition(2);
            }
            else
            {
                var old = player.Prop1;
                PlayerDataManager.Equip(EquipmentPosition.Prop1, prop.ID);
                if (player.Prop2 == prop.ID) PlayerDataManager.Equip(EquipmentPosition.Prop2, old);
                SelectEquipPosition(1);
            }
            ShowSelectPositionPart(true);
        }
        else if (Global?.isDebug == true)
        {
            PropDataManager.Unlock(prop.ID);
        }
        else
        {
            MaterialShortage.Show(prop.Name ?? Number(prop.ID), prop.DropID);
        }
        RefreshDetails();
    }

    /// <summary>A slot button (1 or 2): chooses the slot; nothing while a locked prop with none owned is selected.</summary>
    public void SelectEquipPosition(int pos)
    {
        UiSounds.Confirm();
        if (Current is { State: PropState.Locked, Count: <= 0 }) return;
        if (pos == 1)
        {
            chooseIndex = 0;
            if (Global is { } global) global.selectProp = 0;
            HandGrenadeStepToTopBar();
        }
        else if (pos == 2)
        {
            chooseIndex = 1;
            if (Global is { } global) global.selectProp = 1;
        }
        RefreshInfo();
        RefreshChidren();
        ShowSelectPositionPart(true);
    }

    /// <summary>The scroll hints: shown while cells lie beyond the row's left or right edge.</summary>
    public void OnLayerMove() => ItemStrip.ShowScrollMarks(PropRoot, PropScroll, LeftMark, RightMark);

    public void SetEffectOnclick(Transform? target) => _flash?.Play(target);

    public void CloseEffect() => _flash?.Close();

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
