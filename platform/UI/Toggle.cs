namespace Platform.UI;

/// <summary>
/// An on/off control: a click flips <see cref="IsOn"/>; <see cref="Graphic"/> (the check mark) is shown while
/// on. Setting a different state notifies <see cref="OnValueChanged"/>; setting the same state does not. In a
/// <see cref="ToggleGroup"/> turning one on turns the others off, and the last one on cannot be turned off
/// unless the group allows it.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn = true;
    private ToggleGroup? _group;

    public Graphic? Graphic { get; set; }
    public UIEvent<bool> OnValueChanged { get; private set; } = new();

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.UnregisterToggle(this);
            _group = value;
            if (_group is not null && IsActiveAndEnabled)
            {
                _group.RegisterToggle(this);
                if (_isOn) _group.NotifyToggleOn(this);
            }
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    private void Set(bool value, bool notify)
    {
        if (_group is not null && _group.IsActiveAndEnabled && IsActiveAndEnabled)
        {
            if (value || (!_group.AnyTogglesOn(except: this) && !_group.AllowSwitchOff))
            {
                bool changed = !_isOn;
                _isOn = true;
                _group.NotifyToggleOn(this, notify);
                ShowGraphic();
                if (changed && notify) OnValueChanged.Invoke(true);
                return;
            }
        }
        if (_isOn == value)
            return;
        _isOn = value;
        ShowGraphic();
        if (notify) OnValueChanged.Invoke(_isOn);
    }

    private void ShowGraphic()
    {
        if (Graphic is { } g && g.IsAlive) g.AlphaMultiplier = _isOn ? 1f : 0f;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_group is not null)
        {
            _group.RegisterToggle(this);
            if (_isOn) _group.NotifyToggleOn(this, sendCallback: false);
        }
        ShowGraphic();
    }

    protected override void OnDisable()
    {
        _group?.UnregisterToggle(this);
        base.OnDisable();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
            IsOn = !IsOn;
    }
}
