using System.Numerics;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The chapter map: one chapter page at a time (background and level nodes), paged by swipes and arrows; the
/// selected level in the info panel (MapsPage.Info.cs) and its start (MapsPage.Start.cs); the special-level
/// buttons (MapsPage.BonusLevels.cs) and the chapter download (MapsPage.Download.cs). Placed under the page manager
/// (content/Resources/UI/MapsPage.json, instanced in UiManager.json) and kept for the whole run, so its fields
/// survive a level.
/// </summary>
public sealed partial class MapsPage : GamePage, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>A swipe pages once it runs further than this share of the screen width.</summary>
    public const float SwipeShare = 0.125f;
    public const float PageOffset = 200f;
    public const float PageMoveSeconds = 0.4f;
    public const float PageFadeSeconds = 0.5f;
    public const float PageFadeFrom = 0.5f;
    public const float OpenFadeSeconds = 0.2f;

    /// <summary>The one chapter map; set when its object is first activated.</summary>
    public static MapsPage? instance;

    /// <summary>The developer pass button's own switch; off in every build players get.</summary>
    public static bool PassButtonEnabled;

    public int MaxChapter = 4;
    public int PageIndex;
    public Image[] Maps = [];
    public MapChapter[] MapChapters = [];
    public Button[] ChapterTags = [];
    public Text? titleNameTxt;
    public SceneObject? SelectEffect;
    public Vector3 TouchPosition;
    public bool isScence;

    public CheckpointData? SelectData;
    public CheckpointData? RandomData;

    public Button? LevelPassGiftButton;
    public Text? LevelPassGiftName;
    public SceneObject? LevelPassGiftTag;
    public Button? PassButton;
    public Button? LoadoutButton;
    public Text? LoadoutName;
    public Button? BoxesButton;
    public Text? BoxesName;

    [Transient] private Color[] _mapColors = [];
    [Transient] private bool _touching;

    /// <summary>The screen width in pixels; read at each swipe, as the window can be resized.</summary>
    public static float MapWidth => Camera.ScreenWidth;

    private static GlobalData? Global => Singleton<GlobalData>.Instance;

    protected override void OnCreate()
    {
        instance = this;
        _mapColors = Maps.Select(map => map.Color).ToArray();
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    protected override void OnEnabled()
    {
        AdService.ShowInterstitial();
        SelectData = CheckpointDataManager.GetCurrentCheckpoint();
        PageIndex = SelectData is null ? 0 : System.Math.Clamp((int)SelectData.Chapters - 1, 0, MaxChapter - 1);
        RandomData = CheckpointDataManager.GetRandomCheckpoint();
        WeaponDataManager.SetTryWeapon();
        IsAction = false;
        _touching = false;
        InitMaps();
        RefreshPage();
        RefreshInfoPart();
        PassButton?.Owner.SetActive(PassButtonEnabled);
        isScence = false;
        SetShortcutLabels();
        SocialNotice();
    }

    protected override void OnDisabled() => EndSnipeTeach();

    public override void Refresh() => RefreshPage();

    /// <summary>Shows the chapter page on view, fading its background in; hides the others.</summary>
    public void InitMaps()
    {
        for (var i = 0; i < MaxChapter && i < Maps.Length && i < MapChapters.Length; i++)
        {
            MapSlide.SetX(Maps[i].Transform, 0f);
            MapSlide.SetX(MapChapters[i].Transform, 0f);
            var shown = i == PageIndex;
            Maps[i].Owner.SetActive(shown);
            MapChapters[i].Owner.SetActive(shown);
            if (!shown) continue;
            MapChapters[i].Refresh();
            FadeMapIn(i, OpenFadeSeconds);
        }
    }

    public void RefreshPage()
    {
        RefreshGiftEntry();
        RefreshChapterTag();
        RefreshSpecialCheckpoints();
        RefreshDownloadPart();
    }

    private void RefreshGiftEntry()
    {
        if (LevelPassGiftButton is null) return;
        var gift = LevelPassGiftSystem.GetCurrentData();
        // The gift page belongs to the level-gift pages; its entry waits until that page exists.
        var shown = gift is not null && PageExists(PageName.LevelPassGiftPage);
        LevelPassGiftButton.Owner.SetActive(shown);
        if (!shown) return;
        if (LevelPassGiftName is not null) LevelPassGiftName.Value = GameText.Get("LEVEL_PASS_AWARD");
        LevelPassGiftTag?.SetActive(CheckpointDataManager.GetMaxPassedCheckpoint()?.ID >= gift!.RequireLevel);
    }

    public void RefreshChapterTag()
    {
        if (titleNameTxt is not null) titleNameTxt.Value = GameText.Get(((ChapterEnum)(PageIndex + 1)).ToString());
        for (var i = 0; i < ChapterTags.Length; i++) ChapterTags[i].Interactable = i == PageIndex;
    }

    // ----- paging -----

    public void OnclickLeft()
    {
        UiSounds.Confirm();
        ChangeChapter(1);
    }

    public void OnclickRight()
    {
        UiSounds.Confirm();
        ChangeChapter(-1);
    }

    /// <summary>A positive <paramref name="dir"/> pages to the previous chapter, a negative one to the next; 0 settles the page on view.</summary>
    public void ChangeChapter(int dir)
    {
        if (IsAction) return;
        if (dir == 0)
        {
            SettlePage();
            return;
        }
        if (dir > 0 && PageIndex <= 0) return;
        if (dir < 0 && PageIndex >= MaxChapter - 1) return;
        IsAction = true;
        HideSpecialCheckpoints();
        DownloadPart?.Owner.SetActive(false);
        Maps[PageIndex].Owner.SetActive(false);
        MapChapters[PageIndex].Owner.SetActive(false);

        PageIndex += dir > 0 ? -1 : 1;
        var offset = dir > 0 ? -PageOffset : PageOffset;
        var content = MapChapters[PageIndex];
        content.Owner.SetActive(true);
        content.Refresh();
        MapSlide.Slide(content.Transform, offset, 0f, PageMoveSeconds);
        if (content.Group is { } group)
        {
            var alpha = group.Alpha;
            group.Alpha = PageFadeFrom;
            group.FadeTo(alpha, PageFadeSeconds);
        }
        var map = Maps[PageIndex];
        map.Owner.SetActive(true);
        MapSlide.Slide(map.Transform, offset, 0f, PageMoveSeconds);
        FadeMapIn(PageIndex, PageFadeSeconds).Then(() =>
        {
            IsAction = false;
            RefreshPage();
        });
    }

    private void SettlePage()
    {
        IsAction = true;
        var map = Maps[PageIndex].Transform;
        var content = MapChapters[PageIndex].Transform;
        MapSlide.Slide(map, MapSlide.X(map), 0f, OpenFadeSeconds);
        MapSlide.Slide(content, MapSlide.X(content), 0f, OpenFadeSeconds).Then(() =>
        {
            IsAction = false;
            RefreshPage();
        });
    }

    private Tween FadeMapIn(int index, float seconds)
    {
        var map = Maps[index];
        var own = index < _mapColors.Length ? _mapColors[index] : Color.White;
        Tweens.Kill(map);
        map.Color = new Color(1f, 1f, 1f, 0f);
        return map.ColorTo(own, seconds);
    }

    // ----- swipes -----
    // A press on the page itself arrives as pointer down and up; a press that starts on a node or button is
    // taken from it by the drag (past the toolkit's drag distance), so the page hears it as a drag.

    public void OnPointerDown(PointerEventData eventData) => TouchDown(eventData.Position);

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.PointerPress == Owner) TouchUp(eventData.Position);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.PointerPress != Owner) TouchDown(eventData.PressPosition);
    }

    public void OnDrag(PointerEventData eventData)
    {
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.PointerPress != Owner) TouchUp(eventData.Position);
    }

    public void TouchDown(Vector2 screen)
    {
        if (IsAction) return;
        TouchPosition = new Vector3(screen, 0f);
        _touching = true;
    }

    public void TouchUp(Vector2 screen)
    {
        if (IsAction || !_touching) return;
        _touching = false;
        var dx = screen.X - TouchPosition.X;
        var threshold = SwipeShare * MapWidth;
        if (dx > threshold) ChangeChapter(1);
        else if (dx < -threshold) ChangeChapter(-1);
    }

    // ----- buttons -----

    /// <summary>A weapon slot (or its warning): the weapon tab on that slot, once chapter 1 level 4 is reached.</summary>
    public void OnclickWeapon(int num)
    {
        if (CheckpointDataManager.GetCurrentCheckpoint() is { Chapters: ChapterEnum.CHAPTERNAME_01, Index: < 4 }) return;
        UiSounds.Confirm();
        GameLogManager.SendPageLog("MapsPage", "FunctionPage");
        Hide();
        if (TeachOverlay() is { type: TeachUIType.MapUpgrade } overlay)
        {
            if (overlay.Button is { } copy)
            {
                copy.SetActive(false);
                SceneObject.Destroy(copy);
            }
            overlay.Button = null;
            overlay.EffectObj?.SetActive(false);
            overlay.type = TeachUIType.WeaponUpgrade;
        }
        manager?.ShowPage<FunctionPage>(PageName.FunctionPage, hub =>
        {
            if (Global is { } global) global.selectWeapon = num;
            hub.CurrentTag = FunctionPageTag.Weapon;
        });
    }

    public void OnclickNoEnough(int num) => OnclickWeapon(num);

    public void OnclickProp(int num)
    {
        UiSounds.Confirm();
        GameLogManager.SendPageLog("MapsPage", "FunctionPage");
        Hide();
        manager?.ShowPage<FunctionPage>(PageName.FunctionPage, hub =>
        {
            if (Global is { } global) global.selectProp = num;
            hub.CurrentTag = FunctionPageTag.Prop;
        });
    }

    public void OnclickBoxes()
    {
        if (!PageExists(PageName.BoxPage)) return;
        UiSounds.Confirm();
        GameLogManager.SendPageLog("MapsPage", "BoxPage");
        Hide();
        manager?.ShowPage(PageName.BoxPage);
    }

    /// <summary>The loadout overview (the equipment page it once named has no page of its own).</summary>
    public void OnclickEquip()
    {
        UiSounds.Confirm();
        Owner.SetActive(false);
        manager?.ShowPage(PageName.EquipShowPage);
        manager?.ShowTopBar(true);
    }

    public void OnclickResetMap(int i) => UiSounds.Confirm();

    public void ClickOnPassGift()
    {
        UiSounds.Confirm();
        if (LevelPassGiftSystem.GetCurrentData() is not null && PageExists(PageName.LevelPassGiftPage)) manager?.ShowPage(PageName.LevelPassGiftPage);
    }

    public void OnclickGOLD() => RefreshInfoPart();

    /// <summary>Developer: marks the selected level passed and moves on to the next current level.</summary>
    public void OnclickPass()
    {
        UiSounds.Confirm();
        if (SelectData is null) return;
        CheckpointDataManager.SetCheckpointPassed(SelectData);
        var current = CheckpointDataManager.GetCurrentCheckpoint();
        CheckpointData? level;
        if (current is { Passed: true }) level = SelectData;
        else
        {
            level = current;
            SelectData = current;
        }
        if (level is not null && PageIndex + 1 < (int)level.Chapters) ChangeChapter(-1);
        else MapChapters[PageIndex].Refresh();
        RefreshInfoPart();
        RefreshPage();
    }

    /// <summary>Leaving for a level takes the map off the stack itself; otherwise the base close.</summary>
    public override void Close()
    {
        if (isScence)
        {
            manager?.PageStack.Remove(this);
            Owner.SetActive(false);
            manager?.SetCurrentPage();
            return;
        }
        base.Close();
    }

    private void SetShortcutLabels()
    {
        if (LoadoutName is not null) LoadoutName.Value = GameText.Get("EQUIPMENT");
        if (BoxesName is not null) BoxesName.Value = GameText.Get("OPENBOX");
        BoxesButton?.Owner.SetActive(PageExists(PageName.BoxPage));
    }

    private static void SocialNotice()
    {
        if (CheckpointDataManager.GetCurrentCheckpoint()?.ID != 4) return;
        if (Preferences.GetString("FACEBOOK_NOTICE_IN_MAP", "") == "true") return;
        Preferences.SetString("FACEBOOK_NOTICE_IN_MAP", "true");
        if (Preferences.GetString("FACEBOOK_NOTICE_RESULT", "") != "SUCCESS" && Global is { FacebookNoticeCounts: > 0 }) manager?.ShowFacebookGroupPage(8);
    }

    private static bool PageExists(PageName name) => manager?.HasPageResource(name) == true;

    /// <summary>The menu tutorial overlay when it exists, else null (its hooks are skipped).</summary>
    internal static ITeachOverlay? TeachOverlay() => manager?.GetPage(PageName.UITeachPage) as ITeachOverlay;
}
