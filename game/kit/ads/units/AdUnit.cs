using System.Globalization;

namespace Ravelo.AdNetworks;

/// <summary>
/// Base of the ad units: the unit's settings, kind and status, its show and click counters, its remote show cap
/// and the shared load strategy. The units never load through the network themselves but through
/// <see cref="AdUnitServices.loader"/>. Main thread only.
/// </summary>
public abstract class AdUnit<T> : IAdUnit where T : AdUnitSettingBase
{
    public AdUnitShowCapMultiKey remoteShowCap;
    public IAdUnit adUnit;
    public T settings;
    public AdUnitServices services;
    protected AdUnitType _unitType;
    protected AdStatus status = AdStatus.NOT_INITIALIZED;
    protected AdsCounter counterShow;
    protected AdsCounter counterClick;

    protected AdUnit(T settings, AdUnitServices services, AdUnitType type)
    {
        _unitType = type;
        Log(string.Format(CultureInfo.InvariantCulture, "Set settins {0} : {1}", type, settings.Identifiers.Count));
        this.settings = settings;
        counterShow = new AdsCounter(settings.IdentifierSingle, "show");
        counterClick = new AdsCounter(settings.IdentifierSingle, "click");
        adUnit = this;
        remoteShowCap = new AdUnitShowCapMultiKey(settings.IdentifierSingle, type);
        this.services = services;
    }

    public virtual string Identifier => settings.IdentifierSingle;

    public T Settings => settings;

    public virtual AdStatus Status => status;

    public virtual AdsCounter CounterShow => counterShow;

    public AdsCounter CounterClick => counterClick;

    public bool isIdentifierValid => !string.IsNullOrEmpty(Identifier);

    /// <summary>The show counter's short-time count is below the unit's remote cap.</summary>
    public bool IsAllowedByDailyCap => counterShow.ValueCounterForRestrictions < remoteShowCap.Value;

    public virtual void Initialize() => Log("Initialize");

    public abstract void Dispose();

    protected void Log(string message) => RvLogger.Log("AdUnit " + _unitType + " (" + status + "): " + message);
}
