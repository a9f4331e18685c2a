using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Creates GPU copies of engine meshes, textures and programs the first time they are drawn, refreshes them
/// when their version changes, and frees them on release or when the window closes.
/// </summary>
internal sealed class GpuResources : IDisposable
{
    private readonly Dictionary<string, GpuProgram> _programs = new(StringComparer.Ordinal);
    private readonly List<GpuProgram> _compiled = [];
    private readonly Dictionary<GpuProgram, GpuProgram> _skinned = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Engine.Mesh, GpuMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Engine.Texture, GpuTexture> _textures = new(ReferenceEqualityComparer.Instance);

    public GpuResources()
    {
        FallbackMaterial = new Engine.Material(Shader.Find(BuiltinShaders.Lit)!, "Default") { Color = new Engine.Color(0.8f, 0.8f, 0.8f) };
    }

    /// <summary>Drawn for renderers without a material.</summary>
    public Engine.Material FallbackMaterial { get; }

    /// <summary>Every compiled program once (a failed one is not among them).</summary>
    public IReadOnlyList<GpuProgram> Programs => _compiled;

    public int LiveTextureCount => _textures.Count;

    /// <summary>
    /// The program of that name, compiled at its first use (the built-in ones too: compiling all of them as the window
    /// opened took 80-120 ms on a software renderer, most for programs the first screens never draw with); unlit when
    /// none exists.
    /// </summary>
    public GpuProgram Program(string name)
    {
        if (_programs.TryGetValue(name, out var program)) return program;
        if (GlslSources.Programs.TryGetValue(name, out var builtin))
        {
            program = new GpuProgram(name, builtin.Vertex, builtin.Fragment, builtin.Batch);
            _compiled.Add(program);
            _programs[name] = program;
            return program;
        }
        if (ShaderPrograms.Find(name) is not { } added) return Program("unlit");
        var batch = added.Geometry == ShaderGeometry.Batch;
        try
        {
            program = new GpuProgram(name, batch ? GlslSources.BatchVertex : GlslSources.MeshVertex, added.Fragment, batch);
            _compiled.Add(program);
        }
        catch (InvalidOperationException e)
        {
            Log.Error($"{e.Message} Its passes draw unlit.");
            program = Program("unlit");
        }
        _programs[name] = program;
        return program;
    }

    /// <summary>
    /// The skinned form of a mesh program: the same fragment stage over the skinned mesh stage, compiled at its
    /// first use; unlit's skinned form when it does not compile.
    /// </summary>
    public GpuProgram Skinned(GpuProgram rigid)
    {
        if (rigid.IsSkinned || rigid.IsBatch) return rigid;
        if (_skinned.TryGetValue(rigid, out var program)) return program;
        try
        {
            program = new GpuProgram(rigid.Name, GlslSources.SkinnedMeshVertex, rigid.FragmentSource, false, skinned: true);
            _compiled.Add(program);
        }
        catch (InvalidOperationException e)
        {
            Log.Error($"{e.Message} (skinned) Its skinned passes draw unlit.");
            var unlit = Program("unlit");
            program = rigid == unlit ? rigid : Skinned(unlit);
        }
        _skinned[rigid] = program;
        return program;
    }

    public GpuMesh? Mesh(Engine.Mesh mesh)
    {
        var gpu = mesh.GpuData as GpuMesh;
        if (gpu is not null && gpu.Version == mesh.Version) return gpu;
        gpu?.Dispose();
        _meshes.Remove(mesh);
        mesh.GpuData = null;
        if (mesh.VertexCount == 0) return null;
        gpu = GpuMesh.Upload(mesh);
        mesh.GpuData = gpu;
        _meshes[mesh] = gpu;
        return gpu;
    }

    /// <summary>The GPU texture of <paramref name="texture"/>; null when it has nothing to show (no pixels yet).</summary>
    public GpuTexture? Texture(Engine.Texture? texture)
    {
        switch (texture)
        {
            case Engine.Texture2D picture:
            {
                var gpu = picture.GpuData as GpuTexture;
                if (gpu is not null && gpu.Version == picture.Version) return gpu;
                if (!picture.HasPixels) return gpu;
                if (gpu is null)
                {
                    gpu = GpuTexture.ForPicture(picture);
                    picture.GpuData = gpu;
                    _textures[picture] = gpu;
                }
                else gpu.Update(picture);
                picture.Uploaded();
                return gpu;
            }
            case Engine.RenderTexture target:
                return Target(target);
            default:
                return null;
        }
    }

    public GpuTexture Target(Engine.RenderTexture target)
    {
        if (target.GpuData is GpuTexture gpu) return gpu;
        gpu = GpuTexture.ForTarget(target);
        target.GpuData = gpu;
        _textures[target] = gpu;
        return gpu;
    }

    public uint TextureId(Engine.Texture? texture) => Texture(texture)?.Texture.Id ?? Rlgl.GetTextureIdDefault();

    public void Release(Engine.Texture texture)
    {
        if (texture.GpuData is not GpuTexture gpu) return;
        gpu.Dispose();
        _textures.Remove(texture);
        texture.GpuData = null;
    }

    public void Release(Engine.Mesh mesh)
    {
        if (mesh.GpuData is not GpuMesh gpu) return;
        gpu.Dispose();
        _meshes.Remove(mesh);
        mesh.GpuData = null;
    }

    public void Dispose()
    {
        // The engine objects outlive the window: forget their GPU copies so a new window uploads them again.
        foreach (var (mesh, gpu) in _meshes)
        {
            gpu.Dispose();
            mesh.GpuData = null;
        }
        foreach (var (texture, gpu) in _textures)
        {
            gpu.Dispose();
            texture.GpuData = null;
        }
        foreach (var program in Programs) program.Dispose();
        _meshes.Clear();
        _textures.Clear();
        _programs.Clear();
        _skinned.Clear();
        _compiled.Clear();
    }
}
