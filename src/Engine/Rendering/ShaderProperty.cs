using System.Numerics;

namespace Engine;

/// <summary>A named input of a shader with its default (colours and vectors as x, y, z, w; floats in x).</summary>
public sealed record ShaderProperty(string Name, ShaderPropertyKind Kind, Vector4 Default = default, string? DefaultTexture = null);
