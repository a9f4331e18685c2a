/*
 * Passes data to and from the native library by pointer without conversion, so field order, types
 * and count must match the native structs, or values land at the wrong offsets.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine;

[StructLayout(LayoutKind.Sequential)]
internal struct NavShimBuildSettings
{
    public float CellSize;
    public float CellHeight;
    public float AgentRadius;
    public float AgentHeight;
    public float AgentMaxClimb;
    public float AgentMaxSlope;
    public float RegionMinSize;
    public float RegionMergeSize;
    public float EdgeMaxLength;
    public float EdgeMaxError;
    public float DetailSampleDistance;
    public float DetailSampleMaxError;
}

[StructLayout(LayoutKind.Sequential)]
internal struct NavShimLink
{
    public Vector3 Start;
    public Vector3 End;
    public float Radius;
    /// <summary>
    /// Held as 1 or 0 by NavLink.ToNative; an int keeps the struct blittable.
    /// </summary>
    public int Bidirectional;
    public int Area;
    public int Active;
}

[StructLayout(LayoutKind.Sequential)]
internal struct NavShimLinkState
{
    public Vector3 Start;
    public Vector3 End;
    /// <summary>
    /// Zero makes NavLink.ApplyState report both ends as unconnected, whatever the next two fields
    /// hold.
    /// </summary>
    public int Present;
    public int StartConnected;
    public int EndConnected;
}

[StructLayout(LayoutKind.Sequential)]
internal struct NavShimHit
{
    public Vector3 Position;
    public Vector3 Normal;
    public float Distance;
    public int Area;
    public int Hit;
}
