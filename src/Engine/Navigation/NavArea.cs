namespace Engine;

/// <summary>
/// Navigation area ids and masks. Mask bit i stands for area i, so mask 1 is the walkable area only.
/// Content may use areas 0 to <see cref="Count"/> − 1; the game names its own areas on top of these.
/// </summary>
public static class NavArea
{
    public const int Walkable = 0;
    /// <summary>Geometry in this area blocks like a wall but is never walked on.</summary>
    public const int NotWalkable = 1;
    public const int Count = 16;
    public const int AllAreas = -1;

    public static int Mask(int area) => IsValid(area) ? 1 << area : 0;

    public static bool IsValid(int area) => area >= 0 && area < Count;
}
