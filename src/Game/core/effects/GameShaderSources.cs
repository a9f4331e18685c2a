/*
 * Holds fragment shader texts as constants. The silhouette and 2D blur sources are complete in
 * themselves, while the radial blur and blend bodies rely on the shared header to declare
 * fragTexCoord, texture0 and finalColor.
 */
using Engine;

namespace Grimhold;

/// <summary>The GLSL 330 fragment stages of the game's own shaders (see <see cref="GameShaders"/>).</summary>
internal static class GameShaderSources
{
    private const string PostHeader = GlslPreamble.FullScreenPass;

    /// <summary>
    /// The rim term is 0 where the surface faces the viewer and 1 at its edge, so opacity runs from
    /// 0.35 to 0.85 of the colour's alpha.
    /// </summary>
    public const string SilhouetteFragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        out vec4 finalColor;
        uniform vec4 _Color;
        uniform vec3 viewPosition;
        void main()
        {
            vec3 v = normalize(viewPosition - fragPosition);
            float rim = 1.0 - abs(dot(normalize(fragNormal), v));
            finalColor = vec4(_Color.rgb, _Color.a * (0.35 + 0.5 * rim));
        }
        """;

    /// <summary>
    /// Takes 49 samples weighted from 1 at the centre to about 0.105 at the corners; dividing by
    /// the weight sum preserves brightness. _Size widens the sample spacing, not the count.
    /// </summary>
    public const string Blur2DFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform vec4 _Color;
        uniform float _Size;
        uniform vec2 texelSize;
        void main()
        {
            vec4 sum = vec4(0.0);
            float weight = 0.0;
            for (int x = -3; x <= 3; x++)
            {
                for (int y = -3; y <= 3; y++)
                {
                    float w = exp(-float(x * x + y * y) / 8.0);
                    sum += texture(texture0, fragTexCoord + vec2(x, y) * texelSize * _Size) * w;
                    weight += w;
                }
            }
            finalColor = sum / weight * fragColor * _Color;
        }
        """;

    /// <summary>
    /// Averages eight samples from the pixel towards the centre. With a factor of 1 the last lies 7
    /// × 0.025 = 0.175 of the way, so blur grows with distance from the centre.
    /// </summary>
    public const string RadialBlurFragment = PostHeader + """
        uniform float _BlurFactor;
        uniform vec4 _BlurCenter;
        void main()
        {
            vec2 uv = fragTexCoord;
            vec2 step = (_BlurCenter.xy - uv) * _BlurFactor * 0.025;
            vec4 sum = vec4(0.0);
            for (int i = 0; i < 8; i++)
            {
                sum += texture(texture0, uv);
                uv += step;
            }
            finalColor = vec4((sum / 8.0).rgb, 1.0);
        }
        """;

    /// <summary>
    /// A factor of 0 shows the sharp picture and 1 the blurred one.
    /// </summary>
    public const string BlendFragment = PostHeader + """
        uniform sampler2D _BlurTex;
        uniform float _LerpFactor;
        void main()
        {
            vec3 sharp = texture(texture0, fragTexCoord).rgb;
            vec3 blurred = texture(_BlurTex, fragTexCoord).rgb;
            finalColor = vec4(mix(sharp, blurred, clamp(_LerpFactor, 0.0, 1.0)), 1.0);
        }
        """;
}
