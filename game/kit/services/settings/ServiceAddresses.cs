using System.Text.Json;
using Platform.Core;
using Platform.Diagnostics;
using Ravelo.UserConsent;

namespace Ravelo;

/// <summary>
/// The addresses of the services the game talks to, settable by a player or tester in one file of the data folder,
/// "services.json": {"publisherApiUrl": …, "vpnCheckUrl": …, "userApiUrl": …, "ipRegionUrl": …, "remoteConfigUrl": …,
/// "userTableUrl": …, "identityUrl": …, "identityPoolId": …, "userTableRegion": …, "supportEmail": …, "privacyPolicyUrl": …}.
/// A member that is absent or empty keeps the address of the build's settings (content/Configs.json); the remote
/// settings may still change the publisher's address ("kx_api_base_url"). Only http and https addresses are sent.
/// A file that cannot be read is logged and changes nothing. Read once per engine, when the kit's settings load.
/// </summary>
public sealed class ServiceAddresses
{
    public const string FileName = "services.json";

    /// <summary>The publisher's games API (score reports, the game key, status, ad-unit ids).</summary>
    public string publisherApiUrl { get; set; } = "";

    /// <summary>The base address of the account and VPN verdict ("get/sanityCheck"); empty: the publisher's games API.</summary>
    public string vpnCheckUrl { get; set; } = "";

    /// <summary>The publisher's user API, which tells the consent region.</summary>
    public string userApiUrl { get; set; } = "";

    /// <summary>The IP-region service that answers whether the player is in California.</summary>
    public string ipRegionUrl { get; set; } = "";

    /// <summary>The game's remote configuration document; empty: the document shipped with the game is used as it is.</summary>
    public string remoteConfigUrl { get; set; } = "";

    /// <summary>The remote user database (the table "Users"); empty: the table is kept in memory and nothing is sent.</summary>
    public string userTableUrl { get; set; } = "";

    /// <summary>The identity service that hands out the table's credentials; empty: the region's own address.</summary>
    public string identityUrl { get; set; } = "";

    /// <summary>The identity pool of the table's credentials ("region:GUID"); the table stays offline without one.</summary>
    public string identityPoolId { get; set; } = "";

    /// <summary>The region of the table and the identity pool; empty: the connection component's own ("us-east-1").</summary>
    public string userTableRegion { get; set; } = "";

    /// <summary>The studio's support address (the account dialog's "Contact support"); empty: the build's.</summary>
    public string supportEmail { get; set; } = "";

    /// <summary>The privacy policy the settings' "Privacy policy" opens; empty: the build's.</summary>
    public string privacyPolicyUrl { get; set; } = "";

    private sealed class Slot
    {
        public ServiceAddresses? Value;
    }

    /// <summary>The running engine's addresses, read from its data folder on first use (a test may set others).</summary>
    public static ServiceAddresses Current
    {
        get
        {
            var slot = KitRuntime.Current.Static<Slot>();
            return slot.Value ??= Read(Path.Combine(Engine.Current.DataFolder, FileName));
        }
        set => KitRuntime.Current.Static<Slot>().Value = value;
    }

    /// <summary>The most of the file that is read, as for a downloaded remote configuration; a longer one is refused.</summary>
    public const long MaxFileBytes = Platform.Storage.SafeFile.OutsideLimit;

    /// <summary>The file's addresses; none set when it is missing, and none (logged) when it cannot be read.</summary>
    public static ServiceAddresses Read(string path)
    {
        if (!File.Exists(path))
            return new ServiceAddresses();
        try
        {
            // Only a regular file of at most 1 MiB is read (the addresses take a few hundred bytes): a pipe would
            // block the game and a huge file fill its memory.
            var read = JsonSerializer.Deserialize<ServiceAddresses>(Platform.Storage.SafeFile.ReadAllText(path, MaxFileBytes),
                new JsonSerializerOptions { ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (read is null)
                throw new JsonException("the file holds null");
            Log.Info("[ServiceAddresses] Service addresses read from " + FileName + ".");
            return read;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error("[ServiceAddresses] " + path + " cannot be read (" + e.Message + "); the built-in service addresses are used.");
            return new ServiceAddresses();
        }
    }

    /// <summary>Puts the addresses the file sets into the kit's settings.</summary>
    internal void ApplyTo(ConfigScriptable settings)
    {
        var secrets = settings.kitSecretsSettings ??= new KitSecretsSettings();
        var consent = settings.userConsentSettings ??= new UserConsentSettings();
        secrets.apiBaseUrlDefault = Or(publisherApiUrl, secrets.apiBaseUrlDefault);
        secrets.vpnCheckBaseUrl = Or(vpnCheckUrl, secrets.vpnCheckBaseUrl);
        consent.userApiBaseUrl = Or(userApiUrl, consent.userApiBaseUrl);
        consent.ipRegionUrl = Or(ipRegionUrl, consent.ipRegionUrl);
        // One support address for the game, whichever company's address the build would pick.
        secrets.supportEmail = string.IsNullOrWhiteSpace(supportEmail) ? secrets.supportEmail : supportEmail.Trim();
        secrets.supportEmailOther = string.IsNullOrWhiteSpace(supportEmail) ? secrets.supportEmailOther : supportEmail.Trim();
        // One policy for the game, whichever company's address the build would pick.
        secrets.privacyPolicyUrl = Or(privacyPolicyUrl, secrets.privacyPolicyUrl);
        secrets.privacyPolicyUrlOther = Or(privacyPolicyUrl, secrets.privacyPolicyUrlOther);
    }

    private static string Or(string? set, string built) => string.IsNullOrWhiteSpace(set) ? built : set.Trim().TrimEnd('/');
}
