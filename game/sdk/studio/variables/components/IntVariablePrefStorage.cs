using Platform.Core;

namespace OndrelSDK.Variables;

/// <summary>
/// Loads an int variable from the preference store once (when created, or later through <see cref="Init"/> with
/// a default of the holder's) and stores every change from then on.
/// </summary>
public class IntVariablePrefStorage : Behaviour
{
    public string _key = "";
    public IntVariable? _variable;
    public bool initializeOnAwake = true;
    [NonSerialized] private bool initialized;

    protected override void Awake()
    {
        if (initializeOnAwake)
            InitializeWithDefaultValue(_variable!.DefaultValue);
    }

    public void Init(int defaultValue) => InitializeWithDefaultValue(defaultValue);

    private void InitializeWithDefaultValue(int defaultValue)
    {
        if (initialized)
            return;
        initialized = true;
        _variable!.Value = Engine.Current.Preferences.GetInt(_key, defaultValue);
        _variable.AddListener(OnChanged);
    }

    private void OnChanged(int value) => Engine.Current.Preferences.SetInt(_key, value);

    protected override void OnDestroy()
    {
        if (!initialized)
            return;
        initialized = false;
        _variable?.RemoveListener(OnChanged);
    }
}
