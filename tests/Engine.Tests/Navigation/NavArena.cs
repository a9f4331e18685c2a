/*
 * Describes one fixed arena in code and bakes it, so that tests can name places and expect known
 * paths between them. Bake joins the boxes and the ramp from Geometry with the two definitions
 * from Links under the default settings. Boxes are given by centre and full size, so a top lies at
 * centre height plus half the height. The named points are derived from the boxes by hand and must
 * change with them.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Navigation;

/// <summary>
/// The test arena: a 30 m floor, a wall, a ramp up to a deck, a 2 m platform reached only by a climb link
/// and a jump link, and an island nothing leads to.
/// </summary>
internal static class NavArena
{
    public const int EnemyClimb = 9;
    public const int EnemyStepOut = 10;
    public const int EnemyJump = 12;
    public const int WalkableMask = 1;
    /// <summary>
    /// Bit 0 for walkable ground and the bits of areas 9, 10 and 12.
    /// </summary>
    public const int EnemyMask = 1 | 0x200 | 0x400 | 0x1000;
    public const int Everything = NavArea.AllAreas;

    /// <summary>
    /// The platform's face is at z = 8, so the climb starts 0.8 before it and ends 0.8 behind it,
    /// away from the edge that the bake trims.
    /// </summary>
    public static readonly Vector3 ClimbStart = new(0f, 0f, 7.2f);
    public static readonly Vector3 ClimbEnd = new(0f, 2f, 8.8f);
    public static readonly Vector3 JumpStart = new(4.2f, 0f, 10f);
    public static readonly Vector3 JumpEnd = new(2.2f, 2f, 10f);
    public static readonly Vector3 PlatformTop = new(0f, 2f, 10.5f);
    public static readonly Vector3 IslandTop = new(-10f, 2f, 10f);
    public static readonly Vector3 DeckTop = new(12f, 1.5f, 7.5f);

    public static NavMeshGeometry Geometry()
    {
        var builder = new NavMeshGeometryBuilder();
        var identity = Matrix4x4.Identity;
        builder.AddBox(new Vector3(0f, -0.5f, 0f), new Vector3(30f, 1f, 30f), identity, NavArea.Walkable);
        builder.AddBox(new Vector3(0f, 1.5f, -4f), new Vector3(10f, 3f, 0.5f), identity, NavArea.NotWalkable);
        builder.AddBox(new Vector3(0f, 1f, 10f), new Vector3(6f, 2f, 4f), identity, NavArea.Walkable);
        builder.AddBox(new Vector3(-10f, 1f, 10f), new Vector3(4f, 2f, 4f), identity, NavArea.Walkable);
        builder.AddBox(new Vector3(12f, 0.75f, 7.5f), new Vector3(4f, 1.5f, 3f), identity, NavArea.Walkable);
        // The ramp rises 1.5 over a run of 4, so its length is the root of 18.25, about 4.27.
        // Centred on x = 8 it spans 6 to 10 and meets the deck's edge at height 1.5. It is rotated
        // before it is moved, so it turns about its own centre.
        var rise = MathF.Atan2(1.5f, 4f);
        builder.AddPlane(Vector3.Zero, new Vector2(MathF.Sqrt(16f + 2.25f), 3f),
            Matrix4x4.CreateRotationZ(rise) * Matrix4x4.CreateTranslation(8f, 0.75f, 7.5f), NavArea.Walkable);
        return builder.Build();
    }

    /// <summary>
    /// Tests pick these by position: index 0 is the climb, index 1 the jump. Both lead up only.
    /// </summary>
    public static NavLinkDefinition[] Links() =>
    [
        new(ClimbStart, ClimbEnd) { Area = EnemyClimb, Bidirectional = false },
        new(JumpStart, JumpEnd) { Area = EnemyJump, Bidirectional = false },
    ];

    public static NavMesh Bake() => NavMesh.Bake(Geometry(), NavMeshBuildSettings.Default, Links());
}
