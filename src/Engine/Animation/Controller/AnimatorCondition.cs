namespace Engine;

/// <summary>One test of a transition on a parameter (by index into the controller's parameters).</summary>
public sealed record AnimatorCondition(int Parameter, AnimatorConditionMode Mode, float Threshold);
