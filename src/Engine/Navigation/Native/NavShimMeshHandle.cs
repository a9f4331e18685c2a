/*
 * Frees a baked mesh through NavShimNative.Free when disposed or finalized, and leaves a zero or
 * minus-one pointer alone.
 */
using Microsoft.Win32.SafeHandles;

namespace Engine;

/// <summary>Owns one native baked mesh.</summary>
internal sealed class NavShimMeshHandle : SafeHandleZeroOrMinusOneIsInvalid
{
    public NavShimMeshHandle() : base(ownsHandle: true) { }

    internal NavShimMeshHandle(IntPtr mesh) : base(ownsHandle: true) => SetHandle(mesh);

    protected override bool ReleaseHandle()
    {
        NavShimNative.Free(handle);
        return true;
    }
}
