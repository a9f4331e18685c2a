/*
 * Draws the cameras of a frame with their image effects, then lets the interface draw over the
 * result. RenderFrame and RenderCamera both go through RenderCameraNow, which renders straight to
 * the output or, when the camera has effects, into a temporary frame that is handed along the
 * chain. An effect can write its result with Blit, and a Blit without a destination lands where
 * the top of _outputs says, so that entry is pushed before the effects run. GPU copies of engine
 * textures and meshes are reached through _resources, while _state is shared with the scene
 * renderer so that both work from the same record of blending, depth and culling.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The GPU behind the window backend: draws frames (cameras in depth order with their effects, then the
/// interface layer), runs effect passes, captures cameras into textures and draws 2D.
/// </summary>
internal sealed unsafe class RaylibGraphicsDevice : IGraphicsDevice, IDisposable
{
    private const int Quads = 0x0007;

    private readonly GpuResources _resources;
    private readonly RenderStateCache _state = new();
    private readonly SceneRenderer _scene;
    /// <summary>
    /// Refilled by CollectEffects for each camera and kept as a field, so the list is not allocated
    /// anew each time.
    /// </summary>
    private readonly List<ImageEffect> _effects = [];
    /// <summary>
    /// The top entry is the output of the camera whose effects are running; when the stack is
    /// empty, a null blit destination means the whole screen.
    /// </summary>
    private readonly Stack<Output> _outputs = new();
    // Overlay texts (a level's caption over the fade) use the interface's font, not the built-in pixel font.
    private RaylibFont? _font;
    /// <summary>
    /// Fonts.Version at the last build of _font; a difference means the glyph set is out of date.
    /// </summary>
    private int _fontVersion = -1;

    /// <summary>
    /// The primitives are only passed on to the scene renderer: Dispose leaves them alone, so the
    /// caller must release them.
    /// </summary>
    public RaylibGraphicsDevice(RaylibPrimitives primitives)
    {
        _resources = new GpuResources();
        _scene = new SceneRenderer(_resources, _state, primitives);
    }

    /// <summary>
    /// The returned font is valid only until the next rebuild, which unloads it, so callers fetch
    /// it again for each use.
    /// </summary>
    private Font OverlayFont(string text)
    {
        // Registered before the version is compared, so that codepoints new in this text can
        // trigger the rebuild below and be in the font that draws them.
        Fonts.Require(text);
        if (_font is null || _fontVersion != Fonts.Version)
        {
            _font?.Dispose();
            _font = RaylibFont.Build(Fonts.Default, Fonts.Codepoints);
            _fontVersion = Fonts.Version;
        }
        return _font.Font;
    }

    public bool HasGpu => true;

    public int DrawCalls => _scene.DrawCalls;

    public int LiveTextureCount => _resources.LiveTextureCount;

    /// <summary>Where a null blit destination goes: a render texture, or an area of the screen.</summary>
    private readonly record struct Output(Engine.RenderTexture? Target, RectInt Area);

    /// <summary>
    /// Each pass needs a program in one of the two tables; a shader without passes counts as
    /// supported, because All is true for an empty list.
    /// </summary>
    public bool SupportsShader(Engine.Shader shader) => shader.Passes.All(p => GlslSources.Programs.ContainsKey(p.Program) || ShaderPrograms.Find(p.Program) is not null);

    /// <summary>One whole frame: every camera, then the overlay callbacks.</summary>
    public void RenderFrame(RenderContext context)
    {
        _scene.ResetStatistics();
        var width = GetScreenWidth();
        var height = GetScreenHeight();
        // With no camera to paint the background, the picture of an earlier frame could otherwise
        // stay visible.
        if (context.Cameras.Count == 0) ClearBackground(Raylib_cs.Color.Black);
        foreach (var camera in context.Cameras)
        {
            // Caught per camera, so one that fails does not stop the cameras after it or the
            // interface.
            try
            {
                RenderCameraNow(camera, width, height);
            }
            catch (Exception e)
            {
                // Counted like a failing hook, so a bounded run reports it in its exit status.
                World.ReportSystemError($"Camera '{camera.Owner.Transform.HierarchyPath}'", "drawing", e);
            }
        }
        // The cameras leave their own depth, blend and culling state behind, which the 2D layers
        // must not inherit.
        _state.Reset2D();
        context.DrawLayers(e => World.ReportSystemError("The interface", "drawing", e));
        Draw2D.ResetClips();
        TemporaryTextures.EndFrame();
    }

    public void RenderCamera(Camera camera) => RenderCameraNow(camera, GetScreenWidth(), GetScreenHeight());

    /// <summary>
    /// Renders one camera to its target texture, or to the screen when it has none; the screen size
    /// given matters only in the second case.
    /// </summary>
    private void RenderCameraNow(Camera camera, int screenWidth, int screenHeight)
    {
        var target = camera.TargetTexture;
        var fullWidth = target?.Width ?? screenWidth;
        var fullHeight = target?.Height ?? screenHeight;
        var v = camera.Viewport;
        // The viewport is in fractions of the output: X 0.5 and Width 0.5 on a 1280 pixel wide
        // target give x 640 and width 640. The size is at least 1, so a zero viewport still yields
        // a valid temporary texture.
        var area = new RectInt(
            (int)MathF.Round(Mathx.Clamp01(v.X) * fullWidth), (int)MathF.Round(Mathx.Clamp01(v.Y) * fullHeight),
            Math.Max(1, (int)MathF.Round(Mathx.Clamp01(v.Width) * fullWidth)), Math.Max(1, (int)MathF.Round(Mathx.Clamp01(v.Height) * fullHeight)));
        var drawDebug = camera.DrawsLayer(0);

        CollectEffects(camera);
        if (_effects.Count == 0)
        {
            Bind(target);
            _scene.Render(camera, area, drawDebug);
            Unbind(target);
            return;
        }

        // With effects the camera draws into a frame of its own size, handed from effect to effect.
        var frame = RenderTexture.GetTemporary(area.Width, area.Height, 24);
        Bind(frame);
        _scene.Render(camera, new RectInt(0, 0, area.Width, area.Height), drawDebug);
        Unbind(frame);
        // Pushed only now, after the scene is drawn, so that the last effect's null destination
        // resolves to the camera's real target and area.
        _outputs.Push(new Output(target, area));
        var source = frame;
        for (var i = 0; i < _effects.Count; i++)
        {
            var last = i == _effects.Count - 1;
            // With three effects the picture goes frame, first temporary, second temporary,
            // output: the last effect gets null and needs no texture of its own.
            var destination = last ? null : RenderTexture.GetTemporary(area.Width, area.Height);
            try
            {
                _effects[i].OnRenderImage(source, destination);
            }
            catch (Exception e)
            {
                World.ReportError(_effects[i], e);
                // The failed effect is replaced by a plain copy, so the next effect, or the
                // output, still receives a picture.
                Blit(source, destination, null, 0);
            }
            // Each temporary goes back once the effect reading it is done. The first frame is left
            // out here because it is released after the loop.
            if (source != frame) RenderTexture.ReleaseTemporary(source);
            if (destination is not null) source = destination;
        }
        _outputs.Pop();
        RenderTexture.ReleaseTemporary(frame);
    }

    /// <summary>
    /// Keeps the order of the owner's component list, which is therefore the order in which the
    /// effects are applied.
    /// </summary>
    private void CollectEffects(Camera camera)
    {
        _effects.Clear();
        var components = camera.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ImageEffect { IsActiveAndEnabled: true } effect) _effects.Add(effect);
        }
    }

    /// <summary>
    /// A null target is the screen, which needs no binding. Every Bind must be paired with an
    /// Unbind of the same target.
    /// </summary>
    private void Bind(Engine.RenderTexture? target)
    {
        if (target is null) return;
        var gpu = _resources.Target(target);
        BeginTextureMode(gpu.Target!.Value);
    }

    /// <summary>
    /// EndTextureMode flushes the pending batch into the target before drawing returns to the
    /// screen.
    /// </summary>
    private static void Unbind(Engine.RenderTexture? target)
    {
        if (target is null) return;
        EndTextureMode();
        target.Touched();
    }

    /// <summary>
    /// Draws the source over the whole destination through one pass of the material, or as a plain
    /// copy when the material is null, in which case the pass number is ignored. Nothing is drawn
    /// if the source has no GPU texture.
    /// </summary>
    public void Blit(Engine.Texture source, Engine.RenderTexture? destination, Engine.Material? material, int pass)
    {
        var sourceTexture = _resources.Texture(source);
        if (sourceTexture is null) return;
        RectInt area;
        Engine.RenderTexture? target = destination;
        if (destination is null)
        {
            if (_outputs.Count > 0)
            {
                var output = _outputs.Peek();
                target = output.Target;
                area = output.Area;
            }
            else area = new RectInt(0, 0, GetScreenWidth(), GetScreenHeight());
        }
        else area = new RectInt(0, 0, destination.Width, destination.Height);

        // Quads still waiting in the batch belong to the previous target and viewport, so they
        // must go out before either changes.
        Rlgl.DrawRenderBatchActive();
        Bind(target);
        var targetHeight = target?.Height ?? GetScreenHeight();
        var targetWidth = target?.Width ?? GetScreenWidth();
        Rlgl.Viewport(area.X, area.Y, area.Width, area.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        // One unit is one pixel of the area, with y running downwards from its top edge.
        Rlgl.Ortho(0, area.Width, area.Height, 0, -1, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        // Blending is off so the result replaces what was there, including its alpha; depth plays
        // no part.
        _state.Apply(Engine.BlendMode.Opaque, false, false, CullMode.Off);

        var program = _resources.Program(material is null ? "copy" : material.Shader.Passes[pass].Program);
        Rlgl.SetShader(program.Shader.Id, program.Shader.Locs);
        if (material is not null)
        {
            program.LoadedMaterial = null;
            MaterialBinder.Bind(program, material);
            MaterialBinder.BindExtraTextures(program, material, _resources);
        }
        // The step from one source pixel to the next in texture coordinates: 1/1280 and 1/720 for
        // a 1280 by 720 source.
        program.Set(program.TexelSize, new Vector2(1f / source.Width, 1f / source.Height));
        Rlgl.SetTexture(sourceTexture.Texture.Id);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        // Top of the area (y = 0 under this projection) shows the top of the source (v = 1).
        Rlgl.TexCoord2f(0, 1); Rlgl.Vertex2f(0, 0);
        Rlgl.TexCoord2f(0, 0); Rlgl.Vertex2f(0, area.Height);
        Rlgl.TexCoord2f(1, 0); Rlgl.Vertex2f(area.Width, area.Height);
        Rlgl.TexCoord2f(1, 1); Rlgl.Vertex2f(area.Width, 0);
        Rlgl.End();
        Rlgl.SetTexture(0);
        // Flushed while the program, matrices and viewport of this blit are still set; later they
        // would no longer apply to the quad.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetShader(Rlgl.GetShaderIdDefault(), Rlgl.GetShaderLocsDefault());

        // Rlgl keeps one matrix stack for both modes: pop in the reverse order of the pushes, or the two
        // matrices come back swapped (harmless for 2D, but a camera drawn next resets the model-view and the
        // interface then draws with no projection at all).
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        // EndTextureMode, called by Unbind, restores the screen viewport itself; after a blit to
        // the screen it has to be widened again by hand.
        if (target is not null) Unbind(target);
        else Rlgl.Viewport(0, 0, targetWidth, targetHeight);
        _state.Reset2D();
    }

    /// <summary>
    /// Copies a rectangle from a render texture into the target's pixel array at x, y. Pixels that
    /// fall outside either picture are skipped, so the rectangle may overlap the edges.
    /// </summary>
    public void ReadPixels(Engine.RenderTexture source, RectInt area, Engine.Texture2D target, int x, int y)
    {
        var gpu = _resources.Texture(source);
        if (gpu is null) return;
        // Reads back the whole texture, however small the area, into native memory that the
        // finally block must free.
        var pixels = (byte*)Rlgl.ReadTexturePixels(gpu.Texture.Id, source.Width, source.Height, PixelFormat.UncompressedR8G8B8A8);
        if (pixels is null) return;
        try
        {
            var data = target.PixelData;
            for (var row = 0; row < area.Height; row++)
            {
                var sy = area.Y + row;
                var ty = y + row;
                // The unsigned cast tests both ends at once: -1 becomes 4294967295, which is
                // beyond any height.
                if ((uint)sy >= (uint)source.Height || (uint)ty >= (uint)target.Height) continue;
                for (var col = 0; col < area.Width; col++)
                {
                    var sx = area.X + col;
                    var tx = x + col;
                    if ((uint)sx >= (uint)source.Width || (uint)tx >= (uint)target.Width) continue;
                    // Four bytes per pixel, row after row: in a picture 100 wide, column 3 of row
                    // 2 starts at (2 * 100 + 3) * 4 = 812.
                    var s = (sy * source.Width + sx) * 4;
                    var t = (ty * target.Width + tx) * 4;
                    data[t] = pixels[s];
                    data[t + 1] = pixels[s + 1];
                    data[t + 2] = pixels[s + 2];
                    data[t + 3] = pixels[s + 3];
                }
            }
        }
        finally
        {
            MemFree(pixels);
        }
    }

    public void ReleaseTexture(Engine.Texture texture) => _resources.Release(texture);

    /// <summary>
    /// The lookup itself uploads the texture when needed, so its result is not used.
    /// </summary>
    public void Upload(Engine.Texture texture) => _resources.Texture(texture);

    /// <summary>The GPU id of an engine texture for the interface painter (uploaded on first use); 0 when it has nothing to show.</summary>
    internal uint TextureId(Engine.Texture texture) => _resources.Texture(texture)?.Texture.Id ?? 0;

    public void ReleaseMesh(Engine.Mesh mesh) => _resources.Release(mesh);

    public void DrawQuad(in Quad2D quad)
    {
        var screenHeight = GetScreenHeight();
        var d = quad.Destination;
        // The pivot counts from the bottom, Raylib's origin from the top. On a 600 high screen, a
        // quad at (10, 20) sized 100 by 50 with pivot (0.5, 0) gets origin (50, 50), top 530 and
        // destination (60, 580), the middle of its bottom edge.
        var origin = new Vector2(quad.Pivot.X * d.Width, (1f - quad.Pivot.Y) * d.Height);
        var top = screenHeight - (d.Y + d.Height);
        var destination = new Rectangle(d.X + origin.X, top + origin.Y, d.Width, d.Height);
        var gpu = quad.Texture is null ? null : _resources.Texture(quad.Texture);
        Raylib_cs.Texture2D texture;
        Rectangle source;
        if (gpu is null)
        {
            // Raylib's white default texture turns the tint into a plain fill.
            texture = new Raylib_cs.Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            source = new Rectangle(0, 0, 1, 1);
        }
        else
        {
            texture = gpu.Texture;
            var uv = quad.Uv;
            // Rows are stored bottom-up: a negative height shows the picture upright.
            source = new Rectangle(uv.X * texture.Width, uv.Y * texture.Height, uv.Width * texture.Width, -uv.Height * texture.Height);
        }
        var material = quad.Material;
        if (material is not null)
        {
            var program = _resources.Program(material.Shader.Passes[0].Program);
            // Only programs marked for the batch can draw here; with any other the quad falls
            // through to the plain draw below, without its material.
            if (program.IsBatch)
            {
                BeginShaderMode(program.Shader);
                program.LoadedMaterial = null;
                MaterialBinder.Bind(program, material);
                program.Set(program.TexelSize, new Vector2(1f / texture.Width, 1f / texture.Height));
                DrawTexturePro(texture, source, destination, origin, -quad.Rotation, RaylibConvert.Color(quad.Tint));
                // Leaving shader mode flushes the batch, so the uniforms set above apply to this
                // quad alone.
                EndShaderMode();
                return;
            }
        }
        // The angle is negated because flipping the y axis also reverses the direction of
        // rotation.
        DrawTexturePro(texture, source, destination, origin, -quad.Rotation, RaylibConvert.Color(quad.Tint));
    }

    /// <summary>
    /// The position is the bottom-left corner of the text, hence the measured height in the sum: at
    /// y 20 and height 30 on a 600 high screen, the top is at 550.
    /// </summary>
    public void DrawText(string text, Vector2 position, float size, Engine.Color color)
    {
        var measured = MeasureText(text, size);
        var top = GetScreenHeight() - (position.Y + measured.Y);
        DrawTextEx(OverlayFont(text), text, new Vector2(position.X, top), size, 0f, RaylibConvert.Color(color));
    }

    public Vector2 MeasureText(string text, float size) => text.Length == 0 ? Vector2.Zero : MeasureTextEx(OverlayFont(text), text, size, 0f);

    /// <summary>
    /// Null lifts the clip. A new area replaces the previous one rather than being intersected with
    /// it.
    /// </summary>
    public void SetClip(Rect? area)
    {
        if (area is not { } r)
        {
            EndScissorMode();
            return;
        }
        var top = GetScreenHeight() - (r.Y + r.Height);
        BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(top), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    public void Dispose()
    {
        // Temporary textures go first and _resources last, since it holds the GPU side that
        // earlier steps may still need.
        TemporaryTextures.Clear();
        _font?.Dispose();
        _font = null;
        _resources.Dispose();
    }
}
