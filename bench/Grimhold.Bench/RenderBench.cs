using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Raylib;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Grimhold.Bench;

/// <summary>
/// Draws N lit cubes through the engine (scene objects, renderers, culling, sorting, materials) and then the
/// same cubes with the same GPU mesh, GLSL program, state, lights and culling in a bare Raylib loop, in one window
/// and one run.
/// The ratio is engine frame time over bare frame time (1.0: no overhead). Needs a display (use Xvfb).
/// </summary>
public static class RenderBench
{
    /// <param name="Ratio">The median over the rounds of engine frame time over bare frame time.</param>
    public sealed record Result(int Count, double EngineFps, double BareFps, double Ratio, int EngineDraws, int BareDraws);

    /// <summary>
    /// Measures each count in <paramref name="rounds"/> pairs of back-to-back rounds (engine, then bare) and takes the
    /// median of each side's frame rate and of the pairs' ratios: a pair shares the machine's load of the moment,
    /// so a busy machine moves both sides of a ratio together. Rounds are shorter for larger counts.
    /// </summary>
    public static IReadOnlyList<Result> Run(IReadOnlyList<int> counts, int rounds = 7, TextWriter? output = null)
    {
        output ??= Console.Out;
        var results = new List<Result>();
        var backend = new RaylibBackend(vsync: false);
        using var loop = new EngineLoop(backend, new EngineOptions { Title = "Grimhold render benchmark", FixedFrameSeconds = 1f / 60f });
        loop.Open();
        GameTime.TargetFrameRate = 0;
        output.WriteLine("meshes  draws (engine/bare)  engine fps  bare fps  ratio (engine time / bare time, median of pairs)");
        foreach (var count in counts)
        {
            var camera = BuildEngineScene(loop, count);
            using var bare = new BareLoop(count, camera);
            var frames = System.Math.Clamp(40_000 / count, 30, 200);
            Time(loop.RunFrame, 20);
            Time(bare.Frame, 20);
            var engine = new double[rounds];
            var bareRounds = new double[rounds];
            var ratios = new double[rounds];
            for (var round = 0; round < rounds; round++)
            {
                engine[round] = Time(loop.RunFrame, frames);
                bareRounds[round] = Time(bare.Frame, frames);
                ratios[round] = bareRounds[round] / engine[round];
            }
            loop.RunFrame();
            var result = new Result(count, Median(engine), Median(bareRounds), Median(ratios), backend.DrawCalls, bare.Draws);
            results.Add(result);
            output.WriteLine($"{count,6}  {result.EngineDraws,8}/{result.BareDraws,-8}  {result.EngineFps,10:F1}  {result.BareFps,8:F1}  {result.Ratio,5:F2}");
        }
        loop.Shutdown();
        return results;
    }

    private static double Median(double[] values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    /// <summary>Grid positions in front of the camera, all inside its view.</summary>
    private static Vector3 Place(int i, int count)
    {
        var side = (int)MathF.Ceiling(MathF.Sqrt(count));
        var x = i % side;
        var z = i / side;
        var spacing = 40f / side;
        return new Vector3((x - side / 2f) * spacing, 0.5f, 10f + z * spacing);
    }

    private static Camera MakeCamera()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 25, -12);
        camera.Transform.EulerAngles = new Vector3(45, 0, 0);
        camera.FarClip = 300f;
        return camera;
    }

    /// <summary>Frames per second over <paramref name="frames"/> frames.</summary>
    private static double Time(Action frame, int frames)
    {
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) frame();
        return frames / clock.Elapsed.TotalSeconds;
    }

    private static Camera BuildEngineScene(EngineLoop loop, int count)
    {
        Scenes.CreateEmpty($"bench {count}");
        var camera = MakeCamera();
        new SceneObject("sun") { Transform = { EulerAngles = new Vector3(50, -30, 0) } }.AddComponent<Light>();
        var material = new Engine.Material(Engine.Shader.Find(BuiltinShaders.Lit)!) { Color = CubeColor };
        var mesh = PrimitiveMeshes.Shared(PrimitiveType.Cube);
        for (var i = 0; i < count; i++)
        {
            var obj = new SceneObject("cube");
            obj.Transform.Position = Place(i, count);
            obj.Transform.EulerAngles = new Vector3(0, i * 7f, 0);
            obj.AddComponent<MeshFilter>().SharedMesh = mesh;
            obj.AddComponent<MeshRenderer>().SharedMaterial = material;
        }
        loop.RunFrame();
        return camera;
    }

    private static readonly Engine.Color CubeColor = new(0.8f, 0.6f, 0.4f);

    /// <summary>
    /// The engine's work for the same scene with nothing but Raylib calls: the camera's projection and view, the
    /// opaque pass's state (no blending, depth test and write, back faces culled), the sun, ambient and fog uniforms
    /// once a frame, the material's uniforms once, every cube tested against the camera's frustum and the visible
    /// ones drawn near to far, one mesh draw each, with the same GPU mesh and GLSL program.
    /// </summary>
    private sealed class BareLoop : IDisposable
    {
        private readonly GpuMesh _gpu;
        private readonly Raylib_cs.Mesh _mesh;
        private readonly GpuProgram _program;
        private readonly Matrix4x4[] _matrices;
        private readonly Bounds[] _bounds;
        private readonly Camera _camera;
        private readonly Vector3 _sunDirection, _sunColor, _ambient;
        private readonly Vector4 _fog, _clear;
        private readonly float _fogDensity;
        private readonly int _viewPosition, _fogColor, _fogDensityAt, _sunDirectionAt, _sunColorAt, _ambientAt, _pointCount, _rimColor, _rimPower;

        /// <summary>Reads the camera, the light and the scene settings of the engine's scene, so both draw one picture.</summary>
        public BareLoop(int count, Camera camera)
        {
            _camera = camera;
            _gpu = GpuMesh.Upload(PrimitiveMeshes.Cube());
            _mesh = _gpu.SubMeshes[0][0];
            _program = new GpuProgram("bench lit", GlslSources.MeshVertex, GlslSources.LitFragment, false);
            _viewPosition = _program.ViewPosition;
            _fogColor = _program.Location("fogColor");
            _fogDensityAt = _program.Location("fogDensity");
            _sunDirectionAt = _program.Location("sunDirection");
            _sunColorAt = _program.Location("sunColor");
            _ambientAt = _program.Location("ambientColor");
            _pointCount = _program.Location("pointCount");
            _rimColor = _program.Location("_RimColor");
            _rimPower = _program.Location("_RimPower");
            var sun = Light.Sun!;
            _sunDirection = RaylibConvert.Point(sun.Transform.Forward);
            _sunColor = new Vector3(sun.Color.R, sun.Color.G, sun.Color.B) * sun.Intensity;
            var settings = Scenes.Settings;
            _ambient = new Vector3(settings.AmbientColor.R, settings.AmbientColor.G, settings.AmbientColor.B);
            _fog = new Vector4(settings.FogColor.R, settings.FogColor.G, settings.FogColor.B, 1f);
            _fogDensity = settings.Fog ? settings.FogDensity : 0f;
            var c = camera.ClearColor;
            _clear = new Vector4(c.R, c.G, c.B, c.A);

            // Near to far, as the engine orders opaque draws of one state.
            var eye = camera.Transform.Position;
            var order = Enumerable.Range(0, count).OrderBy(i => Vector3.DistanceSquared(Place(i, count), eye)).ToArray();
            var cube = PrimitiveMeshes.Cube().Bounds;
            _matrices = new Matrix4x4[count];
            _bounds = new Bounds[count];
            for (var k = 0; k < count; k++)
            {
                var i = order[k];
                var world = Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(new Vector3(0, i * 7f, 0))) * Matrix4x4.CreateTranslation(Place(i, count));
                _matrices[k] = RaylibConvert.Matrix(world);
                _bounds[k] = WorldBox(cube, world);
            }
        }

        /// <summary>Meshes drawn in the last frame.</summary>
        public int Draws { get; private set; }

        public void Frame()
        {
            BeginDrawing();
            var width = GetScreenWidth();
            var height = GetScreenHeight();
            Rlgl.Viewport(0, 0, width, height);
            Rlgl.ClearColor(ToByte(_clear.X), ToByte(_clear.Y), ToByte(_clear.Z), ToByte(_clear.W));
            Rlgl.ClearScreenBuffers();

            var t = _camera.Transform;
            var eye = RaylibConvert.Point(t.Position);
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.PushMatrix();
            Rlgl.LoadIdentity();
            Rlgl.MultMatrixf(Raymath.MatrixPerspective(_camera.FieldOfView * Mathx.Deg2Rad, width / (double)height, _camera.NearClip, _camera.FarClip));
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();
            Rlgl.MultMatrixf(Raymath.MatrixLookAt(eye, RaylibConvert.Point(t.Position + t.Forward), RaylibConvert.Point(t.Up)));

            Rlgl.DisableColorBlend();
            Rlgl.EnableDepthTest();
            Rlgl.EnableDepthMask();
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(1);

            var p = _program;
            p.Set(_viewPosition, eye);
            p.Set(_fogColor, _fog);
            p.Set(_fogDensityAt, _fogDensity);
            p.Set(_sunDirectionAt, _sunDirection);
            p.Set(_sunColorAt, _sunColor);
            p.Set(_ambientAt, _ambient);
            p.Set(_pointCount, 0);
            p.Set(p.UseLightmap, 0f);
            p.Set(p.Color, new Vector4(CubeColor.R, CubeColor.G, CubeColor.B, CubeColor.A));
            p.Set(p.MainTextureTransform, new Vector4(1, 1, 0, 0));
            p.Set(_rimColor, Vector4.Zero);
            p.Set(_rimPower, 3f);

            var frustum = Frustum.Of(_camera);
            var draws = 0;
            for (var i = 0; i < _matrices.Length; i++)
            {
                if (!frustum.Intersects(_bounds[i])) continue;
                DrawMesh(_mesh, p.DrawMaterial, _matrices[i]);
                draws++;
            }
            Draws = draws;

            Rlgl.DrawRenderBatchActive();
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.PopMatrix();
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();
            Rlgl.EnableColorBlend();
            Rlgl.DisableDepthTest();
            EndDrawing();
        }

        /// <summary>The box around a transformed box, as a renderer's world bounds.</summary>
        private static Bounds WorldBox(Bounds local, Matrix4x4 m)
        {
            var e = local.Extents;
            var extents = new Vector3(
                MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
                MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
                MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
            return new Bounds(Vector3.Transform(local.Center, m), extents);
        }

        private static byte ToByte(float v) => (byte)MathF.Round(Mathx.Clamp01(v) * 255f);

        public void Dispose()
        {
            _gpu.Dispose();
            _program.Dispose();
        }
    }
}
