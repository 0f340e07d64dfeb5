using System.Collections;
using System.Text.Json;
using Platform.Core;
using Platform.Diagnostics;

namespace Ravelo.UserConsent;

/// <summary>
/// Decides once per run whether the European (GDPR) and the California (CCPA) rules apply, asking the
/// publisher's user API and the IP-region service. Flags are undecided until set; every failure sets the
/// strict answer (true). Main thread.
/// </summary>
public sealed class ConsentRequirements
{
    private sealed class Box
    {
        public bool? IsGdpr;
        public bool? IsCcpa;
    }

    private static Box B => KitRuntime.Current.Static<Box>();

    private readonly FirebaseRemoteCachedValue<bool> isNewDetection = new("consent_new_region_detection", false);
    private readonly Action? _callback;

    public ConsentRequirements(Action? callback)
    {
        IsGdpr = null;
        IsCcpa = null;
        _callback = callback;
        Coroutines.StartCoroutine(Check());
    }

    public static bool? IsGdpr { get => B.IsGdpr; private set => B.IsGdpr = value; }

    public static bool? IsCcpa { get => B.IsCcpa; private set => B.IsCcpa = value; }

    public static bool IsReady => IsGdpr.HasValue && IsCcpa.HasValue;

    private static UserConsentSettings Settings => SerializableSettings<UserConsentSettings>.i;

    private IEnumerator Check()
    {
        yield return new WaitUntil(() => FirebaseRemoteConfigController.IsUpdated);
        if (isNewDetection.Value)
        {
            new RvWebRequest(Settings.userApiBaseUrl + "/tarnwick/location/attributes", OnAttributes, () => Decide(true, true))
                .SetOptions(5, 5, true).WithAuth().Run();
            yield break;
        }
        new RequestIsGdpr(gdpr =>
        {
            IsGdpr = gdpr;
            if (gdpr)
                Decide(true, false);
            else
                AskCalifornia();
        }, () =>
        {
            Log.Info("Can't get GDPR from server!");
            IsGdpr = true;
            AskCalifornia();
        });
    }

    private void OnAttributes(string body)
    {
        // An answer that lacks either flag decides nothing: like a failed request it keeps both rules.
        if (ReadAttributes(body) is not { } reply)
        {
            Log.Warning("[ConsentRequirements] The region attributes reply lacks \"useGdpr\" or \"isUs\"; both rules apply.");
            Decide(true, true);
            return;
        }
        Decide(reply.useGdpr, reply.isUs);
    }

    /// <summary>The reply when it is an object holding both flags, else null.</summary>
    private static ConsentRegionResponse? ReadAttributes(string body)
    {
        if (string.IsNullOrWhiteSpace(body))
            return null;
        try
        {
            using var doc = JsonDocument.Parse(body);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !TryFlag(root, "useGdpr", out bool useGdpr) || !TryFlag(root, "isUs", out bool isUs))
                return null;
            return new ConsentRegionResponse { useGdpr = useGdpr, isUs = isUs };
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static bool TryFlag(JsonElement root, string name, out bool value)
    {
        value = false;
        if (!root.TryGetProperty(name, out var flag) || flag.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
            return false;
        value = flag.GetBoolean();
        return true;
    }

    private void AskCalifornia() =>
        new RequestIsCalifornia(ca => Decide(IsGdpr ?? true, ca), () =>
        {
            Log.Info("Can't get data from server!");
            Decide(IsGdpr ?? true, true);
        });

    private void Decide(bool gdpr, bool ccpa)
    {
        IsGdpr = gdpr;
        IsCcpa = ccpa;
        _callback?.Invoke();
    }

    internal static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>Reads a reply; text that is not the expected JSON counts as a failed request.</summary>
    internal static bool TryRead<T>(string body, out T? value) where T : class
    {
        try
        {
            value = JsonSerializer.Deserialize<T>(body, Json);
            return value is not null;
        }
        catch (JsonException)
        {
            value = null;
            return false;
        }
    }
}

public sealed class ConsentRegionResponse
{
    public bool useGdpr;
    public bool isUs;
}
