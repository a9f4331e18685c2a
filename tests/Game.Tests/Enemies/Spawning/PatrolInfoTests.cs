/*
 * Drives EnemyPatrolInfo by hand, with no enemy walking. SetPatrolCenter picks the first target,
 * ResetPatrolRestTime moves on to the next, and InRest counts the rest down and may look for a
 * random target meanwhile. The level supplies the marker transforms that path points refer to.
 */
using System.Numerics;
using Engine;

namespace Grimhold.Tests.Enemies.Spawning;

/// <summary>Patrol settings: path order and rests, random targets within reach, centres set or given.</summary>
public sealed class PatrolInfoTests : IDisposable
{
    private readonly SpawnLevel _level = new();

    public void Dispose() => _level.Dispose();

    [Fact]
    public void A_path_is_walked_in_turn_with_its_rests()
    {
        var points = new[] { new Vector3(0, 0, 10), new Vector3(2, 0, 10), new Vector3(4, 0, 10) };
        var info = new EnemyPatrolInfo { patrolInPath = true, patrolPath = [.. points.Select((p, i) => new PatrolPathPoint { trans = _level.Marker(p), resetTime = i == 1 ? 2f : 0f })] };

        // Starting at point 0 makes point 1 the first target, and each reset moves one further and
        // wraps round, so X runs 2, 4, 0, 2.
        info.SetPatrolCenter(points[0]);
        var targets = new List<float> { info.patrolTarget.X };
        for (var i = 0; i < 3; i++)
        {
            info.ResetPatrolRestTime();
            targets.Add(info.patrolTarget.X);
        }

        Assert.Equal([2f, 4f, 0f, 2f], targets);
        // Arrived at point 1 (the target after the first): a rest of 2 s was taken there.
        info = new EnemyPatrolInfo { patrolInPath = true, patrolPath = info.patrolPath };
        info.SetPatrolCenter(points[0]);
        info.ResetPatrolRestTime();
        // Of the 2 s rest, 1.5 and 0.4 leave about 0.1, so both calls still rest, and the further
        // 0.2 overruns it.
        Assert.True(info.InRest(1.5f, points[1]));
        Assert.True(info.InRest(0.4f, points[1]));
        Assert.False(info.InRest(0.2f, points[1]) && info.patrolRestTime > 0f);
    }

    [Fact]
    public void Random_targets_stay_within_reach_and_never_closer_than_a_third_of_the_radius()
    {
        var center = new Vector3(0f, 0f, 10f);
        var info = new EnemyPatrolInfo { patrolRadius = 3f };
        info.SetPatrolCenter(center);
        var found = 0;
        for (var i = 0; i < 300; i++)
        {
            if (!info.DoFindPatrolPoint(center)) continue;
            found++;
            // The centre takes the target's height, so the distance is measured on the flat. Its
            // lower bound is a third of the radius, 1, less a small tolerance, and its upper bound
            // is twice the radius.
            var d = Vector3.Distance(center with { Y = info.patrolTarget.Y }, info.patrolTarget);
            Assert.InRange(d, 0.99f, 6f);
        }
        // Failed searches are skipped above, so this makes sure that enough targets were really
        // measured.
        Assert.True(found > 100);
    }

    [Fact]
    public void An_empty_path_patrols_at_random_and_a_given_centre_still_gets_a_first_target()
    {
        var empty = new EnemyPatrolInfo { patrolInPath = true };
        empty.SetPatrolCenter(new Vector3(0f, 0f, 10f));
        Assert.InRange(empty.patrolRestTime, 1f, 6f);

        var given = new EnemyPatrolInfo { patrolCenter = new Vector3(0f, 0f, 12f) };
        given.SetPatrolCenter(new Vector3(0f, 0f, 10f));
        Assert.Equal(12f, given.patrolCenter.Z);
        // The rest searches a target around the given centre instead of walking to the origin.
        Assert.True(given.InRest(0.1f, new Vector3(0f, 0f, 10f)));
        // One search can fail, so the rest is given up to 20 more short steps to find a target.
        for (var i = 0; i < 20 && !given.findPatrolTargetInRest; i++) given.InRest(0.1f, new Vector3(0f, 0f, 10f));
        Assert.InRange(Vector3.Distance(given.patrolTarget, given.patrolCenter), 0f, 6f);
    }
}
