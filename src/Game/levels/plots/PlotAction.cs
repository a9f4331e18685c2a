/*
 * Carries out one plot action's effect and, where it has one, the undoing of it. GamePlot.DoPlot
 * calls Prepare and registers OnActionBegin and OnActionEnded, which the running plot then calls
 * with its clock each frame, begin tests before end tests. Those two gate Begin and End through
 * isAction and hasBegun, so neither effect repeats within a run. When the plot's time is up,
 * GamePlot.EndPlot begins a pending LEVEL_END and calls End itself for actions still marked
 * isAction. Camera animations make their scene changes through ThroughBlack, which can put them
 * behind a fade.
 */
using Engine;

namespace Grimhold;

/// <summary>
/// One timed action of a plot. It starts once the plot clock reaches its begin window and ends once it reaches
/// its end window; a long frame that passes a window still fires it, late, in list order.
/// </summary>
public sealed class PlotAction
{
    /// <summary>How far before its time an action may fire.</summary>
    public const float Window = 0.1f;
    public const float CutFadeIn = 1f;
    public const float CutFadeOut = 0.5f;
    public const float ReturnFade = 0.5f;

    public PlotActionType Type;
    public float BeginTime;
    public float EndedTime;
    public bool IsLoop;
    /// <summary>
    /// For SHOW_HIDE, null means all enemies and the player: hidden at begin, shown again at end. A
    /// set object takes Display at begin and keeps it after the end.
    /// </summary>
    public SceneObject? TargetObject;
    public bool Display;
    public AudioClip? SoundClip;
    public Transform? TargetPoint;
    public Animator? PlotAnimator;
    public string ActionName = "";
    public bool isCamera;
    public bool isNeedBlackScreen = true;
    public int DialogueTag;
    public ParticleSystem? Particle;
    public bool isDisplay;
    public bool SetPause = true;
    public float TargetValue = 1f;
    /// <summary>SWITCH_TO_CANNON: the creator of the cannon the player takes.</summary>
    public CannonCreater? cannonCreater;

    /// <summary>
    /// True from begin to end; GamePlot.EndPlot reads it to find the actions it still has to end.
    /// </summary>
    [Transient] public bool isAction;
    /// <summary>
    /// Stays true after the end, because the begin test keeps running each frame and would
    /// otherwise start the action again.
    /// </summary>
    [Transient] public bool hasBegun;
    [Transient] public AudioSource? PlotAudioSource;
    [Transient] private GamePlot? plot;

    /// <summary>Readies the action for a new run of <paramref name="owner"/>: not started, not ended.</summary>
    public void Prepare(GamePlot owner)
    {
        plot = owner;
        isAction = false;
        hasBegun = false;
    }

    public void OnActionBegin(float t)
    {
        // With BeginTime 2 this passes on the first frame whose clock is at least 1.9; a BeginTime
        // of 0 passes on the plot's first frame. EndPlot passes float.MaxValue to get through
        // whatever the time.
        if (hasBegun || t < BeginTime - Window) return;
        hasBegun = true;
        isAction = true;
        Begin();
    }

    public void OnActionEnded(float t)
    {
        // An action that never began cannot end. As begin tests run first, an EndedTime no later
        // than BeginTime ends the action in the very frame it starts, which stops a sound or
        // resets a time scale at once.
        if (!isAction || t < EndedTime - Window) return;
        isAction = false;
        End();
    }

    private static GameScene? Scene => GameApp.GetInstance().GetGameScene();

    public void Begin()
    {
        var scene = Scene;
        switch (Type)
        {
            case PlotActionType.ROLE_MOVE:
                Log.Debug("角色移动...");
                break;
            case PlotActionType.SOUND:
                // Kept so that End can stop this sound, which matters most for a loop.
                PlotAudioSource = Singleton<GameAudioManager>.Instance?.PlaySoundInGame(SoundClip, IsLoop);
                break;
            case PlotActionType.ANIMATION when isCamera:
                CutToAnimation(scene);
                break;
            case PlotActionType.ANIMATION:
                if (PlotAnimator is not null) PlotAnimator.Play(ActionName);
                break;
            case PlotActionType.DIALOGUE:
                Singleton<UiManager>.Instance?.ShowDialogue(2, DialogueTag, 0);
                break;
            case PlotActionType.PARTICLE:
                Particle?.Play();
                break;
            case PlotActionType.SHOW_HIDE:
                if (TargetObject is not null) TargetObject.SetActive(Display);
                else scene?.SetAllEnemyAndPlayerVisiable(false);
                break;
            case PlotActionType.LEVEL_END:
                if (scene is null) break;
                // Replaces the WaitForEnd that DoPlot set; ReturnFromAnimation leaves GameWin
                // alone, so a camera cut ending later does not resume play.
                scene.PlayingState = PlayingState.GameWin;
                scene.GetPlayer()?.SetPlayerAnimatorParameter(false, false, false);
                Singleton<UiManager>.Instance?.SetLevelFinish(true);
                break;
            case PlotActionType.SWITCH_TO_CANNON:
                if (cannonCreater?.GetCannon() is { } cannon) scene?.SetPlayer2CannonAfterPlotAction(cannon);
                else Log.Warning("A plot hands the player a cannon, but this level has none to mount.");
                break;
            case PlotActionType.EXPLOSION:
                scene?.ShakeMainCamera(CameraShakeType.DRASTIC);
                break;
            case PlotActionType.REMOVE_SCENE_ENEMIES:
                scene?.RemoveAllEnemiesInSceneWithCallback();
                break;
            case PlotActionType.DISABLE_TRIGGERS:
                scene?.RemoveAllEnemySpawnCurrentlyTriggered();
                break;
            case PlotActionType.TIME_SCALE:
                GameTime.Scale = TargetValue;
                break;
            case PlotActionType.MOVE_PLAYER:
                if (TargetPoint is not null) scene?.SetPlayerAndCameraToTarget(TargetPoint);
                break;
        }
    }

    public void End()
    {
        var scene = Scene;
        // Types without a case here have nothing to undo: their effect stays after the end time.
        switch (Type)
        {
            case PlotActionType.SOUND:
                // The source may be gone by the end time, so it is checked before the stop.
                if (PlotAudioSource.IsAlive()) PlotAudioSource!.Stop();
                PlotAudioSource = null;
                break;
            case PlotActionType.ANIMATION when isCamera:
                ReturnFromAnimation(scene);
                break;
            case PlotActionType.SHOW_HIDE:
                if (TargetObject is null) scene?.SetAllEnemyAndPlayerVisiable(true);
                break;
            case PlotActionType.TIME_SCALE:
                // Goes back to 1, not to the scale in force before the action.
                GameTime.Scale = 1f;
                break;
        }
    }

    private void CutToAnimation(GameScene? scene)
    {
        if (scene is not null)
        {
            // The pause halts steps that test PlayingState, such as SceneNPC.Step, but
            // GamePlot.OnStep does not test it, so the clock still reaches this action's end.
            if (SetPause) scene.PlayingState = PlayingState.GamePause;
            scene.GetPlayer()?.SetPlayerAnimatorParameter(false, false, false);
        }
        void Switch()
        {
            var page = InGamePageOf();
            if (page is not null && page.Owner.ActiveSelf) page.Hide();
            CameraObject(scene)?.SetActive(false);
            if (PlotAnimator is not null)
            {
                PlotAnimator.Owner.SetActive(true);
                PlotAnimator.Play(ActionName);
            }
        }
        ThroughBlack(CutFadeIn, CutFadeOut, Switch);
    }

    private void ReturnFromAnimation(GameScene? scene)
    {
        // A level already won or lost keeps its state; otherwise play would resume after the
        // result.
        if (scene is not null && scene.PlayingState is not (PlayingState.GameWin or PlayingState.GameLose))
        {
            // A plot that ends the level keeps waiting for its end, not playing.
            scene.PlayingState = plot?.HasLevelEnd == true ? PlayingState.WaitForEnd : PlayingState.GamePlaying;
        }
        void Switch()
        {
            var page = InGamePageOf();
            // Only a win keeps the page away: a lost level may still be revived, and its page must be there then.
            if (page is not null && !page.Owner.ActiveSelf && scene?.PlayingState != PlayingState.GameWin) page.Show();
            if (TargetPoint is not null) scene?.SetPlayerAndCameraToTarget(TargetPoint);
            CameraObject(scene)?.SetActive(true);
            PlotAnimator?.Owner.SetActive(false);
        }
        ThroughBlack(ReturnFade, ReturnFade, Switch);
    }

    private void ThroughBlack(float toBlack, float fromBlack, Action atBlack)
    {
        // Without a fade the switch runs at once, inside Begin or End; with one it runs from the
        // fade's callback, before the screen clears.
        var fade = isNeedBlackScreen ? FadeAnimationScript.GetInstance() : null;
        if (fade is null)
        {
            atBlack();
            return;
        }
        fade.FadeInBlack(toBlack, () =>
        {
            atBlack();
            fade.FadeOutBlack(fromBlack, null);
        });
    }

    private static InGamePage? InGamePageOf() => Singleton<UiManager>.Instance?.GetPage<InGamePage>(PageName.InGamePage);

    /// <summary>
    /// Null when there is no scene or its camera is not a Component, and callers then skip the
    /// switch.
    /// </summary>
    private static SceneObject? CameraObject(GameScene? scene) => (scene?.GetCamera() as Component)?.Owner;
}
