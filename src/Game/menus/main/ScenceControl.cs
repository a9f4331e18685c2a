using Engine;

namespace Grimhold;

/// <summary>Switches the menu scene's backdrop between the title object and the hub's room.</summary>
public sealed class ScenceControl : Component
{
    /// <summary>The menu scene's instance; null before the menu scene has ever loaded.</summary>
    public static ScenceControl? instance;

    public SceneObject? UI;
    public SceneObject? Start;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    public void ShowStart()
    {
        Start?.SetActive(true);
        UI?.SetActive(false);
    }

    public void ShowUI()
    {
        Start?.SetActive(false);
        UI?.SetActive(true);
    }
}
