using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// A patrolling enemy's settings and progress: a random walk around a centre with rests of 1 to 6 s, or a
/// path walked point to point with rests where the points ask for them.
/// </summary>
public sealed class EnemyPatrolInfo
{
    public const float MinRest = 1f;
    public const float MaxRest = 6f;
    public const int WalkableAreaMask = 1;

    public Vector3 patrolCenter;
    public Vector3 patrolTarget;
    public float patrolRadius = 3f;
    public float patrolSpeed;
    public float patrolRestTime;
    public bool findPatrolTargetInRest;
    public List<PatrolPathPoint> patrolPath = [];
    public bool patrolInPath;
    public int pathIndex;

    /// <summary>A path patrol needs points; without any the enemy patrols at random.</summary>
    public bool WalksPath => patrolInPath && patrolPath.Count > 0;

    public void Init(float radius, Vector3 center, List<PatrolPathPoint> path)
    {
        patrolRadius = radius;
        patrolPath = path;
    }

    /// <summary>
    /// Takes the position as centre while none is set, and picks the first rest. A centre set by the content
    /// stays; its first target is then searched during the first rest (a zero target would walk to the origin).
    /// </summary>
    public void SetPatrolCenter(Vector3 position)
    {
        if (patrolCenter == Vector3.Zero)
        {
            patrolCenter = position;
            ResetPatrolRestTime();
        }
        else if (!WalksPath && patrolRestTime <= 0f && patrolTarget == Vector3.Zero)
        {
            ResetPatrolRestTime();
        }
    }

    public void ResetPatrolRestTime()
    {
        if (!WalksPath)
        {
            patrolRestTime = GameRandom.Range(MinRest, MaxRest);
            findPatrolTargetInRest = false;
            return;
        }
        pathIndex = System.Math.Clamp(pathIndex, 0, patrolPath.Count - 1);
        if (patrolPath[pathIndex].resetTime > 0f) patrolRestTime = patrolPath[pathIndex].resetTime;
        pathIndex = (pathIndex + 1) % patrolPath.Count;
        patrolTarget = patrolPath[pathIndex].trans?.Position ?? patrolTarget;
        findPatrolTargetInRest = true;
    }

    public bool InRest(float deltaTime, Vector3 pos)
    {
        if (patrolRestTime <= 0f) return false;
        CaculatePatrolRestTime(deltaTime, pos);
        return true;
    }

    public void CaculatePatrolRestTime(float deltaTime, Vector3 pos)
    {
        if (findPatrolTargetInRest) patrolRestTime -= deltaTime;
        else findPatrolTargetInRest = DoFindPatrolPoint(pos);
    }

    public bool DoFindPatrolPoint(Vector3 currentPos)
    {
        if (!TryFindPoint(patrolCenter, patrolRadius, currentPos, out var point)) return false;
        patrolTarget = point;
        return true;
    }

    /// <summary>
    /// A walkable point near a random spot within <paramref name="radius"/> of the centre, refused when it
    /// lies within about a third of the radius of where the enemy stands.
    /// </summary>
    public static bool TryFindPoint(Vector3 center, float radius, Vector3 currentPos, out Vector3 point)
    {
        var candidate = center + GameRandom.InsideUnitSphere() * radius;
        point = default;
        if (!SceneNavigation.SamplePosition(candidate, radius, WalkableAreaMask, out var hit)) return false;
        if (Vector3.DistanceSquared(currentPos, hit.Position) < radius * (radius * 0.3333f) * 0.33333f) return false;
        point = hit.Position;
        return true;
    }
}
