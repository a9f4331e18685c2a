/*
 * Builds the left-right mirrored copy of a clip that ClipBaker.Read needs for "MirrorOf", leaving
 * the source unchanged. Mirror maps names and keys of poses and tracks and swaps event functions;
 * Name decides which side a bone or path segment belongs to. Scale values, float curves, length
 * and speed carry over as they are.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Left-right mirroring of clip data across the character's YZ plane: bone names swap sides, rotations keep
/// X and negate Y and Z, offsets negate X.
/// </summary>
internal static class ClipMirror
{
    public static ClipData Mirror(ClipData source, IReadOnlyDictionary<string, string> eventSwaps)
    {
        var swaps = new Dictionary<string, string>(eventSwaps, StringComparer.Ordinal);
        // One entry serves both directions: "StepL" to "StepR" also adds the reverse. TryAdd lets
        // an entry given explicitly win over such a derived one.
        foreach (var (from, to) in eventSwaps) swaps.TryAdd(to, from);
        return source with
        {
            MirrorOf = null,
            Poses = source.Poses.Select(p => p with
            {
                Rotate = MirrorKeys(p.Rotate, Rotation),
                Move = MirrorKeys(p.Move, Offset),
                Scale = MirrorKeys(p.Scale, v => v),
            }).ToArray(),
            Tracks = source.Tracks.Select(t => t with
            {
                Path = Name(t.Path),
                Position = t.Position.Select(k => MirrorKey(k, Offset)).ToArray(),
                Rotation = t.Rotation.Select(k => MirrorKey(k, Rotation)).ToArray(),
            }).ToArray(),
            Events = source.Events.Select(e => e with { Function = swaps.GetValueOrDefault(e.Function, e.Function) }).ToArray(),
        };
    }

    /// <summary>"LThigh" and "RThigh", "Bip01 L Hand" and "Bip01 R Hand" trade places; other names stay.</summary>
    public static string Name(string name)
    {
        // Each path segment is swapped by itself, so "Hips/LThigh" becomes "Hips/RThigh". The
        // capital required after the first letter keeps words like "Leg" or "Root" unchanged.
        var parts = name.Split('/');
        for (var i = 0; i < parts.Length; i++)
        {
            var part = parts[i];
            if (part.Length > 1 && (part[0] == 'L' || part[0] == 'R') && char.IsUpper(part[1]))
            {
                part = (part[0] == 'L' ? 'R' : 'L') + part[1..];
            }
            else if (part.Contains(" L ", StringComparison.Ordinal) || part.Contains(" R ", StringComparison.Ordinal))
            {
                // The control character holds the place of the old left names; without it, the
                // names just turned to R would be turned back to L.
                part = part.Replace(" L ", " \u0001 ", StringComparison.Ordinal)
                    .Replace(" R ", " L ", StringComparison.Ordinal)
                    .Replace(" \u0001 ", " R ", StringComparison.Ordinal);
            }
            parts[i] = part;
        }
        return string.Join('/', parts);
    }

    private static Vector3 Rotation(Vector3 euler) => new(euler.X, -euler.Y, -euler.Z);

    private static Vector3 Offset(Vector3 offset) => new(-offset.X, offset.Y, offset.Z);

    private static Dictionary<string, Vector3> MirrorKeys(Dictionary<string, Vector3> keys, Func<Vector3, Vector3> map) =>
        keys.ToDictionary(k => Name(k.Key), k => map(k.Value), StringComparer.Ordinal);

    private static float[] MirrorKey(float[] key, Func<Vector3, Vector3> map)
    {
        // A malformed key is passed on unchanged, so that BakeTrack rejects it with its place in
        // the file.
        if (key.Length != 4) return key;
        var v = map(new Vector3(key[1], key[2], key[3]));
        return [key[0], v.X, v.Y, v.Z];
    }
}
