/*
 * Checks when props act, not how hard they hit. The turret test steps a PropArena level frame by
 * frame and notes the time whenever the enemy's hit list grows; the grenade test reports a single
 * touch by hand for an enemy of each rank.
 */
using System.Numerics;
using Engine;

namespace Grimhold.Tests.Levels;

/// <summary>When placed and thrown props go off: the turret's shot cadence, the grenade's touch by any enemy rank.</summary>
public sealed class PropCadenceTests : IDisposable
{
    private readonly PropArena _arena = new();

    public void Dispose() => _arena.Dispose();

    [Fact]
    public void A_placed_turret_fires_once_per_rate_interval_not_every_frame_after_its_first_shot()
    {
        var enemy = _arena.Enemy("E_1", new Vector3(5, 0, 0), EnemyType.E_DESPOT, 1e6f);
        var turret = _arena.Prop<TurretProp>(Vector3.Zero);
        (turret.Range, turret.Rate, turret.Duration) = (15f, 0.5f, 3f);
        turret.Activate(Vector3.Zero);
        turret.Target = enemy;
        var shots = new List<float>();

        for (var t = 0f; t < 3f; t += GameTime.Delta)
        {
            var before = enemy.Hits.Count;
            _arena.World.Session.Frames(1);
            if (enemy.Hits.Count > before) shots.Add(GameTime.Now);
        }

        // Three seconds at one shot per 0.5 s give six shots at most, or five when the last falls
        // outside the loop. The 0.49 s limit below leaves room for float rounding.
        Assert.InRange(shots.Count, 5, 6);
        for (var i = 1; i < shots.Count; i++) Assert.True(shots[i] - shots[i - 1] >= 0.49f, $"shots {i - 1} and {i} {shots[i] - shots[i - 1]:0.000} s apart");
    }

    [Theory]
    [InlineData(EnemyType.E_TSHIRT)]
    [InlineData(EnemyType.E_BUTCHER)]
    [InlineData(EnemyType.E_BOSS_FAT)]
    public void A_thrown_grenade_goes_off_at_once_when_any_enemy_walks_into_it(EnemyType kind)
    {
        var enemy = _arena.Enemy("E_1", new Vector3(0, 0.5f, 2), kind, 1e6f);
        var grenade = (GrenadeProp)GamePropManager.Instance!.UseProp(4003, new Vector3(0, 0.5f, 0.5f), Vector3.UnitZ)!;
        // The fuse is longer than half a second and no frame is run, so the hit can come only from
        // the touch.
        Assert.True(grenade.Delay > 0.5f);

        grenade.OnTriggerEntered(enemy.GetTransform().Owner.GetComponent<Engine.Physics.Collider>()!);

        Assert.Single(enemy.Hits);
    }
}
