using System.Numerics;
using Engine;

namespace Grimhold.Tests.Core;

public sealed class EffectScriptTests : IDisposable
{
    private readonly HeadlessSession _session = new(frameSeconds: 1f / 60f);

    public void Dispose()
    {
        _session.Dispose();
        WallClock.Override(null);
        EffectMaterials.Reset();
    }

    public sealed class FakeMaterial : Component, IEffectMaterial
    {
        public readonly Dictionary<string, Color> Colors = [];
        public readonly List<(string Property, IAsset? Texture)> Textures = [];
        public Vector2 Offset = new(-1, -1);

        public int SortingOrder { get; set; }
        public Color GetColor(string property) => Colors.GetValueOrDefault(property, Color.White);
        public void SetColor(string property, Color value) => Colors[property] = value;
        public float GetFloat(string property) => 0.5f;
        public void SetTextureOffset(string property, Vector2 offset) => Offset = offset;
        public void SetTexture(string property, IAsset? texture) => Textures.Add((property, texture));
    }

    public sealed class FakeEmitter : Component, IParticleEmitter
    {
        public float MinimumLifetime { get; set; } = 1f;
        public bool EmissionEnabled { get; set; } = true;
    }

    private sealed class Picture(int number) : IAsset
    {
        public int Number { get; } = number;
    }

    private static (SceneObject Obj, FakeMaterial Material) WithMaterial(string name = "fx")
    {
        var obj = new SceneObject(name);
        return (obj, obj.AddComponent<FakeMaterial>());
    }

    [Fact]
    public void The_flip_book_starts_on_the_second_picture_and_changes_every_second_frame_at_60_fps()
    {
        var (obj, material) = WithMaterial();
        var book = obj.AddComponent<Animation2DScript>();
        book.textures = [new Picture(0), new Picture(1), new Picture(2)];
        var shown = new List<int>();
        for (var i = 0; i < 8; i++)
        {
            _session.Frames(1);
            shown.Add(material.Textures.Count == 0 ? -1 : ((Picture)material.Textures[^1].Texture!).Number);
        }
        Assert.Equal([-1, 1, 1, 2, 2, 0, 0, 1], shown);
        Assert.All(material.Textures, t => Assert.Equal("_MainTex", t.Property));
    }

    [Theory]
    [InlineData(8, 0.1, new[] { 45, 90, 135, 180, 225, 270, 315, 0, 45 })]
    [InlineData(8, 0.05, new[] { 0, 45, 45, 90, 90, 135 })]
    [InlineData(12, 0.1, new[] { 30, 60, 90 })]
    public void The_spinner_steps_by_whole_segments_on_the_wall_clock(int segments, double clockStep, int[] angles)
    {
        var now = new DateTime(2024, 1, 1, 12, 0, 0, DateTimeKind.Utc);
        WallClock.Override(() => now.ToLocalTime());
        var spinner = new SceneObject("spinner").AddComponent<SpinnerRotate>();
        spinner.Segments = segments;
        GameTime.Scale = 0f;
        _session.Frames(1);
        foreach (var angle in angles)
        {
            now = now.AddSeconds(clockStep);
            _session.Frames(1);
            var expected = Rotations.AngleAxis(angle, Vectors.Back);
            Assert.True(MathF.Abs(Quaternion.Dot(expected, spinner.Transform.LocalRotation)) > 0.9999f, $"expected {angle}°");
        }
    }

    [Fact]
    public void The_rotation_waits_for_0_03_seconds_then_turns_by_the_time_gathered()
    {
        var spin = new SceneObject("gear").AddComponent<RotateByTimeScript>();
        _session.Frames(1);
        Assert.Equal(Quaternion.Identity, spin.Transform.LocalRotation);
        _session.Frames(1);
        Assert.Equal(1.5f, Rotations.ToEuler(spin.Transform.LocalRotation).Y, 3);
    }

    [Fact]
    public void The_alpha_pulse_steps_every_0_02_seconds_turns_at_the_limits_and_white_when_off()
    {
        var (obj, material) = WithMaterial();
        material.Colors["_TintColor"] = new Color(1, 1, 1, 0);
        var pulse = obj.AddComponent<AlphaAnimationScript>();
        pulse.enableAlphaAnimation = true;
        var alphas = new List<float>();
        for (var i = 0; i < 16; i++)
        {
            _session.Frames(1);
            alphas.Add(material.Colors["_TintColor"].A);
        }
        Assert.Equal(0f, alphas[0]);
        Assert.Equal(5.5f / 30f, alphas[1], 4);
        Assert.Equal(1f, alphas.Max());
        var top = alphas.IndexOf(1f);
        Assert.True(alphas[top + 2] < 1f, "after reaching the maximum the alpha falls");

        var (plain, plainMaterial) = WithMaterial("plain");
        plainMaterial.Colors["_TintColor"] = Color.Red;
        plain.AddComponent<AlphaAnimationScript>();
        _session.Frames(2);
        Assert.Equal(Color.White, plainMaterial.Colors["_TintColor"]);
    }

    [Fact]
    public void A_texture_scrolling_only_vertically_keeps_the_horizontal_offset_at_0()
    {
        var (obj, material) = WithMaterial();
        var scroll = obj.AddComponent<UVAnimationScript>();
        scroll.u = false;
        scroll.scrollSpeed = 0.5f;
        _session.Frames(30);
        Assert.Equal(0f, material.Offset.X);
        Assert.Equal(Mathx.Repeat(GameTime.Now * 0.5f, 1f), material.Offset.Y, 4);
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
        Assert.Contains(MathF.Round(bubble.MaxScale, 3), new[] { 0.3f, 0.4f, 0.5f });
        Assert.Equal(bubble.MaxScale, bubble.Transform.LocalScale.X, 4);
        Assert.Equal(material.Offset.X, material.Offset.Y);
        Assert.InRange(material.Offset.X, 0f, 1f);
    }

    [Fact]
    public void The_body_parts_fly_apart_in_seven_even_directions()
    {
        var body = new SceneObject("body");
        body.Transform.Rotation = Rotations.FromEuler(0, 20, 0);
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
        var emitter = obj.AddComponent<FakeEmitter>();
        emitter.MinimumLifetime = 0.6f;
        obj.AddComponent<OneShotParticleScript>();
        _session.Frames(17);
        Assert.True(emitter.EmissionEnabled);
        _session.Frames(2);
        Assert.False(emitter.EmissionEnabled);
    }

    [Fact]
    public void The_draw_order_goes_to_every_renderer_below_the_object_each_time_it_is_enabled()
    {
        var (root, rootMaterial) = WithMaterial("root");
        var (child, childMaterial) = WithMaterial("child");
        child.Transform.SetParent(root.Transform);
        root.SetActive(false);
        var depth = root.AddComponent<ParticalDepth>();
        depth.order = 7;
        root.SetActive(true);
        Assert.Equal((7, 7), (rootMaterial.SortingOrder, childMaterial.SortingOrder));
    }
}
