using System.Numerics;

namespace Engine;

/// <summary>
/// A piece of one line in one style: <see cref="TopLeft"/> is relative to the top-left corner of the text's
/// rectangle, x to the right and y downwards, in canvas units. <see cref="Color"/> is the colour of a rich-text
/// tag, or null for the text's own colour.
/// </summary>
public readonly record struct TextRun(string Text, Vector2 TopLeft, float Size, Color? Color, float Width);
