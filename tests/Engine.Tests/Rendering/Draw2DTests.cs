/*
 * Checks what Draw2D hands to the graphics device: the clip area in force and the quads it draws.
 * The constructor puts a ClipRecorder into the static Graphics.Device, the tests call Draw2D and
 * read the recorder's fields, and Dispose installs the null device so that later tests do not draw
 * into this one.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

public sealed class Draw2DTests : IDisposable
{
    private readonly ClipRecorder _device = new();

    public Draw2DTests() => Graphics.Device = _device;

    public void Dispose() => Graphics.Device = NullGraphicsDevice.Instance;

    [Fact]
    public void Nested_clips_intersect_and_unwind()
    {
        Draw2D.PushClip(new Rect(0, 0, 100, 100));
        Draw2D.PushClip(new Rect(50, 80, 100, 100));
        // The overlap runs from (50, 80) to (100, 100), which leaves 50 x 20.
        Assert.Equal(new Rect(50, 80, 50, 20), _device.Clip);
        Draw2D.PushClip(new Rect(500, 500, 10, 10));
        // A clip with no overlap becomes an empty area, not null, since null would mean no
        // clipping at all.
        Assert.Equal(0f, _device.Clip!.Value.Width);
        Draw2D.PopClip();
        Draw2D.PopClip();
        Assert.Equal(new Rect(0, 0, 100, 100), _device.Clip);
        Draw2D.PopClip();
        Assert.Null(_device.Clip);
        Draw2D.PopClip(); // one too many is harmless
        Assert.Null(_device.Clip);
    }

    [Fact]
    public void Quads_carry_tint_rotation_pivot_and_the_sprite_region()
    {
        var texture = new Texture2D(200, 100);
        var sprite = Sprite.Create(texture, new Rect(50, 0, 100, 50), new Vector2(0, 1));
        Draw2D.Sprite(sprite, new Rect(10, 20, 30, 40), Color.Red, 90f);
        var quad = Assert.Single(_device.Quads);
        // The region in pixels divided by the 200 x 100 texture: 50/200 = 0.25, 100/200 = 0.5 and
        // 50/100 = 0.5.
        Assert.Equal(new Rect(0.25f, 0, 0.5f, 0.5f), quad.Uv);
        Assert.Equal(new Vector2(0, 1), quad.Pivot);
        Assert.Equal(90f, quad.Rotation);
        Assert.Equal(Color.Red, quad.Tint);
        // The recorder passes measuring on to the null device, which gives half the size per
        // letter: 5 * 10 * 0.5 = 25.
        Assert.Equal(new Vector2(25, 10), Draw2D.MeasureText("hello", 10f));
    }

    private sealed class ClipRecorder : IGraphicsDevice
    {
        public Rect? Clip;
        public List<Quad2D> Quads { get; } = [];
        public bool HasGpu => false;
        public bool SupportsShader(Shader shader) => true;
        public void Blit(Texture source, RenderTexture? destination, Material? material, int pass) { }
        public void RenderCamera(Camera camera) { }
        public void ReadPixels(RenderTexture source, RectInt area, Texture2D target, int x, int y) { }
        public void ReleaseTexture(Texture texture) { }
        public void ReleaseMesh(Mesh mesh) { }
        public void DrawQuad(in Quad2D quad) => Quads.Add(quad);
        public void DrawText(string text, Vector2 position, float size, Color color) { }
        public Vector2 MeasureText(string text, float size) => NullGraphicsDevice.Instance.MeasureText(text, size);
        public void SetClip(Rect? area) => Clip = area;
    }
}
