using System.Numerics;

namespace Engine;

/// <summary>
/// Geometry built at run time: per-vertex positions, normals, uvs, light-map uvs and colours, and one
/// triangle list per sub-mesh (sub-mesh i is drawn with material i). Front faces wind clockwise seen from
/// outside. A skinned mesh also has per-vertex <see cref="BoneWeights"/> and one bind pose per bone (see
/// <see cref="SkinnedMeshRenderer"/>). <see cref="Version"/> rises on every change so a backend knows when to upload again.
/// </summary>
public sealed class Mesh : IAsset
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uv = [];
    private Vector2[] _uv2 = [];
    private Color[] _colors = [];
    private int[][] _subMeshes = [[]];
    private BoneWeight[] _boneWeights = [];
    private Matrix4x4[] _bindPoses = [];
    private Bounds _bounds;
    private Bounds[]? _boneBounds;
    private int _boneBoundsVersion = -1;
    private int _influences;
    private int _influencesVersion = -1;

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }

    public int Version { get; private set; }

    /// <summary>Set by the window backend to its uploaded copy; the engine never reads it.</summary>
    internal object? GpuData { get; set; }

    public bool IsReleased { get; private set; }

    public int VertexCount => _vertices.Length;

    public int SubMeshCount
    {
        get => _subMeshes.Length;
        set
        {
            if (value < 1) value = 1;
            Array.Resize(ref _subMeshes, value);
            for (var i = 0; i < _subMeshes.Length; i++) _subMeshes[i] ??= [];
            Changed();
        }
    }

    /// <summary>Setting the positions keeps the other channels only when their length still matches.</summary>
    public Vector3[] Vertices
    {
        get => (Vector3[])_vertices.Clone();
        set
        {
            _vertices = (Vector3[])value.Clone();
            if (_normals.Length != _vertices.Length) _normals = [];
            if (_uv.Length != _vertices.Length) _uv = [];
            if (_uv2.Length != _vertices.Length) _uv2 = [];
            if (_colors.Length != _vertices.Length) _colors = [];
            if (_boneWeights.Length != _vertices.Length) _boneWeights = [];
            RecalculateBounds();
            Changed();
        }
    }

    public Vector3[] Normals { get => (Vector3[])_normals.Clone(); set => _normals = Channel(value, nameof(Normals)); }

    public Vector2[] Uv { get => (Vector2[])_uv.Clone(); set => _uv = Channel(value, nameof(Uv)); }

    /// <summary>Light-map coordinates; when empty the first uv set is used.</summary>
    public Vector2[] Uv2 { get => (Vector2[])_uv2.Clone(); set => _uv2 = Channel(value, nameof(Uv2)); }

    public Color[] Colors { get => (Color[])_colors.Clone(); set => _colors = Channel(value, nameof(Colors)); }

    /// <summary>The bones that move each vertex; empty for a rigid mesh.</summary>
    public BoneWeight[] BoneWeights { get => (BoneWeight[])_boneWeights.Clone(); set => _boneWeights = Channel(value, nameof(BoneWeights)); }

    /// <summary>
    /// Per bone, the matrix from this mesh's space into the bone's space at binding (row vectors: a vertex drawn
    /// at <c>v * BindPose * bone.LocalToWorld</c>).
    /// </summary>
    public Matrix4x4[] BindPoses
    {
        get => (Matrix4x4[])_bindPoses.Clone();
        set
        {
            _bindPoses = (Matrix4x4[])value.Clone();
            Changed();
        }
    }

    public bool IsSkinned => _boneWeights.Length > 0 && _bindPoses.Length > 0;

    /// <summary>How many of the four weight slots any vertex uses (1 for rigid parts joined into one mesh); 0 without weights.</summary>
    public int BoneInfluences
    {
        get
        {
            if (_influencesVersion == Version) return _influences;
            var most = 0;
            foreach (var w in _boneWeights)
            {
                var used = w.Weight3 > 0f ? 4 : w.Weight2 > 0f ? 3 : w.Weight1 > 0f ? 2 : 1;
                if (used > most) most = used;
                if (most == 4) break;
            }
            _influences = most;
            _influencesVersion = Version;
            return most;
        }
    }

    /// <summary>All sub-meshes' triangles in order; setting it makes a single sub-mesh.</summary>
    public int[] Triangles
    {
        get => _subMeshes.SelectMany(s => s).ToArray();
        set
        {
            _subMeshes = [CheckedTriangles(value)];
            Changed();
        }
    }

    public Bounds Bounds { get => _bounds; set => _bounds = value; }

    // Read-only views for renderers and the backend: no copies per frame.
    public ReadOnlySpan<Vector3> VertexSpan => _vertices;
    public ReadOnlySpan<Vector3> NormalSpan => _normals;
    public ReadOnlySpan<Vector2> UvSpan => _uv;
    public ReadOnlySpan<Vector2> Uv2Span => _uv2;
    public ReadOnlySpan<Color> ColorSpan => _colors;
    public ReadOnlySpan<BoneWeight> BoneWeightSpan => _boneWeights;
    public ReadOnlySpan<Matrix4x4> BindPoseSpan => _bindPoses;
    public ReadOnlySpan<int> TriangleSpan(int subMesh) => _subMeshes[subMesh];

    public int[] GetTriangles(int subMesh) => (int[])_subMeshes[CheckSubMesh(subMesh)].Clone();

    public void SetTriangles(int[] triangles, int subMesh)
    {
        if (subMesh >= _subMeshes.Length) SubMeshCount = subMesh + 1;
        _subMeshes[CheckSubMesh(subMesh)] = CheckedTriangles(triangles);
        Changed();
    }

    /// <summary>Empties every channel and leaves one empty sub-mesh.</summary>
    public void Clear()
    {
        _vertices = [];
        _normals = [];
        _uv = [];
        _uv2 = [];
        _colors = [];
        _subMeshes = [[]];
        _boneWeights = [];
        _bindPoses = [];
        _bounds = default;
        Changed();
    }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            _bounds = default;
            return;
        }
        var min = _vertices[0];
        var max = _vertices[0];
        foreach (var v in _vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        _bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted average of its triangles' normals.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_vertices.Length];
        foreach (var triangles in _subMeshes)
        {
            for (var i = 0; i + 2 < triangles.Length; i += 3)
            {
                int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
                // Clockwise front faces in a left-handed frame: (b - a) x (c - a) points outwards.
                var n = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
                normals[a] += n;
                normals[b] += n;
                normals[c] += n;
            }
        }
        for (var i = 0; i < normals.Length; i++) normals[i] = normals[i].SafeNormalize();
        _normals = normals;
        Changed();
    }

    /// <summary>A deep copy (what a renderer's own mesh instance starts as).</summary>
    public Mesh Copy(string? name = null)
    {
        var copy = new Mesh(name ?? Name)
        {
            _vertices = (Vector3[])_vertices.Clone(),
            _normals = (Vector3[])_normals.Clone(),
            _uv = (Vector2[])_uv.Clone(),
            _uv2 = (Vector2[])_uv2.Clone(),
            _colors = (Color[])_colors.Clone(),
            _subMeshes = _subMeshes.Select(s => (int[])s.Clone()).ToArray(),
            _boneWeights = (BoneWeight[])_boneWeights.Clone(),
            _bindPoses = (Matrix4x4[])_bindPoses.Clone(),
            _bounds = _bounds,
        };
        return copy;
    }

    /// <summary>Replaces this mesh by the given meshes placed by their matrices (see <see cref="MeshCombiner"/>).</summary>
    public void CombineMeshes(IReadOnlyList<CombineInstance> parts, bool mergeSubMeshes = true, bool useMatrices = true)
    {
        var combined = MeshCombiner.Combine(parts, mergeSubMeshes, Name, useMatrices);
        _vertices = combined._vertices;
        _normals = combined._normals;
        _uv = combined._uv;
        _uv2 = combined._uv2;
        _colors = combined._colors;
        _subMeshes = combined._subMeshes;
        _boneWeights = combined._boneWeights;
        _bindPoses = combined._bindPoses;
        _bounds = combined._bounds;
        Changed();
    }

    /// <summary>
    /// Per bone, the box round the vertices it moves, in that bone's bind space (a skinned renderer's bounds are
    /// these boxes carried by the bones). Kept until the mesh changes.
    /// </summary>
    internal ReadOnlySpan<Bounds> BoneBounds()
    {
        if (_boneBounds is not null && _boneBoundsVersion == Version) return _boneBounds;
        var boxes = new Bounds[_bindPoses.Length];
        var seen = new bool[_bindPoses.Length];
        for (var i = 0; i < _boneWeights.Length; i++)
        {
            var w = _boneWeights[i];
            Add(w.BoneIndex0, w.Weight0, i);
            Add(w.BoneIndex1, w.Weight1, i);
            Add(w.BoneIndex2, w.Weight2, i);
            Add(w.BoneIndex3, w.Weight3, i);
        }
        _boneBounds = boxes;
        _boneBoundsVersion = Version;
        return boxes;

        void Add(int bone, float weight, int vertex)
        {
            if (weight <= 0f || (uint)bone >= (uint)boxes.Length) return;
            var p = Vector3.Transform(_vertices[vertex], _bindPoses[bone]);
            if (!seen[bone])
            {
                boxes[bone] = new Bounds(p, Vector3.Zero);
                seen[bone] = true;
            }
            else boxes[bone].Encapsulate(p);
        }
    }

    /// <summary>Frees the backend's copy; the data stays usable and is uploaded again if drawn.</summary>
    public void Release()
    {
        IsReleased = true;
        Graphics.Device.ReleaseMesh(this);
        GpuData = null;
    }

    internal void Changed()
    {
        IsReleased = false;
        Version++;
    }

    private T[] Channel<T>(T[] value, string channel)
    {
        if (value.Length != 0 && value.Length != _vertices.Length)
        {
            throw new ArgumentException($"Mesh '{Name}': {channel} has {value.Length} entries for {_vertices.Length} vertices.");
        }
        Changed();
        return (T[])value.Clone();
    }

    private int[] CheckedTriangles(int[] triangles)
    {
        if (triangles.Length % 3 != 0) throw new ArgumentException($"Mesh '{Name}': {triangles.Length} indices is not a whole number of triangles.");
        foreach (var index in triangles)
        {
            if ((uint)index >= (uint)_vertices.Length) throw new ArgumentException($"Mesh '{Name}': index {index} is outside {_vertices.Length} vertices.");
        }
        return (int[])triangles.Clone();
    }

    private int CheckSubMesh(int subMesh) =>
        (uint)subMesh < (uint)_subMeshes.Length ? subMesh : throw new ArgumentOutOfRangeException(nameof(subMesh), $"Mesh '{Name}' has {_subMeshes.Length} sub-meshes.");

    public override string ToString() => $"Mesh '{Name}' ({_vertices.Length} vertices, {_subMeshes.Length} sub-meshes)";
}
