/*
 * Drives a level's heads-up display. The first activation runs SetUp once: it reads the selected
 * checkpoint and the player's profile into fields, picks the layout for the level type and draws
 * the first values. SetInstantiatedInterface hands over the scene and player, and SetUIDisplayMode
 * switches the layout again by playing mode and stores the mode that the back key consults. Each
 * step advances the guide and cooldowns, then the play clock and pick-up queue while the level is
 * in play. Pause, exit, win and loss all write the level's state to the scene that GameApp
 * returns, so that scene, not this page, owns the state.
 */
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The heads-up display of a level: layout groups by level type and mode, the player's health and
/// ammunition, the control buttons, the mission panel and guide arrow, the pick-up displays and the level's
/// earnings. Controls: InGamePage.Controls.cs; display events: InGamePage.Display.cs; missions and the guide:
/// InGamePage.Missions.cs; pick-ups and earnings: InGamePage.Pickups.cs; the sniper overlay: InGamePage.Snipe.cs.
/// </summary>
public sealed partial class InGamePage : GamePage, IGameUIControl, IPickupPage
{
    public const float BULLET_IMAGE_WIDTH = 27f;

    public Text? Title;
    public Text? Hint;

    public SceneObject? NomalLevel;
    public SceneObject? BossLevel;
    public SceneObject? BatteryLevel;
    public SceneObject? WeaponInfo;
    public SceneObject? radar;
    public SceneObject? normalUI;
    public SnipeUI? snipeUI;
    public SceneObject? curPropsGo;
    public SceneObject? curProp01Go;
    public SceneObject? curProp02Go;
    public Image? propImg;
    public Image? prop2Img;
    public Text? propNumTxt;
    public Text? prop2NumTxt;
    public Button[] propBtn = [];
    public Image[] propcdImg = [];
    public Button? changeBtn;
    public Image? weaponImg;
    public SceneObject? QteGO;
    public Button? QteButton;
    public Image? QteImg;
    public SceneObject? PauseBtn;
    public Button? PauseBtnInRole;
    public SceneObject? BatteryBtn;
    public Slider? bulletSlider;
    public Text? curbulletNum;
    public Text? bulletCount;
    public SceneObject? circleProgress;
    public Image? circlePercent;
    public SceneObject? bulletProgress;
    public RectTransform[] bulletsBg = [];
    public RectTransform[] bulletFg = [];
    public Slider? playerSlider;
    public Text? playerHpTxt;
    public SceneObject? DangerGo;
    public SceneObject? EffectObjMedic;
    public SceneObject? HurtGo;
    public SceneObject? HeadGo;
    public SceneObject? HeadParticlGo;
    public SceneObject? KillsGo;
    public SceneObject? SpecialKillGo;
    public SceneObject? CanShoot;
    public SceneObject? ProcessAddBullet;
    public Slider? AddBulletSlider;
    public Text? AddBulletTxt;
    public SceneObject? NoArmor;
    public SceneObject? bossSkillEffect;
    public PlayerShootBtn? playerShootBtn;
    public SceneObject? btnTreasureBox;
    public Text? scoreNameTxt;
    public RawImage? miniMap;

    /// <summary>
    /// Null until SetInstantiatedInterface runs. Only the revive goes through it here; state reads
    /// and writes ask GameApp for the scene instead.
    /// </summary>
    [Transient] private IGameSceneControl? gameScene;
    [Transient] private IPlayerControl? player;
    /// <summary>
    /// The checkpoint selected when SetUp ran; GameFalied falls back to the current selection if
    /// this is still null.
    /// </summary>
    [Transient] private CheckpointData? curData;
    [Transient] private WeaponData? curMainWeapon;
    /// <summary>
    /// Null when the profile's second slot is 0 or its id finds no weapon; InitData then forces
    /// weaponIndex to 0.
    /// </summary>
    [Transient] private WeaponData? curSecondWeapon;
    [Transient] private WeaponData? curWeapon;
    /// <summary>
    /// 0 means the main weapon is in hand, any other value the second one.
    /// </summary>
    [Transient] private int weaponIndex;
    /// <summary>
    /// Holds the enum's default until SetUIDisplayMode is called; OnBack uses it to choose which
    /// pause button counts.
    /// </summary>
    [Transient] private GamePlayingMode mode;
    [Transient] private AudioSource? levelSound;
    [Transient] private bool setUp;

    public IGameSceneControl? GameSceneControl => gameScene;
    public IPlayerControl? PlayerControl => player;
    public GamePlayingMode DisplayMode => mode;
    public WeaponData? CurWeapon => curWeapon;
    public int WeaponIndex => weaponIndex;

    protected override void OnCreate() => SetUp();

    /// <summary>The page's set-up for the selected level; runs once, when the page object is first switched on.</summary>
    private void SetUp()
    {
        // A second call must do nothing: it would empty the pick-up lists and set the level's
        // earnings back to zero.
        if (setUp) return;
        setUp = true;
        curData = CheckpointDataManager.SelectCheckpoint;
        // The log text is the prefix joined straight to the level's name, so main-line level 12 is
        // sent as "81_ID:12".
        GameLogManager.SendPageLog("InGamePage", "8" + LevelLogText(curData));
        GameLogManager.StartGameLog();
        listPickUpDataGO.Clear();
        listPickGo.Clear();
        timePick = PickInterval;
        missionTargetDir = System.Numerics.Quaternion.Identity;
        RememberPanelHomes();
        var settings = Singleton<GlobalData>.Instance;
        // All three tests must hold: in the first chapter with FirstShouLei at 2, index 4 hides
        // the props and pause button and index 5 shows them. With no settings object the last test
        // is false, so the controls show.
        var earlyTutorial = curData.Chapters == ChapterEnum.CHAPTERNAME_01 && curData.Index <= 4 && settings?.FirstShouLei == 2;
        curPropsGo?.SetActive(!earlyTutorial);
        if (!earlyTutorial)
        {
            curProp01Go?.SetActive(true);
            curProp02Go?.SetActive(true);
        }
        PauseBtn?.SetActive(!earlyTutorial);
        if (PauseBtnInRole is not null) PauseBtnInRole.Interactable = !earlyTutorial;
        // Must come before ApplyLevelTypeLayout: this may switch the finisher button on, and a
        // BATTERY level has to switch it off again.
        SetUpFinisher();
        ApplyLevelTypeLayout(curData.Type);
        // Fills the weapon and prop fields before RefreshPage calls the methods that refresh their
        // displays.
        InitData(settings);
        RefreshPage();
        pathFindScheduler = new TimeScheduler(GuideInterval, 0f, ResetMissionDir, CheckMission);
        if (settings is not null) settings.GameTimes = 0f;
        curGold = 0;
        curDNA = 0;
        listDebris = [];
    }

    /// <summary>The level as the page log names it: "1_ID:n" for the main line, else the kind's name.</summary>
    public static string LevelLogText(CheckpointData level) =>
        (level.Type == CheckpointType.MAINLINE ? "1" : level.Type.ToString()) + "_ID:" + level.ID;

    /// <summary>
    /// The button shows only if the role has at least one attribute, and takes the first one's
    /// icon. An unknown role counts as having none.
    /// </summary>
    private void SetUpFinisher()
    {
        var role = RoleDataManager.GetRoleData(PlayerDataManager.Player.Role);
        var skills = role is null ? [] : RoleDataManager.GetAttribute(role, true);
        QteGO?.SetActive(skills.Count > 0);
        if (skills.Count > 0 && QteButton?.Owner.GetComponent<Image>() is { } image)
        {
            // The sprite already on the button stays both when the skill names no icon and when
            // the named icon is not found.
            image.Sprite = skills[0].Icon is { } icon ? Sprites.Get(icon) ?? image.Sprite : image.Sprite;
        }
    }

    /// <summary>Only the random item levels, the sniper levels and the cannon defence change the resource's layout.</summary>
    private void ApplyLevelTypeLayout(CheckpointType type)
    {
        switch (type)
        {
            case CheckpointType.CARRY or CheckpointType.COLLECT or CheckpointType.ARRIVE or CheckpointType.CONVOY
                or CheckpointType.REPAIR or CheckpointType.SNIPE:
                NomalLevel?.SetActive(true);
                BatteryLevel?.SetActive(false);
                WeaponInfo?.SetActive(true);
                BossLevel?.SetActive(false);
                changeBtn?.Owner.SetActive(true);
                radar?.SetActive(true);
                break;
            // Cannon mode in SetUIDisplayMode sets these same seven objects the same way, so a
            // change to the cannon layout belongs in both places.
            case CheckpointType.BATTERY:
                QteGO?.SetActive(false);
                NomalLevel?.SetActive(false);
                WeaponInfo?.SetActive(false);
                BossLevel?.SetActive(false);
                BatteryLevel?.SetActive(true);
                changeBtn?.Owner.SetActive(false);
                radar?.SetActive(false);
                break;
        }
    }

    private void InitData(GlobalData? settings)
    {
        // Without settings the main weapon is chosen.
        weaponIndex = settings?.InGameWeaponIndex ?? 0;
        var profile = PlayerDataManager.Player;
        curMainWeapon = WeaponDataManager.GetWeaponData(profile.Weapon1);
        curSecondWeapon = profile.Weapon2 == 0 ? null : WeaponDataManager.GetWeaponData(profile.Weapon2);
        // A second slot that is empty (or a level that lends one gun) keeps the main gun in hand.
        if (curSecondWeapon is null) weaponIndex = 0;
        // Slot id 0 means empty. An empty slot or an unknown id leaves the prop and its limit as
        // they were.
        if (profile.Prop2 != 0 && PropDataManager.GetPropData(profile.Prop2) is { } prop2)
        {
            curProp2 = prop2;
            // The smaller of stock and carry limit: with a limit of 3, owning 7 gives 3 and owning
            // 2 gives 2.
            curMaxProp02 = System.Math.Min(prop2.Count, prop2.MaxCarryCount);
        }
        if (profile.Prop1 != 0 && PropDataManager.GetPropData(profile.Prop1) is { } prop1)
        {
            curProp = prop1;
            curMaxProp01 = System.Math.Min(prop1.Count, prop1.MaxCarryCount);
        }
        // A nonzero index here implies a second weapon exists, because the check above has already
        // reset it otherwise. So this is null only if the main weapon was not found.
        curWeapon = weaponIndex != 0 ? curSecondWeapon : curMainWeapon;
    }

    private void RefreshPage()
    {
        if (scoreNameTxt is not null) scoreNameTxt.Value = GameText.Get("SCORE");
        if (taskCotentTxt is not null) taskCotentTxt.Value = GameText.Get("SCORE");
        curTaskGo?.SetActive(false);
        RefreshProp();
        RefreshProp2();
        RefreshWeaponUI();
    }

    protected override void OnEnabled()
    {
        // One looping level sound for the page's life, however often the page comes back from a pause.
        if (levelSound is not { IsPlaying: true } && Singleton<GameAudioManager>.Instance is { } audio)
        {
            levelSound = audio.PlaySoundInGame(audio.GameSoundClip, true);
        }
        NpcHurtGo?.SetActive(false);
        // The teaching page is switched separately from this one: OnDisabled hides it if it is
        // still alive, and this brings it back.
        if (curTeachPage.IsAlive()) curTeachPage!.Owner.SetActive(true);
        if (curMission is not null) SetTaskDecscription();
    }

    protected override void OnDisabled()
    {
        if (curTeachPage.IsAlive()) curTeachPage!.Owner.SetActive(false);
        // Runs at every switching off, a pause included, not just at the end of the level.
        HandOverEarnings();
    }

    protected override void OnDestroyed()
    {
        // The sound outlives a pause because OnDisabled leaves it playing; it is stopped only
        // here, with the page's destruction.
        if (levelSound.IsAlive()) levelSound!.Stop();
        levelSound = null;
        // Teardown: ask for the page manager only if one still lives (asking would make a new one).
        if (Singleton<UiManager>.Current is { } ui && ui.CurrentPage == this) base.Close();
    }

    protected override void OnStep()
    {
        var dt = GameTime.Delta;
        // The guide and the cooldowns are stepped before the state check, so they are called in
        // every state, even with no scene.
        StepGuide(dt);
        StepCooldowns(dt);
        var scene = GameApp.GetInstance().GetGameScene();
        // Play time and queued pick-ups advance only while playing or waiting for the end; a
        // missing scene also stops here.
        if (scene is not { PlayingState: PlayingState.GamePlaying or PlayingState.WaitForEnd }) return;
        if (Singleton<GlobalData>.Instance is { } settings) settings.GameTimes += dt;
        StepPickUpQueue(dt);
    }

    /// <summary>The back key: pause, only while the pause button shows and the level is neither changing nor ending.</summary>
    public override void OnBack()
    {
        var scene = GameApp.GetInstance().GetGameScene();
        // The sniper intro takes the back key first: it acts as the intro's own button, and the
        // level is not paused by the same press.
        if (snipeUI is { IntroShowing: true })
        {
            snipeUI.OnLevelDescriptionPressed();
            return;
        }
        // Sniper mode switches normalUI off and shows the overlay, which has a pause button of its
        // own.
        var pause = mode == GamePlayingMode.SnipeMode ? snipeUI?.pauseButton : PauseBtn;
        if (pause is not { ActiveInHierarchy: true }) return;
        // Tested before the page is closed, so a refused pause leaves the display on screen.
        if (scene is null || scene.PlayingState is PlayingState.Changing or PlayingState.WaitForEnd) return;
        base.Close();
        scene.PlayingState = PlayingState.GamePause;
        scene.GetPlayer()?.SetPlayerAnimatorParameter(false, false, false);
        ShowPausePage(log: false);
    }

    public void SetMissionGuidePosition(System.Numerics.Vector2 _pos)
    {
    }

    public void SetInstantiatedInterface(IGameSceneControl _gameScene, IPlayerControl _player)
    {
        gameScene = _gameScene;
        player = _player;
        var level = GameApp.GetInstance().GetGameScene()?.Checkpoint;
        // With no checkpoint the title shows the active scene's name instead of a looked-up level
        // name.
        if (Title is not null) Title.Value = level is null ? Scenes.ActiveName : GameText.Get(level.Name ?? "");
        if (miniMap is not null)
        {
            // With no map camera the image's parent is switched off, or the image itself if it has
            // no parent, so no empty map is left showing.
            var map = MiniMapSystem.GetInstances()?.MapCamera;
            miniMap.SourceCamera = map;
            (miniMap.Transform.Parent?.Owner ?? miniMap.Owner).SetActive(map is not null);
        }
    }

    public void SetScore(int score)
    {
    }

    public int PlayerGameCoin() => 0;

    public int PlayerGameScore() => 0;

    /// <summary>The level is lost: the failure page, then the lost state.</summary>
    public void GameFalied()
    {
        // A missing failure page only logs a warning; the log entry and the lost state below
        // follow either way.
        var ui = manager;
        if (ui is not null && ui.HasPageResource(PageName.FailedNoticePage)) ui.ShowPage(PageName.FailedNoticePage);
        else Log.Warning("GameFalied: there is no failure page yet; the level is lost.");
        GameLogManager.SendPageLog(PageName.FailedNoticePage.ToString(), "14" + LevelLogText(curData ?? CheckpointDataManager.SelectCheckpoint));
        SetGameState(PlayingState.GameLose);
    }

    /// <summary>The failure page granted a revive; a race has none.</summary>
    public void Recevie()
    {
        if (CheckpointDataManager.SelectCheckpoint.Type != CheckpointType.RACING) gameScene?.Revive();
    }

    public void SetGameState(PlayingState state)
    {
        // Without a scene the request is dropped silently.
        if (GameApp.GetInstance().GetGameScene() is { } scene) scene.PlayingState = state;
    }

    /// <summary>
    /// With no scene the answer is Changing, a state in which OnBack also refuses to pause.
    /// </summary>
    public PlayingState GetGameState() => GameApp.GetInstance().GetGameScene()?.PlayingState ?? PlayingState.Changing;

    /// <summary>
    /// Each case sets only the objects it names; the others keep whatever SetUp or an earlier mode
    /// gave them.
    /// </summary>
    public void SetUIDisplayMode(GamePlayingMode _mode)
    {
        mode = _mode;
        switch (_mode)
        {
            case GamePlayingMode.Normal:
                NomalLevel?.SetActive(true);
                BatteryLevel?.SetActive(false);
                BossLevel?.SetActive(false);
                // Without settings the comparison is false and the fire button stays hidden.
                playerShootBtn?.Owner.SetActive(Singleton<GlobalData>.Instance?.ShootingMode == (int)GameControlMode.MANUALFIRE);
                snipeUI?.Owner.SetActive(false);
                normalUI?.SetActive(true);
                break;
            case GamePlayingMode.Cannon:
                QteGO?.SetActive(false);
                NomalLevel?.SetActive(false);
                WeaponInfo?.SetActive(false);
                BossLevel?.SetActive(false);
                BatteryLevel?.SetActive(true);
                changeBtn?.Owner.SetActive(false);
                radar?.SetActive(false);
                playerShootBtn?.Owner.SetActive(false);
                snipeUI?.Owner.SetActive(false);
                normalUI?.SetActive(true);
                InLevelTeach.CheckTeach(this, TeachType.PAOTAI);
                break;
            case GamePlayingMode.SnipeMode:
                radar?.SetActive(false);
                normalUI?.SetActive(false);
                snipeUI?.Owner.SetActive(true);
                break;
        }
    }

    /// <summary>The fire button shows for manual fire outside the cannon and sniper modes.</summary>
    public void SetGameControlMode(GameControlMode controlMode)
    {
        var scene = GameApp.GetInstance().GetGameScene();
        // A missing scene counts as Normal mode, so manual fire alone then decides. The choice
        // comes from the argument, while SetUIDisplayMode reads it from the settings.
        var show = controlMode == GameControlMode.MANUALFIRE && (scene?.PlayingMode ?? GamePlayingMode.Normal) == GamePlayingMode.Normal;
        playerShootBtn?.Owner.SetActive(show);
    }

    /// <summary>Leaves the level for the hub.</summary>
    public void OnclickExit()
    {
        PlayConfirm();
        SetGameState(PlayingState.GameQuit);
        // Read once, so the same manager serves the calls on both sides of base.Close.
        var ui = manager;
        ui?.ClosePage(PageType.Normal);
        ui?.ShowLoadingPage(StartMainSecen.MenuScene, PageName.MainPage);
        base.Close();
        ui?.ShowTopBar(true);
    }

    /// <summary>Won from the page itself (the levels' own flow wins through their plots).</summary>
    public void OnclickSuccess()
    {
        PlayConfirm();
        SetGameState(PlayingState.GameWin);
        GameApp.GetInstance().GetGameScene()?.GetPlayer()?.SetPlayerAnimatorParameter(false, false, false);
        manager?.SetLevelFinish(true);
    }

    public void OnclickFailed()
    {
        PlayConfirm();
        GameFalied();
    }

    /// <summary>
    /// Tells the manager first and sets the state second, the reverse of OnclickSuccess, and leaves
    /// the player's animator alone.
    /// </summary>
    public void GameWin()
    {
        manager?.SetLevelFinish(true);
        SetGameState(PlayingState.GameWin);
    }

    private void ShowPausePage(bool log)
    {
        var ui = manager;
        // OnBack has already set GamePause and closed this page by now; if the level is left
        // instead, OnclickExit replaces that state with GameQuit.
        if (ui is not null && ui.HasPageResource(PageName.PausePage)) ui.ShowPage(PageName.PausePage);
        else
        {
            // Without a pause page to leave from, pausing leaves the level, as the pause page's exit would.
            Log.Warning("There is no pause page yet; the level is left.");
            OnclickExit();
        }
        // Sent whichever branch ran; the back key passes false and so logs nothing here.
        if (log) GameLogManager.SendPageLog(Name.ToString(), "12");
    }
}
