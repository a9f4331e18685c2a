using System.Numerics;

namespace Engine;

/// <summary>
/// The transform of an interface node: a rectangle placed by anchors on its parent's rectangle, a pivot, an
/// anchored position and a size delta, on top of the ordinary local position (z), rotation and scale.
/// Interface world space is screen pixels with the origin at the bottom left (see <see cref="UiCanvas"/>).
/// <para>
/// The anchored position is the stored truth; the local position follows it whenever the parent's rectangle
/// changes. Code that writes the local or world position directly (tweens, re-parenting with the world pose
/// kept) is noticed at the next read or layout pass and becomes the new anchored position.
/// </para>
/// </summary>
public class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchored;
    private Vector2 _written;
    // Set when this node, or one below it, was written or attached since the layout pass last visited it. A node
    // that is not, visited within the same parent rectangle as last time, has nothing to sync in its subtree.
    // A copy starts with neither (the copier resets them): no rectangle yet, so its first pass visits it.
    [Transient] private bool _layoutPending = true;
    [Transient] private Rect? _syncedWithin;

    public RectTransform() => TracksLayout = true;

    /// <summary>Marks this node and its ancestors for the next layout pass (ancestors up to the first marked one).</summary>
    internal void NoteLayoutChange()
    {
        _layoutPending = true;
        for (var parent = Parent as RectTransform; parent is { _layoutPending: false }; parent = parent.Parent as RectTransform)
            parent._layoutPending = true;
    }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set
        {
            if (value == _anchorMin) return;
            BeginGeometryChange();
            _anchorMin = value;
            EndGeometryChange();
        }
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set
        {
            if (value == _anchorMax) return;
            BeginGeometryChange();
            _anchorMax = value;
            EndGeometryChange();
        }
    }

    /// <summary>The point of the rectangle that the local position places, 0..1 of its size.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            if (value == _pivot) return;
            BeginGeometryChange();
            _pivot = value;
            EndGeometryChange();
        }
    }

    /// <summary>The size beyond what the anchors span of the parent (the whole size when both anchors meet).</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            if (value == _sizeDelta) return;
            BeginGeometryChange();
            _sizeDelta = value;
            EndGeometryChange();
        }
    }

    /// <summary>The pivot's offset from the anchor reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Absorb();
            return _anchored;
        }
        set
        {
            Absorb();
            if (value == _anchored) return;
            BeginGeometryChange();
            _anchored = value;
            EndGeometryChange();
        }
    }

    /// <summary>The anchored position with the local z.</summary>
    public Vector3 AnchoredPosition3D
    {
        get
        {
            var a = AnchoredPosition;
            return new Vector3(a.X, a.Y, LocalPosition.Z);
        }
        set
        {
            AnchoredPosition = new Vector2(value.X, value.Y);
            var local = LocalPosition;
            LocalPosition = new Vector3(local.X, local.Y, value.Z);
        }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - OffsetMin;
            BeginGeometryChange();
            _sizeDelta -= offset;
            _anchored += offset * (Vector2.One - _pivot);
            EndGeometryChange();
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - OffsetMax;
            BeginGeometryChange();
            _sizeDelta += offset;
            _anchored += offset * _pivot;
            EndGeometryChange();
        }
    }

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The rectangle's size; setting it keeps the anchors and changes the size delta.</summary>
    public Vector2 Size
    {
        get => ParentSize() * (_anchorMax - _anchorMin) + _sizeDelta;
        set => SizeDelta = value - ParentSize() * (_anchorMax - _anchorMin);
    }

    public float Width => Size.X;
    public float Height => Size.Y;

    public RectTransform? ParentRect => Parent as RectTransform;

    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var current = Size;
        if (axis == 0) current.X = size; else current.Y = size;
        Size = current;
    }

    /// <summary>Anchors on the parent's corners with no offsets: the node covers its parent.</summary>
    public void Stretch()
    {
        BeginGeometryChange();
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _anchored = Vector2.Zero;
        EndGeometryChange();
    }

    /// <summary>World corners in the order bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        Absorb();
        var r = Rect;
        var m = LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.Y + r.Height, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.X + r.Width, r.Y + r.Height, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.X + r.Width, r.Y, 0), m);
    }

    /// <summary>The screen-aligned bounds of the world corners (screen pixels, bottom-left origin).</summary>
    public Rect ScreenRect
    {
        get
        {
            Span<Vector3> c = stackalloc Vector3[4];
            GetWorldCorners(c);
            var minX = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
            var maxX = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
            var minY = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
            var maxY = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
            return new Rect(minX, minY, maxX - minX, maxY - minY);
        }
    }

    /// <summary>
    /// The point of this node's plane under a screen point, in local space (interface projection is orthographic
    /// along the depth axis). False when the node is seen edge-on.
    /// </summary>
    public bool ScreenPointToLocal(Vector2 screen, out Vector2 local)
    {
        Absorb();
        var inverse = WorldToLocalMatrix;
        var origin = Vector3.Transform(new Vector3(screen.X, screen.Y, 0f), inverse);
        var direction = Vector3.TransformNormal(Vector3.UnitZ, inverse);
        if (MathF.Abs(direction.Z) < 1e-6f)
        {
            local = default;
            return false;
        }
        var t = -origin.Z / direction.Z;
        var p = origin + direction * t;
        local = new Vector2(p.X, p.Y);
        return true;
    }

    public bool ContainsScreenPoint(Vector2 screen) =>
        ScreenPointToLocal(screen, out var local) && Rect.Contains(local);

    /// <summary>Brings the local position in line with the anchored position and the parent's rectangle.</summary>
    internal void Sync() => SyncWithin(ParentRectangle());

    private void SyncWithin(Rect? parentRect)
    {
        Absorb(parentRect);
        var target = AnchorReference(parentRect) + _anchored;
        var local = LocalPosition;
        if (local.X != target.X || local.Y != target.Y) LocalPosition = new Vector3(target.X, target.Y, local.Z);
        _written = target;
    }

    /// <summary>Syncs this node and every interface node below it, parents first.</summary>
    internal void SyncTree() => SyncTreeWithin(ParentRectangle(), force: true);

    // Each node's rectangle is worked out once and handed down: read from the node, it would be worked out
    // again from the root for every node below it. Unchanged subtrees (most of a page's nodes, hidden or not)
    // are passed over.
    private void SyncTreeWithin(Rect? parentRect, bool force)
    {
        if (!force && !_layoutPending && _syncedWithin == parentRect) return;
        SyncWithin(parentRect);
        _syncedWithin = parentRect;
        var children = Children;
        if (children.Count > 0)
        {
            var parentSize = parentRect is { } p ? new Vector2(p.Width, p.Height) : Vector2.Zero;
            var size = parentSize * (_anchorMax - _anchorMin) + _sizeDelta;
            var rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
            for (var i = 0; i < children.Count; i++)
            {
                if (children[i] is RectTransform child) child.SyncTreeWithin(rect, force: false);
            }
        }
        _layoutPending = false;
    }

    private Rect? ParentRectangle() => Parent is RectTransform parent ? parent.Rect : null;

    /// <summary>Takes a local position written by someone else as the new anchored position.</summary>
    private void Absorb() => Absorb(ParentRectangle());

    private void Absorb(Rect? parentRect)
    {
        var local = LocalPosition;
        if (local.X == _written.X && local.Y == _written.Y) return;
        _anchored = new Vector2(local.X, local.Y) - AnchorReference(parentRect);
        _written = new Vector2(local.X, local.Y);
    }

    // A geometry change is written between these two (not passed as a delegate, which would allocate a
    // closure at every set). The subtree keeps its anchored positions: pending direct writes are taken
    // against the old rectangles, then every node follows the new ones.
    private void BeginGeometryChange() => AbsorbTree();

    private void EndGeometryChange() => SyncTree();

    private void AbsorbTree()
    {
        Absorb();
        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform rect) rect.AbsorbTree();
        }
    }

    private Vector2 AnchorReference(Rect? parentRect)
    {
        if (parentRect is not { } rect) return Vector2.Zero;
        var size = new Vector2(rect.Width, rect.Height);
        return new Vector2(rect.X, rect.Y) + size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);
    }

    private Vector2 ParentSize()
    {
        return Parent is RectTransform parent ? parent.Size : Vector2.Zero;
    }
}
