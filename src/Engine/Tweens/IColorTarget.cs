namespace Engine;

/// <summary>Something with a colour that tweens can animate (interface images and texts, materials).</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
