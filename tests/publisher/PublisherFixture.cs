using Platform.Services;
using Ravelo;
using Ravelo.FirebaseServices;
using Ravelo.UserConsent;
using Tests.kit.services;
using VeltrixApi.Requests;
using VeltrixSDK;
using Xunit;

namespace Tests.publisher;

/// <summary>
/// A headless engine with the kit's settings pointing the publisher client at <paramref name="baseUrl"/>, its
/// requests answered by a <see cref="FakeTransport"/>. <see cref="StartKit"/> brings up remote configuration,
/// consent (no rule applies, so a decision comes at once) and the identifiers before the given services.
/// </summary>
public sealed class PublisherFixture : IDisposable
{
    public const string Gaid = "38400000-8cf0-11bd-b23e-10b96e40000d";

    public PublisherFixture(string baseUrl = "https://publisher.test", string extraSettings = "")
    {
        Kit = new KitFixture("{\"configScriptable\":{\"kitSecretsSettings\":{\"key\":\"k3y\",\"apiBaseUrlDefault\":\"" + baseUrl + "\"},"
                             + "\"userConsentSettings\":{\"isForceGdprSet\":true,\"isForceCaliforniaSet\":true}" + extraSettings + "}}");
        PublisherTransport.Current = Transport;
        KitDevice.Identifiers = Ids;
    }

    public KitFixture Kit { get; }

    public HeadlessHost Host => Kit.Host;

    public FakeTransport Transport { get; } = new();

    public LocalIdentifierPlugin Ids { get; } = new() { Gaid = Gaid, AppSetId = "set-1" };

    public LocalRemoteConfigService Remote => (LocalRemoteConfigService)VendorServices.RemoteConfig;

    /// <summary>Starts the kit's prerequisites and then <paramref name="services"/>; with <paramref name="ready"/> waits for all three prerequisites.</summary>
    public void StartKit(bool ready, params Type[] services)
    {
        AppInit.InitializeServices([typeof(FirebaseRemoteConfigController), typeof(MainThreadDispatcher), typeof(UserConsentController),
            typeof(FirebaseInitializer), typeof(UserIdController), .. services]);
        if (!ready)
            return;
        Assert.True(Host.StepUntil(() => ConsentRequirements.IsReady, 200, 0.05f));
        UserConsentController.instance!.AskConsent();
        Assert.True(Host.StepUntil(() => UserConsentController.IsConsentSet && FirebaseRemoteConfigController.IsUpdated
                                         && UserIdController.instance!.IsGettersDone, 200, 0.05f));
    }

    public void Dispose() => Kit.Dispose();
}
