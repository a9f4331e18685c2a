using DataCenter;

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

    // The race and the map's page come with their own pages; until then a level has no race counters and the
    // map shows chapter 1.
    public static int RaceKills => 0;

    public static int RaceRevives => 0;

    public static int MapPageIndex => 0;

    /// <summary>Lets a paused race run on.</summary>
    public static void ResumeRace()
    {
    }

    /// <summary>Fragments the level's drops generated (picked up or not).</summary>
    public static int DroppedFragments() =>
        Singleton<DropItemManager>.Instance?.GetDropList().Count(drop => drop == DropItemType.DEBRIS) ?? 0;

    /// <summary>Hides the level's pooled props and drops so none is left in the next scene.</summary>
    public static void RecycleLevel()
    {
        Singleton<DropItemManager>.Instance?.Recycle();
        Singleton<GamePropManager>.Instance?.Recycle();
    }

    /// <summary>Brings the lost level back: one more revive counted, the level's own revive.</summary>
    public static void Revive()
    {
        if (Scene is not { } scene) return;
        scene.reviveCount += 1;
        scene.Revive();
    }
}
