namespace Engine;

/// <summary>
/// One way of drawing: the GPU program (by the backend's program name) and its fixed state.
/// <see cref="DepthTest"/> false draws over everything already there.
/// </summary>
public sealed record ShaderPass(string Program, BlendMode Blend = BlendMode.Opaque, bool DepthWrite = true, bool DepthTest = true, CullMode Cull = CullMode.Back);
