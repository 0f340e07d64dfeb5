/*
 * Checks how a services file in the host's data folder reaches the kit's settings. Each test puts
 * a file in a fresh temporary folder (or leaves it out), starts a HeadlessHost on that folder and
 * reads the addresses back from ConfigScriptableContainer and ServiceAddresses.Current. Both are
 * read through static members, so values must be taken while the host that loaded them is alive.
 */
using Platform.Diagnostics;
using Ravelo;
using Ravelo.UserConsent;
using Xunit;

namespace Tests.kit.services;

[Collection(KitCollection.Name)]
public sealed class ServiceAddressesTests
{
    /// <summary>
    /// Returns plain strings, so the result outlives the host. A null file means none is written,
    /// which shows the values the build itself carries.
    /// </summary>
    private static (string Publisher, string Vpn, string UserApi, string Region, string Remote) Loaded(string? file)
    {
        var folder = Path.Combine(Path.GetTempPath(), "services-addresses-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            if (file is not null)
                File.WriteAllText(Path.Combine(folder, ServiceAddresses.FileName), file);
            // Created after the file is written, and disposed when the try block ends, before the
            // finally block deletes the folder the host was started on.
            using var host = new HeadlessHost(folder);
            var s = ConfigScriptableContainer.GetSettingsContainerJson().configScriptable;
            return (s.kitSecretsSettings!.apiBaseUrlDefault, s.kitSecretsSettings.vpnCheckBaseUrl, s.userConsentSettings!.userApiBaseUrl,
                s.userConsentSettings.ipRegionUrl, ServiceAddresses.Current.remoteConfigUrl);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void The_data_folders_file_sets_every_service_address_and_absent_members_keep_the_builds()
    {
        Assert.Equal(("", "", "", "", ""), Loaded(null));
        // The input holds a comment and a trailing comma, so the reader has to accept both. The
        // publisher address is written with a final slash and comes back without it.
        var all = Loaded("""
            { // a tester's loopback server
              "publisherApiUrl": "http://127.0.0.1:8000/", "vpnCheckUrl": "http://127.0.0.1:8001",
              "userApiUrl": "http://127.0.0.1:8002", "ipRegionUrl": "http://127.0.0.1:8003/region",
              "remoteConfigUrl": "http://127.0.0.1:8004/config.json", }
            """);
        Assert.Equal(("http://127.0.0.1:8000", "http://127.0.0.1:8001", "http://127.0.0.1:8002", "http://127.0.0.1:8003/region",
            "http://127.0.0.1:8004/config.json"), all);
        // A blank value counts as absent: the single space given for userApiUrl leaves the build's
        // empty address in place.
        Assert.Equal(("http://p", "", "", "", ""), Loaded("""{"publisherApiUrl": "http://p", "userApiUrl": " "}"""));
    }

    [Fact]
    public void The_file_sets_the_support_address_and_the_privacy_policy()
    {
        var folder = Path.Combine(Path.GetTempPath(), "services-addresses-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // Each member fills two settings, the plain one and its "Other" twin, and the spaces
            // around the e-mail address are trimmed.
            File.WriteAllText(Path.Combine(folder, ServiceAddresses.FileName),
                """{"supportEmail": " help@studio.example ", "privacyPolicyUrl": "https://studio.example/privacy"}""");
            using var host = new HeadlessHost(folder);
            var secrets = ConfigScriptableContainer.GetSettingsContainerJson().configScriptable.kitSecretsSettings!;
            Assert.Equal(("help@studio.example", "help@studio.example", "https://studio.example/privacy", "https://studio.example/privacy"),
                (secrets.supportEmail, secrets.supportEmailOther, secrets.privacyPolicyUrl, secrets.privacyPolicyUrlOther));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_logged_and_changes_nothing()
    {
        using var log = Log.Capture();
        // The JSON stops after the colon, so parsing fails. The build's empty addresses must
        // remain and the host must still start.
        Assert.Equal(("", "", "", "", ""), Loaded("""{"publisherApiUrl": """));
        Assert.Contains(log.Messages(LogLevel.Error), m => m.StartsWith("[ServiceAddresses] ", StringComparison.Ordinal) && m.Contains("cannot be read"));
    }
}
