using System.Numerics;

namespace Engine;

/// <summary>
/// A strip through <see cref="Positions"/> drawn as a ribbon that faces the camera, its width and colour
/// running from the start values to the end values along the strip.
/// </summary>
public sealed class LineRenderer : Renderer
{
    public List<Vector3> Positions = [];
    public float StartWidth = 0.1f;
    public float EndWidth = 0.1f;
    public Color StartColor = Color.White;
    public Color EndColor = Color.White;

    /// <summary>False: positions are in the object's local space.</summary>
    public bool UseWorldSpace = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop;

    public int PositionCount
    {
        get => Positions.Count;
        set
        {
            if (value < 0) value = 0;
            while (Positions.Count > value) Positions.RemoveAt(Positions.Count - 1);
            while (Positions.Count < value) Positions.Add(Positions.Count > 0 ? Positions[^1] : Vector3.Zero);
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)Positions.Count) throw new ArgumentOutOfRangeException(nameof(index), $"{this}: {Positions.Count} positions.");
        Positions[index] = position;
    }

    public Vector3 GetPosition(int index) => Positions[index];

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        Positions.Clear();
        foreach (var p in positions) Positions.Add(p);
    }

    public void SetWidth(float start, float end)
    {
        StartWidth = start;
        EndWidth = end;
    }

    public void SetColors(Color start, Color end)
    {
        StartColor = start;
        EndColor = end;
    }

    /// <summary>Point <paramref name="index"/> in world space.</summary>
    public Vector3 WorldPosition(int index) => UseWorldSpace ? Positions[index] : Transform.TransformPoint(Positions[index]);

    public override Bounds WorldBounds
    {
        get
        {
            if (Positions.Count == 0) return new Bounds(Transform.Position, Vector3.Zero);
            var bounds = new Bounds(WorldPosition(0), Vector3.Zero);
            for (var i = 1; i < Positions.Count; i++) bounds.Encapsulate(WorldPosition(i));
            var pad = MathF.Max(StartWidth, EndWidth) / 2f;
            bounds.Extents += new Vector3(pad);
            return bounds;
        }
    }
}
