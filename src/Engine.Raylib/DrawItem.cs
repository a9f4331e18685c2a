namespace Engine.Raylib;

/// <summary>One draw of one pass of one sub-mesh (or one particle system, line, billboard) in a camera's list.</summary>
internal struct DrawItem
{
    public Renderer Renderer;
    public Engine.Material Material;
    public GpuProgram Program;
    public ShaderPass Pass;
    public int SubMesh;
    public long Key;
    public float Distance;
    public bool Transparent;
    public bool Batch;
    public bool Skinned;
}

/// <summary>Opaque draws grouped by state; transparent ones back to front within their queue and order.</summary>
internal sealed class DrawItemOrder : IComparer<DrawItem>
{
    public static readonly DrawItemOrder Instance = new();

    /// <summary>The order as one kept delegate: sorting with the comparer object would wrap it in a new one per sort.</summary>
    public static readonly Comparison<DrawItem> Comparison = Instance.Compare;

    public int Compare(DrawItem a, DrawItem b)
    {
        var byKey = a.Key.CompareTo(b.Key);
        if (byKey != 0) return byKey;
        return a.Transparent ? b.Distance.CompareTo(a.Distance) : a.Distance.CompareTo(b.Distance);
    }
}
