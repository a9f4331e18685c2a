/*
 * Pays out a finished level and shows its outcome. OnEnabled drives it: the first enabling for an
 * active scene runs CreditResult, which zeroes the amounts and, on a win, runs CountWin and
 * CreditWin; RefreshPage then displays the stored amounts. The remembered scene keeps a page shown
 * again from paying twice, which matters because CreditWin writes its totals back into the
 * GlobalData counters it reads. The video path runs from OnclickDouble through PendingVideo to
 * Watched and DoubuleSucesss, which pays the stored amounts again. The return button and the back
 * key meet in ReturnToMenus.
 */
using System.Globalization;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The level's result: kills, head-shot rate, gold and DNA earned and the fragments found; a win is credited
/// (once per level result, however often the page is shown) and can be doubled by a rewarded video. Returns to
/// the menus.
/// </summary>
public sealed class CommonFinishPage : GamePage
{
    public const float FadeSeconds = 1f;
    public const int WinExperience = 10;
    public const int AdPushWins = 2;

    public CanvasGroup? Content;
    public Text? TitleName;

    /// <summary>Captions and values: kills, head-shot rate, gold, DNA.</summary>
    public List<Text> rewardNameTxt = [];
    public List<Text> rewardNumTxt = [];
    public Text? returnNameTxt;
    public Text? doubleNameTxt;
    public Button? DoubleButton;
    /// <summary>
    /// The three fragment lists are parallel: index i in each belongs to the same slot. The number
    /// and icon lists may be shorter, so ShowDebris checks each length before writing.
    /// </summary>
    public List<SceneObject> DebrisObjects = [];
    public List<Text> DebrisNumber = [];
    public List<Image> DebrisIcon = [];

    public int goldNum;
    public int dnaNum;
    public int DebrisNum;
    public List<DebrisData> listDebris = [];
    public Dictionary<DebrisData, int> DicDebris = [];

    // The level result already credited (its scene), and the video asked for while this result shows.
    [Transient] private object? creditedResult;
    [Transient] private PendingVideo? pendingVideo;
    [Transient] private bool doubled;

    private static GlobalData? Data => Singleton<GlobalData>.Instance;

    /// <summary>
    /// A loss (-1), no result (0) and a missing manager all count as not won.
    /// </summary>
    private bool Won => manager?.GameSuccess == 1;

    /// <summary>The level result this page stands for: the level scene it ends.</summary>
    private static object? CurrentResult => Scenes.Active;

    protected override void OnEnabled()
    {
        PopupFx.FadeAlpha(Content, FadeSeconds);
        if (creditedResult != CurrentResult)
        {
            // Marked before crediting, because CreditResult can open other pages: if this page
            // were enabled again meanwhile, it would only refresh.
            creditedResult = CurrentResult;
            // A video asked for under the previous result is dropped here, so its answer does not
            // double this one.
            pendingVideo?.Forget();
            doubled = false;
            CreditResult();
        }
        RefreshPage();
    }

    /// <summary>Counts the level and, on a win, credits its rewards; saved at once.</summary>
    private void CreditResult()
    {
        var data = Data;
        var selected = CheckpointDataManager.SelectCheckpoint;
        // The cast drops the fraction, so 93.7 is recorded as 93; without GlobalData it records 0.
        PlayerDataManager.SetStatisticsDatas(PlayerStatistics.GameDuration, (int)(data?.GameTimes ?? 0f));
        if (data is not null) data.CheckpointFinishTimes += 1;
        goldNum = 0;
        dnaNum = 0;
        DebrisNum = 0;
        // A new list, not Clear: after a win listDebris can be the very list GlobalData holds, and
        // clearing it would empty that one too.
        listDebris = [];
        DicDebris.Clear();
        if (Won)
        {
            CountWin(selected);
            CreditWin(selected, data);
        }
        Preferences.Save();
    }

    private void CountWin(CheckpointData selected)
    {
        PlayerDataManager.SetStatisticsDatas(PlayerStatistics.CheckpointPassedTimes, 1);
        // Boss levels and levels with an ID up to 5 do not count towards the advertisement page.
        if (selected.Type != CheckpointType.BOSS && selected.ID > 5)
        {
            CheckpointDataManager.SuccessTimes += 1;
            // Equality, not "at least": the page opens on the win that brings the count to 2, and
            // a count of 3 does not open it again.
            if (CheckpointDataManager.SuccessTimes == AdPushWins && manager is { } ui && ui.HasPageResource(PageName.AdvertisementPushPage))
            {
                ui.ShowPage(PageName.AdvertisementPushPage);
            }
        }
        switch (selected.Type)
        {
            case CheckpointType.BOSS:
                DailyMissionSystem.SetDailyMission(DailyMissionType.FINISH_BOSS_CHECKPOINT, 1);
                var key = BossLevelPopup.WinsKeyOf(LevelFlow.MapPageIndex);
                Preferences.SetInt(key, Preferences.GetInt(key, 0) + 1);
                if (ItemDataManager.GetBossExtraAward(selected.ID) is { } extra)
                {
                    manager?.ShowAward([extra.AwardID], [extra.AwardCount]);
                    ItemDataManager.CollectItem(extra.AwardID, extra.AwardCount);
                }
                break;
            case CheckpointType.WEAPON:
                if (Preferences.GetString("FirstWeaponPush", "true") == "true") Preferences.SetString("FirstWeaponPush", "false");
                Decrement("WEAPON_TRY_CHECKPOINT");
                break;
            case CheckpointType.GOLD:
                DailyMissionSystem.SetDailyMission(DailyMissionType.FINISH_GOLD_CHECKPOINT, 1);
                Decrement("GOLD_CHECKPOINT");
                GameTimeManager.RecordTime("GOLD_CHECKPOINT");
                break;
            // Reached only by types the cases above have not taken, so this case must stay last.
            case var type when (int)type > 10:
                DailyMissionSystem.SetDailyMission(DailyMissionType.FINISH_RANDOM_CHECKPOINT, 1);
                break;
        }
    }

    // The day's tries of a special level count down to 0, never below.
    private static void Decrement(string key) => Preferences.SetInt(key, System.Math.Max(0, Preferences.GetInt(key, 0) - 1));

    private void CreditWin(CheckpointData selected, GlobalData? data)
    {
        PlayerDataManager.AddExperience(WinExperience);
        switch (selected.Type)
        {
            case CheckpointType.CONVOY: AchievementDataManager.SetAchievementValue(AchievementType.CONVOY_CHECKPOINT, 1); break;
            case CheckpointType.BATTERY: AchievementDataManager.SetAchievementValue(AchievementType.DEFENSE_CHECKPOINT, 1); break;
            case CheckpointType.CARRY: AchievementDataManager.SetAchievementValue(AchievementType.TRANSPORT_CHECKPOINT, 1); break;
            case CheckpointType.WIPE_OUT: AchievementDataManager.SetAchievementValue(AchievementType.WIPEOUT_CHECKPOINT, 1); break;
        }
        DebrisNum += LevelFlow.DroppedFragments();
        // Picked up in the level plus the level's own reward: 300 gold found and a reward of 200
        // give 500.
        dnaNum = (data?.GameDNA ?? 0) + LevelReward.GetRewardCount(selected, CommonDataType.DNA);
        goldNum = (data?.GameGoldCoins ?? 0) + LevelReward.GetRewardCount(selected, CommonDataType.GOLD);
        // Doubled before the credit, so the purse, the page and a later video all work from the
        // doubled amount: 500 becomes 1000, and the video pays another 1000.
        if (ItemDataManager.GetCurrency(CommonDataType.DOUBLE) == 1)
        {
            goldNum *= 2;
            dnaNum *= 2;
        }
        ItemDataManager.SetCurrency(CommonDataType.DNA, dnaNum);
        ItemDataManager.SetCurrency(CommonDataType.GOLD, goldNum);
        // Shares GlobalData's list when there is one, so the fragments drawn below are added to
        // that list as well.
        listDebris = data?.ListGameDebris ?? [];
        // Draws only what the list lacks: 5 dropped with 2 already listed makes 3 draws. A draw
        // that yields null still uses up its turn, so the list can end shorter than DebrisNum.
        for (var missing = DebrisNum - listDebris.Count; missing > 0; missing--)
        {
            if (DebrisDataManager.CollectDropDebris() is { } drawn) listDebris.Add(drawn);
        }
        AddDic();
        if (data is not null)
        {
            // The counters now hold the final totals, level reward and doubling included;
            // crediting again from them would compound the amounts.
            data.GameDNA = dnaNum;
            data.GameGoldCoins = goldNum;
        }
        // Other level types pay their rewards without being marked as passed.
        if (selected.Type is CheckpointType.MAINLINE or CheckpointType.RACING or CheckpointType.MAINLINE_SNIPE or CheckpointType.SNIPE)
        {
            CheckpointDataManager.SetCheckpointPassed(selected);
        }
    }

    /// <summary>Shows the result credited for this level (nothing is credited here).</summary>
    public void RefreshPage()
    {
        var won = Won;
        if (TitleName is not null) TitleName.Value = GameText.Get(won ? "SUCCEED" : "FAILED");
        var selected = CheckpointDataManager.SelectCheckpoint;
        var videos = Data?.FinishPageAdvertisement ?? 0;
        // Without GlobalData the video count is 0, so the button stays hidden.
        DoubleButton?.Owner.SetActive(won && !doubled && selected.Type != CheckpointType.WEAPON && videos > 0);
        if (DoubleButton is not null) DoubleButton.Interactable = pendingVideo?.Waiting != true;
        // The order must match the values array below, since caption i labels value i. Both loops
        // stop at the shorter of array and list, so a layout with fewer texts still works.
        string[] captions = ["KILL_ZOMBIES", "HEADSHOT_RATE", "EARN_GOLDS", "EARN_DNA"];
        for (var i = 0; i < captions.Length && i < rewardNameTxt.Count; i++) rewardNameTxt[i].Value = GameText.Get(captions[i]);
        if (returnNameTxt is not null) returnNameTxt.Value = GameText.Get("RETURN");
        if (doubleNameTxt is not null) doubleNameTxt.Value = GameText.Get("DOUBLE");
        var racing = LevelFlow.IsRacing;
        var kills = racing ? LevelFlow.RaceKills : LevelFlow.Kills;
        string[] values =
        [
            kills.ToString(CultureInfo.InvariantCulture),
            racing ? "0%" : LevelReward.HeadShotRate(LevelFlow.HeadShots, kills),
            (won ? goldNum : 0).ToString(CultureInfo.InvariantCulture),
            (won ? dnaNum : 0).ToString(CultureInfo.InvariantCulture),
        ];
        for (var i = 0; i < values.Length && i < rewardNumTxt.Count; i++) rewardNumTxt[i].Value = values[i];
        ShowDebris();
    }

    /// <summary>Counts the level's fragments by kind, in order of first appearance.</summary>
    public void AddDic()
    {
        DicDebris.Clear();
        // A kind not yet counted starts from 0, so fragments A, B, A give A 2 and B 1.
        foreach (var debris in listDebris) DicDebris[debris] = DicDebris.GetValueOrDefault(debris) + 1;
    }

    /// <summary>One slot per kind, as many as the page has; further kinds are credited but not shown.</summary>
    public void ShowDebris()
    {
        // Clears what an earlier result left: with fewer kinds this time, the spare slots must not
        // stay lit.
        foreach (var slot in DebrisObjects) slot.SetActive(false);
        var i = 0;
        foreach (var (debris, count) in DicDebris)
        {
            if (i >= DebrisObjects.Count) break;
            // Set before the slot is switched on, so code that runs on its activation finds this
            // slot's fragment; after the loop it holds the last one shown.
            if (Data is { } data) data.InGameCurItem = debris;
            DebrisObjects[i].SetActive(true);
            var icon = ItemDataManager.GetItemData(debris.ItemID) switch
            {
                { ItemTag: ItemType.Weapon } => WeaponDataManager.GetWeaponData(debris.ItemID)?.Icon,
                { ItemTag: ItemType.Prop } => PropDataManager.GetPropData(debris.ItemID)?.Icon,
                _ => null,
            };
            if (icon is not null)
            {
                if (i < DebrisNumber.Count) DebrisNumber[i].Value = "X" + count.ToString(CultureInfo.InvariantCulture);
                if (i < DebrisIcon.Count && FlowIcons.Of(icon) is { } sprite) DebrisIcon[i].Sprite = sprite;
            }
            i++;
        }
    }

    public void OnclickDouble()
    {
        UiSounds.Confirm();
        if (doubled) return;
        // One completion, of the request made while this result shows.
        if ((pendingVideo ??= new()).Ask(Watched, () => Owner.ActiveInHierarchy) && DoubleButton is not null) DoubleButton.Interactable = false;
    }

    public void OnFinish(bool completed, string advertiser) => (pendingVideo ??= new()).Answer(completed, advertiser);

    private void Watched(bool completed)
    {
        // Unlocked whether or not the video was completed, so an unfinished one can be asked for
        // again.
        if (DoubleButton is not null) DoubleButton.Interactable = true;
        if (completed) DoubuleSucesss();
    }

    /// <summary>The video's reward: the same amounts once more; the shown values stay single.</summary>
    public void DoubuleSucesss()
    {
        if (doubled) return;
        // Set before anything is paid, so a repeated call ends at the check above.
        doubled = true;
        DoubleButton?.Owner.SetActive(false);
        // One video is used up only here, on payment; an abandoned one costs nothing.
        if (Data is { } data) data.FinishPageAdvertisement -= 1;
        ItemDataManager.SetCurrency(CommonDataType.GOLD, goldNum);
        ItemDataManager.SetCurrency(CommonDataType.DNA, dnaNum);
        Preferences.Save();
        manager?.ShowAward([(int)CommonDataType.GOLD, (int)CommonDataType.DNA], [goldNum, dnaNum]);
        if (Data is { } after)
        {
            // CreditWin left the credited totals in these counters, so doubling them matches what
            // the player has received: 500 becomes 1000.
            after.GameDNA *= 2;
            after.GameGoldCoins *= 2;
        }
        GameLogManager.SendPageLog(nameof(CommonFinishPage), "DoubleReward");
    }

    public void OnclickReturn()
    {
        UiSounds.Confirm();
        Singleton<GameAudioManager>.Instance?.ClearAudio();
        ReturnToMenus();
    }

    /// <summary>As the return button, without its sound.</summary>
    public override void OnBack() => ReturnToMenus();

    private void ReturnToMenus()
    {
        Close();
        // Without a manager the page just closes and no scene switch starts.
        if (manager is not { } ui) return;
        // RemovePage logs an error for a page that is not registered, hence the GetPage check. A
        // race leaves this page alone.
        if (!LevelFlow.IsRacing && ui.GetPage(PageName.InGamePage) is not null) ui.RemovePage(PageName.InGamePage);
        ui.ShowTopBar(true);
        ui.ShowLoadingPage(StartMainSecen.MenuScene, PageName.MainPage);
        // Runs in the same call that starts the switch, before its 0.2-second pause has passed, so
        // the level scene has not yet been replaced.
        LevelFlow.RecycleLevel();
        GameLogManager.SendPageLog(nameof(CommonFinishPage), "2");
    }
}
