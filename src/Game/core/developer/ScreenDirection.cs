using Engine;

namespace Grimhold;

/// <summary>A screen-orientation stand-in: notes when it started and otherwise does nothing.</summary>
public sealed class ScreenDirection : Component
{
    public float startTime;

    protected override void OnStart() => startTime = GameTime.Now;

    public void ResetDirection()
    {
    }
}
