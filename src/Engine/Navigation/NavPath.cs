using System.Collections;
using System.Numerics;

namespace Engine;

/// <summary>A computed path: its status and its string-pulled corners, start first. Reusable.</summary>
public sealed class NavPath
{
    private Vector3[] _corners = [];
    private int _count;
    private CornerList? _view;

    public NavPathStatus Status { get; private set; } = NavPathStatus.Invalid;
    public int CornerCount => _count;
    /// <summary>Live view of the corners (no copy); it changes when the path is recomputed.</summary>
    public IReadOnlyList<Vector3> Corners => _view ??= new CornerList(this);

    /// <summary>Copies the corners into a caller's buffer; returns how many were copied.</summary>
    public int GetCorners(Span<Vector3> destination)
    {
        var n = Math.Min(destination.Length, _count);
        _corners.AsSpan(0, n).CopyTo(destination);
        return n;
    }

    public void Clear()
    {
        _count = 0;
        Status = NavPathStatus.Invalid;
    }

    internal void Set(NavPathStatus status, ReadOnlySpan<Vector3> corners)
    {
        if (_corners.Length < corners.Length) _corners = new Vector3[Math.Max(corners.Length, 8)];
        corners.CopyTo(_corners);
        _count = corners.Length;
        Status = status;
    }

    private sealed class CornerList(NavPath path) : IReadOnlyList<Vector3>
    {
        public int Count => path._count;

        public Vector3 this[int index] =>
            (uint)index < (uint)path._count ? path._corners[index] : throw new ArgumentOutOfRangeException(nameof(index));

        public IEnumerator<Vector3> GetEnumerator()
        {
            for (var i = 0; i < path._count; i++) yield return path._corners[i];
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
