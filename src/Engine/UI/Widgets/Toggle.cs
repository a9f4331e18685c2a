namespace Engine;

/// <summary>
/// An on/off control. A tap flips it; setting <see cref="IsOn"/> from code does the same and fires
/// <see cref="OnValueChanged"/> too, whenever the value actually changes (<see cref="SetIsOnWithoutNotify"/>
/// stays silent). In a <see cref="ToggleGroup"/> turning one on turns the others off.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    /// <summary>Shown while on (a check mark).</summary>
    public UiGraphic? Graphic;

    /// <summary>Shown while off, when set.</summary>
    public UiGraphic? OffGraphic;

    public UiEvent<bool> OnValueChanged = new();

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            if (IsActiveAndEnabled) _group?.Unregister(this);
            _group = value;
            if (IsActiveAndEnabled && _group is not null)
            {
                _group.Register(this);
                if (_isOn) _group.NotifyOn(this, notify: true);
            }
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) IsOn = !IsOn;
    }

    internal void SetFromGroup(bool value)
    {
        _isOn = value;
        ShowState();
        OnValueChanged.Invoke(this, value);
    }

    protected override void OnEnabled()
    {
        if (_group is not null)
        {
            _group.Register(this);
            if (_isOn) _group.NotifyOn(this, notify: false);
        }
        ShowState();
    }

    protected override void OnDisabled()
    {
        _group?.Unregister(this);
        base.OnDisabled();
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        // Content sets fields before the toggle is attached: store only.
        if (Owner is null)
        {
            _isOn = value;
            return;
        }
        if (!value && _group is not null && IsActiveAndEnabled && !_group.MayTurnOff(this)) return;
        _isOn = value;
        if (value && _group is not null && IsActiveAndEnabled) _group.NotifyOn(this, notify);
        ShowState();
        if (notify) OnValueChanged.Invoke(this, value);
    }

    private void ShowState()
    {
        if (Graphic.IsAlive()) Graphic!.Enabled = _isOn;
        if (OffGraphic.IsAlive()) OffGraphic!.Enabled = !_isOn;
    }
}
