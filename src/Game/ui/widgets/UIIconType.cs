namespace Grimhold;

/// <summary>Marks a minimap icon with its kind.</summary>
public sealed class UIIconType : Engine.Component
{
    public IconType uiIconType;
}
