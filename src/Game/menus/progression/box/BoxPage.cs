using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// Where boxes of cards are opened: a copper box for a free video (three, then a two-hour wait), a silver box for
/// the one free video of the installation, a golden box for a key or diamonds; owned silver and copper keys open
/// by themselves, one per opening of the page. An opened box swings its lid on the model stage, bursts and deals
/// four face-down <see cref="CardItem"/>s; after the last one, Continue builds the page afresh for the next box.
/// </summary>
public sealed partial class BoxPage : GamePage, IBoxTeachTarget
{
    public const int Copper = 0;
    public const int Silver = 1;
    public const int Golden = 2;
    public const int FreeBoxesPerCycle = 3;
    public const float FadeSeconds = 0.5f;
    public const string CardResource = "UI/CardItem";

    /// <summary>The page-log name of each kind.</summary>
    public static readonly string[] LogNames = ["Wooden", "Sliver", "GOLD"];

    public Animator[] BoxAni = [];
    public SceneObject? BoxGo;
    public SceneObject? CardGo;
    public SceneObject? TitleGo02;
    public SceneObject? ContinueGo;
    /// <summary>"Tap a card": shown while cards lie face down.</summary>
    public SceneObject? CardHint;
    public Transform? TDBoxTrans { get; set; }
    public SceneObject? jiantou;
    public Transform? Layer;
    public Text? NumRemindTxt;
    public Text? NumCountTxt;
    public int num;
    public Button? FreeBtn;
    public Transform? CenterPoint;
    public SceneObject[] BoxTreasure = [];
    public SceneObject[] BoxParticle = [];
    public Button? SilverBoxButton;
    public Text? SilverBoxTimer;
    public Image? SliverButtonIcon;
    public Text? TDBtnTxt;
    public UILabelTick? FreeTime;
    public Image? CurrentBg;
    public Color CurrentColor = new(0.2f, 0.12f, 0.1f);
    public SceneObject? NoGo;
    public SceneObject? HaveGo;
    public Text? DesTxt;
    public Text? HaveOpenTxt;
    public Text? NumTxt;
    public int GoldCost = 100;
    public Text? GoldBtnTxt;
    public float[] cardPosX = [-390f, -130f, 130f, 390f];
    public float cardPosy = 0.5f;
    public List<CardItem> listCard = [];
    public CanvasGroup? canvasGroup;
    public AudioClip?[] QualityAudio = [];
    public int numBox;
    [Transient] public ITeachOverlay? curTeachPage;
    public Text? PlayVideoTxt;
    public Text? ContinueTxt;
    public Text? ChooseTxt;
    public Text? CardTxt;
    public Text? RemindTxt;
    public List<BoxData> BoxItemList = [];

    /// <summary>The free-diamonds button; hidden once the day's allowance is spent.</summary>
    public Button? FreeDiamondButton;

    /// <summary>The free copper button's plates: 0 unavailable, 1 available (from the layout, not the icon lists).</summary>
    public Sprite?[] FreeBoxPlates = [];

    /// <summary>The crates' shelf on the model stage, hidden with the selection panel.</summary>
    public SceneObject? BoxShelf;

    /// <summary>The model stage the layout carries; moved into a studio of its own when the page is made.</summary>
    public SceneObject? Stage;
    public RawImage? StageView;

    /// <summary>The size an opened crate grows to at the centre of the stage.</summary>
    public float OpenScale = 1.35f;

    [Transient] private ModelStudio? _studio;
    [Transient] private RewardedVideos? _videos;
    [Transient] private bool _heldWeapons;

    /// <summary>Where the page is in its cycle.</summary>
    public BoxPhase Phase { get; private set; } = BoxPhase.Arriving;

    protected override void OnCreate()
    {
        // The crates stand far below the menu scene; the page shows them through its viewport.
        _studio = new ModelStudio("(box page) model studio", BoxStage.StudioPosition, BoxStage.CameraPosition, BoxStage.CameraEuler, BoxStage.FieldOfView, 30f, -48f);
        if (Stage is not null) _studio.Place(Stage);
        if (StageView is not null) StageView.SourceCamera = _studio.Camera;
        foreach (var animator in BoxAni)
        {
            if (animator.GetComponent<OpenBoxAni>() is { } relay) relay.curBox = this;
        }
    }

    protected override void OnEnabled() => _studio?.SetShown(true);

    protected override void OnDisabled()
    {
        _videos?.Drop();
        _studio?.SetShown(false);
        manager?.SetTopEnable(true, true);
    }

    protected override void OnDestroyed()
    {
        _studio?.Destroy();
        ReleaseWeapons();
    }

    public override void Show()
    {
        base.Show();
        Activate();
    }

    /// <summary>Every opening of the page: the selection panel as the saved state says, after the fade.</summary>
    private void Activate()
    {
        Phase = BoxPhase.Arriving;
        if (canvasGroup is not null) canvasGroup.Alpha = 0f;
        manager?.SetTopEnable(false, false);
        // Whether an interstitial shows is the ad service's business; the page never waits for it.
        AdService.ShowInterstitial();
        ShowGoldPanel();
        SetText(ChooseTxt, "CHOOSE");
        SetText(CardTxt, "CARD");
        SetText(PlayVideoTxt, "FREE");
        SetText(RemindTxt, "REMIND");
        SetText(ContinueTxt, "CONTINUE");
        for (var i = 0; i < BoxParticle.Length; i++) BoxParticle[i].SetActive(i == 0);
        num = BoxDataManager.CardCount;
        BoxGo?.SetActive(true);
        BoxShelf?.SetActive(true);
        TitleGo02?.SetActive(false);
        SetText(NumCountTxt, null, num.ToString(System.Globalization.CultureInfo.InvariantCulture));
        ShowSilverButton();
        SetText(GoldBtnTxt, null, GoldCost.ToString(System.Globalization.CultureInfo.InvariantCulture));
        CardGo?.SetActive(false);
        ContinueGo?.SetActive(false);
        RefreshFreeBox();
        ShowFreeDiamonds();
        jiantou?.SetActive(Global?.FirstBox > 0);
        CheckTeach();
        if (canvasGroup is null) OnFadeIn();
        else canvasGroup.FadeTo(1f, FadeSeconds).IgnoreTimeScale().Then(OnFadeIn);
        if (curTeachPage is null && Global is { FirAdvice: 1 } global
            && AchievementDataManager.GetAchievementData(AchievementType.OPEN_BOXES) is { CurrentValue: 1 })
        {
            global.FirAdvice = 0;
            manager?.ShowPage(PageName.FiveStartPopup);
        }
    }

    private void OnFadeIn()
    {
        if (!Owner.IsAlive() || Phase != BoxPhase.Arriving) return;
        Phase = BoxPhase.Selection;
        // While the tutorial's step shows, the bar stays locked and no key opens under it.
        if (curTeachPage is not null) return;
        manager?.SetTopEnable(true, true);
        OpenOwnedKey();
    }

    /// <summary>One owned key opens by itself, silver before copper; golden keys wait for the golden button.</summary>
    private void OpenOwnedKey()
    {
        foreach (var (kind, key) in new[] { (Silver, CommonDataType.BOX_SILVER), (Copper, CommonDataType.BOX_COPPER) })
        {
            if (ItemDataManager.GetCurrency(key) <= 0) continue;
            if (OpenBoxAni(kind)) ItemDataManager.SetCurrency(key, -1);
            return;
        }
    }

    /// <summary>The box step of the menu tutorial, carried on from the hub's box button.</summary>
    private void CheckTeach()
    {
        curTeachPage = null;
        if (Global is not { FirstBoxGuide: > 0 }) return;
        if (manager?.GetPage(PageName.UITeachPage) is not ITeachOverlay overlay || overlay.type != TeachUIType.MainBox) return;
        jiantou?.SetActive(false);
        curTeachPage = overlay;
        overlay.type = TeachUIType.Box;
        overlay.RefreshPage();
    }

    /// <summary>Ends the tutorial's box step: its copy of the silver box goes with the overlay.</summary>
    private void EndTeach()
    {
        if (curTeachPage is not { } overlay) return;
        curTeachPage = null;
        if (Global is { } global) global.FirstBoxGuide = 0;
        overlay.DropCopiedButton();
        overlay.type = TeachUIType.None;
        overlay.Close();
        if (Phase == BoxPhase.Selection) manager?.SetTopEnable(true, true);
    }

    private void ShowGoldPanel()
    {
        var keys = ItemDataManager.GetCurrency(CommonDataType.BOX_GOLDEN);
        NoGo?.SetActive(keys < 1);
        HaveGo?.SetActive(keys >= 1);
        HaveOpenTxt?.Owner.SetActive(keys >= 1);
        if (keys < 1) return;
        SetText(DesTxt, null, GameText.Get("HAVEGOT") + ":");
        SetText(HaveOpenTxt, "OPEN");
        SetText(NumTxt, null, keys.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private void ShowSilverButton()
    {
        var free = (Global?.SliverBoxAdvertisement ?? 0) >= 1;
        if (SilverBoxButton is not null) SilverBoxButton.Interactable = free;
        SliverButtonIcon?.Owner.SetActive(free);
        TDBtnTxt?.Owner.SetActive(free);
        SilverBoxTimer?.Owner.SetActive(!free);
        if (free) SetText(TDBtnTxt, "FREE");
    }

    protected override void OnStep() => RefreshFreeBox();

    protected override void OnLateStep() => FitStage();

    /// <summary>Keeps the stage's picture at the viewport's size and shape (the window may be resized).</summary>
    private void FitStage()
    {
        if (_studio is null || StageView?.RectTransform is not { } rect) return;
        var size = rect.ScreenRect.Size;
        if (size.X < 1f || size.Y < 1f) return;
        var camera = _studio.Camera;
        if (camera.TargetTexture is { } texture && (System.Math.Abs(texture.Width - (int)size.X) > 1 || System.Math.Abs(texture.Height - (int)size.Y) > 1))
        {
            camera.TargetTexture = null;
        }
        camera.FieldOfView = BoxStage.FieldOfViewFor(size.X / size.Y);
    }

    /// <summary>
    /// The free copper button from the wait and the cycle's count: a run-out wait starts a new cycle, a third box
    /// greys the button until then. Run at every activation and every frame, so the button returns while the page shows.
    /// </summary>
    public void RefreshFreeBox()
    {
        var waiting = UITick.getFreeBoxNeedSec().Length > 0;
        var taken = UITick.getVideoBoxNum();
        if (!waiting && taken >= FreeBoxesPerCycle)
        {
            UITick.setVideoBoxNum(0);
            taken = 0;
        }
        SetFreeBoxAvailable(!waiting && taken < FreeBoxesPerCycle);
    }

    private void SetFreeBoxAvailable(bool available)
    {
        if (FreeBtn is null) return;
        FreeBtn.Enabled = available;
        FreeBtn.Interactable = available;
        var plate = available ? 1 : 0;
        if (FreeBtn.Owner.GetComponent<Image>() is { } image && plate < FreeBoxPlates.Length && FreeBoxPlates[plate] is { } sprite && image.Sprite != sprite)
        {
            image.Sprite = sprite;
        }
    }

    /// <summary>Refused while a box opens or its cards lie face down; otherwise the page goes for good.</summary>
    public override void Close()
    {
        if (Phase == BoxPhase.Opening || (num > 0 && CardGo is { ActiveSelf: true })) return;
        base.Close();
        ReleaseWeapons();
        manager?.RemovePage(PageName.BoxPage);
    }

    private static GlobalData? Global => Singleton<GlobalData>.Instance;

    private static void SetText(Text? text, string? key, string? value = null)
    {
        if (text is not null) text.Value = key is null ? value ?? "" : GameText.Get(key);
    }
}
