namespace Engine;

/// <summary>
/// Registers the node as a named on-screen control while it is active, so keys bound to that name press it
/// (the desktop stand-ins of the input layer tap or hold the control's screen rectangle).
/// </summary>
public sealed class NamedControl : Component
{
    public string ControlName = "";

    protected override void OnEnabled()
    {
        if (ControlName.Length == 0) return;
        InterfaceInput.Controls.Bind(ControlName, () => IsActiveAndEnabled && Transform is RectTransform rect ? rect.ScreenRect : null);
    }

    protected override void OnDisabled()
    {
        if (ControlName.Length > 0) InterfaceInput.Controls.Remove(ControlName);
    }
}
