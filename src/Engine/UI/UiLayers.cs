using System.Numerics;

namespace Engine;

/// <summary>
/// The layer roots of a page canvas: "PageRoot", "PopupRoot" and "FixedRoot", stretched over the canvas in
/// draw order at local depths 0, -1000 and -2000.
/// </summary>
public static class UiLayers
{
    public static readonly string[] RootNames = ["PageRoot", "PopupRoot", "FixedRoot"];

    public static float Depth(UiLayer layer) => layer switch
    {
        UiLayer.Popup => -1000f,
        UiLayer.Fixed => -2000f,
        _ => 0f,
    };

    public static string RootName(UiLayer layer) => RootNames[(int)layer];

    /// <summary>Creates a canvas with the three layer roots; returns the canvas.</summary>
    public static UiCanvas CreateCanvas(string name, int sortOrder = 0, Transform? parent = null)
    {
        var canvas = UiCanvas.Create(name, sortOrder, parent);
        foreach (var layer in Enum.GetValues<UiLayer>()) CreateRoot(canvas.RectTransform, layer);
        return canvas;
    }

    /// <summary>The root of <paramref name="layer"/> under a canvas made by <see cref="CreateCanvas"/>.</summary>
    public static RectTransform? Root(UiCanvas canvas, UiLayer layer) => canvas.Transform.Find(RootName(layer)) as RectTransform;

    /// <summary>Puts a page under its layer root the way pages are placed: stretched, scale one, at the layer depth.</summary>
    public static void Place(RectTransform page, RectTransform layerRoot, UiLayer layer)
    {
        page.SetParent(layerRoot, keepWorldPose: false);
        page.LocalScale = Vector3.One;
        page.LocalRotation = Quaternion.Identity;
        page.Stretch();
        page.AnchoredPosition3D = new Vector3(0f, 0f, Depth(layer));
    }

    private static void CreateRoot(RectTransform canvas, UiLayer layer)
    {
        var rect = new RectTransform();
        var root = new SceneObject(RootName(layer), rect);
        rect.SetParent(canvas, keepWorldPose: false);
        rect.Stretch();
        rect.AnchoredPosition3D = new Vector3(0f, 0f, Depth(layer));
        _ = root;
    }
}
