using Engine;

namespace Grimhold;

/// <summary>Keeps its group invisible until <see cref="watched"/> has a text, so a panel a page fills later is not shown empty.</summary>
public sealed class ShowWhenFilled : Component
{
    public Text? watched;
    public CanvasGroup? group;

    protected override void OnLateStep()
    {
        if (watched is null || group is null) return;
        group.Alpha = string.IsNullOrEmpty(watched.Value) ? 0f : 1f;
    }
}
