using Microsoft.Win32.SafeHandles;

namespace Engine;

/// <summary>Owns one native object of the shim and frees it with the shim's matching free call.</summary>
internal sealed class NavShimHandle : SafeHandleZeroOrMinusOneIsInvalid
{
    private readonly Action<IntPtr> _free;

    public NavShimHandle(IntPtr native, Action<IntPtr> free) : base(ownsHandle: true)
    {
        _free = free;
        SetHandle(native);
    }

    protected override bool ReleaseHandle()
    {
        _free(handle);
        return true;
    }
}
