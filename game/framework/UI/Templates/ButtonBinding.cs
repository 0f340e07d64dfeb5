using System.Reflection;
using Platform.Core;
using Platform.UI;

namespace Vantor.Common.UI;

/// <summary>Calls a public method without arguments of a component when the button on this object is clicked.
/// Templates use it to bind their buttons to their popup's answers; copies keep the binding, remapped to the
/// copy's component.</summary>
public sealed class ButtonBinding : Behaviour
{
    public Component? target;
    public string method = "";

    private Button? _button;

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        _button?.OnClick.AddListener(Invoke);
    }

    protected override void OnDestroy() => _button?.OnClick.RemoveListener(Invoke);

    private void Invoke()
    {
        if (target == null || string.IsNullOrEmpty(method))
            return;
        var call = target.GetType().GetMethod(method, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
        if (call == null)
        {
            Debug.LogWarning("[" + nameof(ButtonBinding) + "] " + target.GetType().Name + " has no method " + method);
            return;
        }
        call.Invoke(target, null);
    }
}
