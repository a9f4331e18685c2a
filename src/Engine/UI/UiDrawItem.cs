using System.Numerics;

namespace Engine;

/// <summary>One graphic in the draw list: its group alpha, clip, whether raycasts pass through it, and the pressed look around it.</summary>
internal readonly record struct UiDrawItem(
    UiGraphic Graphic, float Alpha, Rect? Clip, bool Blocked, bool Hidden, Matrix3x2 Visual, Shadow? Shadow, int Canvas);
