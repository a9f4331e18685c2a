namespace Engine;

/// <summary>Something drawn over the frame with <see cref="Draw2D"/>, in <see cref="Order"/> (higher on top).</summary>
public interface IOverlayDrawable
{
    int Order { get; }

    void Draw();
}
