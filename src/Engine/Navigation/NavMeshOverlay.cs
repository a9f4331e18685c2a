namespace Engine;

/// <summary>Draws the active navigation mesh and every agent's path while <see cref="Visible"/>; <see cref="ToggleKey"/> (F1) switches it.</summary>
public sealed class NavMeshOverlay : Component
{
    public bool Visible { get; set; } = true;

    public Key ToggleKey { get; set; } = Key.F1;

    protected override void OnStep()
    {
        if (Input.WentDown(ToggleKey)) Visible = !Visible;
    }

    protected override void OnLateStep()
    {
        if (!Visible) return;
        NavMeshDebugView.DrawScene(DebugDraw.Current, NavAgent.All);
    }
}
