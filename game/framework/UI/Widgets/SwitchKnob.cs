using System.Numerics;
using Platform.Core;
using Platform.UI;

namespace Vantor.Common.UI;

/// <summary>Moves a switch's knob to the right while its toggle is on and to the left while off, at once on a
/// press. A component (not a listener added by the builder), so copies of a template keep it.</summary>
public sealed class SwitchKnob : Behaviour
{
    public RectTransform? knob;
    public float inset = 38;

    private Toggle? _toggle;
    private bool _shown;
    private bool _placed;

    protected override void Awake()
    {
        _toggle = GetComponent<Toggle>();
        _toggle?.OnValueChanged.AddListener(Place);
    }

    protected override void OnDestroy() => _toggle?.OnValueChanged.RemoveListener(Place);

    // A value set without notifying (a widget showing a stored state) is followed on the frame's end.
    protected override void LateUpdate()
    {
        if (_toggle == null || knob == null || (_placed && _shown == _toggle.IsOn))
            return;
        Place(_toggle.IsOn);
    }

    /// <summary>Puts the knob on the side of <paramref name="on"/> at once.</summary>
    public void Place(bool on)
    {
        if (knob == null)
            return;
        var anchor = new Vector2(on ? 1 : 0, 0.5f);
        knob.Set(anchor, anchor, new Vector2(0.5f), new Vector2(on ? -inset : inset, 0), knob.SizeDelta);
        _shown = on;
        _placed = true;
    }
}
