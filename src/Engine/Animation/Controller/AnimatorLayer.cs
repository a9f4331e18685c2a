namespace Engine;

/// <summary>A layer of a controller: its states, any-state transitions, mask and starting weight.</summary>
public sealed class AnimatorLayer
{
    internal AnimatorLayer(string name, int index, float weight, string[] mask, string[] maskExclude)
    {
        Name = name;
        Index = index;
        DefaultWeight = weight;
        Mask = mask;
        MaskExclude = maskExclude;
    }

    public string Name { get; }
    public int Index { get; }
    public float DefaultWeight { get; }
    public IReadOnlyList<string> Mask { get; }
    public IReadOnlyList<string> MaskExclude { get; }
    public IReadOnlyList<AnimatorState> States { get; private set; } = [];
    public IReadOnlyList<AnimatorTransition> AnyState { get; private set; } = [];
    public AnimatorState DefaultState { get; private set; } = null!;

    /// <summary>
    /// A state by full name ("SnipeActions.SnipeWalk"), by the layer's name in front of it
    /// ("Base Layer.SnipeActions.SnipeWalk"), or by a short name that only one state of the layer has.
    /// </summary>
    public AnimatorState? FindState(string name) => Find(States, Name, name);

    internal static AnimatorState? Find(IReadOnlyList<AnimatorState> states, string layerName, string name)
    {
        foreach (var state in states)
        {
            if (state.FullName == name) return state;
        }
        if (name.StartsWith(layerName + ".", StringComparison.Ordinal))
        {
            var rest = name[(layerName.Length + 1)..];
            foreach (var state in states)
            {
                if (state.FullName == rest) return state;
            }
        }
        AnimatorState? found = null;
        foreach (var state in states)
        {
            if (state.Name != name) continue;
            if (found is not null) return null;
            found = state;
        }
        return found;
    }

    internal void SetStates(AnimatorState[] states, AnimatorTransition[] anyState, AnimatorState defaultState)
    {
        States = states;
        AnyState = anyState;
        DefaultState = defaultState;
    }
}
