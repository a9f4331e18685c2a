namespace Engine;

/// <summary>
/// GLSL 330 text shared by the window backend's programs and the ones the game registers with
/// <see cref="ShaderPrograms"/>, so both sides bind the same names.
/// </summary>
public static class GlslPreamble
{
    /// <summary>What every full-screen pass starts with: the source frame as texture0, sampled at fragTexCoord.</summary>
    public const string FullScreenPass = """
        #version 330
        in vec2 fragTexCoord;
        out vec4 finalColor;
        uniform sampler2D texture0;

        """;
}
