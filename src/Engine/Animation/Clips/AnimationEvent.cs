namespace Engine;

/// <summary>
/// An event at a time of a clip. The animator calls the method named <see cref="Function"/> on every component
/// of its object that has one, passing the argument the method's parameter asks for (none, int, float, string,
/// an enum from the int, or this event).
/// </summary>
public sealed record AnimationEvent(float Time, string Function, int Int = 0, float Float = 0f, string? String = null)
{
    /// <summary>Which argument the data gave, so an overloaded receiver can be chosen.</summary>
    public AnimationEventArgument Argument { get; init; }
}

public enum AnimationEventArgument
{
    None,
    Int,
    Float,
    String,
}
