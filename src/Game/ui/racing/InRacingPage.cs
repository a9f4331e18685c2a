/*
 * Turns button presses into steering and skill calls on the race's car, and shows health and
 * cool-down. The steering buttons only record a direction, which OnFixedStep sends to the car
 * while the race is running. SetBlood only sets a target, which OnStep eases the health bar
 * towards. ClickOnSkill starts the cool-down that OnStep counts down before it frees the button
 * again.
 */
using System.Numerics;
using DataCenter;
using Engine;
using RacingMode;

namespace Grimhold;

/// <summary>
/// The racing mode's heads-up display: health bar, left and right steering, the electric skill with its
/// cool-down, pause, and the red flash of a heavy hit.
/// </summary>
public sealed class InRacingPage : GamePage
{
    public Slider? BloodSlider;
    public float SliderValue = 1f;
    public Button? SkillButton;
    public Image? SkillButtonMask;
    public float SkillCoolDown = 20f;
    public Transform? LeftImage;
    public Transform? RightImage;
    public Image? BloodImage;
    public float coolDown;
    public int direction;

    private static RacingSceneManager? Race => RacingSceneManager.Instance;

    public override void Show()
    {
        SliderValue = 1f;
        if (BloodSlider is not null) BloodSlider.Value = 1f;
        coolDown = 0f;
        if (Singleton<GlobalData>.Instance is { } global)
        {
            global.GameDNA = 0;
            global.GameGoldCoins = 0;
        }
        base.Show();
        if (Singleton<GameAudioManager>.Instance is { } audio) audio.PlayMusic(audio.RacingBGM);
        BloodImage?.Owner.SetActive(false);
        SkillButtonMask?.Owner.SetActive(false);
        if (SkillButton is not null) SkillButton.Interactable = true;
    }

    public override void OnBack() => OnPauseClick();

    public void OnPauseClick()
    {
        // The pause page is looked for before the race is paused, so a missing page cannot leave
        // the race stopped with no page to resume it from.
        if (Race is not { } race) return;
        if (manager is not { } ui || !ui.HasPageResource(PageName.PausePage))
        {
            Log.Warning("InRacingPage: there is no pause page; the race goes on.");
            return;
        }
        race.SetPause(true);
        ui.ShowPage(PageName.PausePage);
    }

    public void ClickOnSkill()
    {
        // The button's state is what guards the cool-down: a call that comes while it is off
        // neither fires the shock wave nor restarts the count.
        if (SkillButton is { Interactable: false }) return;
        Race?.Car?.ShockWave();
        coolDown = SkillCoolDown;
        SkillButtonMask?.Owner.SetActive(true);
        if (SkillButtonMask is not null) SkillButtonMask.FillAmount = 1f;
        if (SkillButton is not null) SkillButton.Interactable = false;
    }

    public void OnLeftDown() => Press(-1, LeftImage);

    public void OnLeftUp() => Release(-1, LeftImage);

    public void OnRightDown() => Press(1, RightImage);

    public void OnRightUp() => Release(1, RightImage);

    // The button pressed last steers; letting go of the other one leaves it steering.
    private void Press(int side, Transform? image)
    {
        direction = side;
        if (image is not null) image.LocalScale = new Vector3(0.8f);
    }

    private void Release(int side, Transform? image)
    {
        // Left down, right down, left up: direction is 1, not -1, so the car still turns right.
        // Letting go of the right one instead gives 0, even while the left is held.
        if (direction == side) direction = 0;
        if (image is not null) image.LocalScale = Vector3.One;
    }

    public void SetBlood(float value) => SliderValue = value;

    public void PlayHurtParticle()
    {
        if (BloodImage is null) return;
        // Stops the fade of an earlier hit, so a second hit within the second starts again from
        // full colour without two fades working on one image.
        Tweens.Kill(BloodImage);
        BloodImage.Owner.SetActive(true);
        BloodImage.Color = Color.White;
        BloodImage.ColorTo(new Color(1, 1, 1, 0), 1f).Then(() => BloodImage.Owner.SetActive(false));
    }

    protected override void OnFixedStep()
    {
        // Outside RACING nothing is sent to the car, not even StopTurning. The direction is kept,
        // so a button still held steers again once the race goes on.
        if (Race is not { GameState: RacingState.RACING, Car: { } car }) return;
        if (direction < 0) car.TurningLeft();
        else if (direction > 0) car.TurningRight();
        else car.StopTurning();
    }

    protected override void OnStep()
    {
        // Each step covers a share of the gap that is left: at 60 steps a second about 0.13, so a
        // drop from 1 to 0.5 first shows about 0.93. It stands before the pause check, which holds
        // back only the cool-down.
        if (BloodSlider is not null) BloodSlider.Value = Mathx.Lerp(BloodSlider.Value, SliderValue, 8f * GameTime.Delta);
        if (Race?.GameState == RacingState.PAUSE) return;
        if (coolDown > 0f)
        {
            coolDown -= GameTime.Delta;
            // With 5 of 20 seconds left the mask covers 0.25. The count may end just below zero;
            // the step after that hides the mask.
            if (SkillButtonMask is not null) SkillButtonMask.FillAmount = coolDown / SkillCoolDown;
            return;
        }
        // Reached on each unpaused step with no cool-down left, so a button switched off elsewhere
        // without setting coolDown comes back on at the next step.
        SkillButtonMask?.Owner.SetActive(false);
        if (SkillButton is not null) SkillButton.Interactable = true;
    }
}
