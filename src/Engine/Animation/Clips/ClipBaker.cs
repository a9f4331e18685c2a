/*
 * Turns a clip's JSON into an AnimationClip in two steps: Read parses the file, follows a MirrorOf
 * or From reference recursively and applies the time scale, then Bake samples the resulting
 * ClipData on a uniform grid. Bake first gathers the keys of poses and transform tracks into
 * TrackBuilders and samples them once all keys are in, while float tracks are sampled as they are
 * met. Bad content raises a ContentException that names the file and the place in it. Bake ignores
 * TimeScale, so data must come through Read for it to count.
 */
using System.Numerics;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>Turns clip files into baked <see cref="AnimationClip"/>s, validating as it goes.</summary>
internal static class ClipBaker
{
    private const string Extension = ".clip.json";
    private static readonly HashSet<string> DerivedKeys = ["MirrorOf", "From", "MirrorEvents", "TimeScale", "Events", "ForwardSpeed", "Loop"];

    /// <summary>
    /// Reads a clip file. A clip made from another ("MirrorOf" mirrors it, "From" takes it as it is) takes its
    /// motion, length and root motion; its own "Events", when given, replace the source's, and "TimeScale" and
    /// "ForwardSpeed" and "Loop" apply on top.
    /// </summary>
    public static ClipData Read(string json, string file, int depth = 0)
    {
        var node = AnimationData.ParseNode(json, file);
        var data = AnimationData.Bind<ClipData>(node, file);
        var sourcePath = data.MirrorOf ?? data.From;
        if (sourcePath is null) return Scaled(data);
        if (data.MirrorOf is not null && data.From is not null) throw new ContentException(file, "/", "From", "a clip mirrors another or copies it, not both");
        // The depth grows by one per reference, so nine derived clips may chain down to a plain
        // one; a tenth is reported as a loop, which stops circular references from recursing
        // without end.
        if (depth > 8) throw new ContentException(file, "/", data.MirrorOf is null ? "From" : "MirrorOf", "clips refer to each other in a loop");
        // Key names come from the raw JSON because the bound data cannot tell an absent field from
        // one written with its default. An explicit empty "Events" list therefore silences the
        // source's events, and "Loop": false overrides a looping source.
        var keys = ((JsonObject)node).Select(p => p.Key).ToList();
        foreach (var key in keys)
        {
            if (!DerivedKeys.Contains(key) && !key.StartsWith("//", StringComparison.Ordinal))
            {
                throw new ContentException(file, "/", key, $"a derived clip takes this from \"{sourcePath}\" (it may set {string.Join(", ", DerivedKeys)})");
            }
        }
        var (sourceJson, sourceFile) = AnimationData.ReadResource(sourcePath, Extension, file);
        // The source returns with its own TimeScale already applied and reset to 1, so scales
        // multiply along the chain: length 2 at 0.5 gives 1, and a derived TimeScale of 3 makes it
        // 3. The derived clip's own event times are thus in the source's scaled seconds, before
        // its own scale.
        var source = Read(sourceJson, sourceFile, depth + 1);
        var derived = data.MirrorOf is null ? source : ClipMirror.Mirror(source, data.MirrorEvents);
        return Scaled(derived with
        {
            MirrorOf = null,
            From = null,
            Events = keys.Contains("Events") ? data.Events : derived.Events,
            ForwardSpeed = keys.Contains("ForwardSpeed") ? data.ForwardSpeed : derived.ForwardSpeed,
            Loop = keys.Contains("Loop") ? data.Loop : derived.Loop,
            TimeScale = data.TimeScale,
        });
    }

    /// <summary>
    /// Expects data from Read. Key and event times are checked against the scaled Length, and the
    /// name is only a label on the result.
    /// </summary>
    public static AnimationClip Bake(ClipData data, string name, string file)
    {
        // The negated comparison also rejects NaN, which a plain "less than" test would let
        // through.
        if (!(data.Length >= 1e-3f)) throw new ContentException(file, "/", "Length", "a clip lasts at least 0.001 s");
        var rig = data.Rig is null ? null : Assets.Load<RigDefinition>(data.Rig)
                                            ?? throw new ContentException(file, "/", "Rig", $"no rig \"{data.Rig}\"");
        var length = data.Length;
        // The grid is stretched to end exactly on Length, so the step is at most one sample
        // period: 0.5 s gives 31 samples 1/60 s apart, 0.51 s gives 32 samples about 0.01645 s
        // apart. AnimationClip derives its step from the same length and count, so the two
        // formulas must stay in agreement.
        var count = Math.Max(2, (int)MathF.Ceiling(length * AnimationClip.SampleRate) + 1);
        var step = length / (count - 1);

        var transforms = new Dictionary<string, TrackBuilder>(StringComparer.Ordinal);
        BakePoses(data, rig, file, transforms);
        var floats = new List<ClipFloatTrack>();
        for (var i = 0; i < data.Tracks.Length; i++)
        {
            BakeTrack(data, data.Tracks[i], $"Tracks[{i}]", file, transforms, floats, count, step);
        }

        var transformTracks = transforms.Values.Select(b => b.Build(data, count, step)).ToArray();
        var events = BakeEvents(data, file);
        return new AnimationClip(name, length, data.Loop, count, transformTracks, floats.ToArray(), events, data.ForwardSpeed, data.Vertical);
    }

    /// <summary>
    /// Stretches time by the factor and divides speeds by it, so the distance covered is kept:
    /// length 2 at speed 3 with a scale of 0.5 becomes length 1 at speed 6. Curve tangents are
    /// slopes over time and are divided for the same reason. Resetting TimeScale to 1 keeps a
    /// second pass from scaling again.
    /// </summary>
    private static ClipData Scaled(ClipData data)
    {
        var s = data.TimeScale;
        if (Math.Abs(s - 1f) < 1e-6f) return data;
        return data with
        {
            TimeScale = 1f,
            Length = data.Length * s,
            ForwardSpeed = data.ForwardSpeed / s,
            Poses = data.Poses.Select(p => p with { Time = p.Time * s }).ToArray(),
            Events = data.Events.Select(e => e with { Time = e.Time * s }).ToArray(),
            Tracks = data.Tracks.Select(t => t with
            {
                Position = t.Position.Select(k => ScaleKey(k, s)).ToArray(),
                Rotation = t.Rotation.Select(k => ScaleKey(k, s)).ToArray(),
                Scale = t.Scale.Select(k => ScaleKey(k, s)).ToArray(),
                Curve = t.Curve is null ? null : new Curve(t.Curve.Keys.Select(k => k with { Time = k.Time * s, InTangent = k.InTangent / s, OutTangent = k.OutTangent / s }).ToArray()),
            }).ToArray(),
        };
    }

    /// <summary>
    /// Only the first element is a time. An empty key passes through untouched, so BakeTrack can
    /// report it with its place instead of an index error here.
    /// </summary>
    private static float[] ScaleKey(float[] key, float s) => key.Length == 0 ? key : [key[0] * s, .. key[1..]];

    /// <summary>
    /// Spreads each pose over its bones. A bone gets a key only from the poses that name it, so its
    /// track interpolates straight across the others. Without a rig, bone names are accepted
    /// unchecked.
    /// </summary>
    private static void BakePoses(ClipData data, RigDefinition? rig, string file, Dictionary<string, TrackBuilder> tracks)
    {
        var seen = new HashSet<float>();
        for (var i = 0; i < data.Poses.Length; i++)
        {
            var pose = data.Poses[i];
            var path = $"Poses[{i}]";
            if (pose.Time < 0f || pose.Time > data.Length + 1e-5f)
            {
                throw new ContentException(file, path, "Time", $"{pose.Time} lies outside the clip (0 to {data.Length})");
            }
            if (!seen.Add(pose.Time)) throw new ContentException(file, path, "Time", $"two poses at {pose.Time}");
            Add(pose.Rotate, "Rotate", Channel.Rotation);
            Add(pose.Move, "Move", Channel.Position);
            Add(pose.Scale, "Scale", Channel.Scale);

            void Add(Dictionary<string, Vector3> keys, string field, Channel channel)
            {
                foreach (var (bone, value) in keys)
                {
                    if (rig is not null && !rig.Has(bone))
                    {
                        throw new ContentException(file, path, $"{field}.{bone}", $"rig \"{data.Rig}\" has no bone role '{bone}'");
                    }
                    // Pose tracks are offsets from the rest pose and are stored under the bare
                    // bone name.
                    if (!tracks.TryGetValue(bone, out var builder)) tracks[bone] = builder = new TrackBuilder(bone, relative: true);
                    builder.Keys(channel).Add((pose.Time, value));
                }
            }
        }
    }

    private static void BakeTrack(ClipData data, TrackData track, string path, string file,
        Dictionary<string, TrackBuilder> transforms, List<ClipFloatTrack> floats, int count, float step)
    {
        var hasTransform = track.Position.Length + track.Rotation.Length + track.Scale.Length > 0;
        // Counts the kinds the entry claims to be; none and more than one are both errors.
        var kinds = (hasTransform ? 1 : 0) + (track.Property is null ? 0 : 1) + (track.Parameter is null ? 0 : 1);
        if (kinds != 1) throw new ContentException(file, path, null, "a track has transform keys, or a Property, or a Parameter (exactly one)");
        if (!hasTransform)
        {
            if (track.Curve is null || track.Curve.Length == 0) throw new ContentException(file, path, "Curve", "a float track needs curve keys");
            string? component = null, member = null;
            if (track.Property is not null)
            {
                // Splits at the last dot, so "A.B.C" gives component "A.B" and member "C"; a dot
                // at either end leaves one half empty and is refused.
                var dot = track.Property.LastIndexOf('.');
                if (dot <= 0 || dot == track.Property.Length - 1)
                {
                    throw new ContentException(file, path, "Property", $"'{track.Property}' is not \"Component.Member\"");
                }
                component = track.Property[..dot];
                member = track.Property[(dot + 1)..];
            }
            var values = new float[count];
            for (var i = 0; i < count; i++) values[i] = track.Curve.Evaluate(i * step);
            floats.Add(new ClipFloatTrack(track.Path, component, member, track.Parameter, values));
            return;
        }
        // The prefix keeps relative and absolute keys of one path in separate tracks, and both
        // apart from pose tracks. Entries with the same path and the same Relative value merge
        // their keys into one builder.
        var key = (track.Relative ? "~" : "=") + track.Path;
        if (!transforms.TryGetValue(key, out var builder)) transforms[key] = builder = new TrackBuilder(track.Path, track.Relative);
        AddKeys(track.Position, "Position", Channel.Position);
        AddKeys(track.Rotation, "Rotation", Channel.Rotation);
        AddKeys(track.Scale, "Scale", Channel.Scale);

        void AddKeys(float[][] keys, string field, Channel channel)
        {
            for (var i = 0; i < keys.Length; i++)
            {
                var k = keys[i];
                if (k.Length != 4) throw new ContentException(file, path, $"{field}[{i}]", "a key is [time, x, y, z]");
                if (k[0] < 0f || k[0] > data.Length + 1e-5f) throw new ContentException(file, path, $"{field}[{i}]", $"time {k[0]} lies outside the clip");
                builder.Keys(channel).Add((k[0], new Vector3(k[1], k[2], k[3])));
            }
        }
    }

    private static AnimationEvent[] BakeEvents(ClipData data, string file)
    {
        var events = new List<AnimationEvent>();
        for (var i = 0; i < data.Events.Length; i++)
        {
            var e = data.Events[i];
            var path = $"Events[{i}]";
            if (e.Function.Length == 0) throw new ContentException(file, path, "Function", "an event needs a function name");
            if (e.Time < 0f || e.Time > data.Length + 1e-5f) throw new ContentException(file, path, "Time", $"{e.Time} lies outside the clip (0 to {data.Length})");
            // On a loop the end of one pass is the start of the next.
            var time = data.Loop && e.Time >= data.Length - 1e-5f ? 0f : Math.Min(e.Time, data.Length);
            // When an event gives several values, Int wins over Float and Float over String; the
            // event still carries all of them.
            var argument = e.Int is not null ? AnimationEventArgument.Int
                : e.Float is not null ? AnimationEventArgument.Float
                : e.String is not null ? AnimationEventArgument.String
                : AnimationEventArgument.None;
            events.Add(new AnimationEvent(time, e.Function, e.Int ?? 0, e.Float ?? 0f, e.String) { Argument = argument });
        }
        // The sort is stable, so events at the same time keep their file order.
        return events.OrderBy(e => e.Time).ToArray();
    }

    private enum Channel
    {
        Position,
        Rotation,
        Scale,
    }

    /// <summary>
    /// Collects the keys of one target until Build samples each channel on the shared grid.
    /// </summary>
    private sealed class TrackBuilder(string target, bool relative)
    {
        private readonly List<(float, Vector3)> _position = [];
        private readonly List<(float, Vector3)> _rotation = [];
        private readonly List<(float, Vector3)> _scale = [];

        /// <summary>
        /// Returns the live list, to which callers append directly.
        /// </summary>
        public List<(float Time, Vector3 Value)> Keys(Channel channel) => channel switch
        {
            Channel.Position => _position,
            Channel.Rotation => _rotation,
            _ => _scale,
        };

        public ClipTransformTrack Build(ClipData data, int count, float step)
        {
            var positions = Sample(_position, data, count, step);
            var euler = Sample(_rotation, data, count, step);
            var scales = Sample(_scale, data, count, step);
            // Rotations are interpolated as Euler angles and only the samples become quaternions,
            // so a swing passes through the written angles and may take the long way round.
            return new ClipTransformTrack(target, relative, positions, euler?.Select(e => Rotations.FromEuler(e)).ToArray(), scales);
        }

        private static Vector3[]? Sample(List<(float Time, Vector3 Value)> keys, ClipData data, int count, float step)
        {
            // A null result marks the channel as not animated, unlike a track of zeros, which
            // would drive it.
            if (keys.Count == 0) return null;
            // Poses may stand in any order and merged entries may interleave, but KeyInterpolator
            // needs keys ordered by time.
            var ordered = keys.OrderBy(k => k.Time).ToList();
            var interpolator = new KeyInterpolator(ordered, data.Length, data.Loop, data.Interpolation);
            var samples = new Vector3[count];
            for (var i = 0; i < count; i++) samples[i] = interpolator.Evaluate(i * step);
            return samples;
        }
    }
}
