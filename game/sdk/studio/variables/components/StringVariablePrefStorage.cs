using Platform.Core;

namespace OndrelSDK.Variables;

/// <summary>Loads a text variable from the preference store when created and stores every change.</summary>
public class StringVariablePrefStorage : Behaviour
{
    public string _key = "";
    public StringVariable? _variable;

    protected override void Awake()
    {
        _variable!.Value = Engine.Current.Preferences.GetString(_key, _variable.DefaultValue ?? "");
        _variable.AddListener(OnChanged);
    }

    private void OnChanged(string value) => Engine.Current.Preferences.SetString(_key, value ?? "");

    protected override void OnDestroy() => _variable?.RemoveListener(OnChanged);
}
