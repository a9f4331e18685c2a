using System.Numerics;

namespace Engine;

/// <summary>
/// A keyframed clip baked onto a uniform sample grid (values between samples are interpolated linearly, the
/// grid is fine enough that this is invisible), with its events sorted by time. Immutable and shared.
/// </summary>
public sealed class AnimationClip : IAsset
{
    /// <summary>Samples per second of the bake; key times and events keep their exact times.</summary>
    public const float SampleRate = 60f;

    internal AnimationClip(string name, float length, bool looping, int sampleCount,
        ClipTransformTrack[] transforms, ClipFloatTrack[] floats, AnimationEvent[] events, float forwardSpeed, Curve? vertical)
    {
        Name = name;
        Length = length;
        IsLooping = looping;
        SampleCount = sampleCount;
        TransformTracks = transforms;
        FloatTracks = floats;
        Events = events;
        ForwardSpeed = forwardSpeed;
        Vertical = vertical;
        _step = length / (sampleCount - 1);
    }

    private readonly float _step;

    public string Name { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Length { get; }

    public bool IsLooping { get; }
    public int SampleCount { get; }
    public IReadOnlyList<ClipTransformTrack> TransformTracks { get; }
    public IReadOnlyList<ClipFloatTrack> FloatTracks { get; }

    /// <summary>Sorted by time; looping clips hold times in [0, Length), others in [0, Length].</summary>
    public IReadOnlyList<AnimationEvent> Events { get; }

    public float ForwardSpeed { get; }
    public Curve? Vertical { get; }

    /// <summary>The time inside one pass for an unwrapped time: wrapped on loops, held at the end otherwise.</summary>
    public float LocalTime(float unwrappedSeconds)
    {
        if (!IsLooping) return Math.Clamp(unwrappedSeconds, 0f, Length);
        var t = unwrappedSeconds % Length;
        return t < 0f ? t + Length : t;
    }

    internal void SampleIndex(float localTime, out int index, out float fraction)
    {
        var position = localTime / _step;
        var last = SampleCount - 1;
        if (position >= last)
        {
            index = last - 1;
            fraction = 1f;
            return;
        }
        if (position <= 0f)
        {
            index = 0;
            fraction = 0f;
            return;
        }
        index = (int)position;
        fraction = position - index;
    }

    internal static Quaternion Blend(Quaternion[] samples, int index, float fraction)
    {
        var a = samples[index];
        var b = samples[index + 1];
        if (fraction <= 0f) return a;
        if (Quaternion.Dot(a, b) < 0f) b = Quaternion.Negate(b);
        return Quaternion.Normalize(Quaternion.Lerp(a, b, fraction));
    }

    internal static Vector3 Blend(Vector3[] samples, int index, float fraction) =>
        Vector3.Lerp(samples[index], samples[index + 1], fraction);

    internal static float Blend(float[] samples, int index, float fraction) =>
        samples[index] + (samples[index + 1] - samples[index]) * fraction;

    public override string ToString() => Name;
}
