namespace Platform.Services;

/// <summary>
/// The identity setters of the ad partners: the mediation SDK's extra parameters, MobileFuse's targeting data,
/// InMobi's publisher-provided ids and log level, OpenWrap's external user ids and log level. Main thread.
/// </summary>
public interface IIdentityPartners
{
    void SetMediationExtraParameter(string key, string value);

    void SetMobileFuseExtendedUserId(string source, string id);

    void SetMobileFuseLiveRampEnvelope(string envelope);

    void SetMobileFuseTestMode(bool enabled);

    void SetInMobiPublisherProvidedUnifiedIds(IReadOnlyDictionary<string, string> ids);

    void SetInMobiLogLevel(string level);

    void AddOpenWrapExternalUserId(string source, string id);

    void SetOpenWrapLogLevelError();
}

/// <summary>A desktop has none of these SDKs: the calls are kept in order as text, for tests to read.</summary>
public sealed class LocalIdentityPartners : IIdentityPartners
{
    public List<string> Calls { get; } = new();

    public void SetMediationExtraParameter(string key, string value) => Calls.Add("mediation " + key + "=" + value);

    public void SetMobileFuseExtendedUserId(string source, string id) => Calls.Add("mobilefuse id " + source + "=" + id);

    public void SetMobileFuseLiveRampEnvelope(string envelope) => Calls.Add("mobilefuse envelope " + envelope);

    public void SetMobileFuseTestMode(bool enabled) => Calls.Add("mobilefuse test " + enabled);

    public void SetInMobiPublisherProvidedUnifiedIds(IReadOnlyDictionary<string, string> ids) =>
        Calls.Add("inmobi ids " + string.Join(",", ids.Select(p => p.Key + "=" + p.Value)));

    public void SetInMobiLogLevel(string level) => Calls.Add("inmobi log " + level);

    public void AddOpenWrapExternalUserId(string source, string id) => Calls.Add("openwrap id " + source + "=" + id);

    public void SetOpenWrapLogLevelError() => Calls.Add("openwrap log error");
}
