using Platform.Core;
using Platform.Services;
using Ravelo;
using Ravelo.AdNetworks;
using Ravelo.UserConsent;
using Vantor.Common.UI;
using Vantor.Taliq;

namespace Tests.meta.world;

/// <summary>The app's normal start with the kit's services, offline and without service addresses: the consent
/// question over the splash, the bounded waits for its answer and the settings' privacy button.</summary>
[Collection(Tests.kit.KitCollection.Name)]
public sealed class ConsentStartUpTests
{
    private static SplashController Splash() => GameObject.FindObjectOfType<SplashController>()!;

    private static bool DialogOpen => ConsentDialog.Current?.Root?.ActiveSelf == true;

    /// <summary>Opens the splash (or another first scene) as the app does: the kit's services started before it.</summary>
    private static HeadlessHost OpenSplash(Action<Engine>? before = null, int scene = SplashScene.BuildIndex) =>
        MenuRun.Open(scene, e =>
        {
            KitNet.Reachability = new global::Platform.Net.NetworkReachability { ForcedReachable = true };
            before?.Invoke(e);
            AppInit.InitializeServices();
        });

    [Fact]
    public void A_player_who_does_not_answer_still_gets_past_the_splash_after_the_consent_cap()
    {
        using var host = OpenSplash();
        Assert.True(host.StepUntil(() => DialogOpen, 300));
        int asked = Time.FrameCount;

        Assert.True(host.StepUntil(() => GameObject.FindObjectOfType<SplashController>() is { isFinished: true }, 900));
        // The splash waited for the answer no longer than its cap (5 s at 60 frames a second) and a few frames.
        Assert.InRange(Time.FrameCount - asked, 0, 5 * 60 + 30);
        Assert.True(Splash().welcomePopUp!.buttonsContent!.ActiveInHierarchy);
        Assert.True(DialogOpen); // the question stays until it is answered
        Assert.False(UserConsentController.IsConsentSet);
        Assert.False(AdNetworksManager.Initialized);
        Assert.NotNull(OndrelSDK.App.OndrelApp.Running);
    }

    [Fact]
    public void The_answer_lets_the_splash_go_on_and_the_settings_privacy_button_asks_again()
    {
        using var host = OpenSplash();
        Assert.True(host.StepUntil(() => DialogOpen, 300));
        host.Press(ConsentDialog.Current!.Root!, "Accept");
        Assert.False(DialogOpen);
        Assert.True(host.StepUntil(() => GameObject.FindObjectOfType<SplashController>() is { isFinished: true } && AdNetworksManager.Initialized, 900));
        Assert.True(UserConsentController.IsConsentAds);

        host.Press(Splash().welcomePopUp!.GameObject, "Settings");
        host.StepFrames(30);
        var settings = GameObject.FindObjectsOfType<SettingsUIPopUpController>().First(p => p.IsShowed);
        host.Press(settings.GameObject, "Privacy");
        Assert.True(host.StepUntil(() => DialogOpen, 30));
        host.Press(ConsentDialog.Current!.Root!, "Refuse");
        Assert.True(host.StepUntil(() => !UserConsentController.IsConsentAds, 30));
        Assert.Equal("""{"ads":false,"analytics":false}""", host.Engine.Preferences.GetString(LocalConsentPlatform.StoreKey, ""));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_apps_first_scene_waits_a_bounded_time_for_the_answer_and_then_opens_the_games_splash_once(bool answer)
    {
        using var host = OpenSplash(scene: HexKitchen.Boot.StartScene.BuildIndex);
        int loads = 0;
        host.Engine.Scenes.SceneLoaded += (s, _) => loads += s.BuildIndex == SplashScene.BuildIndex ? 1 : 0;
        int started = Time.FrameCount;
        Assert.True(host.StepUntil(() => DialogOpen, 300));
        host.StepFrames(60);
        Assert.Equal(HexKitchen.Boot.StartScene.BuildIndex, host.ActiveScene());
        var splash = GameObject.FindObjectOfType<Splash>()!;
        Assert.NotNull(splash.slider);
        Assert.Null(OndrelSDK.App.OndrelApp.Running);
        if (answer)
            host.Press(ConsentDialog.Current!.Root!, "Accept");

        // The kit's splash loads the game's splash a second after its waits.
        Assert.True(host.StepUntil(() => host.ActiveScene() == SplashScene.BuildIndex, 5 * 60 + 120));
        // Without an answer the wait ran to its cap (5 s at 60 frames a second); with one it ended at once.
        Assert.Equal(answer, Time.FrameCount - started < 5 * 60);
        Assert.Equal(0.99f, splash.Progress);
        Assert.Equal(!answer, DialogOpen);

        // The game's splash does not wait for the services again: it is done once its minimum time has passed.
        int opened = Time.FrameCount;
        Assert.True(host.StepUntil(() => Splash() is { isFinished: true }, 900));
        Assert.InRange(Time.FrameCount - opened, 0, (int)(Splash().minLoadingTime * 60) + 60);
        host.StepFrames(120);
        Assert.Equal(1, loads);
        Assert.Null(OndrelSDK.App.OndrelApp.Running);
    }

    [Fact]
    public void A_second_start_with_a_stored_answer_asks_nothing()
    {
        using var host = OpenSplash(e =>
        {
            e.Preferences.SetString(LocalConsentPlatform.StoreKey, """{"ads":true,"analytics":true}""");
            e.Preferences.SetInt("ucfirst", 1);
        });
        Assert.True(host.StepUntil(() => GameObject.FindObjectOfType<SplashController>() is { isFinished: true } && AdNetworksManager.Initialized, 900));
        Assert.Null(ConsentDialog.Current);
        Assert.True(UserConsentController.IsConsentAds);
    }
}
