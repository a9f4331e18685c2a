using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Raylib;

namespace Grimhold.Bench;

/// <summary>
/// Sixty ordinary zombies at the player in chapter 1 level 2, drawn in a real window: frames and draw calls with
/// every body's parts drawn one by one, then with the bodies merged into skinned meshes, alternating in one run.
/// Also what one merge costs at a set-up (time and bytes), and, given a path, a picture of merged zombies
/// walking, attacking and losing limbs. Needs a display (use Xvfb).
/// </summary>
public static class SkinningBench
{
    private const int Count = 60;
    private const int FramesPerRound = 60;
    private const int Rounds = 6;

    public static void Run(string? screenshot = null)
    {
        _ = typeof(GameHost).Assembly;
        SingletonRegistry.ResetAll();
        GameRandom.Seed(5);
        Preferences.OpenInMemory();
        var backend = new RaylibBackend(vsync: false);
        using var loop = new EngineLoop(backend, new EngineOptions { FixedFrameSeconds = 1f / 60f }, [new PhysicsModule(), new UiModule(), new GameModule()]);
        loop.Open();
        GameTime.TargetFrameRate = 0;
        void Frames(int n)
        {
            for (var i = 0; i < n; i++) loop.RunFrame();
        }
        var game = BenchLevel.Enter(Frames);
        BenchLevel.Fill(game, Count, Frames);
        // Let the crowd close in, so most of it is in view.
        Frames(600);

        (double Ms, double Calls) Round()
        {
            Frames(10);
            double calls = 0;
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < FramesPerRound; i++)
            {
                loop.RunFrame();
                calls += backend.DrawCalls;
            }
            return (Stopwatch.GetElapsedTime(start).TotalMilliseconds / FramesPerRound, calls / FramesPerRound);
        }
        var separate = (Ms: double.MaxValue, Calls: 0.0);
        var merged = (Ms: double.MaxValue, Calls: 0.0);
        var ratios = new List<double>();
        for (var round = 0; round < Rounds; round++)
        {
            foreach (var body in Bodies(game)) Unmerge(body);
            var a = Round();
            if (a.Ms < separate.Ms) separate = a;
            foreach (var body in Bodies(game)) body.CombineMesh([]).Layer = PhysicsLayer.ENEMY;
            var b = Round();
            if (b.Ms < merged.Ms) merged = b;
            ratios.Add(b.Ms / a.Ms);
        }
        ratios.Sort();
        Console.WriteLine($"skinning: {game.GetAllEnemiesCount()} ordinary zombies in a window, {Rounds} rounds of {FramesPerRound} frames each way, alternating");
        Console.WriteLine($"skinning: parts drawn one by one: {separate.Calls:F0} draw calls per frame, best {separate.Ms:F2} ms per frame");
        Console.WriteLine($"skinning: bodies merged:         {merged.Calls:F0} draw calls per frame, best {merged.Ms:F2} ms per frame");
        Console.WriteLine($"skinning: merged / separate: draw calls {merged.Calls / separate.Calls:F2}, best frame times {merged.Ms / separate.Ms:F2}, " +
                          $"round by round {ratios[0]:F2} to {ratios[^1]:F2} (median {(ratios[Rounds / 2 - 1] + ratios[Rounds / 2]) / 2:F2})");

        Compare(game, Frames);
        MergeCost(Bodies(game).First(), Frames);

        if (screenshot is not null)
        {
            Stage(game, Frames);
            if (backend.SaveScreenshot(screenshot)) Console.WriteLine($"skinning: picture written to {screenshot}");
        }
        GameApp.GetInstance().ReleaseGameScene();
        loop.Shutdown();
        SingletonRegistry.ResetAll();
    }

    private static List<EnemyAttr> Bodies(GameScene game) =>
        [.. game.GetEnemies().Values.OfType<Enemy>().Select(e => e.Attr).OfType<EnemyAttr>().Where(a => a.needCombineMesh)];

    /// <summary>The body as it was before merging: its merged object off, every piece drawn by itself.</summary>
    private static void Unmerge(EnemyAttr body)
    {
        if (body.combineMesh.IsAlive()) body.combineMesh!.SetActive(false);
        for (var bone = Bone.Pelvis; bone <= Bone.Head; bone++)
        {
            foreach (var piece in body.Pieces(bone)) piece.Enabled = true;
        }
    }

    /// <summary>
    /// With the clock stopped, the same frame drawn with the parts one by one and with the bodies merged. Only the
    /// seams where two parts cut into each other may differ: there the depths of the two ways of placing a vertex
    /// round differently.
    /// </summary>
    private static unsafe void Compare(GameScene game, Action<int> frames)
    {
        var scale = GameTime.Scale;
        GameTime.Scale = 0f;
        frames(2);
        foreach (var body in Bodies(game)) Unmerge(body);
        frames(2);
        var before = Raylib_cs.Raylib.LoadImageFromScreen();
        foreach (var body in Bodies(game)) body.CombineMesh([]).Layer = PhysicsLayer.ENEMY;
        frames(2);
        var after = Raylib_cs.Raylib.LoadImageFromScreen();
        var a = (byte*)before.Data;
        var b = (byte*)after.Data;
        int differ = 0, far = 0;
        var pixels = before.Width * before.Height;
        for (var i = 0; i < pixels; i++)
        {
            var d = 0;
            for (var c = 0; c < 3; c++) d = System.Math.Max(d, System.Math.Abs(a[i * 4 + c] - b[i * 4 + c]));
            if (d > 2) differ++;
            if (d > 24) far++;
        }
        Raylib_cs.Raylib.UnloadImage(before);
        Raylib_cs.Raylib.UnloadImage(after);
        GameTime.Scale = scale;
        Console.WriteLine($"skinning: the same frame separate and merged: {differ} of {pixels} pixels differ by more than 2 levels, {far} by more than 24");
    }

    /// <summary>Merges one live body again and again (a frame every 50 merges carries out the destroys), as set-ups do.</summary>
    private static void MergeCost(EnemyAttr body, Action<int> frames)
    {
        const int PerRound = 50;
        for (var i = 0; i < 400; i++)
        {
            body.CombineMesh([]);
            if (i % PerRound == 0) frames(1);
        }
        var times = new List<double>();
        long bytes = 0;
        for (var round = 0; round < 7; round++)
        {
            frames(1);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < PerRound; i++) body.CombineMesh([]).Layer = PhysicsLayer.ENEMY;
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds / PerRound);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        times.Sort();
        frames(1);
        Console.WriteLine($"skinning: one merge at a set-up: median {times[3] * 1000:F1} us (min {times[0] * 1000:F1}), {bytes / (7.0 * PerRound):F0} B allocated, " +
                          $"{body.combineMesh!.GetComponent<SkinnedMeshRenderer>()!.Bones.Length} bones, the mesh shared by every body of the model");
    }

    /// <summary>
    /// A close crowd for the picture: the bench's zombies leave, six merged ones come at the player from a few metres
    /// ahead and strike, and two are shot dead so that an arm and a head come off.
    /// </summary>
    private static void Stage(GameScene game, Action<int> frames)
    {
        SceneObject.Find("BenchCrowd")?.SetActive(false);
        game.RemoveAllEnemiesInSceneWithCallback();
        frames(2);
        var player = game.GetPlayer()!.GetTransform();
        var forward = Vector3.Normalize(player.Forward with { Y = 0f });
        var right = Vector3.Cross(Vector3.UnitY, forward);
        // The first two come closest and are shot; the next two strike at the player; the rest are still walking up.
        EnemyType[] kinds = [EnemyType.E_TSHIRT, EnemyType.E_MAN1, EnemyType.E_WOMAN1, EnemyType.E_FAT1, EnemyType.E_MAN2, EnemyType.E_WOMAN3, EnemyType.E_WOMAN2];
        (float Ahead, float Side)[] spots = [(3.2f, 1.7f), (3.6f, -1.9f), (2.2f, 0.9f), (2.3f, -1.0f), (6.5f, 2.4f), (8f, -0.8f), (9.5f, 1.4f)];
        var crowd = new Enemy?[kinds.Length];
        for (var i = 0; i < kinds.Length; i++)
        {
            var index = i;
            var at = player.Position + forward * spots[i].Ahead + right * spots[i].Side;
            var spawn = new EnemySpawnType(kinds[i], false, false, false);
            game.GetEnemyPool(kinds[i])?.CreateObject(at, Rotations.LookRotation(-forward), body => crowd[index] = DeveloperSpawnList.Spawn(game, body, spawn));
        }
        for (var i = 0; i < 120 && crowd.Any(e => e is null); i++) frames(1);
        frames(60);
        Bone[] cuts = [Bone.Head, Bone.RightElbow];
        for (var i = 0; i < cuts.Length; i++)
        {
            if (crowd[i] is not { } victim) continue;
            var zone = victim.Attr!.BoneTransform(cuts[i])!.Position;
            victim.OnHit(new DamageProperty(victim.hp, 6f, forward), WeaponType.AssaultRifle, zone, cuts[i]);
        }
        // Long enough for the corpses to fold and the limbs to land beside them.
        frames(50);
    }
}
