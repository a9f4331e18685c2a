/*
 * Checks the tween engine by stepping a headless session a fixed number of frames and reading the
 * tweened values back. Tests start tweens through transform helpers or through the static
 * Engine.Tweens, call Frames to let time pass, then compare values, callback counts and the number
 * of live tweens. Nothing moves between calls to Frames, so an expected value follows from frames
 * run times 0.01 seconds. xUnit builds a new instance per test, so the session is created before a
 * test and disposed after it.
 */
using System.Numerics;

namespace Engine.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    /// <summary>
    /// One frame is 0.01 seconds, so a 0.5 second tween takes 50 frames. The frame counts in the
    /// tests depend on this number.
    /// </summary>
    private readonly HeadlessSession _session = new(frameSeconds: 0.01f);

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// Built from the enum itself, so a newly added ease is tested without touching this list.
    /// </summary>
    public static TheoryData<Ease> Eases => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(Eases))]
    public void Every_ease_starts_at_0_ends_at_1_and_stays_between_on_the_way(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        for (var t = 0.05f; t < 1f; t += 0.05f) Assert.InRange(Easing.Evaluate(ease, t), 0f, 1f);
        var middle = Easing.Evaluate(ease, 0.5f);
        var name = ease.ToString();
        // "InOut" has to be tested before "In", because those names start with "In" too. Linear is
        // named explicitly since it would otherwise fall to the last branch, which expects a
        // middle above 0.5.
        if (name.StartsWith("InOut") || ease == Ease.Linear) Assert.Equal(0.5f, middle, 4);
        else if (name.StartsWith("In")) Assert.True(middle < 0.5f, $"{ease}: {middle}");
        else Assert.True(middle > 0.5f, $"{ease}: {middle}");
    }

    [Fact]
    public void A_move_lands_exactly_on_its_end_in_the_frame_its_time_is_up_and_calls_back_once()
    {
        var t = new SceneObject("mover").Transform;
        var calls = 0;
        t.MoveTo(new Vector3(10, 0, 0), 0.5f).Easing(Ease.InOutCubic).Then(() => calls++);

        _session.Frames(49);
        // At frame 49 the time fraction is 0.98, and the cubic ease gives 1 - 0.04³ / 2 =
        // 0.999968, so X is about 9.9997. The upper bound of 9.9999 therefore still proves that
        // the move has not snapped to its end early.
        Assert.InRange(t.Position.X, 9f, 10f - 1e-4f);
        Assert.Equal(0, calls);
        _session.Frames(1);
        Assert.Equal(new Vector3(10, 0, 0), t.Position);
        Assert.Equal(1, calls);
        // Further frames after the end show that the callback is not repeated and that the
        // finished tween has left the engine's count.
        _session.Frames(5);
        Assert.Equal(1, calls);
        Assert.Equal(0, Engine.Tweens.Count);
    }

    [Fact]
    public void A_yoyo_goes_back_along_the_same_curve_and_an_endless_one_never_completes()
    {
        var value = 0f;
        var finished = false;
        // The repeat count covers single legs: 2 means one leg out and one back, 0.2 seconds or 20
        // frames in all. A count of -1 repeats without end.
        Engine.Tweens.To(() => value, v => value = v, 1f, 0.1f).Easing(Ease.Linear).Repeat(2, LoopKind.Yoyo).Then(() => finished = true);
        var endless = 0f;
        var endlessDone = false;
        Engine.Tweens.To(() => endless, v => endless = v, 2f, 0.1f).Easing(Ease.Linear).Repeat(-1, LoopKind.Yoyo).Then(() => endlessDone = true);

        _session.Frames(15);
        // Frame 15 is halfway through the second leg, so the values are on their way down: 1 to 0
        // gives 0.5, and 2 to 0 gives 1.
        Assert.Equal(0.5f, value, 3);
        Assert.Equal(1f, endless, 3);
        _session.Frames(5);
        Assert.True(finished);
        Assert.Equal(0f, value);
        // Together with the 20 frames before, this makes 1020 frames or 102 whole legs. That is an
        // even number, so the endless tween is back near 0 and five more frames bring it to 1
        // again.
        _session.Frames(1000);
        Assert.False(endlessDone);
        Assert.InRange(endless, 0f, 2f);
        _session.Frames(5);
        Assert.Equal(1f, endless, 3);
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_is_dropped_without_a_callback()
    {
        var obj = new SceneObject("doomed");
        var called = false;
        obj.Transform.ScaleTo(3f, 1f).Then(() => called = true);
        _session.Frames(10);
        SceneObject.Destroy(obj);
        // The tween had 90 frames left, so 200 go well past the point where its callback would
        // have run. The error count shows that no update failed on the destroyed object.
        _session.Frames(200);
        Assert.False(called);
        Assert.Equal(0, Engine.Tweens.Count);
        Assert.Equal(0, _session.Loop.UnhandledErrors);
    }

    [Fact]
    public void At_time_scale_0_scaled_tweens_stand_still_and_unscaled_ones_run_on()
    {
        float scaled = 0f, unscaled = 0f;
        Engine.Tweens.To(() => scaled, v => scaled = v, 1f, 0.2f);
        Engine.Tweens.To(() => unscaled, v => unscaled = v, 1f, 0.2f).IgnoreTimeScale();
        GameTime.Scale = 0f;
        // Thirty frames exceed the 20 that both tweens need, so the unscaled one finishes while
        // the scaled one has not left 0.
        _session.Frames(30);
        Assert.Equal(0f, scaled);
        Assert.Equal(1f, unscaled);
        // With the clock running again, the scaled tween resumes from where it stood and
        // completes.
        GameTime.Scale = 1f;
        _session.Frames(30);
        Assert.Equal(1f, scaled);
    }

    [Fact]
    public void The_start_value_is_taken_when_the_delay_is_over()
    {
        var t = new SceneObject("late").Transform;
        t.MoveLocalXTo(4f, 0.1f).After(0.2f).Easing(Ease.Linear);
        _session.Frames(10);
        Assert.Equal(0f, t.LocalPosition.X);
        // Moved during the delay, which lasts until frame 20. At frame 25 the tween is half done,
        // so X is 2 + (4 - 2) * 0.5 = 3; a start value taken at creation would give 2 instead. Y
        // keeps its new value because the tween drives X alone.
        t.LocalPosition = new Vector3(2, 1, 0);
        _session.Frames(15);
        Assert.Equal(3f, t.LocalPosition.X, 3);
        Assert.Equal(1f, t.LocalPosition.Y);
    }

    [Fact]
    public void Killing_by_target_or_by_its_object_stops_or_finishes_its_tweens()
    {
        var obj = new SceneObject("target");
        var other = new SceneObject("other").Transform;
        var done = 0;
        obj.Transform.MoveTo(new Vector3(0, 5, 0), 1f).Then(() => done++);
        obj.Transform.ScaleTo(2f, 1f);
        other.MoveTo(Vector3.One, 1f);
        _session.Frames(5);

        // The tweens were started on the Transform but are killed through the SceneObject that
        // owns it. Completing them applies both end values and runs the callback at once, with no
        // frame in between.
        Assert.Equal(2, Engine.Tweens.Kill(obj, complete: true));
        Assert.Equal((new Vector3(0, 5, 0), new Vector3(2f), 1), (obj.Transform.Position, obj.Transform.LocalScale, done));
        Assert.True(Engine.Tweens.IsTweening(other));
        Assert.Equal(1, Engine.Tweens.Kill(other));
        _session.Frames(1);
        Assert.Equal(0, Engine.Tweens.Count);
    }

    [Fact]
    public void A_path_runs_through_every_waypoint_at_constant_speed_and_stops_on_the_last()
    {
        var t = new SceneObject("icon").Transform;
        Vector3[] waypoints = [new(10, 0, 0), new(10, 10, 0), new(0, 10, 5)];
        var path = t.FollowPath(waypoints, 1f).Easing(Ease.Linear);
        // The path is read after one frame has run, when the curve exists and begins at the
        // object's own position, ahead of the given waypoints.
        _session.Frames(1);
        var curve = ((PathTween)path).Path!;
        Assert.Equal(Vector3.Zero, curve.Points[0]);
        foreach (var point in waypoints)
        {
            // The straight legs add up to about 31.2 units, so 1001 samples lie a little over 0.03
            // apart on the curve. That is fine enough for the 0.05 tolerance to find a waypoint
            // the curve passes through.
            var nearest = Enumerable.Range(0, 1001).Min(i => Vector3.Distance(curve.PointAtDistanceFraction(i / 1000f), point));
            Assert.True(nearest < 0.05f, $"{point}: {nearest}");
        }
        var steps = Enumerable.Range(0, 11).Select(i => curve.PointAtDistanceFraction(i / 10f)).ToArray();
        var lengths = steps.Zip(steps.Skip(1), Vector3.Distance).ToArray();
        // Equal fractions of distance should give equal steps. The ratio may reach 1.15 because a
        // chord across a bend is shorter than the curve it spans.
        Assert.InRange(lengths.Max() / lengths.Min(), 1f, 1.15f);
        _session.Frames(100);
        Assert.Equal(new Vector3(0, 10, 5), t.Position);
    }

    [Fact]
    public void A_shake_stays_within_its_strength_fades_and_ends_where_it_began()
    {
        var t = new SceneObject("camera").Transform;
        t.LocalPosition = new Vector3(1, 2, 3);
        var shake = (ShakeTween)t.ShakePosition(1f, new Vector3(0.5f, 0.25f, 0f), vibrato: 10, randomness: 90);
        var largest = 0f;
        var early = 0f;
        // Stops one frame short of the full second, so the offsets are measured while the shake
        // still runs.
        for (var i = 0; i < 99; i++)
        {
            _session.Frames(1);
            var offset = t.LocalPosition - new Vector3(1, 2, 3);
            Assert.InRange(MathF.Abs(offset.X), 0f, 0.5f + 1e-4f);
            Assert.InRange(MathF.Abs(offset.Y), 0f, 0.25f + 1e-4f);
            Assert.Equal(0f, offset.Z);
            largest = MathF.Max(largest, offset.Length());
            if (i < 30) early = MathF.Max(early, offset.Length());
        }
        Assert.True(largest > 0.1f);
        // Ten shakes per second over one second give ten offsets after the first entry. A later
        // offset being shorter than an early one shows the fading.
        Assert.Equal(10, shake.Offsets.Count - 1);
        Assert.True(shake.Offsets[8].Length() < shake.Offsets[1].Length());
        _session.Frames(2);
        Assert.Equal(new Vector3(1, 2, 3), t.LocalPosition);
    }

    [Fact]
    public void A_sequence_plays_its_steps_in_turn_each_from_where_the_last_left_off()
    {
        var t = new SceneObject("gun").Transform;
        var log = new List<string>();
        Engine.Tweens.Sequence(t)
            .Append(t.RotateLocalTo(new Vector3(-10, 0, 0), 0.1f).Easing(Ease.OutQuint).Then(() => log.Add("up")))
            .AppendCallback(() => log.Add("top"))
            .Append(t.RotateLocalTo(Vector3.Zero, 0.2f).Then(() => log.Add("down")))
            .Then(() => log.Add("done"));
        _session.Frames(10);
        // DeltaAngle compares around the circle, so an X angle reported as 350 also counts as -10.
        Assert.Equal(-10f, Mathx.DeltaAngle(0f, Rotations.ToEuler(t.LocalRotation).X), 2);
        Assert.Equal(["up", "top"], log);
        // The second step needs 20 frames; one more is run as slack for rounding in the summed
        // frame times.
        _session.Frames(21);
        Assert.Equal(["up", "top", "down", "done"], log);
        Assert.True(Quaternion.Dot(Quaternion.Identity, t.LocalRotation) > 0.99999f);
    }

    [Fact]
    public void Typing_shows_characters_one_by_one_and_keeps_rich_text_tags_whole()
    {
        var shown = "";
        Engine.Tweens.TypeText(s => shown = s, "<b>Hi</b> you", 0.5f);
        _session.Frames(1);
        // Six characters are visible, the space included, and 0.01 of 0.5 seconds reveals 0.12 of
        // one, so none shows yet. Both tags are there already, which keeps the markup balanced.
        Assert.Equal("<b></b>", shown);
        _session.Frames(34);
        // At frame 35 the share is 0.7, and 6 * 0.7 = 4.2 gives four characters: H, i, the space
        // and y.
        Assert.Equal("<b>Hi</b> y", shown);
        _session.Frames(15);
        Assert.Equal("<b>Hi</b> you", shown);
    }

    [Fact]
    public void A_look_at_tween_ends_facing_the_point_seen_when_it_started()
    {
        var turret = new SceneObject("turret").Transform;
        turret.Position = new Vector3(0, 0, 0);
        turret.TurnToFace(new Vector3(10, 10, 0), 0.2f);
        _session.Frames(10);
        var halfway = turret.Forward;
        _session.Frames(11);
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(1, 1, 0)), turret.Forward) < 1e-4f);
        // Halfway through, the direction must be clearly away from the start and not yet at the
        // target, which rules out a turn that jumps.
        Assert.True(Vectors.Angle(Vectors.Forward, halfway) is > 10f and < 80f);
    }

    [Fact]
    public void A_float_tween_drives_a_camera_field_of_view_and_a_colour_target()
    {
        var camera = new SceneObject("cam").AddComponent<Camera>();
        camera.FieldOfViewTo(9f, 0.1f);
        var swatch = new Swatch();
        swatch.ColorTo(Color.Red, 0.1f);
        _session.Frames(11);
        Assert.Equal(9f, camera.FieldOfView);
        Assert.Equal(Color.Red, swatch.Color);
    }

    /// <summary>
    /// A colour target that is no scene object, which shows that the tween needs nothing beyond the
    /// interface. It starts white so that red can come from the tween alone.
    /// </summary>
    private sealed class Swatch : IColorTarget
    {
        public Color Color { get; set; } = Color.White;
    }
}
