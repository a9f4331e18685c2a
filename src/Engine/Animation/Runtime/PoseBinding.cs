/*
 * Resolves what an animator controller's clips animate into dense integer indices, so that mixing
 * needs no name lookups. Build runs in three stages: it walks the clips and gives each distinct
 * transform or float member an index, freezes the lists into arrays with their rest values, then
 * works out per layer which of those indices may be touched. One transform index addresses
 * Targets, the Rest arrays, Channels and each layer's channel array alike; floats have an index
 * space of their own. A track that finds no target gets -1, which readers must skip. PoseMixer
 * reads the finished arrays and looks up clips through For.
 */
using System.Numerics;
using System.Reflection;

namespace Engine;

/// <summary>
/// The transforms and floats one animator drives, their rest values, where each clip's tracks land, and
/// which targets each layer may touch (its mask, narrowed to what its clips animate).
/// </summary>
internal sealed class PoseBinding
{
    /// <summary>
    /// Each entry's target arrays run parallel to the clip's own track lists.
    /// </summary>
    private readonly Dictionary<AnimationClip, ClipBinding> _clips = [];
    private readonly List<Transform> _targets = [];
    private readonly Dictionary<Transform, int> _targetIndex = [];
    private readonly List<FloatTarget> _floats = [];
    /// <summary>
    /// Parameter tracks use a null transform and an "@" name, member tracks the transform and
    /// "Component.Member", so the two kinds cannot collide.
    /// </summary>
    private readonly Dictionary<(Transform?, string), int> _floatIndex = [];

    public Transform[] Targets = [];
    public Vector3[] RestPosition = [];
    public Quaternion[] RestRotation = [];
    public Vector3[] RestScale = [];

    /// <summary>Channels animated by any clip, per target.</summary>
    public ChannelMask[] Channels = [];

    public FloatTarget[] Floats = [];

    /// <summary>Per layer: the channels it animates per target, and the targets where that is not none.</summary>
    public ChannelMask[][] LayerChannels = [];
    /// <summary>
    /// Indices are in ascending order and point into Targets.
    /// </summary>
    public int[][] LayerTargets = [];
    /// <summary>
    /// Indexed by layer, then by position in Floats; the layer's transform mask does not narrow
    /// these.
    /// </summary>
    public bool[][] LayerFloats = [];

    /// <summary>
    /// Applied by the mixer to relative position tracks alone; 1 when the owner has no bone map.
    /// </summary>
    public float PositionScale = 1f;

    /// <summary>
    /// Throws when the clip was not among the controller's clips at Build.
    /// </summary>
    public ClipBinding For(AnimationClip clip) => _clips[clip];

    /// <summary>
    /// A transform found in knownRest keeps that rest pose, and the others take the local values
    /// they have at this moment. One that animation has already moved must therefore come in
    /// through knownRest, or its moved pose becomes its rest.
    /// </summary>
    public static PoseBinding Build(Animator animator, AnimatorController controller, IReadOnlyDictionary<Transform, (Vector3, Quaternion, Vector3)> knownRest)
    {
        var binding = new PoseBinding();
        var bones = animator.Owner.GetComponent<IBoneMap>();
        binding.PositionScale = bones?.PositionScale ?? 1f;
        var root = animator.Transform;
        var clipChannels = new Dictionary<AnimationClip, ChannelMask[]>();

        foreach (var clip in controller.Clips)
        {
            var transformTargets = new int[clip.TransformTracks.Count];
            for (var i = 0; i < transformTargets.Length; i++)
            {
                var track = clip.TransformTracks[i];
                var target = Resolve(track.Target, root, bones);
                // The -1 is stored rather than left out, so position i still means track i.
                transformTargets[i] = target is null ? -1 : binding.TargetIndex(target);
            }
            var floatTargets = new int[clip.FloatTracks.Count];
            for (var i = 0; i < floatTargets.Length; i++) floatTargets[i] = binding.FloatIndex(clip.FloatTracks[i], root, bones, controller);
            binding._clips[clip] = new ClipBinding(transformTargets, floatTargets);
        }

        // Taken after the clip loop, because TargetIndex grows the list while clips are resolved.
        var count = binding._targets.Count;
        binding.Targets = binding._targets.ToArray();
        binding.RestPosition = new Vector3[count];
        binding.RestRotation = new Quaternion[count];
        binding.RestScale = new Vector3[count];
        binding.Channels = new ChannelMask[count];
        for (var i = 0; i < count; i++)
        {
            var t = binding.Targets[i];
            (binding.RestPosition[i], binding.RestRotation[i], binding.RestScale[i]) =
                knownRest.TryGetValue(t, out var rest) ? rest : (t.LocalPosition, t.LocalRotation, t.LocalScale);
        }
        binding.Floats = binding._floats.ToArray();

        var layers = controller.Layers;
        binding.LayerChannels = new ChannelMask[layers.Count][];
        binding.LayerTargets = new int[layers.Count][];
        binding.LayerFloats = new bool[layers.Count][];
        for (var l = 0; l < layers.Count; l++)
        {
            var layer = layers[l];
            var channels = new ChannelMask[count];
            var floats = new bool[binding.Floats.Length];
            // Names that resolve to nothing are dropped here, which is why the test below looks at
            // layer.Mask.Count: a mask whose names all fail includes no target, while an empty
            // mask includes them all.
            var includes = layer.Mask.Select(m => Resolve(m, root, bones)).Where(t => t is not null).ToArray();
            var excludes = layer.MaskExclude.Select(m => Resolve(m, root, bones)).Where(t => t is not null).ToArray();
            var inMask = new bool[count];
            for (var i = 0; i < count; i++)
            {
                var t = binding.Targets[i];
                // Exclusion wins over inclusion, so a limb can be cut out of an included body.
                inMask[i] = (layer.Mask.Count == 0 || includes.Any(a => t.IsChildOf(a!))) && !excludes.Any(a => t.IsChildOf(a!));
            }
            foreach (var clip in layer.States.SelectMany(s => s.Motion.Clips).Distinct())
            {
                var clipBinding = binding._clips[clip];
                for (var k = 0; k < clip.TransformTracks.Count; k++)
                {
                    var target = clipBinding.TransformTargets[k];
                    if (target < 0 || !inMask[target]) continue;
                    var track = clip.TransformTracks[k];
                    var mask = (track.HasPosition ? ChannelMask.Position : 0) | (track.HasRotation ? ChannelMask.Rotation : 0) |
                               (track.HasScale ? ChannelMask.Scale : 0);
                    // Clips add up: if one moves a target and another turns it, the layer owns
                    // both channels, and the mixer fills whichever share a clip lacks.
                    channels[target] |= mask;
                    // Set after the mask test, so a target masked out of each layer that animates
                    // it stays None and the mixer never writes it.
                    binding.Channels[target] |= mask;
                }
                foreach (var f in clipBinding.FloatTargets)
                {
                    if (f >= 0) floats[f] = true;
                }
            }
            binding.LayerChannels[l] = channels;
            binding.LayerTargets[l] = Enumerable.Range(0, count).Where(i => channels[i] != ChannelMask.None).ToArray();
            binding.LayerFloats[l] = floats;
        }
        return binding;
    }

    /// <summary>A role of the bone map first, then a path below the animator's object ("" is the object).</summary>
    internal static Transform? Resolve(string name, Transform root, IBoneMap? bones)
    {
        if (name.Length == 0) return root;
        return bones?.FindBone(name) ?? root.Find(name);
    }

    private int TargetIndex(Transform target)
    {
        if (_targetIndex.TryGetValue(target, out var index)) return index;
        index = _targets.Count;
        _targets.Add(target);
        _targetIndex[target] = index;
        return index;
    }

    /// <summary>
    /// Gives -1 for an unknown or non-float parameter, an unresolved object, an absent component,
    /// or a member that is not a writable float.
    /// </summary>
    private int FloatIndex(ClipFloatTrack track, Transform root, IBoneMap? bones, AnimatorController controller)
    {
        if (track.Parameter is not null)
        {
            var parameter = controller.ParameterIndex(track.Parameter);
            if (parameter < 0 || controller.Parameters[parameter].Kind != AnimatorParameterKind.Float) return -1;
            return Add((null, "@" + track.Parameter), () => new FloatTarget(parameter, controller.Parameters[parameter].Default));
        }
        var target = Resolve(track.Target, root, bones);
        if (target is null) return -1;
        // Compares the simple name of the runtime type, so a base class name does not match; the
        // first match wins.
        var component = target.Owner.Components.FirstOrDefault(c => c.GetType().Name == track.Component);
        if (component is null) return -1;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var field = component.GetType().GetField(track.Member!, flags);
        var property = field is null ? component.GetType().GetProperty(track.Member!, flags) : null;
        // A field of another type also ends here, since the property is looked up just when no
        // field has the name. A property needs a setter, of any visibility.
        if (field?.FieldType != typeof(float) && (property?.PropertyType != typeof(float) || property.SetMethod is null)) return -1;
        return Add((target, $"{track.Component}.{track.Member}"), () => new FloatTarget(component, field?.FieldType == typeof(float) ? field : null, property));
    }

    /// <summary>
    /// The factory runs on a key's first use alone, so clips animating the same member share one
    /// FloatTarget and one index.
    /// </summary>
    private int Add((Transform?, string) key, Func<FloatTarget> create)
    {
        if (_floatIndex.TryGetValue(key, out var index)) return index;
        index = _floats.Count;
        _floats.Add(create());
        _floatIndex[key] = index;
        return index;
    }
}
