namespace Engine;

/// <summary>
/// A layer's current state as seen by code and behaviours. <see cref="NormalizedTime"/> is 0 at the start
/// and 1 at the end of the first pass, and keeps growing on loops (2.5 is halfway through the third pass).
/// </summary>
public readonly record struct AnimatorStateInfo(AnimatorState? State, float NormalizedTime, float Length, float Speed)
{
    public string Name => State?.Name ?? "";
    public string FullName => State?.FullName ?? "";
    public string Tag => State?.Tag ?? "";
    public bool IsLooping => State?.IsLooping ?? false;

    /// <summary>True for the state's short or full name.</summary>
    public bool IsName(string name) => State is not null && (State.Name == name || State.FullName == name);

    public override string ToString() => $"{FullName} @ {NormalizedTime:0.00}";
}
