/*
 * Pins down which side of each limit counts in the running level. The blast test combines a way to
 * place a target with a way to set off a blast, and puts one target at the radius and one just
 * outside. The two timing tests feed DoLogic with chosen frame lengths, so a limit is met exactly
 * in one row and overshot by far in the other.
 */
using System.Numerics;

namespace Grimhold.Tests.Levels;

/// <summary>The running level exactly on its limits: blast radii, the end of the kill streak and of bullet time.</summary>
public sealed class GameSceneBoundaryTests : IDisposable
{
    private const float Radius = 3f;
    private static readonly Vector3 AtRadius = new(Radius, 0, 0);
    /// <summary>
    /// One hundredth past the radius: 3.01 against 3.
    /// </summary>
    private static readonly Vector3 JustBeyond = new(Radius + 0.01f, 0, 0);

    private readonly LevelWorld _world = new();
    private readonly GameScene _scene;

    public GameSceneBoundaryTests()
    {
        _world.StartSimple();
        _scene = _world.Scene;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Places the target and returns a probe that is asked after the blast whether it was reached.
    /// Drum and BossDrum have the same shape, so the theory can swap them freely.
    /// </summary>
    private static Func<bool> Enemy(GameScene scene, string name, Vector3 position)
    {
        var enemy = new FakeEnemy(name, position: position);
        scene.AddEnemy(enemy);
        return () => enemy.Hits.Count > 0;
    }

    private static Func<bool> Drum(GameScene scene, string name, Vector3 position)
    {
        var drum = new FakeDrum(scene, name, position);
        return () => drum.Explosions > 0;
    }

    private static Func<bool> BossDrum(GameScene scene, string name, Vector3 position)
    {
        var drum = new FakeDrum(scene, name, position);
        // Moves the drum from the ordinary list to the boss list, so it can be reached only as a
        // boss drum. Its probe therefore counts hits, not explosions.
        scene.AllBreakAbleDrums.Remove(drum);
        scene.AllBossOilDrums.Add(drum);
        return () => drum.Hits.Count > 0;
    }

    private static void Grenade(GameScene scene) => scene.Bomb2Enemies(50f, Vector3.Zero, 1f, Radius, WeaponType.GrenadeRifle, true, null);

    /// <summary>
    /// Each row gives a label for failure messages, a placing helper and a blast centred on the
    /// origin with the same radius.
    /// </summary>
    public static TheoryData<string, Func<GameScene, string, Vector3, Func<bool>>, Action<GameScene>> Blasts => new()
    {
        { "enemy in a grenade blast", Enemy, Grenade },
        { "enemy in a drum blast", Enemy, scene => scene.Bomb2Enemies(0.5f, 0.2f, Radius, Vector3.Zero, 1f, WeaponType.NoGun) },
        { "boss drum in a grenade blast", BossDrum, Grenade },
        { "drum in a grenade blast", Drum, Grenade },
        { "drum in a drum check", Drum, scene => scene.CheckAllBreakableDrums(Vector3.Zero, Radius, null) },
    };

    [Theory]
    [MemberData(nameof(Blasts))]
    public void A_blast_reaches_what_stands_exactly_at_its_radius_and_nothing_beyond(
        string what, Func<GameScene, string, Vector3, Func<bool>> place, Action<GameScene> blast)
    {
        var atRadius = place(_scene, "E_1", AtRadius);
        var beyond = place(_scene, "E_2", JustBeyond);

        // One blast meets both targets, so the two results come from the same call.
        blast(_scene);

        Assert.True(atRadius(), $"{what}: not reached at the radius");
        Assert.False(beyond(), $"{what}: reached beyond the radius");
    }

    [Theory]
    [InlineData(new[] { 0.75f, 0.75f })]
    [InlineData(new[] { 5f })]
    public void The_kill_streak_ends_when_its_window_has_run_out_exactly_or_in_one_long_frame(float[] frames)
    {
        _scene.DoEnemyDie(WeaponType.AssaultRifle);
        // Runs all frames but the last. In the first row the streak still stands after 0.75 and
        // ends at exactly 1.5; in the second no frame precedes the long one. Both 0.75 and 0.5 are
        // exact in binary, so the sums carry no rounding error.
        foreach (var dt in frames[..^1]) _scene.DoLogic(dt);
        Assert.Equal(1, _scene.ContinousKillNum);

        _scene.DoLogic(frames[^1]);
        Assert.Equal(0, _scene.ContinousKillNum);
    }

    [Theory]
    [InlineData(new[] { 0.5f, 0.5f })]
    [InlineData(new[] { 5f })]
    public void Bullet_time_ends_when_its_countdown_reaches_zero_exactly_or_in_one_long_frame(float[] frames)
    {
        var enemy = new FakeEnemy("E_1");
        _scene.AddEnemy(enemy);
        _scene.PlayingState = PlayingState.GamePlaying;
        // A countdown of 1 is used up exactly by two frames of 0.5, or passed by one of 5.
        _scene.DoBulletTime(1f);
        foreach (var dt in frames) _scene.DoLogic(dt);

        Assert.False(_scene.IsInBulletTime);
        // Ending has to reach further than the flag: enemies are told, and the camera gets its
        // full colour back.
        Assert.Contains("BulletTimeOff", enemy.Calls);
        Assert.Equal(1f, _world.Camera.Saturation);
    }
}
