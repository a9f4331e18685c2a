/*
 * Turns particle systems, lines and billboards into camera-facing quads in Raylib space.
 * BeginCamera must run first for each camera, because the geometry methods read the eye and axes
 * it stores. Draw then sets the render state, shader and texture, opens the batch, hands the
 * renderer to its geometry method and flushes. Those methods all end in Quad or QuadColored, which
 * emit four vertices and count them, so that a long run is split into chunks.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Camera-facing geometry built on the CPU each frame and sent through Raylib's immediate batch:
/// particles (billboards, stretched, horizontal), line strips and billboards. One batch per renderer.
/// </summary>
internal sealed unsafe class BatchDrawer
{
    /// <summary>
    /// At four vertices a quad, one chunk reserves room for 4096 vertices.
    /// </summary>
    private const int QuadsPerChunk = 1024;
    private const int Quads = 0x0007;

    private readonly GpuResources _resources;
    private readonly RenderStateCache _state;
    private Vector3 _eye;
    private Vector3 _right;
    private Vector3 _up;
    private int _quadsInChunk;

    public BatchDrawer(GpuResources resources, RenderStateCache state)
    {
        _resources = resources;
        _state = state;
    }

    public void BeginCamera(Camera camera)
    {
        var t = camera.Transform;
        _eye = RaylibConvert.Point(t.Position);
        _right = RaylibConvert.Point(t.Right);
        _up = RaylibConvert.Point(t.Up);
    }

    /// <summary>Draws the item; returns the number of draw calls made.</summary>
    public int Draw(in DrawItem item)
    {
        var program = item.Program;
        var pass = item.Pass;
        // Culling is off because these quads can turn either side to the camera, and a line's
        // winding depends on its direction.
        _state.Apply(pass.Blend, pass.DepthTest, false, CullMode.Off);
        Rlgl.SetShader(program.Shader.Id, program.Shader.Locs);
        MaterialBinder.Bind(program, item.Material);
        // Added light must fade to nothing in fog, while other blend modes turn to the fog colour,
        // so the shader is told which case this is.
        program.Set(program.Location("fogFadesToBlack"), pass.Blend is BlendMode.Additive or BlendMode.AlphaAdditive ? 1f : 0f);
        var st = item.Material.TextureTransform(item.Material.Shader.MainTextureProperty);
        Rlgl.SetTexture(_resources.TextureId(item.Material.MainTexture));
        Begin();
        switch (item.Renderer)
        {
            case ParticleSystem particles:
                DrawParticles(particles, st);
                break;
            case LineRenderer line:
                DrawLine(line, st);
                break;
            case BillboardRenderer billboard:
                // Billboard takes half extents, measured from the centre.
                var size = billboard.WorldSize * 0.5f;
                Billboard(RaylibConvert.Point(billboard.Transform.Position), size.X, size.Y, billboard.Rotation, RaylibConvert.Color(billboard.Color), _right, _up, st);
                break;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        // Each renderer's uniforms apply to its own vertices only: send the batch before the next one.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetShader(Rlgl.GetShaderIdDefault(), Rlgl.GetShaderLocsDefault());
        return 1;
    }

    private void Begin()
    {
        // The room has to be checked before Begin: a full batch is flushed here, between
        // primitives, and not halfway through a quad.
        Rlgl.CheckRenderBatchLimit(QuadsPerChunk * 4);
        Rlgl.Begin(Quads);
        _quadsInChunk = 0;
    }

    private void CountQuad()
    {
        // The 1024th quad closes the chunk and opens another, which checks for room again and
        // resets the counter.
        if (++_quadsInChunk < QuadsPerChunk) return;
        Rlgl.End();
        Begin();
    }

    private void DrawParticles(ParticleSystem system, Vector4 st)
    {
        var particles = system.Particles;
        var world = system.SimulationSpace == ParticleSpace.World;
        var m = system.Transform.LocalToWorldMatrix;
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            // Locally simulated particles are brought to world space first; the conversion to
            // Raylib's space comes after, since the matrix is in engine space.
            var position = RaylibConvert.Point(world ? p.Position : Vector3.Transform(p.Position, m));
            var color = RaylibConvert.Color(p.Color);
            var half = p.Size * 0.5f;
            switch (system.RenderMode)
            {
                case ParticleRenderMode.Stretched:
                {
                    // TransformNormal leaves out the translation, which must not affect a
                    // velocity.
                    var velocity = RaylibConvert.Point(world ? p.Velocity : Vector3.TransformNormal(p.Velocity, m));
                    var speed = velocity.Length();
                    // A particle almost at rest has no usable direction, so it is drawn as a plain
                    // billboard; this also avoids dividing by zero.
                    if (speed < 1e-4f) goto default;
                    var axis = velocity / speed;
                    // Size 0.2 with length scale 2, and speed 5 with velocity scale 0.1, give 0.4
                    // + 0.5 = 0.9.
                    var length = p.Size * system.LengthScale + speed * system.VelocityScale;
                    var toEye = Vector3.Normalize(_eye - position);
                    var side = Vector3.Cross(axis, toEye);
                    // Seen end-on, the axis and the eye direction are parallel and their cross
                    // product vanishes; normalising it would give NaN.
                    if (side.LengthSquared() < 1e-8f) goto default;
                    side = Vector3.Normalize(side) * half;
                    var tail = position - axis * length;
                    Quad(tail - side, tail + side, position + side, position - side, color, st);
                    break;
                }
                case ParticleRenderMode.Horizontal:
                    // These two axes span the ground plane, so the quad lies flat whatever way the
                    // camera looks.
                    Billboard(position, half, half, p.Rotation, color, Vector3.UnitX, -Vector3.UnitZ, st);
                    break;
                default:
                    Billboard(position, half, half, p.Rotation, color, _right, _up, st);
                    break;
            }
        }
    }

    private void DrawLine(LineRenderer line, Vector4 st)
    {
        var n = line.PositionCount;
        // A loop visits its first point again to close: four points give five stops and four
        // segments.
        var count = line.Loop ? n + 1 : n;
        Vector3 previousLeft = default, previousRight = default;
        Raylib_cs.Color previousColor = default;
        float previousU = 0f;
        for (var i = 0; i < count; i++)
        {
            var index = i % n;
            var t = count <= 1 ? 0f : i / (float)(count - 1);
            var p = RaylibConvert.Point(line.WorldPosition(index));
            // Neighbours wrap round in a loop; an open line's ends use themselves, which leaves a
            // one-sided tangent. For a four-point loop, stop 0 looks back to point 3, and stop 4
            // (point 0 again) looks ahead to point 1.
            var before = RaylibConvert.Point(line.WorldPosition(i == 0 ? (line.Loop ? n - 1 : 0) : (i - 1) % n));
            var after = RaylibConvert.Point(line.WorldPosition(i == count - 1 ? (line.Loop ? 1 % n : index) : (i + 1) % n));
            var tangent = after - before;
            if (tangent.LengthSquared() < 1e-10f) tangent = Vector3.UnitX;
            var side = Vector3.Cross(tangent, _eye - p);
            // Where the line points straight at the eye there is no sideways direction, so the
            // camera's up axis stands in.
            side = side.LengthSquared() < 1e-10f ? _up : Vector3.Normalize(side);
            side *= Mathx.Lerp(line.StartWidth, line.EndWidth, t) * 0.5f;
            var color = RaylibConvert.Color(Engine.Color.Lerp(line.StartColor, line.EndColor, t));
            // The first stop only records its edge; each later one joins the previous edge to its
            // own, so neighbouring segments share corners.
            if (i > 0)
            {
                QuadColored(previousLeft, previousRight, p + side, p - side, previousColor, color, previousU, t, st);
            }
            previousLeft = p - side;
            previousRight = p + side;
            previousColor = color;
            previousU = t;
        }
    }

    private void Billboard(Vector3 centre, float halfWidth, float halfHeight, float rotationDegrees, Raylib_cs.Color color, Vector3 right, Vector3 up, Vector4 st)
    {
        if (rotationDegrees != 0f)
        {
            // Both axes are computed from the old pair in one assignment. At 90 degrees right
            // becomes up, and up becomes minus right.
            var (sin, cos) = MathF.SinCos(rotationDegrees * Mathx.Deg2Rad);
            (right, up) = (right * cos + up * sin, up * cos - right * sin);
        }
        var r = right * halfWidth;
        var u = up * halfHeight;
        Quad(centre - r - u, centre + r - u, centre + r + u, centre - r + u, color, st);
    }

    /// <summary>Corners counter-clockwise from the bottom left (uv 0,0 / 1,0 / 1,1 / 0,1).</summary>
    private void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Raylib_cs.Color color, Vector4 st)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(a, 0, 0, st);
        Vertex(b, 1, 0, st);
        Vertex(c, 1, 1, st);
        Vertex(d, 0, 1, st);
        CountQuad();
    }

    /// <summary>A line segment: start edge (a, b) in one colour, end edge (c, d) in another; u runs along.</summary>
    private void QuadColored(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Raylib_cs.Color start, Raylib_cs.Color end, float u0, float u1, Vector4 st)
    {
        // The colour holds for the vertices that follow, so it is set once per edge and the batch
        // blends between the two.
        Rlgl.Color4ub(start.R, start.G, start.B, start.A);
        Vertex(a, u0, 0, st);
        Vertex(b, u0, 1, st);
        Rlgl.Color4ub(end.R, end.G, end.B, end.A);
        Vertex(c, u1, 1, st);
        Vertex(d, u1, 0, st);
        CountQuad();
    }

    private static void Vertex(Vector3 p, float u, float v, Vector4 st)
    {
        // X and Y of st scale the coordinate, Z and W shift it: u = 1 with scale 2 and offset 0.5
        // gives 2.5. It must be set before Vertex3f, which stores the vertex with the current
        // values.
        Rlgl.TexCoord2f(u * st.X + st.Z, v * st.Y + st.W);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
