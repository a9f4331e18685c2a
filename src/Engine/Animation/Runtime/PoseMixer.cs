/*
 * Computes one pose per call to Apply and writes it to the bound targets. Apply fills the _out
 * buffers with rest values, lets MixLayer fold in each active layer in order, then calls Write.
 * For each layer, MixLayer clears the _acc buffers, has Accumulate add every clip sample times its
 * weight, fills up any missing weight and blends the result into _out. Layer order matters,
 * because an upper layer reads what the lower ones left in _out. The buffers are sized for one
 * binding and reused between calls, so a new binding needs a new mixer.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Samples every playing pass of every layer, mixes them and writes the result to the bound transforms.
/// Within a layer the passes are weighted by their fade and blend-tree weights; where a pass's clip does not
/// animate a target the layer animates, that share goes to the rest pose on the base layer and to the layers
/// below on the others (so an empty state lets them show through). Layers then override in order, each by
/// its weight.
/// </summary>
internal sealed class PoseMixer
{
    private readonly PoseBinding _binding;
    private readonly Vector3[] _outPosition;
    private readonly Quaternion[] _outRotation;
    private readonly Vector3[] _outScale;
    private readonly Vector3[] _accPosition;
    /// <summary>
    /// Plain component sums of weighted quaternions, not of unit length until MixLayer normalises
    /// them.
    /// </summary>
    private readonly Vector4[] _accRotation;
    private readonly Vector3[] _accScale;
    /// <summary>
    /// Weight gathered per target: X for position, Y for rotation, Z for scale. They are separate
    /// because a clip may animate one channel and not another.
    /// </summary>
    private readonly Vector3[] _accWeights;
    private readonly float[] _outFloat;
    private readonly float[] _accFloat;
    private readonly float[] _accFloatWeight;

    public PoseMixer(PoseBinding binding)
    {
        _binding = binding;
        var n = binding.Targets.Length;
        _outPosition = new Vector3[n];
        _outRotation = new Quaternion[n];
        _outScale = new Vector3[n];
        _accPosition = new Vector3[n];
        _accRotation = new Vector4[n];
        _accScale = new Vector3[n];
        _accWeights = new Vector3[n];
        var f = binding.Floats.Length;
        _outFloat = new float[f];
        _accFloat = new float[f];
        _accFloatWeight = new float[f];
    }

    /// <summary>
    /// The layers must be in the order the binding was built from, as the loop index also selects
    /// the binding's per-layer arrays.
    /// </summary>
    public void Apply(IReadOnlyList<LayerRuntime> layers, AnimatorParameters parameters)
    {
        var b = _binding;
        // Starting from rest each time keeps the last frame's pose from leaking in, and returns
        // targets to rest when no active layer animates them.
        Array.Copy(b.RestPosition, _outPosition, _outPosition.Length);
        Array.Copy(b.RestRotation, _outRotation, _outRotation.Length);
        Array.Copy(b.RestScale, _outScale, _outScale.Length);
        for (var i = 0; i < _outFloat.Length; i++) _outFloat[i] = b.Floats[i].Rest;

        for (var l = 0; l < layers.Count; l++)
        {
            var layer = layers[l];
            var weight = layer.EffectiveWeight;
            if (weight <= 0f || layer.Playbacks.Count == 0) continue;
            MixLayer(l, layer, weight, passThrough: l > 0);
        }
        Write(parameters);
    }

    private void MixLayer(int l, LayerRuntime layer, float layerWeight, bool passThrough)
    {
        var b = _binding;
        var targets = b.LayerTargets[l];
        var channels = b.LayerChannels[l];
        var floatMask = b.LayerFloats[l];
        // Clearing this layer's targets is enough, because Accumulate skips those whose channels
        // are None.
        foreach (var t in targets)
        {
            _accPosition[t] = Vector3.Zero;
            _accRotation[t] = Vector4.Zero;
            _accScale[t] = Vector3.Zero;
            _accWeights[t] = Vector3.Zero;
        }
        for (var i = 0; i < _accFloat.Length; i++)
        {
            _accFloat[i] = 0f;
            _accFloatWeight[i] = 0f;
        }

        foreach (var playback in layer.Playbacks)
        {
            if (playback.Weight <= 0f) continue;
            foreach (var leaf in playback.Leaves)
            {
                // A pass at fade weight 0.25 with two leaves of 0.5 adds 0.125 for each clip.
                var weight = playback.Weight * leaf.Weight;
                if (weight <= 0f) continue;
                // Time counts passes, so each leaf scales it by its own clip's length: at 2.25
                // passes a 0.8 s clip is at 1.8 s and a 1.2 s clip at 2.7 s. Blended clips of
                // different lengths thus stay in phase. Accumulate brings the result into the
                // clip's range.
                Accumulate(leaf.Clip, (float)(playback.Time * leaf.Clip.Length), weight, channels, floatMask);
            }
        }

        foreach (var t in targets)
        {
            var mask = channels[t];
            var w = _accWeights[t];
            if ((mask & ChannelMask.Position) != 0)
            {
                // If the clips gave this channel a weight of 0.6, the remaining 0.4 comes from the
                // pose below or the rest pose. Max stops a sum slightly above 1 from subtracting
                // some of it.
                var value = _accPosition[t] + (passThrough ? _outPosition[t] : b.RestPosition[t]) * MathF.Max(0f, 1f - w.X);
                _outPosition[t] = layerWeight >= 1f ? value : Vector3.Lerp(_outPosition[t], value, layerWeight);
            }
            if ((mask & ChannelMask.Rotation) != 0)
            {
                var fill = passThrough ? _outRotation[t] : b.RestRotation[t];
                // A quaternion and its negative are the same rotation but cancel when summed.
                // Accumulate aligns its samples to the rest rotation, so the fill must be on that
                // side too.
                if (Quaternion.Dot(fill, b.RestRotation[t]) < 0f) fill = Quaternion.Negate(fill);
                var acc = _accRotation[t] + AsVector(fill) * MathF.Max(0f, 1f - w.Y);
                // Opposed rotations can sum to almost nothing, which has no direction to
                // normalise; the fill is used instead.
                var value = acc.LengthSquared() < 1e-12f ? fill : Quaternion.Normalize(AsQuaternion(acc));
                _outRotation[t] = layerWeight >= 1f ? value : Rotations.Nlerp(_outRotation[t], value, layerWeight);
            }
            if ((mask & ChannelMask.Scale) != 0)
            {
                var value = _accScale[t] + (passThrough ? _outScale[t] : b.RestScale[t]) * MathF.Max(0f, 1f - w.Z);
                _outScale[t] = layerWeight >= 1f ? value : Vector3.Lerp(_outScale[t], value, layerWeight);
            }
        }
        for (var i = 0; i < _accFloat.Length; i++)
        {
            if (!floatMask[i]) continue;
            // Same fill rule as the transform channels, with one weight per float.
            var value = _accFloat[i] + (passThrough ? _outFloat[i] : b.Floats[i].Rest) * MathF.Max(0f, 1f - _accFloatWeight[i]);
            _outFloat[i] = Mathx.LerpUnclamped(_outFloat[i], value, layerWeight);
        }
    }

    private void Accumulate(AnimationClip clip, float unwrappedSeconds, float weight, ChannelMask[] channels, bool[] floatMask)
    {
        var b = _binding;
        var binding = b.For(clip);
        // One index and fraction serve all tracks of the clip, floats included.
        clip.SampleIndex(clip.LocalTime(unwrappedSeconds), out var index, out var fraction);
        var tracks = clip.TransformTracks;
        for (var k = 0; k < tracks.Count; k++)
        {
            var t = binding.TransformTargets[k];
            if (t < 0) continue;
            var mask = channels[t];
            if (mask == ChannelMask.None) continue;
            var track = tracks[k];
            // When the track lacks the channel no weight is added, and that shortfall is what
            // MixLayer fills.
            if (track.Positions is { } positions && (mask & ChannelMask.Position) != 0)
            {
                var p = AnimationClip.Blend(positions, index, fraction);
                // A relative position is an offset from rest, sized to the model: rest 1, offset
                // 0.2 and scale 0.5 give 1.1. Absolute positions are not scaled.
                if (track.Relative) p = b.RestPosition[t] + p * b.PositionScale;
                _accPosition[t] += p * weight;
                _accWeights[t].X += weight;
            }
            if (track.Rotations is { } rotations && (mask & ChannelMask.Rotation) != 0)
            {
                var q = AnimationClip.Blend(rotations, index, fraction);
                var rest = b.RestRotation[t];
                // With this order the sampled turn applies first and the rest rotation after it,
                // so it acts in the target's rest frame.
                if (track.Relative) q = rest * q;
                if (Quaternion.Dot(q, rest) < 0f) q = Quaternion.Negate(q);
                _accRotation[t] += AsVector(q) * weight;
                _accWeights[t].Y += weight;
            }
            if (track.Scales is { } scales && (mask & ChannelMask.Scale) != 0)
            {
                var s = AnimationClip.Blend(scales, index, fraction);
                // Relative scale is a factor per axis: rest 2 and sample 1.1 give 2.2.
                if (track.Relative) s = b.RestScale[t] * s;
                _accScale[t] += s * weight;
                _accWeights[t].Z += weight;
            }
        }
        var floats = clip.FloatTracks;
        for (var k = 0; k < floats.Count; k++)
        {
            var f = binding.FloatTargets[k];
            if (f < 0 || !floatMask[f]) continue;
            _accFloat[f] += AnimationClip.Blend(floats[k].Values, index, fraction) * weight;
            _accFloatWeight[f] += weight;
        }
    }

    /// <summary>
    /// Writes just the channels some layer can animate, leaving the others to whoever sets them.
    /// Those channels are written on every call, even when the value is simply the rest value.
    /// </summary>
    private void Write(AnimatorParameters parameters)
    {
        var b = _binding;
        for (var t = 0; t < b.Targets.Length; t++)
        {
            var mask = b.Channels[t];
            if (mask == ChannelMask.None) continue;
            var transform = b.Targets[t];
            if ((mask & ChannelMask.Position) != 0) transform.LocalPosition = _outPosition[t];
            if ((mask & ChannelMask.Rotation) != 0) transform.LocalRotation = _outRotation[t];
            if ((mask & ChannelMask.Scale) != 0) transform.LocalScale = _outScale[t];
        }
        // The parameters go along because some float targets stand for a controller parameter
        // instead of a component member.
        for (var i = 0; i < _outFloat.Length; i++) b.Floats[i].Write(_outFloat[i], parameters);
    }

    private static Vector4 AsVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    private static Quaternion AsQuaternion(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
