namespace Platform.UI;

/// <summary>Keeps at most one of its toggles on; with <see cref="AllowSwitchOff"/> false, also at least one
/// once one was on.</summary>
public sealed class ToggleGroup : Core.Behaviour
{
    private readonly List<Toggle> _toggles = new();

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    internal void RegisterToggle(Toggle t)
    {
        if (!_toggles.Contains(t)) _toggles.Add(t);
    }

    internal void UnregisterToggle(Toggle t) => _toggles.Remove(t);

    /// <summary>Turns every other toggle of the group off.</summary>
    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        foreach (var t in _toggles.ToArray())
            if (!ReferenceEquals(t, toggle) && t.IsOn)
                SwitchOff(t, sendCallback);
    }

    private void SwitchOff(Toggle t, bool notify)
    {
        bool allow = AllowSwitchOff;
        AllowSwitchOff = true;
        try
        {
            if (notify) t.IsOn = false;
            else t.SetIsOnWithoutNotify(false);
        }
        finally { AllowSwitchOff = allow; }
    }

    public bool AnyTogglesOn(Toggle? except = null) => _toggles.Any(t => t.IsOn && !ReferenceEquals(t, except));

    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t.IsOn);

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        foreach (var t in _toggles.ToArray())
            SwitchOff(t, sendCallback);
    }
}
