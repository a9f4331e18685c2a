namespace Grimhold;

/// <summary>The navigation areas the level content uses for surfaces and links.</summary>
public static class NavMeshArea
{
    public const int Walkable = 0;
    public const int NotWalkable = 1;
    public const int Jump = 2;
    public const int PlayerWalk = 3;
    public const int EnemyWalk = 4;
    public const int NPCJump = 6;
    public const int NPCClimb = 7;
    public const int NPCStepOut = 8;
    public const int EnemyClimb = 9;
    public const int EnemyStepOut = 10;
    public const int NPCWalk = 11;
    public const int EnemyJump = 12;
}
