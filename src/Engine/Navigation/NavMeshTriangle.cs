using System.Numerics;

namespace Engine;

/// <summary>One triangle of a baked mesh, for debug drawing.</summary>
public readonly record struct NavMeshTriangle(Vector3 A, Vector3 B, Vector3 C, int Area);
