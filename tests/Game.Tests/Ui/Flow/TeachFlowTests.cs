/*
 * Drives the tutorial overlay inside a running level. Steps are requested through InLevelTeach,
 * which shows TeachPage over the heads-up display if the step is still pending; the tests then act
 * through the pointer, the copied control or the display's own fields and run frames so the page
 * can react. The First... values in GlobalData hold the progress: 1 means a step is still to be
 * taught, 0 that it is done. Steps shown with pauses set also move the scene to GamePause until
 * they end.
 */
using System.Numerics;
using DataCenter;
using Engine;
using Grimhold.Tests.Levels;

namespace Grimhold.Tests.Ui.Flow;

/// <summary>The in-level tutorial: which steps show, how each ends, and that play goes on after it.</summary>
public sealed class TeachFlowTests : IDisposable
{
    private readonly LevelWorld _world = new();

    public TeachFlowTests()
    {
        _world.StartSimple();
        // The opening fade gives the interface its input back.
        _world.Session.Seconds(1.5f);
        // Set by hand once the fade is over, because steps hide or hold back when the level is not
        // being played.
        _world.Scene.PlayingState = PlayingState.GamePlaying;
    }

    public void Dispose() => _world.Dispose();

    private UiManager Ui => _world.Pages.Ui;

    private static GlobalData Data => Singleton<GlobalData>.Instance!;

    private InGamePage Hud => _world.Pages.Page<InGamePage>(PageName.InGamePage);

    /// <summary>
    /// Null until the page has been created, so tests use it only after asking for a step.
    /// </summary>
    private TeachPage? Teach => Ui.GetPage(PageName.TeachPage) as TeachPage;

    private bool Showing => _world.Pages.Active(PageName.TeachPage);

    /// <summary>
    /// Keeps one finger down at a fixed point, so only time counts and no swipe is made. The two
    /// frames after the release let the page act on it.
    /// </summary>
    private void Hold(Vector2 at, float seconds)
    {
        _world.Pages.Pointer.Press(1, at);
        _world.Session.Seconds(seconds);
        _world.Pages.Pointer.Release(1);
        _world.Session.Frames(2);
    }

    [Fact]
    public void The_move_step_ends_after_two_seconds_of_holding_added_across_presses()
    {
        InLevelTeach.CheckTeach(Hud, TeachType.MOVE);
        Assert.True(Showing);
        Assert.Same(Teach, Hud.CurTeachPage);
        Assert.Equal(PlayingState.GamePlaying, _world.Scene.PlayingState);

        // 1.5 seconds are too short alone; with the next 0.6 the total is 2.1 and passes the two
        // seconds.
        Hold(new Vector2(300, 300), 1.5f);
        Assert.True(Showing);
        Hold(new Vector2(300, 300), 0.6f);

        Assert.False(Showing);
        Assert.Equal(0, Data.FirstMove);
        Assert.Null(Hud.CurTeachPage);
    }

    /// <summary>
    /// An eighth of 1000 is 125, and exactly that is not enough, while 126 is. At 1001 the limit is
    /// 125.125, so the same two swipes give the same results.
    /// </summary>
    [Theory]
    [InlineData(1000, 125, false)]
    [InlineData(1000, 126, true)]
    [InlineData(1001, 125, false)]
    [InlineData(1001, 126, true)]
    public void A_swipe_must_be_wider_than_an_eighth_of_the_screen(int width, int swipe, bool ends)
    {
        ((HeadlessBackend)_world.Session.Loop.Backend).Resize(width, 600);
        _world.Session.Frames(1);
        InLevelTeach.CheckTeach(Hud, TeachType.MOVE);
        var pointer = _world.Pages.Pointer;

        // Press, move and release each come a frame apart, far short of two seconds, so only the
        // swipe's width can end the step.
        pointer.Press(1, new Vector2(200, 300));
        _world.Session.Frames(1);
        pointer.Move(1, new Vector2(200 + swipe, 300));
        _world.Session.Frames(1);
        pointer.Release(1);
        _world.Session.Frames(2);

        Assert.Equal(!ends, Showing);
    }

    [Fact]
    public void Presses_while_another_step_shows_do_not_count_toward_moving()
    {
        Data.FirstShouLei = 1;
        InLevelTeach.ShowTeachPage(Hud, TeachType.WEAPON, pauses: true);
        Hold(new Vector2(300, 300), 2.5f);

        Assert.Equal(1, Data.FirstMove);
        // The hold lasted longer than the move step needs, yet timeMove is still 2, so no time was
        // counted.
        Assert.Equal(2f, Teach!.timeMove);
        Assert.True(Showing);
    }

    [Theory]
    [InlineData(PlayingState.GamePlaying, true)]
    [InlineData(PlayingState.GameLose, false)]
    [InlineData(PlayingState.GameWin, false)]
    public void The_medkit_step_comes_to_a_hurt_player_only_while_the_level_is_played(PlayingState state, bool shows)
    {
        CheckpointDataManager.SelectCheckpoint = CheckpointDataManager.GetCheckpointData(ChapterEnum.CHAPTERNAME_01, 6)!;
        // A precondition: the medkit has to be in the second slot on this level, or the step would
        // have no control to point at.
        Assert.Equal(InLevelTeach.Medkit, Hud.CurProp2?.ID);
        Data.FirstMedic = 1;
        _world.Scene.PlayingState = state;

        InLevelTeach.ShowMedicTeach(Hud);

        Assert.Equal(shows, Showing);
        // A won or lost level must keep its state; pausing it here would overwrite the outcome.
        Assert.Equal(shows ? PlayingState.GamePause : state, _world.Scene.PlayingState);
    }

    [Theory]
    [InlineData(TeachType.WEAPON)]
    [InlineData(TeachType.MEDIC)]
    [InlineData(TeachType.SHOULEI)]
    public void A_pausing_step_ends_on_a_press_of_its_copied_control_and_play_goes_on(TeachType step)
    {
        InLevelTeach.ShowTeachPage(Hud, step, pauses: true);
        Assert.Equal(PlayingState.GamePause, _world.Scene.PlayingState);
        var copy = Teach!.Button;
        Assert.NotNull(copy);

        // The button may sit on a child of the copy and may be inactive, so both are searched. Its
        // click is raised directly, without going through pointer positions.
        var pressed = copy!.GetComponentInChildren<Button>(includeInactive: true)!;
        pressed.OnClick.Invoke(pressed);

        Assert.False(Showing);
        Assert.Equal(PlayingState.GamePlaying, _world.Scene.PlayingState);
        Assert.Equal(0, step switch
        {
            TeachType.WEAPON => Data.FirstWeapon,
            TeachType.MEDIC => Data.FirstMedic,
            _ => Data.FirstShouLei,
        });
    }

    [Theory]
    [InlineData(TeachType.SHOULEI, 1280, 720)]
    [InlineData(TeachType.MEDIC, 1280, 720)]
    [InlineData(TeachType.WEAPON, 1280, 720)]
    [InlineData(TeachType.PAOTAI, 1280, 720)]
    [InlineData(TeachType.SHOULEI, 1024, 768)]
    [InlineData(TeachType.WEAPON, 1024, 768)]
    public void A_steps_ring_goes_round_the_real_control_at_any_window_size(TeachType step, int width, int height)
    {
        // Resized before the step is shown, so the ring is placed for this window from the start;
        // the resize test below covers a change while it shows.
        Resize(width, height);
        InLevelTeach.ShowTeachPage(Hud, step, pauses: false);
        _world.Session.Frames(2);

        AssertRingRound(ControlOf(step));
    }

    [Fact]
    public void The_ring_follows_its_control_when_the_window_is_resized_during_the_step()
    {
        InLevelTeach.ShowTeachPage(Hud, TeachType.SHOULEI, pauses: true);
        _world.Session.Frames(2);
        Resize(900, 700);

        AssertRingRound(ControlOf(TeachType.SHOULEI));
    }

    /// <summary>
    /// The two frames let the layout and the overlay settle before any rectangle is read.
    /// </summary>
    private void Resize(int width, int height)
    {
        ((HeadlessBackend)_world.Session.Loop.Backend).Resize(width, height);
        _world.Session.Frames(2);
    }

    /// <summary>The pressable part of the heads-up display's control that <paramref name="step"/> teaches.</summary>
    private RectTransform ControlOf(TeachType step)
    {
        // The last arm serves the cannon step, PAOTAI; any other step would also end up there.
        var holder = step switch
        {
            TeachType.SHOULEI => Hud.curProp01Go,
            TeachType.MEDIC => Hud.curProp02Go,
            TeachType.WEAPON => Hud.changeBtn!.Owner,
            _ => Hud.BatteryBtn,
        };
        // Uses the holder's own rectangle when no Button is found in it or below it.
        return (RectTransform)(holder!.GetComponentInChildren<Button>(includeInactive: true)?.Transform ?? holder.Transform);
    }

    private void AssertRingRound(RectTransform control)
    {
        var copy = Teach!.Button!;
        // The ring is found as the first sibling of the copied control, so this depends on both
        // sharing one parent on the page.
        var ring = (RectTransform)copy.Transform.Parent!.Children.First(child => child.Owner != copy);
        var target = control.ScreenRect;
        var around = ring.ScreenRect;
        var centre = new Vector2(target.X + target.Width / 2, target.Y + target.Height / 2);
        var ringCentre = new Vector2(around.X + around.Width / 2, around.Y + around.Height / 2);

        // Under one pixel between the centres leaves room for rounding. The ring must also cover
        // the control's full width and height, since a centred but smaller ring would hide part of
        // it.
        Assert.True(Vector2.Distance(centre, ringCentre) < 1f, $"the ring is at {ringCentre}, the control at {centre}");
        Assert.True(around.Width >= target.Width && around.Height >= target.Height, $"the ring {around} is smaller than the control {target}");
    }

    /// <summary>
    /// Losing the level hides the step's contents without ending it. Holding for 2.5 seconds in
    /// that state must not count, so FirstMove stays 1 and the step is there again after the
    /// revive.
    /// </summary>
    [Fact]
    public void A_step_waits_unseen_while_the_level_is_lost_and_shows_again_after_a_revive()
    {
        InLevelTeach.CheckTeach(Hud, TeachType.MOVE);
        Assert.True(Teach!.btnLeft!.ActiveInHierarchy);

        _world.Scene.PlayingState = PlayingState.GameLose;
        _world.Session.Frames(2);
        Assert.False(Teach.btnLeft.ActiveInHierarchy);
        Assert.False(Teach.DescTxt!.Owner.ActiveInHierarchy);
        Hold(new Vector2(300, 300), 2.5f);
        Assert.Equal(1, Data.FirstMove);

        _world.Scene.Revive();
        _world.Session.Frames(2);
        Assert.True(Teach.btnLeft.ActiveInHierarchy);
        Assert.True(Showing);
    }

    [Fact]
    public void Any_step_shown_with_grenades_in_slot_one_gives_one_to_keep_and_back_does_not_close_the_overlay()
    {
        // Puts a grenade in slot one before the counts are read, so the later + 1 is the
        // tutorial's gift alone.
        Hud.AddGrenade(InGamePage.GrenadeID, 1);
        var owned = PropDataManager.GetPropData(InGamePage.GrenadeID)!.Count;
        var usable = Hud.CurMaxProp01;

        InLevelTeach.CheckTeach(Hud, TeachType.MOVE);

        Assert.True(Showing);
        Assert.Equal(owned + 1, PropDataManager.GetPropData(InGamePage.GrenadeID)!.Count);
        Assert.Equal(usable + 1, Hud.CurMaxProp01);
        // No cooldown may remain, or the grenade just given could not be thrown at once.
        Assert.Equal(0f, Hud.TimeProp1Cd);
        Ui.OnBack();

        Assert.True(Showing);
    }

    [Fact]
    public void A_step_pending_shows_once_at_a_time_and_a_done_step_not_at_all()
    {
        Data.FirstShoot = 0;
        InLevelTeach.CheckTeach(Hud, TeachType.SHOOT);
        Assert.False(Showing);

        InLevelTeach.CheckTeach(Hud, TeachType.MOVE);
        var first = Teach!.teach;
        // Asking for the cannon step while the move step shows is ignored, so the step on screen
        // stays the same.
        InLevelTeach.CheckTeach(Hud, TeachType.PAOTAI);
        Assert.Equal(first, Teach.teach);
    }

    [Fact]
    public void A_volume_asks_once_on_the_player_layer_even_when_no_step_shows()
    {
        var volume = new SceneObject("Volume");
        volume.AddComponent<Engine.Physics.BoxCollider>();
        var trigger = volume.AddComponent<TeachTrigger>();
        trigger.teachType = TeachType.MOVE;
        _world.Session.Frames(1);
        Assert.Equal(PhysicsLayer.PLAYER_TRIGGER, volume.Layer);
        // With the move step marked done, the first entry shows nothing but still uses up the
        // volume. Setting the flag back to 1 before the second entry proves that the volume stays
        // silent even for a pending step.
        Data.FirstMove = 0;

        trigger.OnTriggerEntered(volume.GetComponent<Engine.Physics.Collider>()!);
        Data.FirstMove = 1;
        trigger.OnTriggerEntered(volume.GetComponent<Engine.Physics.Collider>()!);

        Assert.False(Showing);
        Assert.False(volume.GetComponent<Engine.Physics.Collider>()!.Enabled);
    }

    /// <summary>
    /// The limit is strict: exactly 3 seconds keeps the step open and 3.05 ends it. The press time
    /// is written straight to the display, so no real hold is needed.
    /// </summary>
    [Fact]
    public void The_cannon_step_ends_once_the_cannon_button_was_held_over_three_seconds()
    {
        InLevelTeach.CheckTeach(Hud, TeachType.PAOTAI);
        Hud.PaoTaiPressTime = 3f;
        _world.Session.Frames(2);
        Assert.True(Showing);

        Hud.PaoTaiPressTime = 3.05f;
        _world.Session.Frames(2);

        Assert.False(Showing);
        Assert.Equal(0, Data.FirstPaoTai);
    }
}
