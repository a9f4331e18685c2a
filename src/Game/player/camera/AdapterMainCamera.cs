using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>Stretches its flat mesh over the camera's view at the mesh's distance (a full-screen quad in the world).</summary>
public sealed class AdapterMainCamera : Component
{
    public Camera? theCamera;

    [Transient] public Mesh? mesh;
    [Transient] public Transform? tx;

    protected override void OnCreate()
    {
        mesh = Owner.GetComponent<MeshFilter>()?.SharedMesh;
        theCamera ??= Camera.Main;
        tx = theCamera?.Transform;
        if (mesh is null || theCamera is null || mesh.Vertices.Length == 0) return;
        var v = mesh.Vertices[0];
        var d = Transform.LocalPosition.Z;
        var halfHeight = MathF.Tan(theCamera.FieldOfView * 0.5f * Mathx.Deg2Rad) * d;
        var halfWidth = halfHeight * theCamera.Aspect;
        Transform.LocalScale = new Vector3(2f * halfWidth / MathF.Abs(2f * v.X), 2f * halfHeight / MathF.Abs(2f * v.Y), 1f);
    }
}
