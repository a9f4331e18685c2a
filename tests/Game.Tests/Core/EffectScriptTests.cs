/*
 * Checks the timing and end states of small visual effect scripts: flip book, spinner, rotation,
 * alpha pulse, texture scroll, scaling, body parts, particles and draw order. The session advances
 * by a fixed 1/60 second per frame, so expected values follow from counting frames. WithMaterial
 * supplies an object whose material the scripts change and the tests read back. The spinner test
 * replaces the wall clock, which Dispose puts back.
 */
using System.Numerics;
using Engine;

namespace Grimhold.Tests.Core;

public sealed class EffectScriptTests : IDisposable
{
    private readonly HeadlessSession _session = new(frameSeconds: 1f / 60f);

    public void Dispose()
    {
        _session.Dispose();
        // The replaced clock outlives the session, so it is cleared here to keep later tests from
        // reading a frozen time.
        WallClock.Override(null);
    }

    /// <summary>An object with a mesh renderer; returns the renderer's own material, which the scripts animate.</summary>
    private static (SceneObject Obj, Material Material) WithMaterial(string name = "fx")
    {
        var obj = new SceneObject(name);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(Shader.Find(BuiltinShaders.Transparent)!);
        return (obj, renderer.Material!);
    }

    [Fact]
    public void The_flip_book_starts_on_the_second_picture_and_changes_every_second_frame_at_60_fps()
    {
        var (obj, material) = WithMaterial();
        var book = obj.AddComponent<Animation2DScript>();
        Texture[] pictures = [new Texture2D(1, 1, "p0"), new Texture2D(1, 1, "p1"), new Texture2D(1, 1, "p2")];
        book.textures = [.. pictures];
        var shown = new List<int>();
        for (var i = 0; i < 8; i++)
        {
            _session.Frames(1);
            shown.Add(Array.IndexOf(pictures, material.GetTexture("_MainTex")));
        }
        // -1 means that the material shows none of the three pictures yet after the first frame.
        // From then on each picture lasts two frames, and the index wraps from 2 to 0.
        Assert.Equal([-1, 1, 1, 2, 2, 0, 0, 1], shown);
    }

    /// <summary>
    /// 8 segments make steps of 45° and 12 make steps of 30°, one step per 0.1 second. With the
    /// clock moving 0.05 at a time, the angle changes on every second frame: 0, 45, 45, 90.
    /// </summary>
    [Theory]
    [InlineData(8, 0.1, new[] { 45, 90, 135, 180, 225, 270, 315, 0, 45 })]
    [InlineData(8, 0.05, new[] { 0, 45, 45, 90, 90, 135 })]
    [InlineData(12, 0.1, new[] { 30, 60, 90 })]
    public void The_spinner_steps_by_whole_segments_on_the_wall_clock(int segments, double clockStep, int[] angles)
    {
        var now = new DateTime(2024, 1, 1, 12, 0, 0, DateTimeKind.Utc);
        // The function reads the local variable each time it is called, so moving it forward in
        // the loop moves the clock the spinner sees.
        WallClock.Override(() => now.ToLocalTime());
        var spinner = new SceneObject("spinner").AddComponent<SpinnerRotate>();
        spinner.Segments = segments;
        // Game time is stopped to show that the spinner does not depend on it. The frame before
        // the loop runs with the clock still at its start.
        GameTime.Scale = 0f;
        _session.Frames(1);
        foreach (var angle in angles)
        {
            now = now.AddSeconds(clockStep);
            _session.Frames(1);
            var expected = Rotations.AngleAxis(angle, Vectors.Back);
            // A quaternion and its negative are the same rotation, so the sign of the dot product
            // is dropped. Above 0.9999 the two differ by less than about 1.7°.
            Assert.True(MathF.Abs(Quaternion.Dot(expected, spinner.Transform.LocalRotation)) > 0.9999f, $"expected {angle}°");
        }
    }

    [Fact]
    public void The_rotation_waits_for_0_03_seconds_then_turns_by_the_time_gathered()
    {
        var spin = new SceneObject("gear").AddComponent<RotateByTimeScript>();
        // One frame gathers 0.0167 seconds, short of 0.03, so nothing turns. The second brings it
        // to 0.0333, and the whole of that time gives 1.5°, or 45° per second.
        _session.Frames(1);
        Assert.Equal(Quaternion.Identity, spin.Transform.LocalRotation);
        _session.Frames(1);
        Assert.Equal(1.5f, Rotations.ToEuler(spin.Transform.LocalRotation).Y, 3);
    }

    [Fact]
    public void The_alpha_pulse_steps_every_0_02_seconds_turns_at_the_limits_and_white_when_off()
    {
        var (obj, material) = WithMaterial();
        material.SetColor("_TintColor", new Color(1, 1, 1, 0));
        var pulse = obj.AddComponent<AlphaAnimationScript>();
        pulse.enableAlphaAnimation = true;
        var alphas = new List<float>();
        for (var i = 0; i < 16; i++)
        {
            _session.Frames(1);
            alphas.Add(material.GetColor("_TintColor").A);
        }
        Assert.Equal(0f, alphas[0]);
        // The first frame stays under 0.02 seconds; the second has gathered 1/30, and 5.5 × 1/30
        // is about 0.183. At that rate the sixth step reaches the limit of 1, well inside the 16
        // frames.
        Assert.Equal(5.5f / 30f, alphas[1], 4);
        Assert.Equal(1f, alphas.Max());
        var top = alphas.IndexOf(1f);
        // Steps come every second frame, so the first lower value is looked for two frames after
        // the peak.
        Assert.True(alphas[top + 2] < 1f, "after reaching the maximum the alpha falls");

        var (plain, plainMaterial) = WithMaterial("plain");
        plainMaterial.SetColor("_TintColor", Color.Red);
        plain.AddComponent<AlphaAnimationScript>();
        _session.Frames(2);
        Assert.Equal(Color.White, plainMaterial.GetColor("_TintColor"));
    }

    [Fact]
    public void A_texture_scrolling_only_vertically_keeps_the_horizontal_offset_at_0()
    {
        var (obj, material) = WithMaterial();
        var scroll = obj.AddComponent<UVAnimationScript>();
        scroll.u = false;
        scroll.scrollSpeed = 0.5f;
        _session.Frames(30);
        var offset = material.GetTextureOffset("_MainTex");
        Assert.Equal(0f, offset.X);
        // The offset is game time multiplied by the speed and wrapped into 0 to 1, so it depends
        // on the clock and not on a sum of steps.
        Assert.Equal(Mathx.Repeat(GameTime.Now * 0.5f, 1f), offset.Y, 4);
    }

    [Fact]
    public void The_scale_up_grows_to_its_target_and_never_shrinks_a_larger_object()
    {
        var grower = new SceneObject("grow").AddComponent<ScaleAnimationScript>();
        grower.Transform.LocalScale = new Vector3(0.01f);
        var large = new SceneObject("large").AddComponent<ScaleAnimationScript>();
        large.Transform.LocalScale = new Vector3(2f);
        _session.Frames(60);
        Assert.InRange(grower.Target, 0.2f, 0.4f);
        // Growth stops once the target has been passed, so the scale may exceed it by up to one
        // frame's growth, 1/60, plus a little for rounding.
        Assert.InRange(grower.Transform.LocalScale.X, grower.Target, grower.Target + 1f / 60f + 1e-4f);
        Assert.Equal(new Vector3(2f), large.Transform.LocalScale);
    }

    [Fact]
    public void A_bubble_grows_to_its_size_while_its_texture_scrolls()
    {
        var (obj, material) = WithMaterial();
        var bubble = obj.AddComponent<PopoAnimationScript>();
        bubble.scaleSpeed = 1f;
        _session.Frames(60);
        // The size is one of three values, so the test accepts any of them and then holds the
        // scale to the one chosen. Rounding removes float noise before the lookup.
        Assert.Contains(MathF.Round(bubble.MaxScale, 3), new[] { 0.3f, 0.4f, 0.5f });
        Assert.Equal(bubble.MaxScale, bubble.Transform.LocalScale.X, 4);
        var offset = material.GetTextureOffset("_MainTex");
        Assert.Equal(offset.X, offset.Y);
        Assert.InRange(offset.X, 0f, 1f);
    }

    [Fact]
    public void The_body_parts_fly_apart_in_seven_even_directions()
    {
        var body = new SceneObject("body");
        body.Transform.Rotation = Rotations.FromEuler(0, 20, 0);
        // Six parts and the body itself make up the seven directions.
        for (var i = 0; i < 6; i++) new SceneObject($"part{i}").Transform.SetParent(body.Transform, keepWorldPose: false);
        var before = body.Transform.Forward;
        var script = body.AddComponent<BodyExplodeScript>();
        _session.Frames(1);

        Assert.True(Vector3.Distance(before, body.Transform.Forward) < 1e-4f);
        for (var i = 0; i < 7; i++)
            Assert.Equal(360f / 7f, Vectors.Angle(script.Directions[i], script.Directions[(i + 1) % 7]), 2);
        Assert.True(Vector3.Distance(before, script.Directions[6]) < 1e-4f);
    }

    [Fact]
    public void A_one_shot_emitter_stops_emitting_after_half_its_shortest_lifetime()
    {
        var obj = new SceneObject("burst");
        var emitter = obj.AddComponent<ParticleSystem>();
        emitter.StartLifetime = new Vector2(0.6f, 0.9f);
        obj.AddComponent<OneShotParticleScript>();
        // Half of the shortest lifetime, 0.6, is 0.3 seconds or 18 frames. The checks fall at 17
        // and 19 frames, so rounding at the exact moment cannot decide the result.
        _session.Frames(17);
        Assert.True(emitter.EmissionEnabled);
        _session.Frames(2);
        Assert.False(emitter.EmissionEnabled);
    }

    [Fact]
    public void The_draw_order_goes_to_every_renderer_below_the_object_each_time_it_is_enabled()
    {
        var (root, _) = WithMaterial("root");
        var (child, _) = WithMaterial("child");
        child.Transform.SetParent(root.Transform);
        // The object is inactive while the component is added and its order set, so the value 7 is
        // in place when activation applies it to the root's own renderer and the child's.
        root.SetActive(false);
        var depth = root.AddComponent<ParticalDepth>();
        depth.order = 7;
        root.SetActive(true);
        Assert.Equal((7, 7), (root.GetComponent<Renderer>()!.SortingOrder, child.GetComponent<Renderer>()!.SortingOrder));
    }
}
