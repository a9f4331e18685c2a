namespace Engine;

/// <summary>A parameter of a controller; ints and bools keep their default in <see cref="Default"/> too.</summary>
public sealed record AnimatorParameterDefinition(string Name, AnimatorParameterKind Kind, float Default);
