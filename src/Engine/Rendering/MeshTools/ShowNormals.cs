using System.Numerics;

namespace Engine;

/// <summary>Draws the vertex normals of the object's mesh as red debug lines, placed by its whole transform.</summary>
public sealed class ShowNormals : Component
{
    public float length = 1f;
    public Vector3 bias;

    protected override void OnStep()
    {
        var mesh = Owner.GetComponent<MeshFilter>()?.SharedMesh;
        if (mesh is null) return;
        var vertices = mesh.VertexSpan;
        var normals = mesh.NormalSpan;
        var world = Transform.LocalToWorldMatrix;
        // Normals go through the inverse transpose, so a stretched object still shows them at right angles to its faces.
        var normalMatrix = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;
        var count = Math.Min(vertices.Length, normals.Length);
        for (var i = 0; i < count; i++)
        {
            var start = Vector3.Transform(vertices[i], world) + bias;
            var normal = Vectors.SafeNormalize(Vector3.TransformNormal(normals[i], normalMatrix));
            DebugDraw.Current.Line(start, start + normal * length, Color.Red);
        }
    }
}
