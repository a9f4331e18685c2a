/*
 * Checks how an Animator answers direct requests by state name and how it counts normalised time.
 * Each test builds its rig through Sniper, makes its requests, steps the kit's session and then
 * reads the state info of a layer. The clips last one second, so normalised time equals the
 * seconds played at normal speed, and one frame is 1/60 second.
 */
namespace Engine.Tests.Animation;

public sealed class PlayTests : IDisposable
{
    private readonly AnimationKit _kit = new();

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Idle is listed first and is the state a fresh rig starts in. The short name Walk occurs
    /// twice, at the top level and as SnipeActions.Route.Walk, and the name lookup test depends on
    /// that clash.
    /// </summary>
    private AnimationKit.Rig Sniper()
    {
        _kit.Turn("Stand", 1f, loop: true);
        _kit.Turn("Walk", 1f, loop: true, degrees: -90f);
        return _kit.NewRig(AnimationKit.Controller("""
            { "Layers": [
                { "States": [ { "Name": "Idle", "Clip": "Test/Stand" }, { "Name": "Walk", "Clip": "Test/Walk" } ],
                  "Groups": [ { "Name": "SnipeActions", "States": [ { "Name": "SnipeStand", "Clip": "Test/Stand" }, { "Name": "SnipeWalk", "Clip": "Test/Walk" } ],
                                "Groups": [ { "Name": "Route", "States": [ { "Name": "Walk", "Clip": "Test/Walk" } ] } ] } ] },
                { "Name": "Arms", "States": [ { "Name": "Hold", "Clip": "Test/Stand" } ] } ] }
            """));
    }

    /// <summary>
    /// The last row shows that a full name wins over a short one: "Walk" is the whole name of the
    /// top-level state, so the Walk nested under Route does not make it ambiguous.
    /// </summary>
    [Theory]
    [InlineData("SnipeActions.SnipeWalk", "SnipeActions.SnipeWalk")]
    [InlineData("Base Layer.SnipeActions.SnipeStand", "SnipeActions.SnipeStand")]
    [InlineData("SnipeWalk", "SnipeActions.SnipeWalk")]
    [InlineData("SnipeActions.Route.Walk", "SnipeActions.Route.Walk")]
    [InlineData("Walk", "Walk")]
    public void CrossFade_finds_states_by_full_dotted_name_or_unique_short_name(string request, string fullName)
    {
        var rig = Sniper();
        _kit.Session.Frames(1);
        rig.Animator.CrossFade(request, 0.1f);
        _kit.Session.Frames(1);
        // The target counts as the current state as soon as the fade begins, while IsInTransition
        // stays true until the 0.1 seconds have passed.
        Assert.Equal(fullName, rig.Animator.GetCurrentStateInfo(0).FullName);
        Assert.True(rig.Animator.IsInTransition(0));
        _kit.Session.Seconds(0.2f);
        Assert.False(rig.Animator.IsInTransition(0));
    }

    [Fact]
    public void An_unknown_state_is_reported_once_and_changes_nothing()
    {
        var rig = Sniper();
        var warnings = new List<string>();
        void Listen(LogLevel level, string message)
        {
            if (level == LogLevel.Warning) warnings.Add(message);
        }
        // The log event is static, so the listener must come off even when an assertion or a step
        // throws.
        Log.Written += Listen;
        try
        {
            _kit.Session.Frames(1);
            rig.Animator.CrossFade("SnipeActions.Nowhere", 0.1f);
            rig.Animator.Play("SnipeActions.Nowhere");
            _kit.Session.Frames(1);
        }
        finally
        {
            Log.Written -= Listen;
        }
        Assert.Equal("Idle", rig.Animator.GetCurrentStateInfo(0).Name);
        // Two requests for the same missing name, one by each method, must add up to one warning.
        Assert.Single(warnings, w => w.Contains("SnipeActions.Nowhere"));
    }

    [Fact]
    public void Play_restarts_a_state_and_takes_a_start_time_and_a_layer()
    {
        var rig = Sniper();
        _kit.Session.Seconds(0.5f);
        rig.Animator.Play("Idle", 0, 0.25f);
        rig.Animator.Play("Hold", 1, 0.5f);
        _kit.Session.Frames(1);
        // Idle had reached about 0.5, so 0.25 plus one frame (0.267) proves that Play moved it.
        Assert.Equal(0.25f + 1f / 60f, rig.Animator.GetCurrentStateInfo(0).NormalizedTime, 1e-3f);
        Assert.Equal(0.5f + 1f / 60f, rig.Animator.GetCurrentStateInfo(1).NormalizedTime, 1e-3f);
    }

    [Fact]
    public void Normalised_time_keeps_growing_on_a_loop_and_the_state_is_known_before_the_first_step()
    {
        var rig = Sniper();
        Assert.Equal("Idle", rig.Animator.GetCurrentStateInfo(0).Name);
        _kit.Session.Seconds(2.5f);
        // The count is not wrapped to the clip: two and a half passes read 2.5, not 0.5.
        Assert.Equal(2.5f, rig.Animator.GetCurrentStateInfo(0).NormalizedTime, 0.02f);
    }

    [Fact]
    public void An_unscaled_animator_plays_while_game_time_stands_still()
    {
        var rig = Sniper();
        rig.Animator.UnscaledTime = true;
        GameTime.Scale = 0f;
        _kit.Session.Seconds(0.5f);
        Assert.Equal(0.5f, rig.Animator.GetCurrentStateInfo(0).NormalizedTime, 0.02f);
    }
}
