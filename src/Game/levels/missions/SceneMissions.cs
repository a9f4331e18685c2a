using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// The missions of every level built in this scene and the one that is current. Plots make a mission current;
/// the game scene reports kills to it and steps it last in the frame.
/// </summary>
public sealed class SceneMissions : Component
{
    public List<Mission> missions = [];

    [Transient] private Mission? curMission;

    public Mission? CurMission => curMission;

    /// <summary>Makes the mission with <paramref name="id"/> current (its count and countdown restart).</summary>
    public Mission? ActiveMission(int id)
    {
        curMission = missions.Find(m => m.mID == id);
        if (curMission is null) return null;
        curMission.curAmount = 0;
        curMission.countDown = curMission.limitTime;
        GameApp.GetInstance().GetGameScene()?.GameUI?.MissionStart(curMission);
        return curMission;
    }

    public void DoKillEnemy(bool headShot, bool keyEnemy)
    {
        if (curMission is null || !curMission.CountsKill(headShot, keyEnemy)) return;
        curMission.curAmount++;
        var scene = GameApp.GetInstance().GetGameScene();
        scene?.SetUIDisplayEvnt(UIDisplayEvnt.MISSION_ITEM_PERCENT, [curMission.curAmount, curMission.targetAmount]);
        if (curMission.curAmount >= curMission.targetAmount) SubmitMission();
    }

    /// <summary>Kill prediction without side effects: advances <paramref name="amount"/> and says whether it reached the target.</summary>
    public bool SimulateKillEnemy(bool headShot, bool keyEnemy, ref int amount)
    {
        if (curMission is null || !curMission.CountsKill(headShot, keyEnemy)) return false;
        amount++;
        return amount >= curMission.targetAmount;
    }

    public void DoLogic(float deltaTime)
    {
        var scene = GameApp.GetInstance().GetGameScene();
        if (curMission is not { isTimeLimited: true } || scene is null || scene.PlayingState != PlayingState.GamePlaying) return;
        curMission.countDown -= deltaTime;
        if (curMission.countDown <= 0f)
        {
            curMission.countDown = 0f;
            scene.LoseGame();
        }
        scene.SetUIDisplayEvnt(UIDisplayEvnt.COUNTDOWN_PERCENT, [curMission.countDown, curMission.limitTime]);
    }

    /// <summary>Where the current goal is; the manager's own position while no mission places one.</summary>
    public Vector3 GetMissionTarget() => Transform.Position;

    /// <summary>After a revive the countdown starts again at its full length.</summary>
    public void Revive()
    {
        if (curMission is { isTimeLimited: true }) curMission.countDown = curMission.limitTime;
    }

    private void SubmitMission()
    {
        curMission = null;
        GameApp.GetInstance().GetGameScene()?.GameUI?.MissionComplete();
    }
}
