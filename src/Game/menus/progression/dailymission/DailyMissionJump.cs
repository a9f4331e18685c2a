using DataCenter;

namespace Grimhold;

/// <summary>Where a running daily mission's "GO_TO" leads: the box page, or the map and what it opens there.</summary>
public static class DailyMissionJump
{
    /// <summary>The page the mission's jump opens; null for the kinds that do not jump.</summary>
    public static PageName? TargetOf(DailyMissionType type) => type switch
    {
        DailyMissionType.OPEN_BOXES => PageName.BoxPage,
        DailyMissionType.KILL_ZOMBIE or DailyMissionType.HEAD_SHOOT or DailyMissionType.KILL_ELITE
            or DailyMissionType.FINISH_RANDOM_CHECKPOINT or DailyMissionType.FINISH_GOLD_CHECKPOINT
            or DailyMissionType.FINISH_BOSS_CHECKPOINT => PageName.MapsPage,
        _ => null,
    };

    /// <summary>
    /// Opens on the map what the mission asks for. Random levels open only past level 10: before that the kill
    /// missions leave the map on the current level, where a player can do them.
    /// </summary>
    public static void OnMap(MapsPage map, DailyMissionType type)
    {
        switch (type)
        {
            case DailyMissionType.FINISH_GOLD_CHECKPOINT:
                map.OnclickGoldLevel();
                break;
            case DailyMissionType.FINISH_BOSS_CHECKPOINT:
                map.OnclickBossLevel();
                break;
            case DailyMissionType.KILL_ZOMBIE or DailyMissionType.HEAD_SHOOT or DailyMissionType.KILL_ELITE or DailyMissionType.FINISH_RANDOM_CHECKPOINT:
                if ((CheckpointDataManager.GetCurrentCheckpoint()?.ID ?? 0) > CheckpointDataManager.OpenRandomLevel) map.OnclickRandomLevel();
                break;
        }
    }
}
