namespace Engine;

/// <summary>
/// Keeps at most one of its toggles on: turning one on turns the others off (each fires its value change).
/// Without <see cref="AllowSwitchOff"/> the last toggle that is on cannot be turned off.
/// </summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = [];

    public bool AllowSwitchOff;

    public IReadOnlyList<Toggle> Toggles => _toggles;

    public bool AnyTogglesOn() => _toggles.Exists(t => t.IsOn);

    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t.IsOn);

    /// <summary>Turns every toggle off, even without <see cref="AllowSwitchOff"/>.</summary>
    public void SetAllTogglesOff(bool notify = true)
    {
        var allow = AllowSwitchOff;
        AllowSwitchOff = true;
        foreach (var toggle in _toggles.ToArray())
        {
            if (notify) toggle.IsOn = false;
            else toggle.SetIsOnWithoutNotify(false);
        }
        AllowSwitchOff = allow;
    }

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    internal void NotifyOn(Toggle on, bool notify)
    {
        foreach (var toggle in _toggles.ToArray())
        {
            if (toggle == on || !toggle.IsOn) continue;
            if (notify) toggle.SetFromGroup(false);
            else toggle.SetIsOnWithoutNotify(false);
        }
    }

    /// <summary>Whether <paramref name="toggle"/> may turn off: the group allows it, or another toggle is on.</summary>
    internal bool MayTurnOff(Toggle toggle) => AllowSwitchOff || !IsActiveAndEnabled || _toggles.Exists(t => t != toggle && t.IsOn);
}
