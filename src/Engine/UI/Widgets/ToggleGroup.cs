namespace Engine;

/// <summary>
/// Keeps at most one of its toggles on: turning one on turns the others off (each fires its value change).
/// Without <see cref="AllowSwitchOff"/> the last toggle that is on cannot be turned off.
/// </summary>
public sealed class ToggleGroup : Component
{
    // Toggles register themselves when enabled, so a copy of a group starts empty.
    [Transient] private List<Toggle>? _list;

    public bool AllowSwitchOff;

    private List<Toggle> Members => _list ??= [];

    public IReadOnlyList<Toggle> Toggles => Members;

    public bool AnyTogglesOn() => Members.Exists(t => t.IsOn);

    public IEnumerable<Toggle> ActiveToggles() => Members.Where(t => t.IsOn);

    /// <summary>Turns every toggle off, even without <see cref="AllowSwitchOff"/>.</summary>
    public void SetAllTogglesOff(bool notify = true)
    {
        var allow = AllowSwitchOff;
        AllowSwitchOff = true;
        foreach (var toggle in Members.ToArray())
        {
            if (notify) toggle.IsOn = false;
            else toggle.SetIsOnWithoutNotify(false);
        }
        AllowSwitchOff = allow;
    }

    internal void Register(Toggle toggle)
    {
        if (!Members.Contains(toggle)) Members.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => Members.Remove(toggle);

    internal void NotifyOn(Toggle on, bool notify)
    {
        foreach (var toggle in Members.ToArray())
        {
            if (toggle == on || !toggle.IsOn) continue;
            if (notify) toggle.SetFromGroup(false);
            else toggle.SetIsOnWithoutNotify(false);
        }
    }

    /// <summary>Whether <paramref name="toggle"/> may turn off: the group allows it, or another toggle is on.</summary>
    internal bool MayTurnOff(Toggle toggle) => AllowSwitchOff || !IsActiveAndEnabled || Members.Exists(t => t != toggle && t.IsOn);
}
