using Engine;

namespace Grimhold;

/// <summary>Chooses the rendering quality and frame rate from the device's memory, or its screen width.</summary>
public sealed class QualityManager : Component
{
    /// <summary>Read by enemies to skip the particle burst of a head-shot kill.</summary>
    public static bool isLow;

    protected override void OnCreate() => SceneObject.KeepAcrossLoads(Owner);

    protected override void OnStart()
    {
        SceneObject.KeepAcrossLoads(Owner);
        Device.SleepTimeout = int.MaxValue;
        GameTime.TargetFrameRate = 60;
        Apply(Device.MemoryMegabytes, Device.ScreenWidth);
    }

    public void TestLow() => isLow = !isLow;

    /// <summary>The choice itself, by memory when it is known (not negative), else by screen width.</summary>
    public static void Apply(int memoryMegabytes, int screenWidth)
    {
        if (memoryMegabytes >= 0)
        {
            (isLow, Device.QualityLevel, GameTime.TargetFrameRate) = memoryMegabytes switch
            {
                < 1300 => (true, 0, 40),
                < 2100 => (true, 1, 50),
                _ => (false, 2, 60),
            };
            return;
        }
        (isLow, Device.QualityLevel) = screenWidth switch
        {
            < 500 => (true, 0),
            <= 1000 => (true, 1),
            _ => (false, 2),
        };
    }
}
