using Engine;

namespace Grimhold;

/// <summary>Switches its camera off at start and on again once <see cref="delayTime"/> has passed.</summary>
public sealed class DelayCameraDisplayScript : Component
{
    public float delayTime = 0.5f;

    [Transient] public float startTime;
    [Transient] Camera? _camera;

    protected override void OnStart()
    {
        _camera = Owner.GetComponent<Camera>();
        if (_camera is not null) _camera.Enabled = false;
        startTime = GameTime.Now;
    }

    protected override void OnStep()
    {
        if (_camera is { Enabled: false } camera && GameTime.Now - startTime > delayTime) camera.Enabled = true;
    }
}
