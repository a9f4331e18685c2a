/*
 * Shows the current mission and leads the player to it. MissionStart stores the mission, places
 * the panel's parts by icon kind and writes the text; CheckTaskValue then follows progress until
 * MissionComplete hides the panel, arrow and line. ResetMissionDir works out the arrow's goal from
 * the path and StepGuide turns the arrow towards it a little at each step. RememberPanelHomes must
 * have run before the first layout, because the layouts move parts between the places it records.
 * The NPC tip and the countdown run apart from this, each with its own state.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>The mission panel, the guide arrow and line, the NPC and boss bars and the mission countdown.</summary>
public sealed partial class InGamePage
{
    public const float GuideInterval = 0.2f;
    public const float GuideTurnRate = 5f;
    public const float NpcTipSeconds = 3f;
    public const float BlinkBelowSeconds = 10f;

    public SceneObject? curTaskGo;
    public Text? taskCotentTxt;
    public Text? taskCotent2Txt;
    public Text? currentNumTxt;
    public Image? curTaskIcon;
    public Sprite[] spriteCollection = [];
    public SceneObject? curTaskDes;
    public SceneObject? curTaskTarget;
    public RectTransform? PosMissionGuide;
    public SceneObject? ProcessGo;
    public Slider? taskProcess;
    public RectTransform? missionGuideObj;
    public Slider? npcSlider;
    public Image? NpcIconImg;
    public SceneObject? NpcHurtGo;
    public Text? NpcTipTxt;
    public Slider? BossTimeSlider;
    public SceneObject? LimitLevel;
    public Text? bossTimeTxt;

    /// <summary>
    /// Kept after MissionComplete, so a later reader sees the last mission, not null.
    /// </summary>
    [Transient] private Mission? curMission;
    [Transient] private Vector3 vectorTaskGuild;
    [Transient] private Vector3 vectorTaskDes;
    [Transient] private Vector3 vectorTaskTarget;
    [Transient] private TimeScheduler? pathFindScheduler;
    // Starts as the identity (set-up), so the arrow's first turns are toward a real rotation, never a zero quaternion.
    [Transient] private Quaternion missionTargetDir;
    /// <summary>
    /// True while the blinking tween runs; it stops SetCountdown from starting another at each new
    /// time.
    /// </summary>
    [Transient] private bool startEffect;
    [Transient] private Routine? npcTipRoutine;

    public Mission? CurMission => curMission;
    public bool CountdownBlinking => startEffect;

    // The homes are places within the panel (its parts are siblings), so a resized window, which rescales
    // the whole canvas, leaves them true.
    private void RememberPanelHomes()
    {
        // Read before any layout has moved a part. Run after a KILL_ENEMY layout, this would
        // record the shifted places as homes, and PanelHome could no longer undo the shift.
        if (PosMissionGuide is not null) vectorTaskGuild = PosMissionGuide.LocalPosition;
        if (curTaskDes is not null) vectorTaskDes = curTaskDes.Transform.LocalPosition;
        if (curTaskTarget is not null) vectorTaskTarget = curTaskTarget.Transform.LocalPosition;
    }

    /// <summary>The kinds with a place to go; every other value of the enumeration has none.</summary>
    public static bool IsGuided(EMission type) =>
        type is EMission.PROTECT_NPC or EMission.TRANSPORT_ITEM or EMission.HOLD_IN_POSITION or EMission.REACH_POSITION
            or EMission.COLLECT_ITEM || (int)type < -1 || (int)type > 6;

    /// <summary>
    /// The mission is stored before the steps that read it back, such as SetTaskDecscription. The
    /// progress bar starts hidden and returns with the first progress event of a mission that is
    /// not a kill mission. Numbers of mType outside -1 to 6 count as guided, as IsGuided has it.
    /// </summary>
    public void MissionStart(Mission _mission)
    {
        curTaskGo?.SetActive(true);
        ProcessGo?.SetActive(false);
        curMission = _mission;
        npcSlider?.Owner.SetActive(_mission.mType == EMission.PROTECT_NPC);
        var guided = IsGuided(_mission.mType);
        missionGuideObj?.Owner.SetActive(guided);
        if (guided)
        {
            var scene = GameApp.GetInstance().GetGameScene();
            // Cannon mode gets the arrow without the line on the ground. With no scene the
            // comparison is also true, so the line is shown.
            if (scene?.PlayingMode != GamePlayingMode.Cannon) gameScene?.GetMissionPath()?.Show(_mission);
            // Sets the goal at once, so the arrow does not go on turning towards the previous
            // mission's target.
            ResetMissionDir();
        }
        LayOutPanel(_mission.targetIcon);
        SetTaskDecscription();
    }

    private void LayOutPanel(EMissionIcon icon)
    {
        switch (icon)
        {
            case EMissionIcon.NONE:
                PanelHome();
                curTaskTarget?.SetActive(false);
                currentNumTxt?.Owner.SetActive(false);
                break;
            case EMissionIcon.KILL_ENEMY:
                // Each part moves up one home: the description takes the guide's place and the
                // target takes the description's. The next layout that calls PanelHome puts them
                // back.
                if (curTaskDes is not null) curTaskDes.Transform.LocalPosition = vectorTaskGuild;
                if (curTaskTarget is not null) curTaskTarget.Transform.LocalPosition = vectorTaskDes;
                SetTaskIcon(0);
                curTaskTarget?.SetActive(true);
                currentNumTxt?.Owner.SetActive(true);
                ProcessGo?.SetActive(false);
                break;
            case EMissionIcon.PROTECT_NPC:
                PanelHome(5, showTarget: true);
                break;
            case EMissionIcon.TRANSPORT_ITEM:
                PanelHome(2, showTarget: true);
                break;
            case EMissionIcon.REACH_POSITION:
                PanelHome(1, showTarget: false);
                break;
            case EMissionIcon.PLACE_ITEM:
                PanelHome(1, showTarget: true);
                break;
            case EMissionIcon.TIME_ACTION:
                PanelHome(4, showTarget: true);
                break;
            case EMissionIcon.KILL_WAVE:
                if (curTaskDes is not null)
                {
                    // Moves the description alone; the icon and the count line keep what the
                    // previous mission left there.
                    curTaskDes.Transform.LocalPosition = vectorTaskGuild;
                    curTaskDes.SetActive(true);
                }
                curTaskTarget?.SetActive(false);
                break;
            default:
                // Collection, and any value outside the list: the count line is left as it is.
                PanelHome();
                SetTaskIcon(2);
                curTaskTarget?.SetActive(false);
                break;
        }
    }

    private void PanelHome(int sprite, bool showTarget)
    {
        PanelHome();
        SetTaskIcon(sprite);
        curTaskTarget?.SetActive(showTarget);
        // The layouts that come through here show no remaining count, so one left by a kill
        // mission is cleared.
        currentNumTxt?.Owner.SetActive(false);
    }

    private void PanelHome()
    {
        if (PosMissionGuide is not null) PosMissionGuide.LocalPosition = vectorTaskGuild;
        if (curTaskDes is not null) curTaskDes.Transform.LocalPosition = vectorTaskDes;
        if (curTaskTarget is not null) curTaskTarget.Transform.LocalPosition = vectorTaskTarget;
    }

    private void SetTaskIcon(int index)
    {
        // A short collection or an empty entry keeps the previous icon instead of failing; callers
        // pass indexes up to 5.
        if (curTaskIcon is not null && index < spriteCollection.Length && spriteCollection[index] is { } sprite) curTaskIcon.Sprite = sprite;
    }

    /// <summary>The mission line in the current language, its amounts filled in.</summary>
    public void SetTaskDecscription()
    {
        if (curMission is null) return;
        var text = MissionText(curMission);
        // This line takes the text with its placeholders as written; the second one gets the
        // amounts.
        if (taskCotentTxt is not null) taskCotentTxt.Value = text;
        if (taskCotent2Txt is not null) taskCotent2Txt.Value = FillAmounts(text, curMission.curAmount, curMission.targetAmount);
        // Counts down what is left: 2 done of 5 shows "3".
        if (currentNumTxt is not null) currentNumTxt.Value = (curMission.targetAmount - curMission.curAmount).ToString(CultureInfo.InvariantCulture);
        CancelCallLater(nameof(HideCenterTask));
        CallLater(nameof(HideCenterTask), 3f);
        snipeUI?.SetMission(curMission.description_ch, curMission.description_en, curMission.curAmount, curMission.targetAmount);
    }

    public static string MissionText(Mission mission) =>
        Singleton<GlobalData>.Instance?.CurrentLanguage == DataCenter.LanguageEnum.Chinese ? mission.description_ch : mission.description_en;

    /// <summary>Fills "{0}" and "{1}" by plain replacement, so a stray brace in a text shows as written.</summary>
    public static string FillAmounts(string text, int current, int target) =>
        text.Replace("{0}", current.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("{1}", target.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    public void HideCenterTask()
    {
    }

    public void SetTaskDescriptionEnable(bool enable) => curTaskGo?.SetActive(enable);

    public void CheckNpcHp(float cur, float max)
    {
        if (npcSlider is not null) npcSlider.Value = Ratio(cur, max);
    }

    public void SetBossHp(float cur, float max)
    {
        if (BossTimeSlider is not null) BossTimeSlider.Value = Ratio(cur, max);
    }

    private void CheckTaskValue(float cur, float max)
    {
        // A maximum of 0 means there is no progress to show: the bar is hidden and the text
        // written again. Returning here also keeps the division below from a zero divisor.
        if (max == 0f)
        {
            ProcessGo?.SetActive(false);
            SetTaskDecscription();
            return;
        }
        // With no mission this is false, so progress is shown on the bar.
        var isKill = curMission?.mType == EMission.KILL_ENEMY;
        if (!isKill)
        {
            curTaskTarget?.SetActive(true);
            ProcessGo?.SetActive(true);
        }
        else if (currentNumTxt is not null)
        {
            // Kill missions show the number left in place of the bar: 4 of 10 reads "6".
            currentNumTxt.Value = ((int)(max - cur)).ToString(CultureInfo.InvariantCulture);
        }
        if (taskProcess is not null) taskProcess.Value = cur / max;
        if (isKill && taskCotent2Txt is not null && curMission is not null)
        {
            // The count comes from the event and the target from the mission, so the line follows
            // the event even if the mission's own curAmount differs. The overlay below is given
            // the mission's own numbers.
            taskCotent2Txt.Value = FillAmounts(MissionText(curMission), (int)cur, curMission.targetAmount);
        }
        if (curMission is not null) snipeUI?.RefreshMission(curMission.curAmount, curMission.targetAmount);
    }

    public void MissionComplete()
    {
        missionGuideObj?.Owner.SetActive(false);
        curTaskGo?.SetActive(false);
        // A submitted mission's countdown stops, so its frozen time leaves the screen with the panel.
        LimitLevel?.SetActive(false);
        gameScene?.GetMissionPath()?.Hide();
    }

    private bool CheckMission() => curMission is not null && IsGuided(curMission.mType);

    private void StepGuide(float dt)
    {
        // Runs before the null test, so the scheduled path work goes on even on a page without an
        // arrow.
        pathFindScheduler?.DoUpdate(dt);
        if (missionGuideObj is null) return;
        var current = missionGuideObj.LocalRotation;
        // Covers a share of the remaining turn at each step, fast at first and slower near the
        // goal: a dt of 0.02 gives a tenth. The clamp makes a step of 0.2 s or longer land on the
        // goal instead of passing it.
        missionGuideObj.LocalRotation = Quaternion.Normalize(Quaternion.Lerp(current, missionTargetDir, System.Math.Clamp(dt * GuideTurnRate, 0f, 1f)));
    }

    /// <summary>The arrow's goal: the path's next corner seen from the player, flat; the line takes the new path.</summary>
    public void ResetMissionDir()
    {
        var path = gameScene?.FindPlayerMissionPath();
        // No path leaves both the arrow's goal and the drawn line as they were. A path of a single
        // point, or a missing player, keeps the goal but still hands the path to the line.
        if (path is null) return;
        if (path.Count > 1 && player?.GetTransform() is { } frame)
        {
            // In the player's own frame the corner's X is to the right and Z ahead, so the goal
            // depends on which way the player faces at this moment.
            var local = frame.InverseTransformPoint(path[1]);
            var flat = new Vector3(local.X, 0f, local.Z);
            // A corner straight above, below or at the player has no direction; Atan2 of two zeros
            // is 0 and would swing the arrow to straight ahead.
            if (flat.LengthSquared() > 1e-8f)
            {
                // The arrow lies in the screen plane: ahead points up, right points right.
                var yaw = MathF.Atan2(flat.X, flat.Z);
                // Turning about Z is anticlockwise for positive angles, hence the minus: a corner
                // to the right has a yaw of 90° and turns the arrow by -90°, from up to right.
                missionTargetDir = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -yaw);
            }
        }
        gameScene?.GetMissionPath()?.Reset(path);
    }

    private void ShowNpcHurtTip()
    {
        if (NpcTipTxt is not null) NpcTipTxt.Value = GameText.Get("NPC_TIP");
        NpcHurtGo?.SetActive(true);
        if (NpcHurtGo is not null) Tweens.Restart(NpcHurtGo);
        // An older closing routine would hide the new tip before its three seconds are over.
        if (npcTipRoutine is not null) StopRoutine(npcTipRoutine);
        npcTipRoutine = StartRoutine(CloseNPCTip());
    }

    private System.Collections.IEnumerator CloseNPCTip()
    {
        yield return Wait.Seconds(NpcTipSeconds);
        NpcHurtGo?.SetActive(false);
        // Cleared at the end, so the next tip does not try to stop a routine that has already
        // finished.
        npcTipRoutine = null;
    }

    /// <summary>The mission countdown: shown while time is left, blinking red in its last ten seconds.</summary>
    private void SetCountdown(float v)
    {
        // Set first, because the blink test below reads whether this object is active in the
        // hierarchy.
        LimitLevel?.SetActive(v > 0f);
        if (v != 0f) curTaskTarget?.SetActive(false);
        if (bossTimeTxt is not null)
        {
            if (v > 0f && v < BlinkBelowSeconds && LimitLevel is { ActiveInHierarchy: true })
            {
                if (!startEffect)
                {
                    startEffect = true;
                    // The local keeps the tween's getter and setter on one text object, whatever
                    // the field holds later.
                    var text = bossTimeTxt;
                    Tweens.To(() => text.Color, c => text.Color = c, new Color(1f, 0.15f, 0.1f, 1f), 0.2f, text).Repeat(-1, LoopKind.Yoyo);
                }
            }
            else
            {
                // Reached at 10 s or more, at 0 or below, or when the display is hidden by a
                // parent. The tween is paused before white is set, so it cannot write red over it,
                // and the cleared flag lets a later countdown blink again.
                startEffect = false;
                Tweens.Pause(bossTimeTxt);
                bossTimeTxt.Color = Color.White;
            }
            // Whole seconds, cut off: 9.7 shows as 9, and the last part of a second shows as 0
            // while the display is still up.
            bossTimeTxt.Value = DataCenter.UITick.secToStr((int)v);
        }
        snipeUI?.SetMissionTime((int)v);
    }
}
