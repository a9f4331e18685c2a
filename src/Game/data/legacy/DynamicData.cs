/*
 * Counts kills, head shots and boss kills during a level, plus running totals that outlast it.
 * Each Do method raises its counters first and then hands the new value to listeners; kills and
 * head shots also go to DailyTaskMgr. ClearLevelData prepares the next level, and
 * AchievementInfoManager reads the totals as progress.
 */
namespace Grimhold;

/// <summary>The older per-level kill and head-shot counters, kept in memory only.</summary>
public sealed class DynamicData : Singleton<DynamicData>
{
    public bool isInit;
    public int SelectLevel = 1;
    public int playerEquiGunIndex;
    public int totalKillNum;
    public int totalHeadShotNum;
    public bool teachFinished = true;
    public int reviveNum;
    public float levelStartTime;
    public string? targetScene;
    public Action<int>? killNumListener;
    public Action<int>? headShotNumListener;
    public Action<int>? bossKillListener;

    int headShotNum;
    int killNum;
    int killBoss;

    public event Action<int>? OnHeadShotNumChanged;

    public int KillNum => killNum;

    public int HeadShotNum => headShotNum;

    public int KillBoss => killBoss;

    public void DoKillEnemy()
    {
        killNum++;
        totalKillNum++;
        killNumListener?.Invoke(killNum);
        Singleton<DailyTaskMgr>.Instance?.AddDailyTaskNum(DailyTask.KILL_ZOMBIE, 1, false);
    }

    public void DoHeadShot()
    {
        headShotNum++;
        totalHeadShotNum++;
        OnHeadShotNumChanged?.Invoke(headShotNum);
        headShotNumListener?.Invoke(headShotNum);
        Singleton<DailyTaskMgr>.Instance?.AddDailyTaskNum(DailyTask.HEADSHOT, 1, false);
    }

    public void DoKillBoss()
    {
        killBoss++;
        bossKillListener?.Invoke(killBoss);
    }

    /// <summary>
    /// The totals are left alone because achievements measure them across levels. With isReset true
    /// the OnHeadShotNumChanged subscribers stay attached; with false they are dropped and have to
    /// subscribe again.
    /// </summary>
    public void ClearLevelData(bool clearReviveData, bool isReset)
    {
        headShotNum = 0;
        killNum = 0;
        if (clearReviveData)
        {
            reviveNum = 0;
        }

        if (!isReset)
        {
            OnHeadShotNumChanged = null;
        }
    }
}
