using Platform.Core;
using Platform.UI;

namespace Vantor.Common.UI;

/// <summary>Calls a typed call on a component when the button on this object is clicked. Templates use it to bind
/// their buttons to their popup's answers; copies keep the binding, the target remapped to the copy's component
/// and the call shared.</summary>
public sealed class ButtonBinding : Behaviour
{
    public Component? target;
    public ButtonCall? call;

    private Button? _button;

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        _button?.OnClick.AddListener(Invoke);
    }

    protected override void OnDestroy() => _button?.OnClick.RemoveListener(Invoke);

    private void Invoke()
    {
        if (target == null || call == null)
            return;
        call.Invoke(target);
    }
}

/// <summary>What a bound button calls on its target. It holds no object of the tree (the target is passed in), so
/// a template's copies share it while their targets are remapped; a delegate field would not be copied at all.</summary>
public sealed class ButtonCall
{
    private readonly Action<Component> _invoke;

    private ButtonCall(Action<Component> invoke) => _invoke = invoke;

    public static ButtonCall For<T>(Action<T> call) where T : Component
    {
        ArgumentNullException.ThrowIfNull(call);
        return new ButtonCall(target => call((T)target));
    }

    public void Invoke(Component target) => _invoke(target);
}
