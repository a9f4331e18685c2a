using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws the interface with Raylib's immediate 2D batch: textured quads and triangles through rlgl, scissor
/// clips, and text from fonts built with the codepoints <see cref="Fonts"/> has collected (rebuilt when that
/// set or the language changes). The interface's bottom-left screen space is turned to Raylib's top-left here.
/// </summary>
internal sealed unsafe class RaylibUiPainter(RaylibGraphicsDevice device) : IUiPainter, ITextMetrics, IDisposable
{
    private const int Quads = 0x0007;
    private const int Triangles = 0x0004;
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private readonly Dictionary<UiFont, RaylibFont> _fonts = [];
    private readonly Stack<Rect> _clips = new();
    private int _fontVersion = -1;
    private int _height;

    public ITextMetrics Metrics => this;

    public void Begin(int screenWidth, int screenHeight)
    {
        _height = screenHeight;
        if (_fontVersion != Fonts.Version)
        {
            foreach (var font in _fonts.Values) font.Dispose();
            _fonts.Clear();
            _fontVersion = Fonts.Version;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // Colour blends as usual; alpha adds up, so an opaque frame stays opaque (screenshots keep their look).
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        BeginBlendMode(Raylib_cs.BlendMode.CustomSeparate);
    }

    public void DrawQuad(ReadOnlySpan<UiVertex> corners, Engine.Texture? texture)
    {
        if (corners.Length < 4) return;
        var id = TextureId(texture);
        // Begin first: a change of primitive starts a draw with the default texture.
        Rlgl.Begin(Quads);
        Rlgl.SetTexture(id);
        // Raylib's quad order: top-left, bottom-left, bottom-right, top-right.
        Emit(corners[3]);
        Emit(corners[0]);
        Emit(corners[1]);
        Emit(corners[2]);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void DrawTriangles(ReadOnlySpan<UiVertex> vertices, Engine.Texture? texture)
    {
        if (vertices.Length < 3) return;
        var id = TextureId(texture);
        Rlgl.CheckRenderBatchLimit(vertices.Length);
        Rlgl.Begin(Triangles);
        Rlgl.SetTexture(id);
        foreach (var v in vertices) Emit(v);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void PushClip(Rect screenRect)
    {
        var rect = _clips.Count > 0 ? Rect.Intersect(_clips.Peek(), screenRect) : screenRect;
        _clips.Push(rect);
        Scissor(rect);
    }

    public void PopClip()
    {
        if (_clips.Count == 0) return;
        _clips.Pop();
        if (_clips.Count > 0) Scissor(_clips.Peek());
        else EndScissorMode();
    }

    public void DrawText(UiFont font, string text, Vector2 topLeft, float size, Engine.Color color, float rotationDegrees)
    {
        var f = FontFor(font);
        var position = new Vector2(topLeft.X, _height - topLeft.Y);
        DrawTextPro(f.Font, text, position, Vector2.Zero, -rotationDegrees, size, 0f, RaylibConvert.Color(color));
    }

    public void End()
    {
        while (_clips.Count > 0) PopClip();
        EndBlendMode();
        Rlgl.EnableBackfaceCulling();
    }

    public float Advance(UiFont font, int codepoint, float size) => FontFor(font).Advance(codepoint, size);

    public float LineHeight(UiFont font, float size) => size * 1.25f;

    public void Dispose()
    {
        foreach (var font in _fonts.Values) font.Dispose();
        _fonts.Clear();
    }

    private RaylibFont FontFor(UiFont font)
    {
        if (_fontVersion != Fonts.Version)
        {
            // Measuring between frames sees new codepoints too: rebuild at once.
            foreach (var old in _fonts.Values) old.Dispose();
            _fonts.Clear();
            _fontVersion = Fonts.Version;
        }
        if (!_fonts.TryGetValue(font, out var built))
        {
            Rlgl.DrawRenderBatchActive();
            built = RaylibFont.Build(font, Fonts.Codepoints);
            _fonts[font] = built;
        }
        return built;
    }

    private void Emit(UiVertex v)
    {
        var c = RaylibConvert.Color(v.Color);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X, _height - v.Position.Y);
    }

    /// <summary>Textures come from the graphics device, which uploads and refreshes them; white for none.</summary>
    private uint TextureId(Engine.Texture? texture)
    {
        texture ??= Sprites.White.Texture;
        var id = device.TextureId(texture);
        return id != 0 ? id : Rlgl.GetTextureIdDefault();
    }

    private void Scissor(Rect rect)
    {
        var x = (int)MathF.Floor(rect.X);
        var y = (int)MathF.Floor(_height - rect.YMax);
        var w = Math.Max(0, (int)MathF.Ceiling(rect.XMax) - x);
        var h = Math.Max(0, (int)MathF.Ceiling(_height - rect.Y) - y);
        BeginScissorMode(x, y, w, h);
    }

}
