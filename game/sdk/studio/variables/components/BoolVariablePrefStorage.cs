using Platform.Core;

namespace OndrelSDK.Variables;

/// <summary>Loads a bool variable from the preference store when created (1 or 0 under the key) and stores every change.</summary>
public class BoolVariablePrefStorage : Behaviour
{
    public string _key = "";
    public BoolVariable? _variable;

    protected override void Awake()
    {
        var prefs = Engine.Current.Preferences;
        _variable!.Value = prefs.GetInt(_key, _variable.DefaultValue ? 1 : 0) > 0;
        _variable.AddListener(OnChanged);
    }

    private void OnChanged(bool value) => Engine.Current.Preferences.SetInt(_key, value ? 1 : 0);

    protected override void OnDestroy() => _variable?.RemoveListener(OnChanged);
}
