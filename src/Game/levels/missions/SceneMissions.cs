using System.Globalization;
using System.Numerics;
using System.Xml;
using Engine;

namespace Grimhold;

/// <summary>
/// The missions of every level built in this scene and the one that is current. Plots make a mission current;
/// the game scene reports kills to it and steps it last in the frame; its items and the wave spawner submit it.
/// </summary>
public sealed class SceneMissions : Component
{
    public const string path = "MissionItems/";
    public const string TextFolder = "DataConfig/";

    public List<Mission> missions = [];
    public string xmlPathPrefix = "";

    [Transient] private Mission? curMission;
    [Transient] private SceneObject? missionTarget;
    [Transient] private SceneObject? submitTaraget;
    private readonly List<SceneMissionItem> curMissionItems = [];
    [Transient] private XmlElement? root_CH;
    [Transient] private XmlElement? root_EN;
    [Transient] private GameScene? level;

    public Mission? CurMission => curMission;
    public SceneObject? MissionTarget => missionTarget;
    public SceneObject? SubmitTarget => submitTaraget;
    public IReadOnlyList<SceneMissionItem> CurMissionItems => curMissionItems;

    /// <summary>The running level these missions serve: its page shows them, its plots follow them, it loses by their clock.</summary>
    public GameScene? Level => level;

    /// <summary>Given by the level at its hand-over, before any plot can make a mission current.</summary>
    public void SetLevel(GameScene? scene) => level = scene;

    protected override void OnStart() => StartRoutine(LoadTextsNextFrame());

    private System.Collections.IEnumerator LoadTextsNextFrame()
    {
        yield return null;
        LoadTexts();
    }

    /// <summary>Reads both text files; a missing or unreadable one is logged and its texts read empty.</summary>
    public void LoadTexts()
    {
        root_CH = LoadText(TextFolder + xmlPathPrefix + "_MissionDescription_CH");
        root_EN = LoadText(TextFolder + xmlPathPrefix + "_MissionDescription_EN");
    }

    private static XmlElement? LoadText(string resource)
    {
        var text = Assets.TryLoad<TextAsset>(resource)?.Text;
        if (text is null)
        {
            Log.Warning($"Mission texts of scene \"{Scenes.ActiveName}\": there is no \"{resource}\".");
            return null;
        }
        try
        {
            var document = new XmlDocument { XmlResolver = null };
            using var reader = XmlReader.Create(new StringReader(text), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit });
            document.Load(reader);
            return document.DocumentElement;
        }
        catch (XmlException e)
        {
            Log.Error($"Mission texts: \"{resource}\" cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Makes the mission with id <paramref name="mid"/> current and starts it; an unknown id changes nothing.</summary>
    public Mission? ActiveMission(int mid)
    {
        var next = missions.Find(m => m.mID == mid);
        if (next is null)
        {
            Log.Error($"ActiveMission: the scene has no mission {mid}.");
            return null;
        }
        if (root_CH is null && root_EN is null) LoadTexts();
        curMission?.Reset();
        curMissionItems.Clear();
        curMission = next;
        next.isSubmitted = false;
        next.description_en = Description(root_EN, mid);
        next.description_ch = Description(root_CH, mid);
        if (next.isTimeLimited) next.countDown = next.limitTime;
        var scene = level;
        scene?.SetUIDisplayEvnt(UIDisplayEvnt.MISSION_TIME_LIMITED, [next.isTimeLimited ? 1f : 0f]);
        PlaceItems(next);
        switch (next.mType)
        {
            case EMission.PROTECT_NPC:
                if (next.npcCreater?.GetNpc() is { } npc)
                {
                    scene?.SetEnemyTarget(npc, false);
                    npc.SetMission(next);
                    npc.SetHP2UI(true);
                }
                else Log.Error($"Mission {mid}: a protect mission whose NPC creator made no NPC.");
                break;
            case EMission.KILL_WAVE:
                if (next.missionEnemySpawn is { } wave) wave.SetOnAllEnemyDie(SubmitMission);
                else Log.Warning($"Mission {mid}: a wave mission without a wave spawner is never submitted by kills.");
                break;
            default:
                if (curMissionItems.Count > 0) ChangeMissionTargetToNext(true);
                break;
        }
        scene?.GameUI?.MissionStart(next);
        Singleton<GameAudioManager>.Instance?.PlayGlobalEffect(GlobalEffect.MissionComplete);
        return next;
    }

    private static string Description(XmlElement? root, int id)
    {
        if (root is null) return "";
        var node = root.OwnerDocument.SelectSingleNode("/MissionData/Data[@MissionID='" + id.ToString(CultureInfo.InvariantCulture) + "']");
        if (node is not null) return node.InnerText;
        Log.Warning($"Mission texts: no Data for mission {id}.");
        return "";
    }

    private void PlaceItems(Mission mission)
    {
        foreach (var info in mission.missionItems)
        {
            var template = Assets.Load<SceneObject>(path + info.prefabName);
            var item = template?.GetComponent<SceneMissionItem>();
            if (template is null || item is null)
            {
                Log.Error($"Mission {mission.mID}: there is no mission item \"{path + info.prefabName}\"; it is left out.");
                continue;
            }
            var copy = SceneObject.Clone(template);
            var placed = copy.GetComponent<SceneMissionItem>()!.Init(info, this);
            info.instantiatedObject = copy;
            copy.SetActive(placed.alwaysShow);
            if (placed.type == MissionItemType.TRANSPORT_SUBMIT) submitTaraget = copy;
            else curMissionItems.Add(placed);
        }
    }

    /// <summary>The goal shown is always the one whose index is the progress; reaching the target, or running out of goals, submits.</summary>
    public void ChangeMissionTargetToNext(bool isFirst)
    {
        if (curMission is null) return;
        missionTarget?.SetActive(false);
        if (!isFirst) curMission.curAmount++;
        if (curMission.curAmount == curMission.targetAmount || curMission.curAmount >= curMissionItems.Count)
        {
            if (curMission.curAmount != curMission.targetAmount)
            {
                Log.Warning($"Mission {curMission.mID}: {curMission.targetAmount} goals asked, {curMissionItems.Count} placed; submitted when they ran out.");
            }
            SubmitMission();
            return;
        }
        missionTarget = curMissionItems[curMission.curAmount].Owner;
        missionTarget.SetActive(true);
    }

    /// <summary>Sends the player to the submit point; a mission without one counts the item instead.</summary>
    public void ChangeMissionTargetToSubmit()
    {
        if (submitTaraget is null)
        {
            Log.Warning($"Mission {curMission?.mID}: an item asks for the submit point, but the mission has none; it counts as reached.");
            ChangeMissionTargetToNext(false);
            return;
        }
        missionTarget?.SetActive(false);
        missionTarget = submitTaraget;
        missionTarget.SetActive(true);
    }

    /// <summary>A kill after the level was lost (a bullet or a blast still under way) does not count: the last kill
    /// would submit the mission and its closing plot would turn the loss into a win. After a revive kills count again.</summary>
    public void DoKillEnemy(bool headShot, bool keyEnemy)
    {
        if (curMission is null || !curMission.CountsKill(headShot, keyEnemy)) return;
        if (level is { PlayingState: PlayingState.GameLose }) return;
        curMission.curAmount++;
        level?.SetUIDisplayEvnt(UIDisplayEvnt.MISSION_ITEM_PERCENT, [curMission.curAmount, curMission.targetAmount]);
        if (curMission.curAmount == curMission.targetAmount) SubmitMission();
    }

    /// <summary>Kill prediction without side effects: advances <paramref name="amount"/> and says whether it reached the target.</summary>
    public bool SimulateKillEnemy(bool headShot, bool keyEnemy, ref int amount)
    {
        if (curMission is null || !curMission.CountsKill(headShot, keyEnemy)) return false;
        amount++;
        return amount == curMission.targetAmount;
    }

    public bool CheckEnemyInMission(bool headShot, bool keyEnemy) => curMission is not null && curMission.CountsKill(headShot, keyEnemy);

    /// <summary>Completes the current mission once: its follow-up plot starts and the page closes its panel.</summary>
    public void SubmitMission()
    {
        if (curMission is null || curMission.isSubmitted) return;
        curMission.isSubmitted = true;
        var scene = level;
        var npc = curMission.npcCreater?.GetNpc();
        if (curMission.mType == EMission.PROTECT_NPC)
        {
            npc?.SetHP2UI(false);
            scene?.SetEnemyTarget(null, true);
        }
        scene?.gamePlotManager?.ShowPlot(curMission.plotID, null);
        npc?.DoWakeUp();
        scene?.GameUI?.MissionComplete();
    }

    /// <summary>The countdown of a time-limited mission, only while playing and until the mission is submitted.</summary>
    public void DoLogic(float deltaTime)
    {
        var scene = level;
        if (scene is null || scene.PlayingState != PlayingState.GamePlaying) return;
        if (curMission is not { isTimeLimited: true, isSubmitted: false } mission) return;
        if (mission.DoCount(deltaTime) == 0f) scene.LoseGame();
        scene.SetUIDisplayEvnt(UIDisplayEvnt.COUNTDOWN_PERCENT, [mission.countDown, mission.limitTime]);
    }

    /// <summary>Where the protected NPC or the shown goal is; the manager's own position while there is none.</summary>
    public Vector3 GetMissionTarget()
    {
        if (curMission is { mType: EMission.PROTECT_NPC } && curMission.npcCreater?.GetNpc() is { } npc) return npc.Transform.Position;
        return missionTarget.IsAlive() ? missionTarget!.Transform.Position : Transform.Position;
    }

    /// <summary>After a revive the countdown starts again at its full length.</summary>
    public void Revive() => curMission?.Revive();

    public EMission GetMissionType() => curMission?.mType ?? EMission.NONE;

    public bool CheckMission() => curMission is not null && InGamePage.IsGuided(curMission.mType);

    public int GetDis2MissionTarget() => missionTarget.IsAlive() ? (int)Vector3.Distance(Transform.Position, missionTarget!.Transform.Position) : 0;

    /// <summary>Content check: every repeated id is logged.</summary>
    public void DetectMissionID()
    {
        var seen = new HashSet<int>();
        foreach (var mission in missions)
        {
            if (!seen.Add(mission.mID)) Log.Error(mission.mID.ToString(CultureInfo.InvariantCulture) + "重复");
        }
    }
}
