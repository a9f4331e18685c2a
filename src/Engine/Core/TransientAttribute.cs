namespace Engine;

/// <summary>Marks run-time state that a clone starts without (reset to the field type's default).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TransientAttribute : Attribute;
