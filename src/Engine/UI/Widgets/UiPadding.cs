namespace Engine;

/// <summary>Space kept free inside a layout group's rectangle, in canvas units.</summary>
public sealed class UiPadding
{
    public float Left;
    public float Right;
    public float Top;
    public float Bottom;

    public UiPadding()
    {
    }

    public UiPadding(float all) => Left = Right = Top = Bottom = all;

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}
