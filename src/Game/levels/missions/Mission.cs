namespace Grimhold;

/// <summary>One mission of a scene; found by id, so its level mask is carried but never consulted.</summary>
public sealed class Mission : BindLevel
{
    public int mID;
    public int plotID = -1;
    public EMissionIcon targetIcon = EMissionIcon.NONE;
    public EMission mType = EMission.NONE;
    public int targetAmount;
    public bool isTimeLimited;
    public float limitTime;
    public bool needHeadShot;
    public bool needKeyEnemy;
    public int curAmount;
    public float countDown;
    /// <summary>PROTECT_NPC: the NPC walks its route (true) or holds <see cref="loopAnimation"/> for <see cref="limitTime"/>.</summary>
    public bool isMoveAction;
    /// <summary>The creator of the mission's NPC; its submission wakes that NPC.</summary>
    public NPCCreater? npcCreater;
    public NPCSTATE loopAnimation = NPCSTATE.NONE;
    /// <summary>PROTECT_NPC: the NPC's route.</summary>
    public List<NPCPathPoint> pathPoint = [];
    /// <summary>KILL_WAVE: the spawner whose wave must die.</summary>
    public BaseEnemySpawn? missionEnemySpawn;
    public List<MissionItemInfo> missionItems = [];
    public string description_ch = "";
    public string description_en = "";
    public string intro = "";

    /// <summary>Set when the mission was submitted; its countdown then stops and it is never submitted again.</summary>
    [Engine.Transient] public bool isSubmitted;

    public Mission()
    {
    }

    public Mission(int id) => mID = id;

    /// <summary>Whether a kill with these flags counts toward this mission.</summary>
    public bool CountsKill(bool headShot, bool keyEnemy) =>
        mType == EMission.KILL_ENEMY && (!needHeadShot || headShot) && (!needKeyEnemy || keyEnemy);

    public void Reset() => curAmount = 0;

    public void Revive()
    {
        if (isTimeLimited) countDown = limitTime;
    }

    /// <summary>Lowers the countdown by <paramref name="dt"/>, kept within 0 and the limit.</summary>
    public float DoCount(float dt)
    {
        countDown = System.Math.Clamp(countDown - dt, 0f, System.Math.Max(limitTime, 0f));
        return countDown;
    }
}
