using System.Numerics;

namespace Engine;

/// <summary>
/// One part of a combined mesh: a mesh (one sub-mesh of it, or all when -1) placed by a matrix. A tint is
/// multiplied into the part's vertex colours (white where it has none), so parts of different plain colours
/// can share one material once joined.
/// </summary>
public readonly record struct CombineInstance(Mesh Mesh, Matrix4x4 Transform, int SubMeshIndex = -1, Color? Tint = null);
