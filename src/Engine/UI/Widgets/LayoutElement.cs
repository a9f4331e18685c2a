namespace Engine;

/// <summary>Marks a child that layout groups leave where it is.</summary>
public sealed class LayoutElement : Component
{
    public bool IgnoreLayout = true;
}
