using System.Collections;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The short win-or-lose banner between a level's end and its result page. While 1-1 is the player's current
/// level the banner marks it passed and goes straight into 1-2 instead.
/// </summary>
public sealed class GameOverPage : GamePage
{
    public const float CloseDelay = 0.2f;

    /// <summary>Unscaled seconds after which the banner closes even if its end was never reported.</summary>
    public const float BannerTimeout = 4f;

    public Text? TitleTxt;
    public TweenAnimation? BgAni;
    public TweenAnimation? iconAni;
    public TweenAnimation? beijingAni;
    public TweenAnimation? donghuaBeijing;
    public Text? TitleLoseTxt;
    public TweenAnimation? BgLoseAni;
    public TweenAnimation? iconLoseAni;
    public TweenAnimation? beijingLoseAni;
    public TweenAnimation? donghuaLoseBeijing;
    public SceneObject? GameWin;
    public SceneObject? GameLose;

    /// <summary>0 the win sound, 1 the lose sound.</summary>
    public List<AudioClip> PageAudio = [];

    [Transient] private bool closing;

    protected override void OnEnabled()
    {
        closing = false;
        var success = manager?.GameSuccess ?? 0;
        var won = success == 1;
        GameLogManager.SendGameOverLog(won, LevelFlow.IsRacing ? LevelFlow.RaceRevives : LevelFlow.Revives);
        if (LevelFlow.IsRacing && won && Singleton<GlobalData>.Instance is { } data) data.RacingTimes += 1;
        GameWin?.SetActive(won);
        GameLose?.SetActive(success == -1);
        if (won)
        {
            Play(0);
            if (TitleTxt is not null) TitleTxt.Value = GameText.Get("SUCCEED");
            Restart(iconAni, BgAni, beijingAni, donghuaBeijing);
        }
        else if (success == -1)
        {
            Play(1);
            if (TitleLoseTxt is not null) TitleLoseTxt.Value = GameText.Get("FAILED");
            Restart(iconLoseAni, BgLoseAni, BgAni, beijingLoseAni, donghuaLoseBeijing);
        }
        StartRoutine(CloseAfterTimeout());
    }

    /// <summary>The banner's end (bound to its last tween); the page closes once, however often it is reported.</summary>
    public void CloseOver()
    {
        if (closing || !Owner.ActiveInHierarchy) return;
        closing = true;
        StartRoutine(Onclick());
    }

    /// <summary>The back key is ignored: the banner ends by itself.</summary>
    public override void OnBack()
    {
    }

    private IEnumerator CloseAfterTimeout()
    {
        yield return Wait.RealSeconds(BannerTimeout);
        CloseOver();
    }

    private IEnumerator Onclick()
    {
        yield return Wait.RealSeconds(CloseDelay);
        var ui = manager;
        Close();
        if (ui is null) yield break;
        if (CheckpointDataManager.GetCurrentCheckpoint() is { Chapters: ChapterEnum.CHAPTERNAME_01, Index: 1 })
        {
            GoStraightToTheSecondLevel(ui);
            yield break;
        }
        GameLogManager.SendPageLog(nameof(GameOverPage), nameof(CommonFinishPage) + ui.GameSuccess);
        ui.ShowPage(PageName.CommonFinishPage);
    }

    private static void GoStraightToTheSecondLevel(UiManager ui)
    {
        PlayerDataManager.SetStatisticsDatas(PlayerStatistics.CheckpointPassedTimes, 1);
        CheckpointDataManager.SetCheckpointPassed(CheckpointDataManager.SelectCheckpoint);
        // 1-2 starts without a result: a win left standing would credit whatever ends it.
        ui.GameSuccess = 0;
        if (CheckpointDataManager.GetCheckpointData(ChapterEnum.CHAPTERNAME_01, 2) is not { } next)
        {
            Log.Error("GameOverPage: there is no level 1-2 to go on to.");
            return;
        }
        CheckpointDataManager.SelectCheckpoint = next;
        if (ui.GetPage(PageName.InGamePage) is not null) ui.RemovePage(PageName.InGamePage);
        LevelFlow.RecycleLevel();
        var scene = CheckpointDataManager.GetScene(next.SceneID);
        if (scene is null)
        {
            Log.Error($"GameOverPage: level {next.ID} names no scene.");
            return;
        }
        ui.ShowLoadingPage(scene, PageName.InGamePage);
        GameLogManager.SendPageLog(nameof(GameOverPage), "InGamePage");
    }

    private void Play(int index)
    {
        if (index >= PageAudio.Count || PageAudio[index] is not { } clip) return;
        var audio = Singleton<GameAudioManager>.Instance;
        audio?.PlaySound(clip);
    }

    private static void Restart(params TweenAnimation?[] animations)
    {
        foreach (var animation in animations) animation?.Restart();
    }
}
