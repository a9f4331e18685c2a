using System.Numerics;

namespace Engine;

/// <summary>One part of a combined mesh: a mesh (one sub-mesh of it, or all when -1) placed by a matrix.</summary>
public readonly record struct CombineInstance(Mesh Mesh, Matrix4x4 Transform, int SubMeshIndex = -1);
