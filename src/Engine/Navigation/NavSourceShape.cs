namespace Engine;

public enum NavSourceShape
{
    /// <summary>A solid box: its top is walkable when flat enough, its sides block.</summary>
    Box,
    /// <summary>A one-sided rectangle in the object's XZ plane (Size.X by Size.Z), facing its up.</summary>
    Plane,
}
