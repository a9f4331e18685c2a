namespace Engine;

/// <summary>Lets content files set a non-public field; public fields and settable properties need no mark.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class DataFieldAttribute : Attribute;
