/*
 * Assembles each shader by joining constant strings: a header with declarations comes first,
 * shared functions next and main last, so a piece may use only names declared before it. Programs
 * then pairs a vertex stage with a fragment stage under a name, and its flag says whether the
 * program is drawn through the batch. The stages of a pair are linked by their matching in and out
 * names. Uniforms are found by name as well (BatchDrawer sets fogFadesToBlack that way), so
 * renaming one here means renaming it where it is set.
 */
namespace Engine.Raylib;

/// <summary>
/// The GLSL 330 programs of the window backend, by program name (see <see cref="ShaderPass.Program"/>); the
/// game adds its own through <see cref="ShaderPrograms"/>.
/// Attribute and matrix names follow Raylib's defaults so its mesh and batch drawing bind them.
/// Positions arrive in Raylib's right-handed world space.
/// </summary>
internal static class GlslSources
{
    /// <summary>What both mesh stages read and hand to the fragment stage.</summary>
    private const string MeshStageHeader = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec4 _MainTex_ST;
        uniform vec4 lightmapST;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec2 fragLightmapCoord;
        out vec4 fragColor;

        """;

    /// <summary>
    /// World position and normal are passed on for lighting and fog, while the clip position comes
    /// from the untransformed vertex, as mvp already includes the model matrix. The normal is given
    /// w = 0 to keep translation out of it. The first texture coordinates are tiled by _MainTex_ST
    /// and the second by lightmapST, each with xy as scale and zw as offset.
    /// </summary>
    public const string MeshVertex = MeshStageHeader + """
        uniform mat4 matModel;
        uniform mat4 matNormal;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            fragTexCoord = vertexTexCoord * _MainTex_ST.xy + _MainTex_ST.zw;
            fragLightmapCoord = vertexTexCoord2 * lightmapST.xy + lightmapST.zw;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The mesh stage of skinned meshes: each vertex is carried by up to four bones. Per bone the renderer sends
    /// three rows of its skinning matrix and three of its normal matrix (Raylib space, world coordinates), so the
    /// draw's own model matrix is the identity, and how many weights a vertex uses at most. Its outputs are the
    /// mesh stage's, so every mesh program's fragment stage runs over it unchanged.
    /// </summary>
    public const string SkinnedMeshVertex = MeshStageHeader + """
        in vec4 vertexBoneIds;
        in vec4 vertexBoneWeights;
        // Three rows per bone: 3 x SkinnedMeshRenderer.MaxBones.
        uniform vec4 skinRows[120];
        uniform vec4 skinNormalRows[120];
        uniform int skinInfluences;
        void main()
        {
            vec4 p = vec4(vertexPosition, 1.0);
            vec3 world = vec3(0.0);
            vec3 normal = vec3(0.0);
            // A draw-wide bound: meshes of rigid parts read one bone per vertex, not four.
            for (int i = 0; i < skinInfluences; i++)
            {
                float w = vertexBoneWeights[i];
                if (w <= 0.0) continue;
                int b = int(vertexBoneIds[i] + 0.5) * 3;
                world += w * vec3(dot(skinRows[b], p), dot(skinRows[b + 1], p), dot(skinRows[b + 2], p));
                normal += w * vec3(dot(skinNormalRows[b].xyz, vertexNormal), dot(skinNormalRows[b + 1].xyz, vertexNormal),
                    dot(skinNormalRows[b + 2].xyz, vertexNormal));
            }
            fragPosition = world;
            fragNormal = normalize(normal);
            fragTexCoord = vertexTexCoord * _MainTex_ST.xy + _MainTex_ST.zw;
            fragLightmapCoord = vertexTexCoord2 * lightmapST.xy + lightmapST.zw;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(world, 1.0);
        }
        """;

    /// <summary>
    /// Spliced in after a header, since it has no version line of its own. fogFactor returns the
    /// share of the surface colour that remains: 1 at the eye, falling with the square of density
    /// times distance. Density 0.02 at 50 units gives exp(-1), about 0.37.
    /// </summary>
    private const string SceneUniforms = """
        uniform vec3 viewPosition;
        uniform vec4 fogColor;
        uniform float fogDensity;
        float fogFactor(vec3 position)
        {
            float d = fogDensity * length(viewPosition - position);
            return clamp(exp(-d * d), 0.0, 1.0);
        }
        """;

    /// <summary>
    /// A lightmap replaces both ambient and sun light, while point lights and rim are added in
    /// either case. Back faces flip their normal so that they are lit from their own side. Ambient
    /// runs from 0.6 on undersides to 1.0 on tops. A point light's w is its range and its falloff
    /// is squared, so half the range leaves a quarter of the light. The arrays hold four lights, so
    /// pointCount must not exceed 4. A _RimPower of 25 means an exponent of 2.5. Fog comes last, so
    /// it covers the rim too, and alpha is left unfogged.
    /// </summary>
    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec2 fragLightmapCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform vec4 _Color;
        uniform vec4 _RimColor;
        uniform float _RimPower;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec4 pointPositions[4];
        uniform vec4 pointColors[4];
        uniform int pointCount;
        uniform float useLightmap;
        """ + SceneUniforms + """
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * _Color * fragColor;
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 light;
            if (useLightmap > 0.5)
            {
                // A baked map holds direct and ambient light; 0.5 is neutral.
                light = texture(texture1, fragLightmapCoord).rgb * 2.0;
            }
            else
            {
                // Sky-lit ambient: tops a little brighter than undersides.
                light = ambientColor * (0.8 + 0.2 * n.y);
                light += sunColor * max(dot(n, -sunDirection), 0.0);
            }
            for (int i = 0; i < pointCount; i++)
            {
                vec3 d = pointPositions[i].xyz - fragPosition;
                float distance = length(d);
                float falloff = clamp(1.0 - distance / pointPositions[i].w, 0.0, 1.0);
                light += pointColors[i].rgb * falloff * falloff * max(dot(n, d / max(distance, 0.0001)), 0.0);
            }
            vec3 color = albedo.rgb * light;
            if (_RimColor.a > 0.0)
            {
                vec3 v = normalize(viewPosition - fragPosition);
                float rim = 1.0 - clamp(dot(n, v), 0.0, 1.0);
                // The rim power counts tenths of the exponent (content uses 20..30).
                color += _RimColor.rgb * _RimColor.a * pow(rim, max(_RimPower * 0.1, 0.05));
            }
            color = mix(fogColor.rgb, color, fogFactor(fragPosition));
            finalColor = vec4(color, albedo.a);
        }
        """;

    /// <summary>The inputs shared by the textured, vertex-coloured fragment programs.</summary>
    private const string TexturedHeader = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform vec4 _Color;
        """;

    /// <summary>
    /// Texture, material colour and vertex colour are multiplied with no lighting, so a normal is
    /// not read. Fog changes the colour only; alpha passes through for blending.
    /// </summary>
    public const string UnlitFragment = TexturedHeader + SceneUniforms + """
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * _Color * fragColor;
            finalColor = vec4(mix(fogColor.rgb, c.rgb, fogFactor(fragPosition)), c.a);
        }
        """;

    /// <summary>For Raylib's immediate batch (particles, lines, billboards, blits, sprites).</summary>
    public const string BatchVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vertexPosition;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The flag is a float tested against 0.5. With a fog factor of 0.25, an additive particle
    /// keeps a quarter of its colour and adds nothing else; mixing in the fog colour would instead
    /// brighten whatever lies behind the quad.
    /// </summary>
    public const string ParticleFragment = TexturedHeader + """
        uniform float fogFadesToBlack;
        """ + SceneUniforms + """
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor * _Color;
            float f = fogFactor(fragPosition);
            // Added light fades out in fog; blended colour turns to the fog's.
            c.rgb = fogFadesToBlack > 0.5 ? c.rgb * f : mix(fogColor.rgb, c.rgb, f);
            finalColor = c;
        }
        """;

    /// <summary>
    /// Leaves fog out, so sprites look the same at any distance. BatchVertex still writes
    /// fragPosition, which this stage does not declare; GLSL allows an output that goes unread.
    /// </summary>
    public const string SpriteFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform vec4 _Color;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * fragColor * _Color;
        }
        """;

    /// <summary>
    /// The passes below use texture0, fragTexCoord and finalColor without declaring them, so this
    /// preamble has to supply them, along with the version line.
    /// </summary>
    private const string PostHeader = GlslPreamble.FullScreenPass;

    /// <summary>
    /// Writes alpha as 1, so whatever alpha the source image holds does not reach the target.
    /// </summary>
    public const string CopyFragment = PostHeader + """
        void main()
        {
            finalColor = vec4(texture(texture0, fragTexCoord).rgb, 1.0);
        }
        """;

    /// <summary>
    /// Brightness is the strongest channel, so a pure blue light counts as much as a white one. The
    /// smooth ramp of 0.25 avoids a hard edge: with a threshold of 0.8, a brightness of 0.8 gives
    /// black, 0.925 half the colour and 1.05 all of it.
    /// </summary>
    public const string BrightFragment = PostHeader + """
        uniform float _Threshold;
        void main()
        {
            vec3 c = texture(texture0, fragTexCoord).rgb;
            float brightness = max(c.r, max(c.g, c.b));
            finalColor = vec4(c * smoothstep(_Threshold, _Threshold + 0.25, brightness), 1.0);
        }
        """;

    /// <summary>
    /// Blurs along one direction per pass, so a two-dimensional blur takes a second pass with the
    /// other axis. Nine samples are taken, 1.5 texels apart for a unit direction, reaching 6 texels
    /// each way. The centre weight plus twice the other four comes to 1.001, which keeps the
    /// overall brightness; new weights should hold to that sum.
    /// </summary>
    public const string BlurFragment = PostHeader + """
        uniform vec4 _BlurDirection;
        uniform vec2 texelSize;
        void main()
        {
            float weights[5] = float[](0.227, 0.195, 0.122, 0.054, 0.016);
            vec2 step = _BlurDirection.xy * texelSize * 1.5;
            vec3 sum = texture(texture0, fragTexCoord).rgb * weights[0];
            for (int i = 1; i < 5; i++)
            {
                sum += texture(texture0, fragTexCoord + step * float(i)).rgb * weights[i];
                sum += texture(texture0, fragTexCoord - step * float(i)).rgb * weights[i];
            }
            finalColor = vec4(sum, 1.0);
        }
        """;

    /// <summary>
    /// Adds the bloom image on top of the scene without darkening the scene first; an intensity of
    /// 0 leaves its colour unchanged. It samples a second texture, so _BloomTex must be bound
    /// besides texture0.
    /// </summary>
    public const string BloomCombineFragment = PostHeader + """
        uniform sampler2D _BloomTex;
        uniform float _Intensity;
        void main()
        {
            vec3 c = texture(texture0, fragTexCoord).rgb + texture(_BloomTex, fragTexCoord).rgb * _Intensity;
            finalColor = vec4(c, 1.0);
        }
        """;

    /// <summary>
    /// Mixes between the pixel's grey value and its colour: 0 gives grey, 1 leaves the colour as it
    /// is, and values above 1 push it further from grey. The three weights sum to 1, so a pixel
    /// that is already grey keeps its brightness at any setting.
    /// </summary>
    public const string SaturationFragment = PostHeader + """
        uniform float _Saturation;
        void main()
        {
            vec3 c = texture(texture0, fragTexCoord).rgb;
            float grey = dot(c, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(mix(vec3(grey), c, _Saturation), 1.0);
        }
        """;

    /// <summary>Program name to (vertex, fragment, whether it is drawn through the batch).</summary>
    public static readonly Dictionary<string, (string Vertex, string Fragment, bool Batch)> Programs = new()
    {
        ["lit"] = (MeshVertex, LitFragment, false),
        ["unlit"] = (MeshVertex, UnlitFragment, false),
        ["particle"] = (BatchVertex, ParticleFragment, true),
        ["sprite"] = (BatchVertex, SpriteFragment, true),
        ["copy"] = (BatchVertex, CopyFragment, true),
        ["bright"] = (BatchVertex, BrightFragment, true),
        ["blur"] = (BatchVertex, BlurFragment, true),
        ["bloomcombine"] = (BatchVertex, BloomCombineFragment, true),
        ["saturation"] = (BatchVertex, SaturationFragment, true),
    };
}
