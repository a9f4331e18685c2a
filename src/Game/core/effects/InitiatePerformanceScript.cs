using Engine;

namespace Grimhold;

/// <summary>Arms a one-second timer and looks up the effect table's object; nothing further happens.</summary>
public sealed class InitiatePerformanceScript : Component
{
    public const string ResourceConfigName = "ResourceConfig";

    [Transient] private Timer? _timer;
    [Transient] private SceneObject? _resourceConfig;

    public Timer? PerformanceTimer => _timer;

    /// <summary>The object holding the effect table (its ResourceConfigScript component), when the scene has one.</summary>
    public SceneObject? ResourceConfig => _resourceConfig;

    protected override void OnCreate() => _timer = new Timer();

    protected override void OnStart()
    {
        _resourceConfig = SceneObject.Find(ResourceConfigName);
        _timer!.SetTimer(1f, false);
    }
}
