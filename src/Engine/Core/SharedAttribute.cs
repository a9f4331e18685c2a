namespace Engine;

/// <summary>Marks a class whose instances a clone shares with its template instead of copying.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Interface, Inherited = true)]
public sealed class SharedAttribute : Attribute;
