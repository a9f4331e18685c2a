using System.Numerics;

namespace Engine;

/// <summary>
/// Baked samples of one transform target on the clip's uniform grid. A null channel is not animated.
/// Relative tracks hold offsets from the rest pose: rotation applied after the rest rotation, position added
/// (times the model's position scale), scale multiplied.
/// </summary>
public sealed class ClipTransformTrack
{
    internal ClipTransformTrack(string target, bool relative, Vector3[]? positions, Quaternion[]? rotations, Vector3[]? scales)
    {
        Target = target;
        Relative = relative;
        Positions = positions;
        Rotations = rotations;
        Scales = scales;
    }

    /// <summary>A bone role of the model's bone map, or a path below the animator's object ("" is the object).</summary>
    public string Target { get; }

    public bool Relative { get; }
    internal Vector3[]? Positions { get; }
    internal Quaternion[]? Rotations { get; }
    internal Vector3[]? Scales { get; }

    public bool HasPosition => Positions is not null;
    public bool HasRotation => Rotations is not null;
    public bool HasScale => Scales is not null;
}
