/*
 * Keeps the parameter values in one float array that shares its indices with the controller's
 * parameter list. Transitions test their conditions with Holds, then pass them to Consume, which
 * only records trigger indices. ClearConsumed zeroes those after all layers have stepped, so one
 * trigger can fire a transition in several layers during the same step.
 */
namespace Engine;

/// <summary>The live parameter values of one animator (ints, bools and triggers kept as whole floats).</summary>
internal sealed class AnimatorParameters
{
    private readonly float[] _values;
    /// <summary>
    /// May list an index twice when two layers consume the same trigger; zeroing it again changes
    /// nothing.
    /// </summary>
    private readonly List<int> _consumed = [];

    public AnimatorParameters(AnimatorController controller)
    {
        Controller = controller;
        _values = controller.Parameters.Select(p => p.Default).ToArray();
    }

    public AnimatorController Controller { get; }

    public float FloatAt(int index) => _values[index];

    public void SetAt(int index, float value) => _values[index] = value;

    public AnimatorParameterKind KindAt(int index) => Controller.Parameters[index].Kind;

    /// <summary>
    /// Greater and Less are strict: with threshold 2, a value of 2 meets neither, only Equals.
    /// </summary>
    public bool Holds(AnimatorCondition condition)
    {
        var value = _values[condition.Parameter];
        return condition.Mode switch
        {
            AnimatorConditionMode.If => value != 0f,
            AnimatorConditionMode.IfNot => value == 0f,
            AnimatorConditionMode.Greater => value > condition.Threshold,
            AnimatorConditionMode.Less => value < condition.Threshold,
            AnimatorConditionMode.Equals => value == condition.Threshold,
            _ => value != condition.Threshold,
        };
    }

    /// <summary>Marks the triggers a firing transition tested; they are cleared when the whole step is over.</summary>
    public void Consume(IReadOnlyList<AnimatorCondition> conditions)
    {
        for (var i = 0; i < conditions.Count; i++)
        {
            if (KindAt(conditions[i].Parameter) == AnimatorParameterKind.Trigger) _consumed.Add(conditions[i].Parameter);
        }
    }

    public void ClearConsumed()
    {
        foreach (var index in _consumed) _values[index] = 0f;
        _consumed.Clear();
    }
}
