namespace Engine;

/// <summary>Draws the active navigation mesh and every agent's path while <see cref="Visible"/> (the debug overlay).</summary>
public sealed class NavMeshOverlay : Component
{
    public bool Visible { get; set; } = true;

    protected override void OnLateStep()
    {
        if (!Visible) return;
        NavMeshDebugView.DrawScene(DebugDraw.Current, NavAgent.All);
    }
}
