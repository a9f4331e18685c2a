using System.Numerics;

namespace Engine;

/// <summary>
/// A clip file (".clip.json"): pose keys per bone (Euler degrees and offsets relative to the rest pose,
/// interpolated), explicit tracks for other targets, and events.
/// </summary>
internal sealed record ClipData
{
    public float Length { get; init; } = 1f;
    public bool Loop { get; init; }

    /// <summary>"Spline" (smooth through the keys), "Linear" or "Step".</summary>
    public ClipInterpolation Interpolation { get; init; } = ClipInterpolation.Spline;

    /// <summary>A rig whose bone roles every pose key must name (catches typing slips at load).</summary>
    public string? Rig { get; init; }

    /// <summary>Another clip whose motion this one mirrors left to right.</summary>
    public string? MirrorOf { get; init; }

    /// <summary>Another clip whose motion this one plays as it is (to give it other events or timing).</summary>
    public string? From { get; init; }

    /// <summary>Event function names swapped when mirroring ("...LeftHand" to "...RightHand").</summary>
    public Dictionary<string, string> MirrorEvents { get; init; } = [];

    /// <summary>Stretches the key times (and the length) of this clip or of the mirrored one.</summary>
    public float TimeScale { get; init; } = 1f;

    public PoseKeyData[] Poses { get; init; } = [];
    public TrackData[] Tracks { get; init; } = [];
    public EventData[] Events { get; init; } = [];

    /// <summary>Forward speed of the root-motion stand-in, metres per second at speed 1.</summary>
    public float ForwardSpeed { get; init; }

    /// <summary>Height offset of the root-motion stand-in over normalised time.</summary>
    public Curve? Vertical { get; init; }
}

internal enum ClipInterpolation
{
    Spline,
    Linear,
    Step,
}

/// <summary>One pose: bones by role or path, rotations as Euler degrees, offsets in metres, scale factors.</summary>
internal sealed record PoseKeyData
{
    public float Time { get; init; }
    public Dictionary<string, Vector3> Rotate { get; init; } = [];
    public Dictionary<string, Vector3> Move { get; init; } = [];
    public Dictionary<string, Vector3> Scale { get; init; } = [];
}

/// <summary>
/// A track on one target. Transform keys are [time, x, y, z] (rotation as Euler degrees); float keys use
/// <see cref="Curve"/> syntax. <see cref="Property"/> ("Camera.FieldOfView") drives a float member of a
/// component on the target; <see cref="Parameter"/> drives a float parameter of the animator.
/// </summary>
internal sealed record TrackData
{
    public string Path { get; init; } = "";

    /// <summary>Relative tracks compose with the rest pose like pose keys; absolute ones replace it.</summary>
    public bool Relative { get; init; }

    public float[][] Position { get; init; } = [];
    public float[][] Rotation { get; init; } = [];
    public float[][] Scale { get; init; } = [];
    public string? Property { get; init; }
    public string? Parameter { get; init; }
    public Curve? Curve { get; init; }
}

internal sealed record EventData
{
    public float Time { get; init; }
    public string Function { get; init; } = "";
    public int? Int { get; init; }
    public float? Float { get; init; }
    public string? String { get; init; }
}
