/*
 * Checks how materials resolve properties through their shader, when renderers copy them, and how
 * material files are loaded or refused. The tests share a headless session and the registered test
 * shaders. Those that need files call Write, which creates them in a temporary folder and points
 * the static Assets.ContentRoot there, so it has to run before Assets.Load. Dispose puts the old
 * root back and removes the folder.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

public sealed class MaterialTests : IDisposable
{
    private readonly HeadlessSession _world = new("rendering test");
    /// <summary>
    /// Only a path at this point: the folder comes into being with the first Write, and the fresh
    /// Guid keeps test instances apart.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "grimhold-materials-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Read while the instance is being built, before a test can change the static root, so Dispose
    /// has the right value to restore.
    /// </summary>
    private readonly string _savedRoot = Assets.ContentRoot;

    public MaterialTests() => TestShaders.Register();

    public void Dispose()
    {
        Assets.ContentRoot = _savedRoot;
        // Tests that write no files never create the folder, and deleting a missing one would
        // throw.
        if (Directory.Exists(_root)) Directory.Delete(_root, true);
        _world.Dispose();
    }

    [Fact]
    public void Unset_properties_read_as_the_shader_defaults_and_the_main_colour_follows_the_shader()
    {
        var lit = new Material(Shader.Find(BuiltinShaders.Lit)!);
        Assert.Equal(Color.White, lit.Color);
        Assert.Equal(3f, lit.GetFloat("_RimPower"));
        Assert.True(lit.HasProperty("_MainTex"));
        Assert.False(lit.HasProperty("_TintColor"));

        var mask = new Material(Shader.Find(TestShaders.Masked)!) { Color = Color.Red };
        // Color stands for whichever property the shader treats as its main colour, here
        // _maskColor.
        Assert.Equal(Color.Red, mask.GetColor("_maskColor"));

        lit.SetTextureOffset("_MainTex", new Vector2(0.25f, 0.5f));
        lit.SetTextureScale("_MainTex", new Vector2(2, 3));
        // Packed as scale x, scale y, offset x, offset y.
        Assert.Equal(new Vector4(2, 3, 0.25f, 0.5f), lit.TextureTransform("_MainTex"));
        Assert.Equal(new Vector2(0.25f, 0.5f), lit.MainTextureOffset);
    }

    [Fact]
    public void A_renderer_copies_its_material_on_first_read_and_a_clone_makes_its_own()
    {
        var shared = new Material(Shader.Find(BuiltinShaders.Transparent)!, "Fade");
        var obj = new SceneObject("fade surface");
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = shared;

        var own = renderer.Material!;
        Assert.NotSame(shared, own);
        // Only the first read copies; a later one returns the same instance, so changes made
        // through it last.
        Assert.Same(own, renderer.Material);
        own.SetColor("_TintColor", Color.Black);
        Assert.Equal(Color.White, shared.GetColor("_TintColor"));

        var copy = SceneObject.Clone(obj).GetComponent<MeshRenderer>()!;
        // The clone starts out sharing the first renderer's private copy, and its own first read
        // copies that in turn, black tint included.
        Assert.Same(own, copy.SharedMaterial);
        var copyOwn = copy.Material!;
        Assert.NotSame(own, copyOwn);
        Assert.Equal(Color.Black, copyOwn.GetColor("_TintColor"));

        renderer.SharedMaterial = shared;
        // A newly assigned shared material is still not handed out by Material, so edits through
        // it cannot reach other users.
        Assert.NotSame(shared, renderer.Material);
    }

    [Fact]
    public void Swapping_a_shader_by_name_keeps_the_values()
    {
        var material = new Material(Shader.Find("Mobile/Diffuse")!);
        material.SetColor("_maskColor", Color.Red);
        // Values are kept by property name, so the red set under the old shader is found once this
        // one makes _maskColor the main colour.
        material.Shader = Shader.Find(TestShaders.Masked)!;
        Assert.Equal(Color.Red, material.Color);
        Assert.Null(Shader.Find("No/Such/Shader"));
        Assert.Contains("iPhone/AlphaBlend_Color", Shader.Names);
    }

    [Fact]
    public void Material_files_read_values_by_the_shader_kinds()
    {
        Write("Materials/Wall.mat.json", """
            { "shader": "Test/Rimmed", "renderQueue": 2100,
              "properties": { "_Color": "#ff0000", "_TextureDiffuse": "Textures/Noise", "_TextureDiffuse_ST": [2, 2, 0.5, 0], "_RimPower": 23 } }
            """);
        // Loaded by its path below Resources, without the .mat.json ending.
        var wall = Assets.Load<Material>("Materials/Wall")!;
        Assert.Equal(TestShaders.Rimmed, wall.Shader.Name);
        Assert.Equal(2100, wall.RenderQueue);
        Assert.Equal(Color.Red, wall.Color);
        Assert.Equal(23f, wall.GetFloat("_RimPower"));
        Assert.Same(Assets.Load<Texture>("Textures/Noise"), wall.MainTexture);
        // The last two numbers of the _ST entry [2, 2, 0.5, 0] are the offset.
        Assert.Equal(new Vector2(0.5f, 0), wall.MainTextureOffset);
    }

    /// <summary>
    /// One row each for an unknown shader, a colour that is not in a readable form and a texture
    /// that cannot be found.
    /// </summary>
    [Theory]
    [InlineData("""{ "shader": "Nope" }""", "field 'shader'")]
    [InlineData("""{ "shader": "Mobile/Diffuse", "properties": { "_Color": "red" } }""", "field '_Color'")]
    [InlineData("""{ "shader": "Mobile/Diffuse", "properties": { "_MainTex": "Textures/Missing" } }""", "field '_MainTex'")]
    public void A_bad_material_file_is_reported_with_file_and_field(string text, string field)
    {
        Write("Materials/Bad.mat.json", text);
        var messages = new List<string>();
        void Listen(LogLevel level, string message) => messages.Add(message);
        Log.Written += Listen;
        try
        {
            Assert.Null(Assets.Load<Material>("Materials/Bad"));
        }
        finally
        {
            // The log event outlives the test, so the listener is taken off even when the
            // assertion throws.
            Log.Written -= Listen;
        }
        // One single message has to name both the file and the field.
        Assert.Contains(messages, m => m.Contains("Bad.mat.json") && m.Contains(field));
    }

    private void Write(string path, string text)
    {
        var file = Path.Combine(_root, "Resources", path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        Assets.ContentRoot = _root;
    }
}
