/*
 * Draws the 2D layers of headless frames and checks their order through one shared list. The test
 * drawables and the painter append a name to that list when they are drawn, so its contents after
 * DrawLayers are the draw order. The interface enters the list through UiModule, which drives the
 * painter. xUnit builds a new instance for each test, so the list starts empty and the session is
 * fresh.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

/// <summary>
/// The 2D layers of a frame: a screen drawable low in the order (a crosshair) draws under the interface, a fade
/// and its title over it, so a black opening hides the pages it covers.
/// </summary>
public sealed class ScreenLayerOrderTests : IDisposable
{
    private readonly List<string> _drawn = [];
    private readonly HeadlessSession _session;

    public ScreenLayerOrderTests() => _session = new HeadlessSession(modules: [new UiModule(null, new Painter(_drawn))]);

    public void Dispose() => _session.Dispose();

    [Fact]
    public void A_fade_covers_the_interface_and_a_crosshair_stays_under_it()
    {
        var fade = new Drawable("fade", ScreenOverlay.CoversInterface, _drawn);
        var title = new Drawable("title", ScreenOverlay.CoversInterface + 1, _drawn);
        var crosshair = new Drawable("crosshair", 10, _drawn);
        // Added out of order on purpose: the title, one step above the fade, goes in first, so the
        // expected list can only come from Order.
        ScreenOverlay.Add(title);
        ScreenOverlay.Add(fade);
        ScreenOverlay.Add(crosshair);

        // Rethrowing turns a failing layer into a failing test, since DrawLayers hands exceptions
        // to this callback.
        _session.Loop.RenderContext.DrawLayers(e => throw e);

        Assert.Equal(["crosshair", "interface", "fade", "title"], _drawn);
    }

    [Fact]
    public void A_layer_that_throws_is_reported_and_the_layers_after_it_still_draw()
    {
        var failures = new List<Exception>();
        ScreenOverlay.Add(new Drawable("fade", ScreenOverlay.CoversInterface, _drawn));
        // Index 0 puts the broken layer at the front of the list, so the interface and the fade
        // still have to draw after it.
        _session.Loop.RenderContext.Overlay.Insert(0, () => throw new InvalidOperationException("broken layer"));

        _session.Loop.RenderContext.DrawLayers(failures.Add);

        Assert.Equal("broken layer", Assert.Single(failures).Message);
        Assert.Equal(["interface", "fade"], _drawn);
    }

    private sealed class Drawable(string name, int order, List<string> drawn) : IOverlayDrawable
    {
        public int Order => order;

        public void Draw() => drawn.Add(name);
    }

    private sealed class Painter(List<string> drawn) : IUiPainter
    {
        public ITextMetrics Metrics => FallbackTextMetrics.Instance;

        /// <summary>
        /// Begin is the one painter call that records, so a whole interface pass leaves a single
        /// entry however many quads it draws.
        /// </summary>
        public void Begin(int screenWidth, int screenHeight) => drawn.Add("interface");

        public void DrawQuad(ReadOnlySpan<UiVertex> corners, Texture? texture)
        {
        }

        public void DrawTriangles(ReadOnlySpan<UiVertex> vertices, Texture? texture)
        {
        }

        public void PushClip(Rect screenRect)
        {
        }

        public void PopClip()
        {
        }

        public void DrawText(UiFont font, string text, Vector2 topLeft, float size, Color color, float rotationDegrees)
        {
        }

        public void End()
        {
        }
    }
}
