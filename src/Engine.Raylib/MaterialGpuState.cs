namespace Engine.Raylib;

/// <summary>A small id per material, so draws sort by material without hashing.</summary>
internal sealed class MaterialGpuState
{
    private static int _next;

    public int Id { get; } = Interlocked.Increment(ref _next) & 0x3FFFFF;

    public static int IdOf(Engine.Material material)
    {
        if (material.GpuData is not MaterialGpuState state) material.GpuData = state = new MaterialGpuState();
        return state.Id;
    }
}
