namespace Ravelo.AdNetworks;

/// <summary>
/// Base of the ad units: the unit's settings, kind and status, and the shared load strategy. The units never
/// load through the network themselves but through <see cref="AdUnitServices.loader"/>. Main thread only.
/// </summary>
public abstract class AdUnit<T> : IAdUnit where T : AdUnitSettingBase
{
    public IAdUnit adUnit;
    public T settings;
    public AdUnitServices services;
    protected AdUnitType _unitType;
    protected AdStatus status = AdStatus.NOT_INITIALIZED;

    protected AdUnit(T settings, AdUnitServices services, AdUnitType type)
    {
        Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Set settins {0} : {1}", type, settings.Identifiers.Count));
        this.settings = settings;
        _unitType = type;
        adUnit = this;
        this.services = services;
    }

    public virtual string Identifier => settings.IdentifierSingle;

    public T Settings => settings;

    public virtual AdStatus Status => status;

    public bool isIdentifierValid => !string.IsNullOrEmpty(Identifier);

    /// <summary>Show caps are not kept yet: every show is within the cap.</summary>
    public virtual bool IsAllowedByDailyCap => true;

    public virtual void Initialize() => Log("Initialize");

    public abstract void Dispose();

    protected void Log(string message) => RvLogger.Log("AdUnit " + _unitType + " (" + status + "): " + message);
}
