/*
 * Remembers the last blend, depth and culling settings sent to rlgl and sends only those that
 * differ. Drawing code calls Apply before each pass, and Reset2D before handing over to Raylib's
 * own 2D drawing.
 */
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>Fixed-function GPU state (blending, depth, culling), changed only when a pass needs another.</summary>
internal sealed class RenderStateCache
{
    /// <summary>
    /// Null means unknown: it differs from every real value, so the next Apply sends that setting.
    /// </summary>
    private Engine.BlendMode? _blend;
    private bool? _depthTest;
    private bool? _depthWrite;
    private CullMode? _cull;

    /// <summary>
    /// Needed after code outside this class may have changed the GPU state; otherwise Apply could
    /// skip a setting that no longer holds.
    /// </summary>
    public void Invalidate()
    {
        _blend = null;
        _depthTest = null;
        _depthWrite = null;
        _cull = null;
    }

    public void Apply(ShaderPass pass) => Apply(pass.Blend, pass.DepthTest, pass.DepthWrite, pass.Cull);

    public void Apply(Engine.BlendMode blend, bool depthTest, bool depthWrite, CullMode cull)
    {
        if (_blend != blend || _depthTest != depthTest || _depthWrite != depthWrite || _cull != cull)
        {
            // State applies to what is drawn next: the batch drawn so far goes out under the old state.
            Rlgl.DrawRenderBatchActive();
        }
        if (_blend != blend)
        {
            _blend = blend;
            if (blend == Engine.BlendMode.Opaque) Rlgl.DisableColorBlend();
            else
            {
                Rlgl.EnableColorBlend();
                // The names do not line up: Raylib's Additive weights the colour by its alpha,
                // while AddColors adds it unweighted.
                Rlgl.SetBlendMode(blend switch
                {
                    Engine.BlendMode.Additive => Raylib_cs.BlendMode.AddColors,
                    Engine.BlendMode.AlphaAdditive => Raylib_cs.BlendMode.Additive,
                    _ => Raylib_cs.BlendMode.Alpha,
                });
            }
        }
        if (_depthTest != depthTest)
        {
            _depthTest = depthTest;
            if (depthTest) Rlgl.EnableDepthTest(); else Rlgl.DisableDepthTest();
        }
        if (_depthWrite != depthWrite)
        {
            _depthWrite = depthWrite;
            if (depthWrite) Rlgl.EnableDepthMask(); else Rlgl.DisableDepthMask();
        }
        if (_cull != cull)
        {
            _cull = cull;
            if (cull == CullMode.Off) Rlgl.DisableBackfaceCulling();
            else
            {
                Rlgl.EnableBackfaceCulling();
                // In rlgl 0 culls front faces and 1 back faces.
                Rlgl.SetCullFace(cull == CullMode.Front ? 0 : 1);
            }
        }
    }

    /// <summary>Back to Raylib's defaults for its own 2D drawing.</summary>
    public void Reset2D()
    {
        Apply(Engine.BlendMode.AlphaBlend, false, true, CullMode.Back);
        // Raylib's drawing may change state unseen, so nothing is remembered past this point.
        Invalidate();
    }
}
