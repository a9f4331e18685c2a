/*
 * Builds small patrol routes out of linked posts and sends two zombies along the same route, to
 * show that they do not disturb each other. The posts and the spawn entry are shared objects,
 * while the wait left, the current post and the escape post are read from each zombie.
 */
using System.Numerics;
using Engine;

namespace Grimhold.Tests.Enemies;

/// <summary>Sniper-level patrollers on shared routes: each keeps its own wait, and each gets the route's escape post.</summary>
public sealed class SnipePatrolTests : IDisposable
{
    private readonly EnemyArena _arena = new();

    public void Dispose() => _arena.Dispose();

    private static SnipePatrolPointInfo Post(string name, Vector3 at, float wait, Transform? next = null, bool escape = false)
    {
        var node = new SceneObject(name);
        node.Transform.Position = at;
        var post = node.AddComponent<SnipePatrolPointInfo>();
        post.waitTime = wait;
        post.waitAction = Enemy.SnipeStandState;
        post.patrolAnimationName = Enemy.SnipeWalkState;
        post.speed = 1.5f;
        post.nextPoint = next;
        post.isEscape = escape;
        return post;
    }

    private Enemy Patroller(BaseEnemySpawnInfo entry, Vector3 at)
    {
        // The order matters: the zombie is in the patrol state and has its route before the first
        // patrol action is asked for.
        var enemy = _arena.Spawn(at, Enemy.SNIPE_PATROL);
        enemy.SetSnipePatrolInfo(entry);
        enemy.DoChangeSnipePatrolAction();
        return enemy;
    }

    [Fact]
    public void Two_patrollers_at_one_post_each_wait_the_posts_full_time()
    {
        var b = Post("B", new Vector3(4, 0, -10), 2f);
        var a = Post("A", new Vector3(0, 0, -10), 2f, b.Transform);
        // The first post is built before the second exists, so the link that closes the loop is
        // set afterwards.
        b.nextPoint = a.Transform;
        var entry = new BaseEnemySpawnInfo { snipePatrolInfos = [a, b] };
        var first = Patroller(entry, new Vector3(0, 0, -10));
        var second = Patroller(entry, new Vector3(0.5f, 0, -10));

        // After 1.5 of 2 seconds both must still be waiting. A countdown shared through the post
        // would lose 3 seconds by now and be over. One more second brings the total to 2.5, past
        // each zombie's own wait.
        _arena.Session.Seconds(1.5f);
        Assert.True(first.SnipeWaitLeft > 0f);
        Assert.True(second.SnipeWaitLeft > 0f);
        Assert.Same(a, first.CurrentSnipePatrolPoint);

        _arena.Session.Seconds(1f);
        Assert.True(first.SnipeWaitLeft <= 0f);
        Assert.True(second.SnipeWaitLeft <= 0f);
    }

    [Fact]
    public void Every_patroller_of_one_entry_gets_its_escape_post_and_the_entry_keeps_its_list()
    {
        var exit = new SceneObject("Exit").Transform;
        var escape = Post("Escape", new Vector3(-4, 0, -10), 0.5f, exit, escape: true);
        var a = Post("A", new Vector3(0, 0, -10), 5f);
        // The post leads back to itself, so the normal route never reaches the escape post.
        a.nextPoint = a.Transform;
        var entry = new BaseEnemySpawnInfo { snipePatrolInfos = [a, escape] };

        var first = Patroller(entry, new Vector3(0, 0, -10));
        var second = Patroller(entry, new Vector3(0.5f, 0, -10));

        Assert.Same(escape, first.EscapePoint);
        Assert.Same(escape, second.EscapePoint);
        // The entry must still list both posts; if the first zombie's set-up took the escape post
        // out, the second would find none.
        Assert.Equal(2, entry.snipePatrolInfos.Count);
        Assert.True(second.SnipePatrolInPath);
    }
}
