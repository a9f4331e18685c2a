using Engine;

namespace Grimhold;

/// <summary>Arms a one-second timer and looks up the effect table's object; nothing further happens.</summary>
public sealed class InitiatePerformanceScript : Component
{
    public const string ResourceConfigName = "ResourceConfig";

    [Transient] private Timer? _timer;
    [Transient] private ResourceConfigScript? _resourceConfig;

    public Timer? PerformanceTimer => _timer;

    /// <summary>The effect table of the scene object named "ResourceConfig", when the scene has one.</summary>
    public ResourceConfigScript? ResourceConfig => _resourceConfig;

    protected override void OnCreate() => _timer = new Timer();

    protected override void OnStart()
    {
        _resourceConfig = SceneObject.Find(ResourceConfigName)?.GetComponent<ResourceConfigScript>();
        _timer!.SetTimer(1f, false);
    }
}
