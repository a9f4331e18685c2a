using Engine;

namespace Grimhold;

/// <summary>Records the game time at most every 0.02 s; it plays nothing.</summary>
public sealed class PlayAnimationScript : Component
{
    public string animationName = "";

    [Transient] private float _lastTime;

    public float LastTime => _lastTime;

    protected override void OnStep()
    {
        if (GameTime.Now - _lastTime >= 0.02f) _lastTime = GameTime.Now;
    }
}
