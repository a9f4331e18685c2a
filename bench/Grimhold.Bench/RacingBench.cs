/*
 * Loads the racing scene in a headless session with a lengthened road in place of the shipped one,
 * then times frames twice. The first timing is taken while the car drives, the second after the
 * same race is paused, so both see the same built scene. LongRoad builds the road as a template
 * object, registered as an asset under a temporary name. The checkpoint data is pointed at that
 * name before the scene loads and put back in the finally block.
 */
using System.Numerics;
using DataCenter;
using Engine;
using Engine.Physics;
using RacingMode;

namespace Grimhold.Bench;

/// <summary>
/// The racing scene driving down a long road while pieces, zombies and obstacles stream in and go: the headless
/// frame cost while streaming, beside the same race paused (nothing streams or moves) as a ratio from one run.
/// The road is the coast race laid end to end, so it does not end while the frames are timed.
/// </summary>
public static class RacingBench
{
    /// <summary>
    /// Forty laps of 1300 make a road 52,000 long, which has to outlast the warm-up as well as the
    /// 1,400 timed frames.
    /// </summary>
    private const int Laps = 40;
    private const float LapLength = 1300f;

    public static void Run()
    {
        // Naming a type of the game's assembly gets that assembly loaded before the registry is
        // reset and the session starts.
        _ = typeof(GameHost).Assembly;
        SingletonRegistry.ResetAll();
        using var session = new HeadlessSession("bench", modules: [new PhysicsModule(), new UiModule(), new GameModule()]);
        var level = CheckpointDataManager.GetCheckpointData(18)!;
        var scene = CheckpointDataManager.GetCheckpointScene(level.SceneID)!;
        // Kept so that the finally block can restore the shared checkpoint scene.
        var shipped = scene.Scene!;
        Assets.Register("Racing/BenchTrack", LongRoad(shipped));
        scene.Scene = "Racing/BenchTrack";
        try
        {
            // The level is chosen before the scene loads, so that the selection is in place while
            // the race is being set up.
            CheckpointDataManager.SelectCheckpoint = level;
            if (Singleton<GlobalData>.Instance is { } global) global.RacingTimes = 0;
            var clock = System.Diagnostics.Stopwatch.StartNew();
            Scenes.Load(RacingSceneManager.SceneName);
            Singleton<UiManager>.Instance!.ShowPage(PageName.InRacingPage);
            // Covers loading the scene and showing the page only; the frames spent waiting for the
            // race to begin come later.
            var built = clock.Elapsed.TotalMilliseconds;
            // Frames run until the race reports that it has begun. The 30 s limit is wall time
            // counted from before the load, and it keeps a race that never starts from hanging the
            // benchmark.
            var race = RacingSceneManager.Instance!;
            while (!race.isBegin && clock.Elapsed.TotalSeconds < 30) session.Frames(1);
            var driving = Measure.Calls(() => session.Frames(1), callsPerRound: 200);
            // Position and active counts are taken between the two timings, so they describe the
            // end of the driving part.
            var z = race.Car!.Transform.Position.Z;
            var active = Count(race);
            // Pausing comes second because the drive needs a running race. A printed ratio of 1.50
            // means a streaming frame takes half as long again as a paused one.
            race.SetPause(true);
            var paused = Measure.Calls(() => session.Frames(1), callsPerRound: 200);
            Console.WriteLine($"racing: built {race.Tracks.Count} pieces, {race.Zombies.Count} zombies, {race.Obstacles.Count} obstacles in {built:F0} ms wall;" +
                              $" driving at z {z:F0} with {active} active: headless frames {driving.Describe()}");
            Console.WriteLine($"racing: same race paused: headless frames {paused.Describe()}; streaming frame / paused frame = {driving.MedianMs / paused.MedianMs:F2}");
        }
        finally
        {
            scene.Scene = shipped;
            Assets.Unregister("Racing/BenchTrack");
        }
    }

    private static string Count(RacingSceneManager race) =>
        $"{race.Tracks.Count(t => t.Owner.ActiveSelf)} pieces, {race.Zombies.Count(z => z.Owner.ActiveSelf)} zombies, {race.Obstacles.Count(o => o.Owner.ActiveSelf)} obstacles";

    // The shipped race repeated along z, with only the last finish line kept.
    private static SceneObject LongRoad(string resource)
    {
        var source = Assets.Load<SceneObject>(resource)!.GetComponent<RacingSceneInfo>()!;
        var road = new SceneObject("BenchTrack");
        // Switched off before the component is added, so the template itself is never an active
        // object in a scene.
        road.SetActive(false);
        var info = road.AddComponent<RacingSceneInfo>();
        for (var lap = 0; lap < Laps; lap++)
        {
            // Lap 0 stays in place and lap 2 moves by 2600. Start and end points are shifted along
            // with the positions, or the copied pieces would still refer to the first lap's
            // stretch. New tags are made so that the loaded asset keeps its own values.
            var shift = new Vector3(0, 0, lap * LapLength);
            foreach (var t in source.Tracks)
                info.Tracks.Add(new RacingTrackTag { Name = t.Name, Position = t.Position + shift, Rotation = t.Rotation, Scale = t.Scale, StartPoint = t.StartPoint + shift, EndPoint = t.EndPoint + shift });
            foreach (var z in source.Zombies)
                info.Zombies.Add(new RacingZombieTag { Name = z.Name, Position = z.Position + shift, Rotation = z.Rotation, Scale = z.Scale, Type = z.Type, MaxHp = z.MaxHp, WalkSpeed = z.WalkSpeed, RunSpeed = z.RunSpeed, ChaseProbability = z.ChaseProbability, ChaseSpeed = z.ChaseSpeed, JumpDistance = z.JumpDistance, HurtRate = z.HurtRate, HurtValue = z.HurtValue });
            foreach (var o in source.Obstacles)
            {
                // Laps 0 to 38 lose their finish line, so only the one in lap 39 can end the race.
                if (o.Type == ObstacleEnum.Complete && lap < Laps - 1) continue;
                info.Obstacles.Add(new RacingObstacleTag { Name = o.Name, Position = o.Position + shift, Rotation = o.Rotation, Scale = o.Scale, Type = o.Type, HurtValue = o.HurtValue, SlowDownValue = o.SlowDownValue, HitPower = o.HitPower, MassForceProportion = o.MassForceProportion, ExplosionDirection = o.ExplosionDirection, JumpCuver = o.JumpCuver, RiseCuver = o.RiseCuver, JumpAngle = o.JumpAngle, LandingIndex = o.LandingIndex });
            }
        }
        // The road is built before Scenes.Load runs and is needed by it, so it must survive the
        // change of scene.
        SceneObject.KeepAcrossLoads(road);
        return road;
    }
}
