/*
 * Drives GamePlot and its PlotAction entries through a LevelWorld and reads the effects from scene
 * state, pages and recorded calls. Most tests call Enter to build level 1 around one plot, start
 * it with ShowPlot(1, null), then step the session to moments chosen on either side of an action's
 * begin or end. The first test skips the level and calls the action's own begin and end methods
 * with made-up clock values. Each test has its own world, which Dispose tears down.
 */
using Engine;
using Engine.Physics;

namespace Grimhold.Tests.Levels;

/// <summary>Plots of a test level: action windows, every action kind, restarts, time scale and the level's end.</summary>
public sealed class PlotTests : IDisposable
{
    private readonly LevelWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Registers the plot and binds it to level 1 before that level is entered, then forces
    /// GamePlaying once the hand-over has succeeded. The plot comes back idle: a test can still
    /// change it before ShowPlot or a trigger contact starts it.
    /// </summary>
    private GamePlot Enter(float total, params PlotAction[] actions)
    {
        _world.BuildSimple();
        var plot = new SceneObject("Plot").AddComponent<GamePlot>();
        plot.ID = 1;
        plot.TotalTime = total;
        plot.bindLevelInfo.SetEnable(1);
        plot.ActionList.AddRange(actions);
        _world.Plots.Plots.Add(plot);
        _world.Enter(1);
        Assert.True(_world.HandOver());
        _world.Scene.PlayingState = PlayingState.GamePlaying;
        return plot;
    }

    /// <summary>
    /// The default end of 99 s lies past the longest plot here (5 s), so an action given no end
    /// stays open for as long as its plot runs.
    /// </summary>
    private static PlotAction Action(PlotActionType type, float begin, float end = 99f) => new() { Type = type, BeginTime = begin, EndedTime = end };

    [Fact]
    public void An_action_fires_from_a_tenth_of_a_second_before_its_time_and_a_jumped_window_still_fires_late()
    {
        var action = Action(PlotActionType.NO_ACTION, 1f, 2f);
        action.Prepare(new SceneObject("p").AddComponent<GamePlot>());

        // With a begin of 1 s and a window of a tenth, the action is due from 0.9 s, so 0.85 s is
        // too early. The next call passes the limit itself, which shows that the limit counts as
        // due.
        action.OnActionBegin(0.85f);
        Assert.False(action.isAction);
        action.OnActionBegin(action.BeginTime - PlotAction.Window);
        Assert.True(action.isAction);

        var late = Action(PlotActionType.NO_ACTION, 1f, 1.5f);
        late.Prepare(new SceneObject("q").AddComponent<GamePlot>());
        // The clock leaps from 0.5 s to 2.5 s, over the whole 1 to 1.5 s window, as one long frame
        // could. The begin must still be recorded, and the end call at the same time must close
        // the action again.
        late.OnActionBegin(0.5f);
        late.OnActionBegin(2.5f);
        late.OnActionEnded(2.5f);
        Assert.True(late.hasBegun);
        Assert.False(late.isAction);
    }

    [Fact]
    public void A_plot_runs_on_scaled_time_and_at_its_end_starts_its_mission_and_switches_off()
    {
        var shown = new SceneObject("Door");
        shown.SetActive(false);
        var show = Action(PlotActionType.SHOW_HIDE, 0.5f);
        show.TargetObject = shown;
        show.Display = true;
        var plot = Enter(1f, show);
        // The plot's MissionID and the id given to the added mission must match, because the last
        // assertion looks for mission 4 as the current one after the plot has ended.
        plot.isTriggerMission = true;
        plot.MissionID = 4;
        _world.Missions.missions.Add(new Mission(4) { mType = EMission.KILL_ENEMY, targetAmount = 3 });

        _world.Plots.ShowPlot(1, null);
        Assert.False(_world.Pages.Ui.CanBack);
        // The steps bring the clock to about 0.3, 0.6 and 1.1 s: before the door's earliest moment
        // at 0.4 s, after its begin at 0.5 s, and past the plot's length of 1 s.
        _world.Session.Seconds(0.3f);
        Assert.False(shown.ActiveSelf);
        _world.Session.Seconds(0.3f);
        Assert.True(shown.ActiveSelf);
        _world.Session.Seconds(0.5f);

        Assert.False(plot.isPlot);
        Assert.False(plot.Owner.ActiveSelf);
        Assert.True(_world.Pages.Ui.CanBack);
        Assert.Equal(4, _world.Missions.CurMission?.mID);
    }

    [Fact]
    public void A_plot_started_again_while_running_fires_each_action_once_per_run()
    {
        var plot = Enter(2f, Action(PlotActionType.ROLE_MOVE, 0.2f));
        // Counts the exact log text that stands for one start of a ROLE_MOVE action, so rewording
        // that message would break the count.
        int Moves() => _world.Pages.Logs.Count(l => l.Text == "角色移动...");

        _world.Plots.ShowPlot(1, null);
        _world.Session.Seconds(0.5f);
        _world.Plots.ShowPlot(1, null);
        _world.Session.Seconds(0.5f);

        Assert.Equal(2, Moves());
        // A full second has been played, yet the clock reads about 0.5 s, because the second
        // ShowPlot set it back to zero.
        Assert.InRange(plot.current, 0.4f, 0.6f);
    }

    [Fact]
    public void A_time_scale_of_zero_freezes_the_plot_and_leaving_the_level_gives_time_back()
    {
        var stop = Action(PlotActionType.TIME_SCALE, 0.1f, 1f);
        stop.TargetValue = 0f;
        var plot = Enter(2f, stop);

        _world.Plots.ShowPlot(1, null);
        _world.Session.Seconds(1f);
        // Once the scale is 0 the plot's own clock stands still, so it cannot reach the action's
        // end at 1 s and the freeze cannot lift itself. That is why the value can be compared
        // exactly after another second.
        var frozenAt = plot.current;
        _world.Session.Seconds(1f);

        Assert.Equal(0f, GameTime.Scale);
        Assert.Equal(frozenAt, plot.current);
        // Releasing the scene is what brings the scale back to 1 here, which keeps a frozen plot
        // from freezing whatever is played next.
        GameApp.GetInstance().ReleaseGameScene();
        Assert.Equal(1f, GameTime.Scale);
    }

    [Fact]
    public void A_half_time_scale_stretches_the_plot_and_its_end_restores_full_time()
    {
        var slow = Action(PlotActionType.TIME_SCALE, 0f, 0.5f);
        slow.TargetValue = 0.5f;
        var plot = Enter(3f, slow);

        _world.Plots.ShowPlot(1, null);
        // At half scale 0.5 s of play moves the plot only about 0.25 s, short of the action's end
        // at 0.5 s. The further 0.6 s bring it to about 0.55 s, so the scale is restored while the
        // 3 s plot still runs.
        _world.Session.Seconds(0.5f);
        Assert.Equal(0.5f, GameTime.Scale);
        _world.Session.Seconds(0.6f);

        Assert.Equal(1f, GameTime.Scale);
        Assert.True(plot.isPlot);
    }

    [Fact]
    public void A_level_end_plot_waits_for_its_end_and_wins_even_when_the_end_lies_past_its_length()
    {
        // The LEVEL_END action lies at 5 s in a plot of 1 s, so its own time never comes. The win
        // has to come from the plot running out, between the checks at 0.5 s and 1.1 s.
        var plot = Enter(1f, Action(PlotActionType.LEVEL_END, 5f));

        _world.Plots.ShowPlot(1, null);
        Assert.Equal(PlayingState.WaitForEnd, _world.Scene.PlayingState);
        _world.Session.Seconds(0.5f);
        Assert.Equal(PlayingState.WaitForEnd, _world.Scene.PlayingState);
        _world.Session.Seconds(0.6f);

        Assert.Equal(PlayingState.GameWin, _world.Scene.PlayingState);
        Assert.True(_world.Pages.Logged("level result: win level=1"));
        Assert.False(_world.Pages.Page<InGamePage>(PageName.InGamePage).Owner.ActiveSelf);
        Assert.False(plot.isPlot);
    }

    [Fact]
    public void A_camera_cut_pauses_and_hides_the_page_and_its_return_keeps_a_level_end_plot_waiting()
    {
        var animator = new SceneObject("CutCamera").AddComponent<Animator>();
        // The cut's camera object starts switched off, so finding it on during the cut and off
        // afterwards proves that the plot switches it both ways.
        animator.Owner.SetActive(false);
        var cut = Action(PlotActionType.ANIMATION, 0.2f, 0.6f);
        cut.isCamera = true;
        cut.isNeedBlackScreen = false;
        cut.PlotAnimator = animator;
        // The LEVEL_END action puts the level in WaitForEnd as soon as the plot starts. At 2.5 s
        // it is still far off when the cut returns at 0.6 s, so the return must restore WaitForEnd
        // and not GamePlaying.
        Enter(3f, cut, Action(PlotActionType.LEVEL_END, 2.5f));
        var page = _world.Pages.Page<InGamePage>(PageName.InGamePage);
        var camera = _world.Camera.Owner;

        _world.Plots.ShowPlot(1, null);
        _world.Session.Seconds(0.3f);
        Assert.Equal(PlayingState.GamePause, _world.Scene.PlayingState);
        Assert.False(page.Owner.ActiveSelf);
        Assert.False(camera.ActiveSelf);
        Assert.True(animator.Owner.ActiveSelf);
        _world.Session.Seconds(0.5f);

        Assert.Equal(PlayingState.WaitForEnd, _world.Scene.PlayingState);
        Assert.True(page.Owner.ActiveSelf);
        Assert.True(camera.ActiveSelf);
        Assert.False(animator.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(PlayingState.GameLose, true)]
    [InlineData(PlayingState.GameWin, false)]
    public void A_camera_return_while_the_level_is_over_shows_the_page_again_unless_it_was_won(PlayingState over, bool shown)
    {
        var animator = new SceneObject("CutCamera").AddComponent<Animator>();
        animator.Owner.SetActive(false);
        var cut = Action(PlotActionType.ANIMATION, 0.2f, 0.6f);
        cut.isCamera = true;
        cut.isNeedBlackScreen = false;
        cut.PlotAnimator = animator;
        Enter(2f, cut);
        var page = _world.Pages.Page<InGamePage>(PageName.InGamePage);

        _world.Plots.ShowPlot(1, null);
        _world.Session.Seconds(0.3f);
        Assert.False(page.Owner.ActiveSelf);
        // Overwrites the pause set by the cut, so the return at 0.6 s must leave this result
        // standing instead of putting the earlier state back.
        _world.Scene.PlayingState = over;
        _world.Session.Seconds(0.5f);

        Assert.Equal(over, _world.Scene.PlayingState);
        Assert.Equal(shown, page.Owner.ActiveSelf);
        if (!shown) return;
        // The page is there for the revive.
        _world.Scene.Revive();
        _world.Session.Frames(1);
        Assert.True(page.Owner.ActiveSelf);
        Assert.Equal(PlayingState.GamePlaying, _world.Scene.PlayingState);
    }

    [Fact]
    public void The_other_kinds_act_on_the_level_at_their_start_and_end()
    {
        var enemy = new FakeEnemy("E_1");
        var point = new SceneObject("Point").Transform;
        var move = Action(PlotActionType.MOVE_PLAYER, 0.1f);
        move.TargetPoint = point;
        var talk = Action(PlotActionType.DIALOGUE, 0.1f);
        talk.DialogueTag = 10;
        var sound = Action(PlotActionType.SOUND, 0.1f, 0.5f);
        sound.SoundClip = AudioClips.Get("ButtonClick");
        Enter(3f, Action(PlotActionType.SHOW_HIDE, 0.1f, 0.5f), Action(PlotActionType.REMOVE_SCENE_ENEMIES, 0.1f),
            Action(PlotActionType.DISABLE_TRIGGERS, 0.1f), Action(PlotActionType.EXPLOSION, 0.1f), move, talk, sound);
        // The enemy has to be in the scene before ShowPlot: actions set for 0.1 s are due a tenth
        // earlier, that is from the plot's first moment.
        _world.Scene.AddEnemy(enemy);

        _world.Plots.ShowPlot(1, null);
        _world.Session.Seconds(0.2f);
        Assert.Contains("Hide", enemy.Calls);
        Assert.Contains("Remove", enemy.Calls);
        Assert.Contains("player.Hide", _world.Order);
        Assert.Contains("player.Wrap", _world.Order);
        Assert.True(_world.Pages.Active(PageName.DialoguePage));
        Assert.True(_world.Plots.CanPause());
        // Moves the clock from 0.2 s to about 0.7 s, past the 0.5 s ends of the SHOW_HIDE and
        // SOUND actions, so what follows checks their end effects: the player shown again and the
        // audio source given up.
        _world.Session.Seconds(0.5f);

        Assert.Contains("player.Show", _world.Order);
        Assert.Null(sound.PlotAudioSource);
    }

    [Fact]
    public void The_trigger_volume_starts_its_plot_for_the_player_only_and_only_once()
    {
        var plot = Enter(5f, Action(PlotActionType.ROLE_MOVE, 0f));
        // This world is made without physics, so the test supplies the volume and reports each
        // contact by calling OnTriggerEntered itself. Only the tag on the body tells the player
        // from the zombie.
        plot.PlotCollider = plot.Owner.AddComponent<BoxCollider>();
        var zombie = new SceneObject("Zombie").AddComponent<BoxCollider>();
        var player = new SceneObject("Body").AddComponent<BoxCollider>();
        player.Owner.Tag = TagName.PLAYER;

        plot.OnTriggerEntered(zombie);
        Assert.False(plot.isPlot);
        plot.OnTriggerEntered(player);
        Assert.True(plot.isPlot);
        _world.Session.Seconds(0.5f);
        plot.OnTriggerEntered(player);

        // A restart by the second contact would have put the clock back to zero; about 0.5 s shows
        // that the first run went on undisturbed.
        Assert.InRange(plot.current, 0.4f, 0.6f);
        Assert.False(plot.PlotCollider.Enabled);
    }
}
