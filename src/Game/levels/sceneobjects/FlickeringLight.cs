using Engine;

namespace Grimhold;

/// <summary>
/// A failing lamp: steps through <see cref="pattern"/> (digits 0-9, one per <see cref="stepSeconds"/> of game time)
/// and sets the light on its object to that share of <see cref="baseIntensity"/>; the tube shows from 5 up. The
/// pattern is fixed data rather than random draws, so recorded runs see the same dark moments every time and the
/// game's random stream is left alone.
/// </summary>
public sealed class FlickeringLight : Component
{
    public string pattern = "9999999990999999909099999999";
    public float stepSeconds = 0.08f;
    public float baseIntensity = 1f;
    /// <summary>The glowing tube shown while the lamp is lit; may be null.</summary>
    public SceneObject? tube;

    [Transient] private Light? _light;
    [Transient] private float _clock;

    protected override void OnStart()
    {
        _light = Owner.GetComponent<Light>();
        Apply(0);
    }

    protected override void OnStep()
    {
        if (pattern.Length == 0 || stepSeconds <= 0f) return;
        _clock += GameTime.Delta;
        Apply((int)(_clock / stepSeconds) % pattern.Length);
    }

    /// <summary>The share of full brightness at a step of the pattern: its digit over 9, full for anything else.</summary>
    public static float Level(string pattern, int step)
    {
        if (pattern.Length == 0) return 1f;
        var c = pattern[step % pattern.Length];
        return c is >= '0' and <= '9' ? (c - '0') / 9f : 1f;
    }

    private void Apply(int step)
    {
        var level = Level(pattern, step);
        if (_light is not null) _light.Intensity = baseIntensity * level;
        if (tube.IsAlive() && tube!.ActiveSelf != level >= 5f / 9f) tube.SetActive(level >= 5f / 9f);
    }
}
