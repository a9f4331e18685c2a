namespace Engine;

/// <summary>The style of a stretch of rich text: a size factor over the text's size, and a colour or none.</summary>
internal readonly record struct TextStyle(float? Size, Color? Color);
