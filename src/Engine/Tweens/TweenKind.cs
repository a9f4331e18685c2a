namespace Engine;

/// <summary>What a <see cref="TweenAnimation"/> animates.</summary>
public enum TweenKind
{
    /// <summary>World position to <c>EndValue</c>.</summary>
    Move,

    /// <summary>Local position to <c>EndValue</c>.</summary>
    LocalMove,

    /// <summary>Local scale to <c>EndValue</c>.</summary>
    Scale,

    /// <summary>Local rotation to the Euler angles <c>EndValue</c>.</summary>
    LocalRotate,

    /// <summary>The colour of the target's <see cref="IColorTarget"/> to <c>EndColor</c>.</summary>
    Color,

    /// <summary>The opacity of the target's <see cref="IAlphaTarget"/> to <c>EndFloat</c>.</summary>
    Fade,

    /// <summary>A local position shake of strength <c>EndValue</c>.</summary>
    ShakePosition,

    /// <summary>A local rotation shake of strength <c>EndValue</c> degrees.</summary>
    ShakeRotation,
}
