namespace Engine;

/// <summary>
/// A picture the interface can draw from: a page of the sprite atlas, or a camera's render texture once
/// rendering provides one. <see cref="Version"/> changes whenever the pixels change, so a painter re-uploads.
/// </summary>
public interface IUiTexture
{
    int Width { get; }
    int Height { get; }
    int Version { get; }
}
