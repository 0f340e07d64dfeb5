using Platform.Core;
using Platform.Services;
using Ravelo;
using Ravelo.FirebaseServices;
using Ravelo.UserConsent;
using VeltrixSDK;
using Xunit;

namespace Tests.kit.services;

[Collection(KitCollection.Name)]
public sealed class ConsentDialogTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Our_dialog_asks_under_the_european_rules_and_its_answer_sets_the_consent(bool accept, bool ads)
    {
        using var kit = new KitFixture("""{"configScriptable":{"userConsentSettings":{"isForceGdprSet":true,"isForceGdprValue":true}}}""");
        var platform = (LocalConsentPlatform)KitDevice.ConsentPlatform;
        var dialog = ConsentDialog.Attach(platform);
        AppInit.InitializeServices([typeof(FirebaseRemoteConfigController), typeof(MainThreadDispatcher), typeof(UserConsentController),
            typeof(FirebaseInitializer)]);
        var privacy = new GameObject("PrivacyButton");
        var panel = new GameObject("Panel");
        panel.SetActive(false);
        privacy.AddComponent<GDPRButton>().panel = panel;

        Assert.True(kit.StepUntilReal(() => ConsentRequirements.IsReady, 0.1f, 200));
        kit.Host.StepFrames(20, 0.05f);
        Assert.True(panel.ActiveSelf, $"gdpr={ConsentRequirements.IsGdpr} ccpa={ConsentRequirements.IsCcpa} started={privacy.GetComponent<GDPRButton>()!.timer}");
        UserConsentController.instance!.AskConsent();
        Assert.True(kit.StepUntilReal(() => dialog.Root!.ActiveSelf, 0.1f, 50));

        (accept ? dialog.AcceptButton : dialog.RefuseButton)!.OnClick.Invoke();
        Assert.False(dialog.Root!.ActiveSelf);
        Assert.True(kit.StepUntilReal(() => UserConsentController.IsConsentSet, 0.1f, 50));
        Assert.Equal(ads, UserConsentController.IsConsentAds);
        Assert.Equal(ads, UserConsentController.IsConsentVeltrix);
    }

    [Theory]
    [InlineData(0, 1, "DENIED")]
    [InlineData(1, 0, null)]
    public void The_tracking_status_is_reported_once(int reported, int requests, string? heard)
    {
        using var api = new LoopbackServer("ok");
        using var kit = new KitFixture("""{"configScriptable":{"kitSecretsSettings":{"apiBaseUrlDefault":""" + "\"" + api.Url + "\"}}}");
        AppInit.InitializeServices([typeof(MainThreadDispatcher)]);
        kit.Engine.Preferences.SetInt("PreAttStatusReported", reported);
        var pre = PreATT.instance!;
        string? told = null;
        pre.OnAttStatusAddListener(s => told = s);
        pre.ReportAttStatus(AttStatus.DENIED);
        kit.StepUntilReal(() => kit.Engine.Preferences.GetInt("PreAttStatusReported", 0) == 1, 0.1f, 100);
        Assert.Equal(requests, api.Heads.Count);
        Assert.Equal(heard, told);
        Assert.All(api.Heads, h => Assert.StartsWith("POST /ios/track-consent?packageId=", h));
    }
}
