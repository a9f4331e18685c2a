using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Raylib;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Grimhold.Bench;

/// <summary>
/// Draws N lit cubes through the engine (scene objects, renderers, culling, sorting, materials) and then the
/// same cubes with the same GPU mesh and GLSL program in a bare Raylib loop, in one window and one run.
/// The ratio is engine frame time over bare frame time (1.0: no overhead). Needs a display (use Xvfb).
/// </summary>
public static class RenderBench
{
    public sealed record Result(int Count, double EngineFps, double BareFps)
    {
        public double Ratio => BareFps / EngineFps;
    }

    /// <summary>
    /// Measures each count in <paramref name="rounds"/> alternating rounds of <paramref name="frames"/> frames and keeps
    /// each side's best round, so a busy machine does not decide the ratio.
    /// </summary>
    public static IReadOnlyList<Result> Run(IReadOnlyList<int> counts, int frames = 200, int rounds = 3, TextWriter? output = null)
    {
        output ??= Console.Out;
        var results = new List<Result>();
        var backend = new RaylibBackend(vsync: false);
        using var loop = new EngineLoop(backend, new EngineOptions { Title = "Grimhold render benchmark", FixedFrameSeconds = 1f / 60f });
        loop.Open();
        GameTime.TargetFrameRate = 0;
        output.WriteLine("meshes  engine fps  bare fps  ratio (engine time / bare time)");
        foreach (var count in counts)
        {
            BuildEngineScene(loop, count);
            using var bare = new BareLoop(count);
            double engineFps = 0, bareFps = 0;
            for (var round = 0; round < rounds; round++)
            {
                engineFps = System.Math.Max(engineFps, Time(loop.RunFrame, frames));
                bareFps = System.Math.Max(bareFps, Time(bare.Frame, frames));
            }
            var result = new Result(count, engineFps, bareFps);
            results.Add(result);
            output.WriteLine($"{count,6}  {engineFps,10:F1}  {bareFps,8:F1}  {result.Ratio,5:F2}");
        }
        loop.Shutdown();
        return results;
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

    private static double Time(Action frame, int frames)
    {
        for (var i = 0; i < 20; i++) frame();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) frame();
        return frames / clock.Elapsed.TotalSeconds;
    }

    private static void BuildEngineScene(EngineLoop loop, int count)
    {
        Scenes.CreateEmpty($"bench {count}");
        MakeCamera();
        new SceneObject("sun") { Transform = { EulerAngles = new Vector3(50, -30, 0) } }.AddComponent<Light>();
        var material = new Engine.Material(Engine.Shader.Find(BuiltinShaders.Lit)!) { Color = new Engine.Color(0.8f, 0.6f, 0.4f) };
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
    }

    /// <summary>The same cubes, mesh and program drawn with nothing but Raylib calls.</summary>
    private sealed class BareLoop : IDisposable
    {
        private readonly GpuMesh _gpu;
        private readonly Raylib_cs.Mesh _mesh;
        private readonly GpuProgram _program;
        private readonly Matrix4x4[] _matrices;
        private readonly Camera3D _camera;

        public BareLoop(int count)
        {
        _gpu = GpuMesh.Upload(PrimitiveMeshes.Cube());
        _mesh = _gpu.SubMeshes[0][0];
        var program = _program = new GpuProgram("bench lit", GlslSources.MeshVertex, GlslSources.LitFragment, false);
        program.Set(program.Color, new Vector4(0.8f, 0.6f, 0.4f, 1f));
        program.Set(program.MainTextureTransform, new Vector4(1, 1, 0, 0));
        program.Set(program.Location("sunDirection"), Vector3.Normalize(new Vector3(0.3f, -0.77f, 0.55f)));
        program.Set(program.Location("sunColor"), Vector3.One);
        program.Set(program.Location("ambientColor"), new Vector3(0.35f, 0.37f, 0.42f));
        _matrices = new Matrix4x4[count];
        for (var i = 0; i < count; i++)
        {
            // Raylib's space mirrors Z; its matrices are column-major.
            var p = Place(i, count);
            var world = Matrix4x4.CreateRotationY(-i * 7f * Mathx.Deg2Rad) * Matrix4x4.CreateTranslation(p.X, p.Y, -p.Z);
            _matrices[i] = Matrix4x4.Transpose(world);
        }
        _camera = new Camera3D(new Vector3(0, 25, 12), new Vector3(0, 25 - MathF.Sqrt(0.5f), 12 - MathF.Sqrt(0.5f)), Vector3.UnitY, 60f, CameraProjection.Perspective);
        }

        public void Frame()
        {
            BeginDrawing();
            ClearBackground(new Raylib_cs.Color(48, 76, 120, 255));
            BeginMode3D(_camera);
            for (var i = 0; i < _matrices.Length; i++) DrawMesh(_mesh, _program.DrawMaterial, _matrices[i]);
            EndMode3D();
            EndDrawing();
        }

        public void Dispose()
        {
            _gpu.Dispose();
            _program.Dispose();
        }
    }
}
