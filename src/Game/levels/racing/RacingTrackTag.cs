using System.Numerics;

namespace RacingMode;

/// <summary>One track piece of a race description: the piece's resource and where it lies.</summary>
public sealed class RacingTrackTag
{
    public string Name = "";
    public Vector3 Position;
    public Quaternion Rotation = Quaternion.Identity;
    public Vector3 Scale = Vector3.One;
    public Vector3 StartPoint;
    public Vector3 EndPoint;
}
