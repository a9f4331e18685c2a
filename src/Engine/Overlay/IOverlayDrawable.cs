namespace Engine;

/// <summary>Something drawn over the frame, in <see cref="Order"/> (higher on top).</summary>
public interface IOverlayDrawable
{
    int Order { get; }

    void Draw(IOverlayCanvas canvas);
}
