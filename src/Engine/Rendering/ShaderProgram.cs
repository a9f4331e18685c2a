namespace Engine;

/// <summary>
/// A GPU program that shader passes name (<see cref="ShaderPass.Program"/>): GLSL 330 fragment source over
/// the window backend's vertex stage for its geometry. The backend sets texture0 (the main texture),
/// viewPosition, texelSize and every material property as a uniform of the same name.
/// </summary>
public sealed record ShaderProgram(string Name, ShaderGeometry Geometry, string Fragment);
