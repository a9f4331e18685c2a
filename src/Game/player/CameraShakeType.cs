namespace Grimhold;

/// <summary>The three strengths of a screen shake.</summary>
public enum CameraShakeType
{
    SLIGHT = 0,
    MIDDLE = 1,
    DRASTIC = 2,
}
