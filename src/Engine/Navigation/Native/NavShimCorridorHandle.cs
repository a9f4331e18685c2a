/*
 * Ties a native corridor pointer to SafeHandle's lifetime, so disposal or finalization passes it
 * to CorridorFree once, and a zero or minus-one pointer is skipped.
 */
using Microsoft.Win32.SafeHandles;

namespace Engine;

/// <summary>Owns one native agent corridor.</summary>
internal sealed class NavShimCorridorHandle : SafeHandleZeroOrMinusOneIsInvalid
{
    public NavShimCorridorHandle() : base(ownsHandle: true) { }

    internal NavShimCorridorHandle(IntPtr corridor) : base(ownsHandle: true) => SetHandle(corridor);

    protected override bool ReleaseHandle()
    {
        NavShimNative.CorridorFree(handle);
        return true;
    }
}
