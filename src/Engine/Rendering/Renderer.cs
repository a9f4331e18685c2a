using System.Numerics;

namespace Engine;

/// <summary>
/// Base of everything drawn in 3D: its materials (one per sub-mesh), draw order, light-map data and the
/// world bounds used for culling. Only enabled renderers on active objects are listed in <see cref="All"/>.
/// </summary>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> LiveRenderers = [];

    /// <summary>The materials, shared with every other user until <see cref="Material"/> or <see cref="Materials"/> is read.</summary>
    public Material[] SharedMaterials = [];

    /// <summary>Within the same render queue, higher orders draw later (on top, for transparent effects).</summary>
    public int SortingOrder;

    /// <summary>Index into <see cref="LightmapSettings.Lightmaps"/>; -1: no light map.</summary>
    public int LightmapIndex = -1;

    /// <summary>Light-map uv scale (x, y) and offset (z, w).</summary>
    public Vector4 LightmapScaleOffset = new(1, 1, 0, 0);

    [Transient] private bool[]? _ownsMaterial;

    // Position in the live list plus one; 0 while not listed (the default a clone starts with).
    [Transient] private int _liveSlot;

    public static IReadOnlyList<Renderer> All => LiveRenderers;

    public Material? SharedMaterial
    {
        get => SharedMaterials.Length > 0 ? SharedMaterials[0] : null;
        set
        {
            if (value is null)
            {
                SharedMaterials = [];
                return;
            }
            if (SharedMaterials.Length == 0) SharedMaterials = [value];
            else SharedMaterials[0] = value;
            Own(0, false);
        }
    }

    /// <summary>This renderer's own copy of its first material, made on first read; setting it shares the given one.</summary>
    public Material? Material
    {
        get => SharedMaterials.Length == 0 ? null : Instance(0);
        set => SharedMaterial = value;
    }

    /// <summary>This renderer's own copies of all its materials (made on first read).</summary>
    public Material[] Materials
    {
        get
        {
            for (var i = 0; i < SharedMaterials.Length; i++) Instance(i);
            return (Material[])SharedMaterials.Clone();
        }
        set
        {
            SharedMaterials = (Material[])value.Clone();
            _ownsMaterial = new bool[SharedMaterials.Length];
        }
    }

    /// <summary>Bounds in world space (culling, sorting).</summary>
    public abstract Bounds WorldBounds { get; }

    protected override void OnEnabled()
    {
        if (_liveSlot != 0) return;
        LiveRenderers.Add(this);
        _liveSlot = LiveRenderers.Count;
    }

    protected override void OnDisabled()
    {
        if (_liveSlot == 0) return;
        // Swap with the last one: pools switch effects on and off all the time.
        var index = _liveSlot - 1;
        var last = LiveRenderers[^1];
        LiveRenderers[index] = last;
        last._liveSlot = index + 1;
        LiveRenderers.RemoveAt(LiveRenderers.Count - 1);
        _liveSlot = 0;
    }

    internal static void ResetAll()
    {
        foreach (var r in LiveRenderers) r._liveSlot = 0;
        LiveRenderers.Clear();
    }

    private Material Instance(int index)
    {
        if (_ownsMaterial is null || _ownsMaterial.Length != SharedMaterials.Length) Array.Resize(ref _ownsMaterial, SharedMaterials.Length);
        if (!_ownsMaterial[index])
        {
            var source = SharedMaterials[index];
            SharedMaterials[index] = new Material(source) { Name = source.Name + " (Instance)" };
            _ownsMaterial[index] = true;
        }
        return SharedMaterials[index];
    }

    private void Own(int index, bool owned)
    {
        if (_ownsMaterial is null || _ownsMaterial.Length != SharedMaterials.Length) Array.Resize(ref _ownsMaterial, SharedMaterials.Length);
        _ownsMaterial[index] = owned;
    }

    /// <summary>World bounds of local bounds under a matrix (the box around the transformed box).</summary>
    protected static Bounds TransformBounds(Bounds local, Matrix4x4 m)
    {
        var center = Vector3.Transform(local.Center, m);
        var e = local.Extents;
        var extents = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return new Bounds(center, extents);
    }
}
