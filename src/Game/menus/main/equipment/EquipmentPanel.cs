using System.Globalization;
using System.Numerics;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The Equipment tab of the tab hub: every piece as a card in one strip, the selected piece's details (slot,
/// toughness, attribute, its set and the set's bonus), the three worn slots that also filter the strip, and
/// the buttons that buy, produce, wear and upgrade the piece. Production, upgrades, skips and the button states
/// are in EquipmentPanel.Production.cs; the tutorial's wearing steps in EquipmentPanel.Tutorial.cs.
/// </summary>
public sealed partial class EquipmentPanel : Component
{
    public const string CardResource = "UI/EquipmentChild";
    public const float CardWidth = 195f;
    public const float CardHeight = 140f;
    public const float SlideSeconds = 0.5f;
    public const float SelectSlideSeconds = 0.3f;
    public const int SetSize = 3;

    /// <summary>Where the two halves start, from their resting places.</summary>
    public static readonly Vector3 InfoSlideFrom = new(800f, 40f, 0f);
    public static readonly Vector3 StripSlideFrom = new(0f, -450f, 0f);

    public static readonly Color SetActiveColor = Color.White;
    public static readonly Color SetInactiveColor = new(1f, 0.42f, 0.35f, 1f);
    public const string WornColor = "#ffdd40";
    public const string NotOwnedColor = "#8a8f99";
    public const string OwnedColor = "#ffffff";

    public Transform? InfoLayer;
    public Transform? EquipmentLayer;
    public Image? EquipmentIcon;
    public Text? EquipmentPower;
    public Text? EquipmentName;
    public Text? EquipmentPart;
    public Text? BasicAttributeTitle;
    public Text? BasicAttributeValue;
    public Text? SetAttributeTitle;
    public Text? SetAttributeValue;
    public Text? SetTitle;
    public Text? SetCapName;
    public Text? SetCoatName;
    public Text? SetShoesName;
    public SceneObject? TimeRoot;
    public Text? TimeValue;
    public SceneObject? CostRoot;
    public Text? CostValue;
    public Text? ShuoMingTxt;
    public Button? EquipButton;
    public Text? EquipButtonName;
    public SceneObject? EquipButtonCost;
    public Text? EquipButtonCostValue;
    public Button? UpgradeButton;
    public Text? UpgradeButtonName;
    public SceneObject? UpgradeButtonCost;
    public Text? UpgradeButtonCostValue;
    public SceneObject? curEffect;
    public TweenAnimation? effectAni;
    public RectTransform? EquipmentRoot;
    public ScrollView? EquipmentScroll;
    public Transform? SelectImage;
    public Transform? LeftMark;
    public Transform? RightMark;
    public Transform? CenterTimeAndCost;
    public Image? PlayerHeadIcon;
    public Text? PlayerHeadPart;
    public Image? PlayerBagIcon;
    public Text? PlayerBagPart;
    public Image? PlayerHandsIcon;
    public Text? PlayerHandsPart;
    public Transform? RightAnchor;
    public Transform? DownAnchor;
    public SceneObject? HeadButtonGO;
    public VerticalLayoutGroup? Buttons;
    public Text? ShowAllTxt;
    public Button? Buybtn;
    public Text? BuyBtnName;
    public Image? CostTypeImg;
    public Text? CostNumTxt;
    public Sprite? AddSprite;
    public List<Transform> ChooseGo = [];
    public Transform? ChooseImage;

    public int count;
    public List<EquipmentChild> EquipmentChildren = [];
    public List<EquipmentData> EquipmentDatas = [];
    public float RootWidth;
    public int SelectIndex;
    public bool IsAction;
    public int ChooseIndex;
    public Vector3 pos01;
    public Vector3 pos02;

    /// <summary>The slot the strip shows: 0 every piece, else only that part's.</summary>
    public int Filter { get; private set; }

    private ItemTimer? _timer;
    private ClickFlash? _flash;

    private static GlobalData? Global => Singleton<GlobalData>.Instance;
    private static UiManager? Ui => Singleton<UiManager>.Instance;

    /// <summary>The selected piece.</summary>
    public EquipmentData? Current => SelectIndex >= 0 && SelectIndex < EquipmentDatas.Count ? EquipmentDatas[SelectIndex] : null;

    /// <summary>The panel's time line; null before the panel first wakes.</summary>
    public ItemTimer? Timer => _timer;

    public float CountDown => _timer?.CountDown ?? 0f;

    protected override void OnCreate()
    {
        _timer = new ItemTimer(TimeValue, EquipButtonCostValue, UpgradeButtonCostValue);
        _timer.Ended += (_, _) => Refresh();
        _flash = new ClickFlash(curEffect, effectAni);
        EquipmentDatas = EquipmentDataManager.Equipments;
        RootWidth = EquipmentDatas.Count * CardWidth;
        if (EquipmentRoot is not null) EquipmentRoot.SizeDelta = new Vector2(RootWidth, CardHeight);
        if (CostRoot is not null) pos01 = CostRoot.Transform.LocalPosition;
        if (CenterTimeAndCost is not null) pos02 = CenterTimeAndCost.LocalPosition;
        var template = Assets.Load<SceneObject>(CardResource);
        for (var i = 0; i < EquipmentDatas.Count && template is not null && EquipmentRoot is not null; i++)
        {
            var card = SceneObject.Clone(template, EquipmentRoot);
            card.Name = "Card_" + EquipmentDatas[i].ID.ToString(CultureInfo.InvariantCulture);
            card.Transform.LocalScale = Vector3.One;
            var child = card.GetComponent<EquipmentChild>()!;
            var index = i;
            child.Button?.OnClick.AddListener(() => SelectEquipment(index));
            EquipmentChildren.Add(child);
        }
        LayOutCards();
        EquipmentScroll?.OnValueChanged.AddListener(_ => OnLayerMove());
    }

    protected override void OnEnabled()
    {
        CloseEffect();
        IsAction = false;
        SelectIndex = 0;
        ChooseIndex = 0;
        // A new visit shows every piece again, so the selected first card is never a hidden one.
        ApplyFilter(0);
        if (SelectImage is not null && EquipmentChildren.Count > 0)
        {
            Tweens.Kill(SelectImage);
            SelectImage.Position = EquipmentChildren[0].Transform.Position;
            SelectImage.Owner.SetActive(false);
        }
        RefreshChildren();
        RefreshInfo();
        RefreshWornSlots();
        SlideIn();
        OnLayerMove();
    }

    // A tab switch inside a slide drops it; the next activation starts afresh.
    protected override void OnDisabled()
    {
        _timer?.Hide();
        if (InfoLayer is not null) Tweens.Kill(InfoLayer);
        if (EquipmentLayer is not null) Tweens.Kill(EquipmentLayer);
        if (SelectImage is not null) Tweens.Kill(SelectImage);
        IsAction = false;
    }

    protected override void OnStep()
    {
        _flash?.Step(GameTime.Delta);
        if (TimeRoot is not null && TimeRoot.ActiveSelf) _timer?.Step();
    }

    private void SlideIn() =>
        ItemStrip.SlideIn(InfoLayer, RightAnchor, InfoSlideFrom, EquipmentLayer, DownAnchor, StripSlideFrom, SlideSeconds, CheckTutorial);

    /// <summary>The redraw every handler ends with: the info area and the cards.</summary>
    public void Refresh()
    {
        RefreshInfo();
        RefreshChildren();
    }

    /// <summary>Fills every card; the tab's red dot shows while a piece is still flagged new.</summary>
    public void RefreshChildren()
    {
        count = 0;
        for (var i = 0; i < EquipmentChildren.Count && i < EquipmentDatas.Count; i++)
        {
            EquipmentChildren[i].init(EquipmentDatas[i], i == SelectIndex);
            if (EquipmentDatas[i].isNew) count++;
        }
        FunctionPage.ShowTabTip(FunctionPageTag.Equipment, count > 0);
    }

    /// <summary>A card tap: slides the highlight to the card, then redraws for the new piece (ignored during a slide).</summary>
    public void SelectEquipment(int index)
    {
        UiSounds.Confirm();
        if (index == SelectIndex || IsAction || index < 0 || index >= EquipmentChildren.Count) return;
        IsAction = true;
        var from = EquipmentChildren[SelectIndex];
        SelectIndex = index;
        ItemStrip.SlideHighlight(SelectImage, from.Transform, from.SelectImage?.Owner, EquipmentChildren[index].Transform,
            SelectSlideSeconds, OnSelectSlideDone);
    }

    private void OnSelectSlideDone()
    {
        IsAction = false;
        SelectImage?.Owner.SetActive(false);
        if (Current is not { } piece) return;
        if (piece.isNew)
        {
            EquipmentDataManager.RemoveNewTag(piece.ID);
            count--;
            FunctionPage.ShowTabTip(FunctionPageTag.Equipment, count > 0);
        }
        EquipmentChildren[SelectIndex].init(piece, true);
        RefreshInfo();
    }

    /// <summary>The selected piece's details, its set and the buttons.</summary>
    public void RefreshInfo()
    {
        PlaceChooseMarker();
        if (ShuoMingTxt is not null) ShuoMingTxt.Value = GameText.Get("ChOOSE_POS");
        if (ShowAllTxt is not null) ShowAllTxt.Value = GameText.Get("SHOWALL");
        if (Current is not { } piece) return;
        if (EquipmentName is not null) EquipmentName.Value = GameText.Get(piece.Name ?? "");
        if (EquipmentPart is not null) EquipmentPart.Value = GameText.Get(PartKey(piece.Part));
        if (EquipmentIcon is not null) EquipmentIcon.Sprite = Ui?.GetSprite(piece.Icon);
        if (EquipmentPower is not null)
        {
            // Toughness counts health only: other pieces would read "0/0".
            var health = piece.AttributeType == EquipmentAttribute.HEALTH;
            EquipmentPower.Owner.SetActive(health);
            if (health) EquipmentPower.Value = PowerText(piece);
        }
        if (BasicAttributeTitle is not null) BasicAttributeTitle.Value = GameText.Get("EQUIP_PROPERTY");
        if (BasicAttributeValue is not null) BasicAttributeValue.Value = PieceValueText(piece);
        RefreshSet(piece);
        RefreshButtonState(piece);
    }

    /// <summary>"TENACITY" current/maximum, each ten times the piece's fighting strength.</summary>
    public static string PowerText(EquipmentData piece) =>
        GameText.Get("TENACITY") + " " + Number(10 * EquipmentDataManager.GetFighting(piece.ID, false)) + "/" +
        Number(10 * EquipmentDataManager.GetFighting(piece.ID, true));

    /// <summary>The piece's attribute at its level: a flat amount for health ("Health +16"), a percentage otherwise ("+8%").</summary>
    public static string PieceValueText(EquipmentData piece) =>
        GameText.Get(piece.AttributeType.ToString()) + " +" + Number(EquipmentDataManager.GetAttributeValue(piece)) +
        (piece.AttributeType == EquipmentAttribute.HEALTH ? "" : "%");

    /// <summary>The set's bonus: every type's value is a whole percentage.</summary>
    public static string SetBonusText(EquipmentSetData set) =>
        GameText.Get(set.Type.ToString()) + " +" + set.Value.ToString("G7", CultureInfo.InvariantCulture) + "%";

    /// <summary>A set member's line: its name and whether it is worn, not owned, or owned and in the bag.</summary>
    public static string MemberText(EquipmentData piece)
    {
        var owned = piece.State >= EquipmentState.ReadyToUpgrade;
        var (key, color) = !owned ? ("NOHAVE", NotOwnedColor)
            : EquipmentDataManager.isEquip(piece.ID) ? ("HAVEEQUIPMENT", WornColor)
            : ("HAVEGOT", OwnedColor);
        return GameText.Get(piece.Name ?? "") + "  <color=" + color + ">" + GameText.Get(key) + "</color>";
    }

    private void RefreshSet(EquipmentData piece)
    {
        var set = EquipmentDataManager.GetSetData(piece.SetID);
        var worn = EquipmentDataManager.isSetsActivated(piece.SetID);
        if (SetAttributeTitle is not null) SetAttributeTitle.Value = GameText.Get("BONUS_STATS");
        if (SetAttributeValue is not null)
        {
            SetAttributeValue.Value = set is null ? "" : SetBonusText(set);
            SetAttributeValue.Color = worn == SetSize ? SetActiveColor : SetInactiveColor;
        }
        if (SetTitle is not null) SetTitle.Value = GameText.Get(set?.Name ?? "") + "(" + Number(worn) + "/" + Number(SetSize) + ")";
        var members = EquipmentDataManager.GetSets(piece.SetID);
        Text?[] lines = [SetCapName, SetCoatName, SetShoesName];
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i] is { } line) line.Value = i < members.Count ? MemberText(members[i]) : "";
        }
    }

    /// <summary>The three worn slots: the worn piece's icon, or the empty-slot sprite.</summary>
    public void RefreshWornSlots()
    {
        var player = PlayerDataManager.Player;
        FillSlot(PlayerHeadIcon, PlayerHeadPart, player.Cap, 1);
        FillSlot(PlayerBagIcon, PlayerBagPart, player.Coat, 2);
        FillSlot(PlayerHandsIcon, PlayerHandsPart, player.Shoes, 3);
    }

    private void FillSlot(Image? icon, Text? label, int id, int part)
    {
        if (icon is not null)
        {
            icon.Sprite = id == 0 ? AddSprite : Ui?.GetSprite(ItemDataManager.GetItemData(id)?.Icon);
        }
        if (label is not null) label.Value = GameText.Get(PartKey(part));
    }

    public static string PartKey(int part) => part switch
    {
        1 => "HEAD",
        2 => "CHEST",
        _ => "FOOT",
    };

    /// <summary>A slot button: shows only that slot's pieces (0: all); the marker moves to the pressed button; the selection stays.</summary>
    public void ClickOnPlayerEquipment(int part)
    {
        UiSounds.Confirm();
        ChooseIndex = part;
        ApplyFilter(part);
        RefreshInfo();
        OnLayerMove();
    }

    private void ApplyFilter(int part)
    {
        Filter = part;
        for (var i = 0; i < EquipmentChildren.Count && i < EquipmentDatas.Count; i++)
        {
            EquipmentChildren[i].Owner.SetActive(part == 0 || EquipmentDatas[i].Part == part);
        }
        LayOutCards();
    }

    // Shown cards sit side by side from the strip's left end; the content is as wide as they are.
    private void LayOutCards()
    {
        var shown = 0;
        foreach (var card in EquipmentChildren)
        {
            if (!card.Owner.ActiveSelf) continue;
            RowCells.Place(card.Transform, shown, CardWidth);
            shown++;
        }
        if (EquipmentRoot is null) return;
        EquipmentRoot.SizeDelta = new Vector2(shown * CardWidth, CardHeight);
        EquipmentScroll?.StopMovement();
        EquipmentRoot.AnchoredPosition = new Vector2(0f, EquipmentRoot.AnchoredPosition.Y);
    }

    private void PlaceChooseMarker()
    {
        if (ChooseImage is null || ChooseIndex < 0 || ChooseIndex >= ChooseGo.Count) return;
        var slot = ChooseGo[ChooseIndex];
        if (ChooseImage.Parent != slot) ChooseImage.SetParent(slot, keepWorldPose: false);
        ChooseImage.SetAsFirstSibling();
    }

    /// <summary>The main button: produce, skip, collect or wear the selected piece, by its state.</summary>
    public void ClickOnEquipButton()
    {
        if (Current is not { } piece) return;
        switch (piece.State)
        {
            case EquipmentState.Locked:
                UiSounds.Confirm();
                if (Global?.isDebug == true) EquipmentDataManager.Unlock(piece.ID);
                else MaterialShortage.Show(piece.Name ?? Number(piece.ID), piece.DropID);
                break;
            case EquipmentState.ReadyToProduce:
                StartProduction(piece);
                break;
            case EquipmentState.Producing:
                SkipProduction(piece);
                break;
            case EquipmentState.ReadyToCollect:
                UiSounds.Confirm();
                EquipmentDataManager.Collect(piece.ID);
                break;
            default:
                Wear(piece);
                break;
        }
        Refresh();
    }

    /// <summary>Puts an owned piece into the slot of its part; the tutorial moves on by the part worn.</summary>
    public void Wear(EquipmentData piece)
    {
        var audio = Singleton<GameAudioManager>.Instance;
        audio?.PlaySound(audio.EquipMentEquipClip);
        PlayerDataManager.Equip(SlotOf(piece.Part), piece.ID);
        OnWornDuringTutorial(piece);
        RefreshWornSlots();
    }

    public static EquipmentPosition SlotOf(int part) => part switch
    {
        1 => EquipmentPosition.Cap,
        2 => EquipmentPosition.Coat,
        _ => EquipmentPosition.Shoes,
    };

    /// <summary>The scroll hints: shown while cards lie beyond the strip's left or right edge.</summary>
    public void OnLayerMove() => ItemStrip.ShowScrollMarks(EquipmentRoot, EquipmentScroll, LeftMark, RightMark);

    /// <summary>The purchase flash over <paramref name="target"/>.</summary>
    public void SetEffectOnclick(Transform? target) => _flash?.Play(target);

    public void CloseEffect() => _flash?.Close();

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
