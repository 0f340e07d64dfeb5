/*
 * Runs the Splash component against a headless kit and checks what it leaves behind: its progress
 * history, the moment the game scene loads, and the debug console it creates. The first test steps
 * frames by hand and plays the user's part by asking for consent, so the waits are measured on the
 * engine's clock. The second calls SpawnIngameConsole directly and needs no frames.
 */
using Platform.Core;
using Platform.Net;
using Ravelo;
using Ravelo.FirebaseServices;
using Ravelo.UserConsent;
using VeltrixSDK;
using Xunit;

namespace Tests.kit.services;

public sealed class SplashTests
{
    /// <summary>
    /// Offline, the 0.3 step is skipped and the scene may load after 1 s. Online without consent,
    /// the splash reaches 0.3 and holds on until at least 6 s. With consent it also passes 0.5 and
    /// 0.7, and the lower bound is 1 s again.
    /// </summary>
    [Theory]
    [InlineData(false, false, "0.1,0.8,0.99", 1.0f)]
    [InlineData(true, false, "0.1,0.3,0.8,0.99", 6.0f)]
    [InlineData(true, true, "0.1,0.3,0.5,0.7,0.8,0.99", 1.0f)]
    public void The_splash_waits_boundedly_and_then_loads_the_game_scene(bool online, bool consentArrives, string progress, float atLeast)
    {
        using var kit = new KitFixture("""{"configScriptable":{"userConsentSettings":{"isForceGdprSet":true,"isForceCaliforniaSet":true}}}""");
        KitNet.Reachability = new NetworkReachability { ForcedReachable = online };
        bool loaded = false;
        float loadedAt = -1;
        // Stands in for the real scene at build index 1 and notes the engine time of the load,
        // which the lower bound is compared with.
        kit.Engine.Scenes.Register(1, "GameSplash", _ => { loaded = true; loadedAt = Time.SinceStart; });
        AppInit.InitializeServices([typeof(FirebaseRemoteConfigController), typeof(MainThreadDispatcher), typeof(UserConsentController),
            typeof(FirebaseInitializer)]);
        if (!consentArrives)
            ((global::Platform.Services.LocalRemoteConfigService)global::Platform.Services.VendorServices.RemoteConfig).SetValue("consent_new_region_detection", "true");
        var splash = new GameObject("Splash").AddComponent<Splash>();
        // Gives up after 800 steps of 0.05 s, which is 40 s of stepped time, so a splash that
        // never finishes fails the test and does not hang it.
        for (int i = 0; i < 800 && !loaded; i++)
        {
            // Consent can be asked for only once the requirements are ready, so this is tried
            // every frame and stops when consent is set.
            if (consentArrives && ConsentRequirements.IsReady && !UserConsentController.IsConsentSet)
                UserConsentController.instance!.AskConsent();
            kit.Host.Step(0.05f);
        }
        Assert.True(loaded);
        Assert.True(loadedAt >= atLeast, "loaded at " + loadedAt);
        // The invariant culture keeps the decimal point, since a comma would clash with the
        // separator.
        var shown = string.Join(",", splash.ProgressHistory.Select(p => p.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal(progress, shown);
    }

    [Fact]
    public void The_debug_console_is_made_on_a_640_by_1136_canvas_that_expands_to_the_screen()
    {
        using var kit = new KitFixture("{}");
        var template = new GameObject("Console");
        var original = template.AddComponent<global::Platform.UI.CanvasScaler>();
        var splash = new GameObject("Splash").AddComponent<Splash>();
        splash.inGameDebugConsole = template;
        splash.SpawnIngameConsole();

        // The template stays in the scene beside the copy, so it is excluded by reference. Single
        // then also proves that exactly one console was made.
        var made = GameObject.FindObjectsOfType<global::Platform.UI.CanvasScaler>().Single(s => s != original);
        Assert.Equal(new System.Numerics.Vector2(640, 1136), made.ReferenceResolution);
        Assert.Equal(global::Platform.UI.ScaleMode.ScaleWithScreenSize, made.UiScaleMode);
        Assert.Equal(global::Platform.UI.ScreenMatchMode.Expand, made.ScreenMatchMode);
    }
}
