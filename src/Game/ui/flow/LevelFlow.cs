using DataCenter;
using RacingMode;

namespace Grimhold;

/// <summary>What the flow pages ask of the level being played: its kind, its game scene and its counters.</summary>
public static class LevelFlow
{
    public static CheckpointData Selected => CheckpointDataManager.SelectCheckpoint;

    public static bool IsRacing => Selected.Type == CheckpointType.RACING;

    /// <summary>Sniper levels restart instead of reviving.</summary>
    public static bool IsSniper => Selected.Type is CheckpointType.SNIPE or CheckpointType.MAINLINE_SNIPE;

    public static GameScene? Scene => GameApp.GetInstance().GetGameScene();

    public static void SetGameState(PlayingState state)
    {
        if (Scene is { } scene) scene.PlayingState = state;
    }

    public static int Kills => Scene?.PlayerKill ?? 0;

    public static int HeadShots => Scene?.PlayerHeadShot ?? 0;

    public static int Revives => Scene?.reviveCount ?? 0;

    public const string RacingScene = RacingSceneManager.SceneName;

    public static int RaceKills => RacingSceneManager.Instance?.KillZombies ?? 0;

    public static int RaceRevives => RacingSceneManager.Instance?.ReviveTimes ?? 0;

    /// <summary>Lets a paused race run on.</summary>
    public static void ResumeRace() => RacingSceneManager.Instance?.SetPause(false);

    // The chapter map keeps no page or selection of its own yet: boss wins count under chapter page 0 and
    // closing a shortage page keeps the selected level.
    public static int MapPageIndex => 0;

    public static CheckpointData? MapSelection => null;

    /// <summary>Takes the chapter map off screen for a level start.</summary>
    public static void LeaveMap() => Singleton<UiManager>.Instance?.GetPage(PageName.MapsPage)?.Close();

    /// <summary>Fragments the level's drops generated (picked up or not).</summary>
    public static int DroppedFragments() =>
        Singleton<DropItemManager>.Instance?.GetDropList().Count(drop => drop == DropItemType.DEBRIS) ?? 0;

    /// <summary>Hides the level's pooled props and drops so none is left in the next scene.</summary>
    public static void RecycleLevel()
    {
        Singleton<DropItemManager>.Instance?.Recycle();
        Singleton<GamePropManager>.Instance?.Recycle();
    }

    /// <summary>Brings the lost level back: the race revives its car; a level counts one more revive and revives.</summary>
    public static void Revive()
    {
        if (IsRacing)
        {
            RacingSceneManager.Instance?.SetRevive();
            return;
        }
        if (Scene is not { } scene) return;
        scene.reviveCount += 1;
        scene.Revive();
    }
}
