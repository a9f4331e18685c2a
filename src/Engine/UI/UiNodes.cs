using System.Numerics;

namespace Engine;

/// <summary>Builds interface nodes in code (overlays, tests, cells made at run time).</summary>
public static class UiNodes
{
    /// <summary>A node under <paramref name="parent"/> anchored at one point (centre by default) with a size.</summary>
    public static RectTransform Create(string name, RectTransform parent, Vector2 size, Vector2? anchoredPosition = null, Vector2? anchor = null)
    {
        var rect = NewNode(name, parent);
        var a = anchor ?? new Vector2(0.5f);
        rect.AnchorMin = a;
        rect.AnchorMax = a;
        rect.SizeDelta = size;
        rect.AnchoredPosition = anchoredPosition ?? Vector2.Zero;
        return rect;
    }

    /// <summary>A node covering its parent, inset by <paramref name="inset"/> on every side.</summary>
    public static RectTransform Stretched(string name, RectTransform parent, float inset = 0f)
    {
        var rect = NewNode(name, parent);
        rect.Stretch();
        if (inset != 0f)
        {
            rect.OffsetMin = new Vector2(inset);
            rect.OffsetMax = new Vector2(-inset);
        }
        return rect;
    }

    public static Image AddImage(RectTransform node, string? sprite, Color color, bool sliced = false)
    {
        var image = node.Owner.AddComponent<Image>();
        image.Sprite = sprite is null ? null : Sprites.Get(sprite);
        image.Color = color;
        image.Type = sliced ? ImageType.Sliced : ImageType.Simple;
        return image;
    }

    public static Text AddText(RectTransform node, string value, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = node.Owner.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        return text;
    }

    /// <summary>A button: a sliced plate with a centred label.</summary>
    public static Button AddButton(RectTransform node, string label, Color plate, Color labelColor, float fontSize = 26f, string sprite = "button")
    {
        AddImage(node, sprite, plate, sliced: true);
        var button = node.Owner.AddComponent<Button>();
        AddText(Stretched("Label", node), label, fontSize, labelColor);
        return button;
    }

    private static RectTransform NewNode(string name, RectTransform parent)
    {
        var rect = new RectTransform();
        _ = new SceneObject(name, rect);
        rect.SetParent(parent, keepWorldPose: false);
        rect.LocalScale = Vector3.One;
        rect.LocalRotation = Quaternion.Identity;
        return rect;
    }
}
