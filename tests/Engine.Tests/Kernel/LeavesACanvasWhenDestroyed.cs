namespace Engine.Tests.Kernel;

/// <summary>Asks for a fresh kept-across-loads canvas while it is destroyed, as a lazily created manager does.</summary>
public sealed class LeavesACanvasWhenDestroyed : Component
{
    public UiCanvas? Left;

    protected override void OnDestroyed()
    {
        Left = UiCanvas.Create("left behind");
        SceneObject.KeepAcrossLoads(Left.Owner);
    }
}
