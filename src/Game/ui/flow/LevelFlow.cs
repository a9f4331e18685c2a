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

    /// <summary>
    /// The chapter page the map shows. The map is kept for the whole run and only hidden while a level plays, so
    /// at a level's result this is still the page the level was started from.
    /// </summary>
    public static int MapPageIndex => MapsPage.instance?.PageIndex ?? 0;

    /// <summary>The level selected on the chapter map (null before the map was first opened).</summary>
    public static CheckpointData? MapSelection => MapsPage.instance?.SelectData;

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
