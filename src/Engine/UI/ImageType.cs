namespace Engine;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine slices: the sprite's border keeps its size, the middle stretches.</summary>
    Sliced,

    /// <summary>A part of the sprite by <see cref="Image.FillAmount"/> (progress bars, cooldowns).</summary>
    Filled,
}
