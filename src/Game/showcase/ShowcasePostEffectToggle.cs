using Engine;

namespace Grimhold;

/// <summary>
/// Switches the camera's image effect on and off: by <see cref="Toggle"/> or <see cref="ToggleKey"/>, and every <see cref="AutoToggleSeconds"/> when that is above 0 so unattended runs show both.
/// </summary>
public sealed class ShowcasePostEffectToggle : Component
{
    public ImageEffect? Effect;
    public float AutoToggleSeconds;
    public Key ToggleKey = Key.B;

    [Transient] private float _next;

    public void Toggle()
    {
        if (Effect is not null) Effect.Enabled = !Effect.Enabled;
    }

    protected override void OnStart() => _next = GameTime.Now + AutoToggleSeconds;

    protected override void OnStep()
    {
        if (Input.WentDown(ToggleKey)) Toggle();
        if (AutoToggleSeconds <= 0f || GameTime.Now < _next) return;
        _next = GameTime.Now + AutoToggleSeconds;
        Toggle();
    }
}
