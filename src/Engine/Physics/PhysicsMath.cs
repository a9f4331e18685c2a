using System.Numerics;

namespace Engine.Physics;

internal static class PhysicsMath
{
    /// <summary>Unit vector along <paramref name="v"/>, or zero for a zero (or non-finite) vector; never NaN.</summary>
    public static Vector3 NormalizeOrZero(Vector3 v)
    {
        var length = v.Length();
        return length > 1e-6f && float.IsFinite(length) ? v / length : Vector3.Zero;
    }
}
