using DataCenter;
using Engine;
using static Grimhold.TextFields;

namespace Grimhold;

/// <summary>
/// The hub over the room: one entry per NPC (its label and button kept on the model by the room), the world,
/// equipment, open-box, settings and roles buttons, and a column of side buttons to the progression pages.
/// Each activation restores the room and refreshes every button. A button whose page is not built yet stays
/// hidden (<see cref="PageBuilt"/>). The NPC entries are in MainPage.Entries.cs, the offers and awards in MainPage.Pushes.cs.
/// </summary>
public sealed partial class MainPage : GamePage
{
    public const float FadeSeconds = 0.4f;
    public const float LockedMessageSeconds = 1f;
    public const int MP5GiftPack = 9040;
    public const int HallowmasGiftPack = 9041;
    public static readonly int[] HallowmasGiftWeapons = [2010, 2103];

    /// <summary>The hub; set when the page object is created.</summary>
    public static MainPage? instance;

    public Transform? WordBtnTran;
    public Transform? EquipBtnTran;
    public SceneObject? OpenBoxGo;
    public SceneObject? RolesBtn;
    public Text? equipTxt, worldTxt, openBoxTxt, propNpcTxt, weaponNpcTxt, equipNpcTxt, OpenBoxBtnTxt, RolesTxt;

    /// <summary>Entry buttons, labels and guide pointers by NPC: 0 tech, 1 medic, 2 weapon, 3 prop.</summary>
    public Button[] NpcBtn = [];
    public Transform[] NpcTrans = [];
    public Transform[] GuideTrans = [];

    public CanvasGroup? canvasGroup;

    /// <summary>Seconds of the camera's glide to an NPC.</summary>
    public float speed = 0.5f;
    public bool openTech;

    public CommonGiftButton? AchievementButton, DailyMissionButton, LogonAwardButton, DailyLimitButton, LevelAwardButton, LotteryButton;
    public SceneObject? AdButton, GreatDealsButton, GiftMp5Button, HallowmasGiftButton;
    public Text? AdButtonName, GreatDealsName, GiftMp5Name, HallowmasGiftName;

    /// <summary>The push pack of the great-deals button (the offer pages open it).</summary>
    public StoreData? pushData;

    /// <summary>While set the hub ignores the back key (the tutorial's NPC-visibility routine sets it).</summary>
    public bool isTeaching;

    /// <summary>Whether a page can be opened yet: its layout exists (the pre-placed pages always can).</summary>
    public Func<PageName, bool> PageBuilt = name =>
        name is PageName.FunctionPage || Assets.Exists("UI/" + name);

    [Transient] private bool _activatedOnce;

    protected override void OnCreate()
    {
        instance = this;
        foreach (var button in NpcBtn) button.Owner.SetActive(false);
        openTech = false;
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    protected override void OnEnabled()
    {
        PopupFx.FadeAlpha(canvasGroup, FadeSeconds);
        PlayMenuMusic();
        ScenceControl.instance?.ShowUI();
        OpenBoxGo?.SetActive(CurrentCheckpointId > 3 && PageBuilt(PageName.BoxPage));
        var global = Singleton<GlobalData>.Instance;
        if (global is { FirstBoxGuide: >= 1 } && AchievementDataManager.GetAchievementData(AchievementType.OPEN_BOXES) is { CurrentValue: >= 1 })
        {
            global.FirstBoxGuide = 0;
        }
        if (NpcScenceControl.instance is { } room)
        {
            room.ResetPos();
            room.CanShow = false;
            room.RoomGo?.SetActive(true);
        }
        RefleshPage();
        CheckTeach();
        ShowDebris();
        if (!TutorialInForce) AllPush();
        // A step just opened keeps the bar and the back key locked: backing out would leave its cover over the title.
        if (curTeachPage is null) manager?.SetTopEnable(true, true);
        manager?.TopBar?.Refresh();
        if (!_activatedOnce)
        {
            _activatedOnce = true;
            CheckLottery();
        }
        Arrivals.Step(manager);
    }

    protected override void OnDisabled()
    {
        Arrivals.Clear();
        if (NpcScenceControl.instance is { } room) room.CanShow = false;
    }

    /// <summary>The menu clip, unless it plays already; in-level sounds left over are paused first.</summary>
    private static void PlayMenuMusic()
    {
        var audio = Singleton<GameAudioManager>.Instance;
        if (audio is not { MusicSource: { } music } || !audio.GameMusic) return;
        if (music.IsPlaying && music.Clip == audio.UIBgm) return;
        audio.PauseSoundInGame();
        audio.PlayMusic(audio.UIBgm);
    }

    private static int CurrentCheckpointId => FunctionPage.CurrentCheckpointId;

    /// <summary>A tutorial overlay is open on screen.</summary>
    public bool TutorialInForce => manager?.GetPage(PageName.UITeachPage) is { Owner.ActiveInHierarchy: true };

    /// <summary>Once per process: the lottery page for a returning player from chapter 1 level 6 on.</summary>
    private void CheckLottery()
    {
        var global = Singleton<GlobalData>.Instance;
        var current = CheckpointDataManager.GetCurrentCheckpoint();
        if (TutorialInForce || global is null || current is null) return;
        var farEnough = current.Chapters > ChapterEnum.CHAPTERNAME_01 || current.Index > 5;
        if (global.GameLogonTimes > 1 && farEnough && global.AdvertisementLotteryTimes > 0 && PageBuilt(PageName.AdvertisementLotteryPage))
        {
            Arrivals.Add(() => manager?.ShowPage(PageName.AdvertisementLotteryPage));
        }
    }

    public override void Refresh() => RefleshPage();

    /// <summary>Closes the hub and returns to the title page with the top bar hidden.</summary>
    public override void Close()
    {
        base.Close();
        manager?.ShowPage(PageName.CoverPage);
        manager?.ShowTopBar(false);
    }

    public override void OnBack()
    {
        if (isTeaching) return;
        base.OnBack();
    }

    /// <summary>Places the NPC buttons, sets the labels and shows each side button by progress.</summary>
    public void RefleshPage()
    {
        if (NpcScenceControl.instance is { } room)
        {
            for (var npc = 0; npc < 4; npc++)
            {
                var (label, button) = room.AnchorsOf(npc);
                InitBtnPos(label, button, npc);
            }
        }
        var id = CurrentCheckpointId;
        for (var npc = 0; npc < NpcBtn.Length && npc < 4; npc++) NpcBtn[npc].Owner.SetActive(EntryOpen(npc, id));
        SetKeyText(equipTxt, "EQUIPMENT");
        SetKeyText(worldTxt, "WORLD");
        SetKeyText(openBoxTxt, "RO_NAME_01");
        SetKeyText(propNpcTxt, "RO_NAME_02");
        SetKeyText(weaponNpcTxt, "RO_NAME_03");
        SetKeyText(equipNpcTxt, "RO_NAME_04");
        SetKeyText(OpenBoxBtnTxt, "OPENBOX");
        SetKeyText(RolesTxt, "ROLES");
        RolesBtn?.SetActive(PageBuilt(PageName.RolePage));
        RefreshSideButtons(id);
    }

    private void RefreshSideButtons(int id)
    {
        var global = Singleton<GlobalData>.Instance;
        AdButton?.SetActive(global is { MainPageAdvertisementCount: > 0 });
        SetKeyText(AdButtonName, "FREE");

        if (AchievementButton is not null)
        {
            AchievementButton.Owner.SetActive(PageBuilt(PageName.AchievementPage));
            AchievementButton.SetCaption("ACHIEVEMENT");
            AchievementButton.SetTip(AchievementDataManager.CheckAchievement());
        }
        if (DailyLimitButton is not null)
        {
            DailyLimitButton.Owner.SetActive(PageBuilt(PageName.DailyLimitedPage));
            DailyLimitButton.SetCaption("DAILY_LIMITED_TITLE");
            DailyLimitButton.SetTip(!StoreDataManager.IsAllLimitGiftsBought());
        }
        if (DailyMissionButton is not null)
        {
            DailyMissionButton.Owner.SetActive(id > 5 && PageBuilt(PageName.DailyMissionPage));
            DailyMissionButton.SetCaption("DAILY_MISSION");
            DailyMissionButton.SetTip(DailyMissionSystem.HasMissionCompleted());
        }
        if (LogonAwardButton is not null)
        {
            LogonAwardButton.Owner.SetActive(id > 4 && PageBuilt(PageName.LogonAwardPage));
            LogonAwardButton.SetCaption("DAILY_LOGON_AWARD");
            LogonAwardButton.SetTip(LogonAwardSystem.CanReceive());
        }
        EachLevelGiftSystem.SetReceiveState();
        if (LevelAwardButton is not null)
        {
            LevelAwardButton.Owner.SetActive(!EachLevelGiftSystem.isAllReceived() && PageBuilt(PageName.EachLevelGiftPage));
            LevelAwardButton.SetCaption("STORE_NAME_43");
            LevelAwardButton.SetTip(false);
        }
        if (LotteryButton is not null)
        {
            LotteryButton.Owner.SetActive(global is { AdvertisementLotteryTimes: > 0 } && PageBuilt(PageName.AdvertisementLotteryPage));
            LotteryButton.SetCaption("LOTTERY");
        }
        pushData = StoreDataManager.GetPushGift();
        GreatDealsButton?.SetActive(pushData is not null && PageBuilt(PageName.RecommendGiftPage));
        SetKeyText(GreatDealsName, "GREAT_DEALS");
        GiftMp5Button?.SetActive(StoreDataManager.GetStoreData(MP5GiftPack) is { Purchased: false } && PageBuilt(PageName.RecommendGiftPage));
        if (GiftMp5Name is not null) GiftMp5Name.Value = "MP5";
        var hallowmas = StoreDataManager.GetStoreData(HallowmasGiftPack);
        var weaponsOpen = HallowmasGiftWeapons.All(weapon => WeaponDataManager.GetWeaponData(weapon) is { State: not WeaponState.Locked });
        HallowmasGiftButton?.SetActive(hallowmas is { Purchased: false } && !weaponsOpen && PageBuilt(PageName.HallowmasGiftPage));
        if (HallowmasGiftName is not null && hallowmas is not null) HallowmasGiftName.Value = GameText.Get(hallowmas.Name ?? "");
    }

    /// <summary>
    /// Places NPC <paramref name="n"/>'s label over <paramref name="label"/> and its entry button over
    /// <paramref name="button"/> (scene anchors seen by the main camera); a label behind the camera hides.
    /// Which entry buttons show is the refresh's business, not this placement's.
    /// </summary>
    public void InitBtnPos(Transform? label, Transform? button, int n)
    {
        if (n < 0 || Camera.Main is not { } camera) return;
        if (n < NpcTrans.Length && label is not null)
        {
            var at = UiCamera.SceneToInterface(camera, label.Position);
            NpcTrans[n].Owner.SetActive(at is not null);
            if (at is { } point)
            {
                Place(NpcTrans[n], point);
                KeepClearOfColumns(NpcTrans[n]);
            }
        }
        if (n < NpcBtn.Length && button is not null && UiCamera.SceneToInterface(camera, button.Position) is { } spot)
        {
            Place(NpcBtn[n].Transform, spot);
        }
    }

    private RectTransform? _leftColumn;
    private RectTransform? _rightColumn;

    /// <summary>
    /// A label follows its model, but not onto the side columns: a narrow window brings the outer models to the edges.
    /// </summary>
    private void KeepClearOfColumns(Transform label)
    {
        if (label is not RectTransform rect) return;
        _leftColumn ??= Owner.Transform.Find("Content/Left") as RectTransform;
        _rightColumn ??= Owner.Transform.Find("Content/Right") as RectTransform;
        // The columns' captions are wider than their buttons.
        var r = rect.ScreenRect;
        var gap = 16f * (rect.Rect.Width > 0f ? r.Width / rect.Rect.Width : 1f);
        var shift = 0f;
        if (_leftColumn is { } left && Across(left.ScreenRect, r) is { } l && r.X < l.XMax + gap) shift = l.XMax + gap - r.X;
        else if (_rightColumn is { } right && Across(right.ScreenRect, r) is { } q && r.XMax > q.X - gap) shift = q.X - gap - r.XMax;
        if (shift != 0f) label.Position += new System.Numerics.Vector3(shift, 0f, 0f);
    }

    /// <summary>The column when it spans the label's height, else null.</summary>
    private static Rect? Across(Rect column, Rect label) => column.YMax > label.Y && column.Y < label.YMax ? column : null;

    private static void Place(Transform node, System.Numerics.Vector3 interfacePoint)
    {
        node.Position = interfacePoint;
        var local = node.LocalPosition;
        node.LocalPosition = local with { Z = 0f };
    }

    public void OnclickMapWorld()
    {
        UiSounds.Confirm();
        GameLogManager.SendPageLog("MainPage", "MapsPage");
        Hide();
        manager?.ShowPage(PageName.MapsPage);
        if (manager?.GetPage(PageName.UITeachPage) is ITeachOverlay { type: TeachUIType.Main } overlay)
        {
            overlay.Button?.SetActive(false);
            overlay.type = TeachUIType.Map;
            overlay.RefreshPage();
        }
    }

    /// <summary>The settings control: the options page over the hub.</summary>
    public void OnclickOption()
    {
        UiSounds.Confirm();
        manager?.ShowPage(PageName.OptionPage);
    }

    /// <summary>The equipment button: the tab of the tutorial step it ends, else the tab the player's progress opens (if open).</summary>
    public void OnclickEquip()
    {
        UiSounds.Confirm();
        var step = EndStep();
        var tag = step ?? EquipTab(CheckpointDataManager.GetCurrentCheckpoint());
        if (step is null && !FunctionPage.IsUnlocked(tag, CurrentCheckpointId))
        {
            ShowOpensAt(tag);
            return;
        }
        GameLogManager.SendPageLog("MainPage", "FunctionPage");
        Hide();
        manager?.ShowPage<FunctionPage>(PageName.FunctionPage, hub => hub.CurrentTag = tag);
    }

    /// <summary>The props before chapter 1 level 4, the weapons from there on.</summary>
    public static FunctionPageTag EquipTab(CheckpointData? current) =>
        current is { Chapters: ChapterEnum.CHAPTERNAME_01, Index: < 4 } ? FunctionPageTag.Prop : FunctionPageTag.Weapon;

    public void ClickOnAchievement() => OpenSidePage(PageName.AchievementPage);

    public void ClickOnLogonAward() => OpenSidePage(PageName.LogonAwardPage);

    public void ClickOnDailyLimit() => OpenSidePage(PageName.DailyLimitedPage);

    public void ClickOnDailyMission() => OpenSidePage(PageName.DailyMissionPage);

    public void ClickOnLevelAward() => OpenSidePage(PageName.EachLevelGiftPage);

    public void ClickOnLottery()
    {
        GameLogManager.SendPageLog("MainPage", "AdvertisementLotteryPage");
        OpenSidePage(PageName.AdvertisementLotteryPage);
    }

    public void ClickOnHallowmasGift()
    {
        GameLogManager.SendPageLog("MainPage", "HallowmasGiftPage");
        OpenSidePage(PageName.HallowmasGiftPage);
    }

    /// <summary>The free-diamond button: a rewarded video.</summary>
    public void OnclickMore()
    {
        UiSounds.Confirm();
        AdService.ShowRewardedVideo(OnFinished);
    }

    public void OnFinished(bool completed, string advertiser)
    {
        Log.Debug("Closed rewarded from: " + advertiser + " -> Completed " + completed);
        if (completed) OnclickMoreSuccess();
    }

    public void OnclickMoreSuccess()
    {
        var global = Singleton<GlobalData>.Instance;
        if (global is not { MainPageAdvertisementCount: > 0 }) return;
        global.MainPageAdvertisementCount--;
        ItemDataManager.SetCurrency(CommonDataType.DIAMOND, 10);
        manager?.ShowEarnMoneyEffect(0, 10, 0);
        RefleshPage();
        manager?.TopBar?.Refresh();
    }

    public void OnclickAddExp()
    {
        PlayerDataManager.AddExperience(10);
        manager?.TopBar?.Refresh();
    }

    private void OpenSidePage(PageName page)
    {
        UiSounds.Confirm();
        if (PageBuilt(page)) manager?.ShowPage(page);
    }
}
