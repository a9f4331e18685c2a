namespace Engine;

/// <summary>A component that shows a sprite (an interface image); effects that make pictures hand them over here.</summary>
public interface ISpriteTarget
{
    Sprite? Sprite { get; set; }
}
