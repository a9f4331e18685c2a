using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// Cells side by side in a horizontal strip: anchored at the strip's left middle and centred in their slots, so a
/// strip as wide as its slots scrolls from its first cell to its last.
/// </summary>
public static class RowCells
{
    /// <summary>A copy of <paramref name="template"/> in <paramref name="row"/>, named, at its own scale, in slot <paramref name="slot"/>.</summary>
    public static SceneObject Add(SceneObject template, Transform row, string name, int slot, float slotWidth, float margin = 0f)
    {
        var copy = SceneObject.Clone(template, row);
        copy.Name = name;
        copy.Transform.LocalScale = Vector3.One;
        Place(copy.Transform, slot, slotWidth, margin);
        return copy;
    }

    /// <summary>Centres <paramref name="cell"/> in slot <paramref name="slot"/>, the slots starting <paramref name="margin"/> from the strip's left end.</summary>
    public static void Place(Transform cell, int slot, float slotWidth, float margin = 0f)
    {
        if (cell is not RectTransform rect) return;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(margin + slotWidth * (slot + 0.5f), 0f);
    }
}
