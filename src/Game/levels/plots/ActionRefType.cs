namespace Grimhold;

/// <summary>Which field of a plot action refers to a scene object.</summary>
public enum ActionRefType
{
    /// <summary><see cref="PlotAction.PlotAnimator"/>.</summary>
    ANIMATOR = 0,
    /// <summary><see cref="PlotAction.TargetPoint"/>.</summary>
    TRANSFORM = 1,
    /// <summary><see cref="PlotAction.TargetObject"/>.</summary>
    GAMEOBJECT = 2,
    /// <summary><see cref="PlotAction.Particle"/>.</summary>
    PARTICLESYSTEM = 3,
}
