namespace Engine;

/// <summary>
/// Registers the node as a named on-screen control while it is active, so keys bound to that name press it
/// (the desktop stand-ins of the input layer tap or hold the control's screen rectangle).
/// </summary>
public sealed class NamedControl : Component
{
    public string ControlName = "";

    [Transient] private Func<Rect?>? screenRect;
    [Transient] private string boundName = "";

    protected override void OnEnabled()
    {
        if (ControlName.Length == 0) return;
        screenRect ??= () => IsActiveAndEnabled && Transform is RectTransform rect ? rect.ScreenRect : null;
        boundName = ControlName;
        InterfaceInput.Controls.Bind(boundName, screenRect);
    }

    protected override void OnDisabled()
    {
        // Only this control's own registration: a copy of it (or the original) may hold the same name.
        if (screenRect is not null && boundName.Length > 0) InterfaceInput.Controls.Remove(boundName, screenRect);
        boundName = "";
    }
}
