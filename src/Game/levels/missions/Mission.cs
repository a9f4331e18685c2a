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
    public string description_ch = "";
    public string description_en = "";
    public string intro = "";

    public Mission()
    {
    }

    public Mission(int id) => mID = id;

    /// <summary>Whether a kill with these flags counts toward this mission.</summary>
    public bool CountsKill(bool headShot, bool keyEnemy) =>
        mType == EMission.KILL_ENEMY && (!needHeadShot || headShot) && (!needKeyEnemy || keyEnemy);
}
