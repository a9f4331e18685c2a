namespace Grimhold;

/// <summary>How a <see cref="SceneObjectState"/> changes its object.</summary>
public enum SetMode
{
    ActiveMode = 0,
    AnimationMode = 1,
}
