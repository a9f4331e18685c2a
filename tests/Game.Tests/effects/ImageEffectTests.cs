using Engine;

namespace Grimhold.Tests.Effects;

public sealed class ImageEffectTests : IDisposable
{
    private readonly EffectWorld _world = new();
    private readonly RecordingDevice _device = new();

    public ImageEffectTests() => Graphics.Device = _device;

    public void Dispose() => _world.Dispose();

    private static T OnCamera<T>() where T : Component, new()
    {
        var obj = new SceneObject("Main Camera") { Tag = "MainCamera" };
        obj.AddComponent<Camera>();
        return obj.AddComponent<T>();
    }

    [Fact]
    public void Radial_blur_blurs_a_quarter_size_copy_and_blends_it_over_the_frame()
    {
        var blur = OnCamera<RadialBlurEffect>();
        blur.shader = Shader.Find(GameShaders.RadialBlur);
        blur.lerpFactor = 0.8f;
        var source = new RenderTexture(1280, 720);
        var destination = new RenderTexture(1280, 720);

        blur.OnRenderImage(source, destination);

        Assert.Equal(3, _device.Blits.Count);
        var (down, radial, blend) = (_device.Blits[0], _device.Blits[1], _device.Blits[2]);
        Assert.Same(source, down.Source);
        Assert.Null(down.Material);
        Assert.Equal((320, 180), (down.Destination!.Width, down.Destination.Height));
        Assert.Same(down.Destination, radial.Source);
        Assert.Equal(0, radial.Pass);
        Assert.Equal((320, 180), (radial.Destination!.Width, radial.Destination.Height));
        Assert.Same(source, blend.Source);
        Assert.Same(destination, blend.Destination);
        Assert.Equal(1, blend.Pass);
        Assert.Same(radial.Destination, blend.BlurTexture);
        Assert.Equal(0.8f, blend.LerpFactor);
        Assert.False(down.Destination.IsTemporary, "the small images go back to the pool");
        Assert.False(radial.Destination.IsTemporary);
    }

    [Fact]
    public void Radial_blur_without_a_shader_passes_the_frame_through()
    {
        var blur = OnCamera<RadialBlurEffect>();
        var source = new RenderTexture(64, 64);
        blur.OnRenderImage(source, null);
        var only = Assert.Single(_device.Blits);
        Assert.Same(source, only.Source);
        Assert.Null(only.Destination);
        Assert.Null(only.Material);
        Assert.Null(blur.Material);
    }

    [Fact]
    public void Frosted_glass_captures_at_start_and_each_enabling_and_frees_the_picture_it_replaces()
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        var panel = new SceneObject("panel");
        panel.SetActive(false);
        var image = panel.AddComponent<TestImage>();
        var glass = panel.AddComponent<FrostedGlassEffect>();
        panel.SetActive(true);
        Assert.Empty(_device.CameraRenders); // enabled before it started: no capture yet

        _world.Frames(1);
        var (rendered, target) = Assert.Single(_device.CameraRenders);
        Assert.Same(camera, rendered);
        Assert.Equal((1280, 720), (target!.Width, target.Height));
        Assert.True(target.IsReleased, "the capture frame is destroyed");
        Assert.Null(camera.TargetTexture);
        var first = glass.Picture!;
        Assert.Same(first, image.Sprite!.Texture);
        Assert.Equal(System.Numerics.Vector2.Zero, image.Sprite.Pivot);

        glass.Enabled = false;
        glass.Enabled = true;
        Assert.Equal(2, _device.CameraRenders.Count);
        Assert.True(first.IsReleased, "the replaced picture is freed, not leaked");
        Assert.False(glass.Picture!.IsReleased);
        Assert.Same(glass.Picture, image.Sprite!.Texture);

        SceneObject.Destroy(panel);
        var last = glass.Picture;
        _world.Frames(1);
        Assert.True(last.IsReleased);
    }

    private sealed class TestImage : Component, ISpriteTarget
    {
        public Sprite? Sprite { get; set; }
    }
}
