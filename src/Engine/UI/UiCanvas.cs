using System.Numerics;

namespace Engine;

/// <summary>
/// The root of an interface tree. Its rectangle covers the screen: world units are screen pixels with the
/// origin at the bottom left, and the canvas is scaled so that the reference resolution fits the window
/// (<see cref="Match"/> 0 follows the width, 1 the height, between them a blend). Canvases draw in ascending
/// <see cref="SortOrder"/>, each in hierarchy order; input goes the other way.
/// </summary>
public sealed class UiCanvas : Component
{
    private static readonly List<UiCanvas> Live = [];
    private static int _registrations;
    private int _registration;

    public int SortOrder;
    public Vector2 ReferenceResolution = new(1280f, 720f);
    public float Match = 0.5f;

    /// <summary>
    /// Fit the whole reference resolution inside the window whatever its shape (the smaller of the two scales),
    /// instead of blending by <see cref="Match"/>: the canvas is then never narrower nor lower than the reference,
    /// so a layout made for it fits a 4:3 and a 21:9 window alike.
    /// </summary>
    public bool Expand;

    /// <summary>Canvas units to screen pixels, as fitted at the last layout pass.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"The canvas '{Owner.Name}' needs a RectTransform.");

    /// <summary>The enabled canvases in draw order.</summary>
    public static IReadOnlyList<UiCanvas> All => Live;

    /// <summary>Creates a canvas object (with a <see cref="UiCamera"/>) at the root of the active scene or under a parent.</summary>
    public static UiCanvas Create(string name, int sortOrder = 0, Transform? parent = null)
    {
        var rect = new RectTransform();
        var obj = new SceneObject(name, rect);
        if (parent is not null) rect.SetParent(parent, keepWorldPose: false);
        var canvas = new UiCanvas { SortOrder = sortOrder };
        obj.AddComponent(canvas);
        obj.AddComponent<UiCamera>();
        canvas.Fit(Camera.ScreenWidth, Camera.ScreenHeight);
        return canvas;
    }

    /// <summary>The scale that fits the reference resolution into a screen of this size.</summary>
    public static float ScaleFor(Vector2 reference, float match, int width, int height)
    {
        if (reference.X <= 0f || reference.Y <= 0f || width <= 0 || height <= 0) return 1f;
        var logWidth = MathF.Log2(width / reference.X);
        var logHeight = MathF.Log2(height / reference.Y);
        return MathF.Pow(2f, Mathx.Lerp(logWidth, logHeight, Mathx.Clamp01(match)));
    }

    /// <summary>The scale that fits all of the reference resolution inside a screen of this size.</summary>
    public static float ExpandScaleFor(Vector2 reference, int width, int height)
    {
        if (reference.X <= 0f || reference.Y <= 0f || width <= 0 || height <= 0) return 1f;
        return MathF.Min(width / reference.X, height / reference.Y);
    }

    /// <summary>Converts a screen distance (pixels) into canvas units.</summary>
    public float ScreenToCanvas(float pixels) => pixels / ScaleFactor;

    internal void Fit(int width, int height)
    {
        if (Transform is not RectTransform rect) return;
        ScaleFactor = Expand ? ExpandScaleFor(ReferenceResolution, width, height) : ScaleFor(ReferenceResolution, Match, width, height);
        rect.Pivot = Vector2.Zero;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(width / ScaleFactor, height / ScaleFactor);
        if (rect.Parent is not Engine.RectTransform)
        {
            // A canvas at the top of an interface tree (a scene root, or under a manager's plain object) lies
            // on the screen: its world space is screen pixels. One inside another interface node keeps its place.
            var parentScale = rect.Parent?.LossyScale ?? Vector3.One;
            var scale = new Vector3(ScaleFactor / NonZero(parentScale.X), ScaleFactor / NonZero(parentScale.Y), 1f / NonZero(parentScale.Z));
            if (rect.LocalScale != scale) rect.LocalScale = scale;
            if (rect.Rotation != Quaternion.Identity) rect.Rotation = Quaternion.Identity;
            var position = rect.Position;
            if (position.X != 0f || position.Y != 0f) rect.Position = new Vector3(0f, 0f, position.Z);
        }
    }

    private static float NonZero(float v) => MathF.Abs(v) < 1e-6f ? 1f : v;

    protected override void OnEnabled()
    {
        if (Transform is not RectTransform _) Log.Error($"The canvas '{Owner.Transform.HierarchyPath}' has no RectTransform and is not drawn.");
        _registration = ++_registrations;
        Live.Add(this);
        Sort();
    }

    protected override void OnDisabled() => Live.Remove(this);

    internal static void Sort() =>
        Live.Sort((a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a._registration.CompareTo(b._registration));

    internal static void ResetAll() => Live.Clear();
}
