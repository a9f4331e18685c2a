/*
 * Draws one camera per Render call by turning live renderers into a sorted list of draw items.
 * Collect culls by layer and frustum, and AddPasses picks a GPU program and a packed sort key for
 * each shader pass. Render then uploads the frame uniforms, sorts, and hands each item to DrawMesh
 * or to the BatchDrawer. The item, light and bone arrays are fields reused from call to call, so
 * one Render has to finish before the next starts. DrawCalls keeps adding up over cameras until
 * ResetStatistics is called.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws one camera's view into the current frame buffer: clear, collect the visible renderers of the
/// camera's layers, sort (opaque grouped by pass, program, material and mesh; transparent back to front),
/// draw meshes through Raylib's mesh path (skinned ones with their bones in uniforms, one call per sub-mesh) and
/// effects through its batch, then the debug shapes.
/// </summary>
internal sealed unsafe class SceneRenderer
{
    private const int MaxPointLights = 4;

    private readonly GpuResources _resources;
    private readonly RenderStateCache _state;
    private readonly BatchDrawer _batch;
    private readonly RaylibPrimitives _primitives;
    private readonly Vector4[] _pointPositions = new Vector4[MaxPointLights];
    private readonly Vector4[] _pointColors = new Vector4[MaxPointLights];
    /// <summary>
    /// Holds the order in which programs were first seen. AddPasses packs the low six bits into the
    /// opaque sort key, so draws sharing a program end up next to each other.
    /// </summary>
    private readonly Dictionary<GpuProgram, int> _programIndex = [];
    /// <summary>
    /// Used for particles, lines and billboards that have no SharedMaterial.
    /// </summary>
    private readonly Engine.Material _fallbackParticles;
    /// <summary>
    /// Scratch space for SetBones, overwritten by each skinned draw: one matrix per bone here, and
    /// three rows per bone in the two arrays below.
    /// </summary>
    private readonly Matrix4x4[] _skin = new Matrix4x4[SkinnedMeshRenderer.MaxBones];
    private readonly Vector4[] _skinRows = new Vector4[SkinnedMeshRenderer.MaxBones * 3];
    private readonly Vector4[] _skinNormalRows = new Vector4[SkinnedMeshRenderer.MaxBones * 3];
    /// <summary>
    /// Compares by reference, so the error is logged once per mesh object even if two meshes would
    /// count as equal.
    /// </summary>
    private readonly HashSet<Engine.Mesh> _tooManyBones = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Doubles when full and does not shrink; only the first _count entries are live.
    /// </summary>
    private DrawItem[] _items = new DrawItem[256];
    private int _count;

    public SceneRenderer(GpuResources resources, RenderStateCache state, RaylibPrimitives primitives)
    {
        _resources = resources;
        _state = state;
        _primitives = primitives;
        _batch = new BatchDrawer(resources, state);
        _fallbackParticles = new Engine.Material(Shader.Find(BuiltinShaders.ParticlesAlpha)!, "Default particles");
    }

    /// <summary>A small number per program for the draw order (programs added later get the next ones).</summary>
    private int ProgramIndex(GpuProgram program)
    {
        // Count is read before the new entry is stored, so the first program gets 0, the second 1,
        // and so on.
        if (!_programIndex.TryGetValue(program, out var index)) _programIndex[program] = index = _programIndex.Count;
        return index;
    }

    /// <summary>Draws made in the last frame (meshes parts and batches), for the statistics overlay and benchmarks.</summary>
    public int DrawCalls { get; private set; }

    public void ResetStatistics() => DrawCalls = 0;

    /// <summary>Draws <paramref name="camera"/> into the bound frame buffer's area <paramref name="area"/> (GL pixels, bottom-left).</summary>
    public void Render(Camera camera, RectInt area, bool drawDebug)
    {
        // Flushes geometry batched earlier, which would otherwise be drawn with this camera's
        // viewport and matrices.
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(area.X, area.Y, area.Width, area.Height);
        Clear(camera, area);

        var t = camera.Transform;
        var eye = RaylibConvert.Point(t.Position);
        Rlgl.MatrixMode(MatrixMode.Projection);
        // Only the projection matrix is saved, and it is popped at the end; the model-view matrix
        // is simply set back to identity there.
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        // The cast forces a fractional division (1920 by 1080 gives about 1.78, not 1), and the
        // Max keeps an area of zero height from dividing by zero.
        var aspect = area.Width / (double)Math.Max(1, area.Height);
        Rlgl.MultMatrixf(Raymath.MatrixPerspective(camera.FieldOfView * Mathx.Deg2Rad, aspect, camera.NearClip, camera.FarClip));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Raymath.MatrixLookAt(eye, RaylibConvert.Point(t.Position + t.Forward), RaylibConvert.Point(t.Up)));

        _state.Invalidate();
        // Collected first: a program compiled at its first use while collecting gets this frame's uniforms too.
        Collect(camera);
        // Comes after Collect so that the list also holds programs first requested there.
        MaterialBinder.Invalidate(_resources.Programs);
        SetFrameUniforms(camera, eye);
        // Sorts just the live part; the unused slots behind _count must not take part.
        _items.AsSpan(0, _count).Sort(DrawItemOrder.Comparison);
        _batch.BeginCamera(camera);
        for (var i = 0; i < _count; i++)
        {
            ref var item = ref _items[i];
            if (item.Batch) DrawCalls += _batch.Draw(in item);
            else DrawMesh(in item);
        }
        // Drops the references to renderers, materials and programs, so the reused array does not
        // keep destroyed ones alive until a later frame overwrites them.
        Array.Clear(_items, 0, _count);
        _count = 0;

        if (drawDebug)
        {
            _state.Apply(Engine.BlendMode.AlphaBlend, true, true, CullMode.Off);
            _primitives.Draw(DebugDraw.Current);
        }

        // Whatever is still batched has to go out while the camera's matrices are loaded; after
        // the pop it would be drawn with the wrong projection.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        _state.Reset2D();
    }

    private static void Clear(Camera camera, RectInt area)
    {
        if (camera.ClearFlags == CameraClear.Nothing) return;
        // A GL clear ignores the viewport but obeys the scissor rectangle, so without this the
        // clear would wipe the areas of other cameras as well.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(area.X, area.Y, area.Width, area.Height);
        if (camera.ClearFlags == CameraClear.DepthOnly)
        {
            // Clearing with colour writes off touches the depth buffer only.
            Rlgl.ColorMask(false, false, false, false);
            // A depth clear has no effect while depth writes are off, and an earlier transparent
            // pass may have left them off.
            Rlgl.EnableDepthMask();
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        else
        {
            var c = camera.ClearColor;
            Rlgl.ClearColor(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));
            Rlgl.EnableDepthMask();
            Rlgl.ClearScreenBuffers();
        }
        Rlgl.DisableScissorTest();
    }

    /// <summary>
    /// Clamps before scaling, so values outside 0 to 1 cannot wrap around in the byte: 1.5 gives
    /// 255, -0.2 gives 0 and 0.5 gives 128.
    /// </summary>
    private static byte ToByte(float v) => (byte)MathF.Round(Mathx.Clamp01(v) * 255f);

    private void SetFrameUniforms(Camera camera, Vector3 eye)
    {
        var settings = Scenes.Settings;
        var sun = Light.Sun;
        // With no sun, a fixed unit direction is uploaded together with a black colour. The
        // uniforms are still written, because a program keeps its old values until they are
        // replaced.
        var sunDirection = sun is null ? Vector3.Normalize(new Vector3(0.3f, -1f, -0.4f)) : RaylibConvert.Point(sun.Transform.Forward);
        var sunColor = sun is null ? Vector3.Zero : new Vector3(sun.Color.R, sun.Color.G, sun.Color.B) * sun.Intensity;
        var ambient = new Vector3(settings.AmbientColor.R, settings.AmbientColor.G, settings.AmbientColor.B);
        var fog = new Vector4(settings.FogColor.R, settings.FogColor.G, settings.FogColor.B, 1f);
        // Fog is switched off by a density of zero, not by a flag of its own; both the scene
        // settings and the camera must allow it.
        var density = settings.Fog && camera.DrawsFog ? settings.FogDensity : 0f;

        var points = 0;
        var cameraPosition = camera.Transform.Position;
        var lights = Light.All;
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            // A point light lights whatever a camera draws in its reach: a camera that draws only some layers
            // (a focus camera over the scene) must not see those models unlit.
            if (light.Type != LightType.Point) continue;
            var p = light.Transform.Position;
            // Skips a light whose reach ends before the camera's far distance begins to matter:
            // with a far clip of 100 and a range of 10, a light 109 away is kept and one 111 away
            // is not.
            if (Vector3.Distance(p, cameraPosition) > camera.FarClip + light.Range) continue;
            // Tested after the filters, so skipped lights use no slot. When more than four
            // qualify, the first four in list order are taken.
            if (points == MaxPointLights) break;
            var rh = RaylibConvert.Point(p);
            // Packs the position in xyz and the range in w; a range of 0 is sent as 0.01, so w
            // does not become zero.
            _pointPositions[points] = new Vector4(rh, MathF.Max(0.01f, light.Range));
            // The product covers all four components, so w carries the intensity.
            _pointColors[points] = new Vector4(light.Color.R, light.Color.G, light.Color.B, 1f) * light.Intensity;
            points++;
        }

        var programs = _resources.Programs;
        for (var i = 0; i < programs.Count; i++)
        {
            var program = programs[i];
            program.Set(program.ViewPosition, eye);
            program.Set(program.Location("fogColor"), fog);
            program.Set(program.Location("fogDensity"), density);
            // Lighting goes by program name: a program has to be named "lit" to receive the sun,
            // ambient and point light values below.
            if (program.Name != "lit") continue;
            program.Set(program.Location("sunDirection"), sunDirection);
            program.Set(program.Location("sunColor"), sunColor);
            program.Set(program.Location("ambientColor"), ambient);
            program.Set(program.Location("pointCount"), points);
            // Sends just the filled entries. Older values may remain behind them in the shader's
            // array, so pointCount has to be set along with the arrays.
            program.SetArray(program.Location("pointPositions"), _pointPositions.AsSpan(0, points));
            program.SetArray(program.Location("pointColors"), _pointColors.AsSpan(0, points));
        }
    }

    private void Collect(Camera camera)
    {
        var frustum = Frustum.Of(camera);
        var cameraPosition = camera.Transform.Position;
        var renderers = Renderer.All;
        for (var r = 0; r < renderers.Count; r++)
        {
            var renderer = renderers[r];
            if (!camera.DrawsLayer(renderer.Owner.Layer)) continue;
            switch (renderer)
            {
                case MeshRenderer meshRenderer:
                    AddMesh(renderer, meshRenderer.Mesh, frustum, cameraPosition, skinned: false);
                    break;
                case SkinnedMeshRenderer skinned:
                    // The continue moves on to the next renderer. A null mesh passes this test and
                    // is turned away in AddMesh.
                    if (skinned.SharedMesh is { } skin && !Skinnable(skin)) continue;
                    AddMesh(renderer, skinned.SharedMesh, frustum, cameraPosition, skinned: true);
                    break;
                case ParticleSystem particles:
                {
                    if (particles.ParticleCount == 0) continue;
                    var bounds = renderer.WorldBounds;
                    if (!frustum.Intersects(bounds)) continue;
                    AddPasses(renderer, renderer.SharedMaterial ?? _fallbackParticles, 0, Vector3.DistanceSquared(bounds.Center, cameraPosition), batch: true, 0);
                    break;
                }
                case LineRenderer line:
                {
                    // A line needs two points to have a segment to draw.
                    if (line.PositionCount < 2) continue;
                    var bounds = renderer.WorldBounds;
                    if (!frustum.Intersects(bounds)) continue;
                    AddPasses(renderer, renderer.SharedMaterial ?? _fallbackParticles, 0, Vector3.DistanceSquared(bounds.Center, cameraPosition), batch: true, 0);
                    break;
                }
                case BillboardRenderer:
                {
                    var bounds = renderer.WorldBounds;
                    if (!frustum.Intersects(bounds)) continue;
                    AddPasses(renderer, renderer.SharedMaterial ?? _fallbackParticles, 0, Vector3.DistanceSquared(bounds.Center, cameraPosition), batch: true, 0);
                    break;
                }
            }
        }
    }

    /// <summary>One draw per pass and sub-mesh (sub-mesh i with material i) of a mesh in view.</summary>
    private void AddMesh(Renderer renderer, Engine.Mesh? mesh, in Frustum frustum, Vector3 cameraPosition, bool skinned)
    {
        // DrawMesh relies on this check when it uses the renderer's mesh without testing for null.
        if (mesh is null || mesh.VertexCount == 0) return;
        var bounds = renderer.WorldBounds;
        if (!frustum.Intersects(bounds)) return;
        var distance = Vector3.DistanceSquared(bounds.Center, cameraPosition);
        var materials = renderer.SharedMaterials;
        // Without materials, sub-mesh 0 alone is drawn, with the fallback. Otherwise the shorter
        // list decides: three sub-meshes with two materials give two draws, and one sub-mesh with
        // three materials gives one.
        var subMeshes = materials.Length == 0 ? 1 : Math.Min(mesh.SubMeshCount, materials.Length);
        for (var s = 0; s < subMeshes; s++)
        {
            var material = materials.Length == 0 ? _resources.FallbackMaterial : materials[s] ?? _resources.FallbackMaterial;
            // The sub-meshes share the distance of the whole renderer's bounds, since no bounds
            // per sub-mesh are used.
            AddPasses(renderer, material, s, distance, batch: false, MeshKey(mesh), skinned);
        }
    }

    /// <summary>
    /// Takes 16 bits of the object's identity hash. Two meshes may get the same key, which only
    /// affects how draws are grouped, because DrawMesh takes the mesh from the renderer.
    /// </summary>
    private static int MeshKey(Engine.Mesh mesh) => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(mesh) & 0xFFFF;

    /// <summary>False (logged once per mesh) for a mesh with more bones than the skinned stage holds.</summary>
    private bool Skinnable(Engine.Mesh mesh)
    {
        // The bone arrays are sized for MaxBones, so this test has to come before SetBones can
        // run.
        if (mesh.BindPoseSpan.Length <= SkinnedMeshRenderer.MaxBones) return true;
        if (_tooManyBones.Add(mesh)) Log.Error($"{mesh} has {mesh.BindPoseSpan.Length} bones, more than the {SkinnedMeshRenderer.MaxBones} a skinned draw holds; it is not drawn.");
        return false;
    }

    private void AddPasses(Renderer renderer, Engine.Material material, int subMesh, float distance, bool batch, int meshKey, bool skinned = false)
    {
        var shader = material.Shader;
        // Limits the queue to 15 bits, so that shifting it by 48 leaves the sign bit clear and
        // keys compare as positive numbers.
        var queue = (long)Math.Clamp(material.RenderQueue, 0, 0x7FFF);
        var transparent = queue >= 2500;
        var passes = shader.Passes;
        for (var p = 0; p < passes.Count; p++)
        {
            var pass = passes[p];
            var program = _resources.Program(pass.Program);
            // A pass may name a program made for the other drawing path; it is swapped for one
            // that fits. This comes before the skinned lookup, so a skinned mesh gets the skinned
            // form of the program finally chosen.
            if (batch && !program.IsBatch) program = _resources.Program("particle");
            if (!batch && program.IsBatch) program = _resources.Program("unlit");
            if (skinned) program = _resources.Skinned(program);
            if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
            // Both keys start with the queue at bit 48. Transparent: sorting order at bit 32, then
            // pass at bit 28; adding 32768 makes negative orders sort first (-1 becomes 32767, 0
            // becomes 32768). Opaque: pass at bit 44, program at 38, material at 16, mesh in the
            // lowest 16 bits. Distance is not packed but kept in the item for the comparison.
            long key = transparent
                ? (queue << 48) | ((long)((renderer.SortingOrder + 32768) & 0xFFFF) << 32) | ((long)p << 28)
                : (queue << 48) | ((long)(p & 0xF) << 44) | ((long)(ProgramIndex(program) & 0x3F) << 38) | ((long)MaterialGpuState.IdOf(material) << 16) | (long)meshKey;
            _items[_count++] = new DrawItem
            {
                Renderer = renderer,
                Material = material,
                Program = program,
                Pass = pass,
                SubMesh = subMesh,
                Key = key,
                Distance = distance,
                Transparent = transparent,
                Batch = batch,
                Skinned = skinned,
            };
        }
    }

    private void DrawMesh(in DrawItem item)
    {
        var renderer = item.Renderer;
        var mesh = item.Skinned ? ((SkinnedMeshRenderer)renderer).SharedMesh! : ((MeshRenderer)renderer).Mesh!;
        var gpu = _resources.Mesh(mesh);
        // Skips the draw when the mesh has no GPU copy or that copy has fewer sub-meshes than the
        // item expects.
        if (gpu is null || item.SubMesh >= gpu.SubMeshes.Length) return;
        var program = item.Program;
        _state.Apply(item.Pass);
        MaterialBinder.Bind(program, item.Material);

        // Maps is a pointer into the program's draw material, so textures written through it are
        // the ones the draw calls below use.
        var maps = program.DrawMaterial.Maps;
        var lightmap = renderer.LightmapIndex >= 0 ? LightmapSettings.ColorMap(renderer.LightmapIndex) : null;
        if (lightmap is not null && _resources.Texture(lightmap) is { } lightmapTexture)
        {
            // The program remembers the lightmap values last sent, so draws sharing them skip the
            // upload. Whoever changes one of these uniforms must update the remembered value too.
            if (!program.LightmapOn)
            {
                program.Set(program.UseLightmap, 1f);
                program.LightmapOn = true;
            }
            if (program.LightmapST != renderer.LightmapScaleOffset)
            {
                program.Set(program.LightmapTransform, renderer.LightmapScaleOffset);
                program.LightmapST = renderer.LightmapScaleOffset;
            }
            // The lightmap travels in the material's metalness slot. When a later draw has no
            // lightmap the texture stays there, and only the uniform turns it off.
            maps[(int)MaterialMapIndex.Metalness].Texture = lightmapTexture.Texture;
        }
        else if (program.LightmapOn)
        {
            program.Set(program.UseLightmap, 0f);
            program.LightmapOn = false;
        }

        var main = _resources.Texture(item.Material.MainTexture);
        maps[(int)MaterialMapIndex.Albedo].Texture = main?.Texture ?? DefaultTexture;
        Matrix4x4 matrix;
        if (item.Skinned)
        {
            // The bones place every vertex in the world: the model matrix stays the identity.
            SetBones(program, (SkinnedMeshRenderer)renderer);
            matrix = Matrix4x4.Identity;
        }
        else matrix = RaylibConvert.Matrix(renderer.Transform.LocalToWorldMatrix);
        // One sub-mesh can consist of several Raylib meshes, each costing a draw call of its own.
        var parts = gpu.SubMeshes[item.SubMesh];
        for (var i = 0; i < parts.Length; i++)
        {
            Raylib_cs.Raylib.DrawMesh(parts[i], program.DrawMaterial, matrix);
            DrawCalls++;
        }
    }

    /// <summary>Each bone's skinning and normal matrix in Raylib space, three rows apiece.</summary>
    private void SetBones(GpuProgram program, SkinnedMeshRenderer renderer)
    {
        // Returns how many bones were written; entries beyond that are left from earlier draws and
        // must not be uploaded.
        var count = renderer.GetSkinMatrices(_skin);
        for (var i = 0; i < count; i++)
        {
            var skin = RaylibConvert.Matrix(_skin[i]);
            // The normal matrix is computed from the engine-space matrix first and converted
            // afterwards, like the skinning matrix.
            var normal = RaylibConvert.Matrix(SkinnedMeshRenderer.NormalMatrix(_skin[i]));
            // Bone i fills rows 3i to 3i + 2, so bone 2 uses 6, 7 and 8. The fourth matrix row is
            // not sent.
            var r = i * 3;
            _skinRows[r] = new Vector4(skin.M11, skin.M12, skin.M13, skin.M14);
            _skinRows[r + 1] = new Vector4(skin.M21, skin.M22, skin.M23, skin.M24);
            _skinRows[r + 2] = new Vector4(skin.M31, skin.M32, skin.M33, skin.M34);
            // Normals are directions and take no translation, hence the zero in w.
            _skinNormalRows[r] = new Vector4(normal.M11, normal.M12, normal.M13, 0f);
            _skinNormalRows[r + 1] = new Vector4(normal.M21, normal.M22, normal.M23, 0f);
            _skinNormalRows[r + 2] = new Vector4(normal.M31, normal.M32, normal.M33, 0f);
        }
        program.SetArray(program.SkinRows, _skinRows.AsSpan(0, count * 3));
        program.SetArray(program.SkinNormalRows, _skinNormalRows.AsSpan(0, count * 3));
        program.Set(program.SkinInfluences, renderer.SharedMesh!.BoneInfluences);
    }

    /// <summary>
    /// Wraps the texture that Rlgl itself owns in a new description; it must not be unloaded
    /// through this value.
    /// </summary>
    private static Raylib_cs.Texture2D DefaultTexture => new()
    {
        Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
    };
}
