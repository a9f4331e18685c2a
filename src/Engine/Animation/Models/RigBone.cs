using System.Numerics;

namespace Engine;

/// <summary>One bone of a <see cref="RigDefinition"/>: role, object name, parent role, rest pose and path.</summary>
public sealed record RigBone(string Role, string Name, string? Parent, Vector3 Position, Quaternion Rotation, string Path);
