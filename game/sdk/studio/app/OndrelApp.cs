using System.Collections;
using System.Runtime.CompilerServices;
using OndrelSDK.Collections.Extensions;
using OndrelSDK.EventTracker;
using OndrelSDK.RemoteConfig;
using Platform.Core;
using Platform.Services;
using Ravelo.UserConsent;

namespace OndrelSDK.App;

/// <summary>
/// The studio's application object, kept across scene loads (one per engine: a later copy deactivates and
/// destroys itself). When it starts it waits at most <see cref="maxConsentWaitTime"/> for the kit's consent answer
/// and then at most <see cref="maxRemoteConfigWaitTime"/> for the kit's remote configuration, initialises the remote
/// game configuration and the event tracker and, in scene 0, loads the skin scene that "skin_name" selects.
/// </summary>
public class OndrelApp : Ravelo.SingletonMono<OndrelApp>
{
    public const string DEFAULT_SKIN_NAME = "default";

    private static readonly EngineLocal<StrongBox<bool>> Editor = new(static _ => new StrongBox<bool>());

    private FirebaseRemoteCachedValue<string>? usedSkin;
    public RemoteGameConfig? remoteGameConfig;
    public string forcedSkin = "default";
    public float maxConsentWaitTime = 5f;
    public float maxRemoteConfigWaitTime = 5f;
    public SkinDesc[] skins = [];
    public float elapsedLoadingTime;

    /// <summary>True only inside an authoring editor, where <see cref="forcedSkin"/> applies; the game runs none.</summary>
    public static bool IsEditor
    {
        get => Editor.Current?.Value ?? false;
        set => Editor.Of(Engine.Current).Value = value;
    }

    /// <summary>The running application object, or null; unlike <c>instance</c> it never finds or makes one.</summary>
    public static OndrelApp? Running => GameObject.FindObjectOfType<OndrelApp>() is { } app && app.IsAlive ? app : null;

    /// <summary>The skin name setting (made when the surviving instance wakes).</summary>
    public FirebaseRemoteCachedValue<string>? UsedSkin => usedSkin;

    /// <summary>The kit base's hook, run once for the surviving instance when it is created.</summary>
    internal override void OnCreateSingleton() => AwakeSingleton();

    private void AwakeSingleton() => usedSkin = new FirebaseRemoteCachedValue<string>("skin_name", DEFAULT_SKIN_NAME);

    protected override void Start() => StartCoroutine(Initialize());

    public IEnumerator Initialize()
    {
        yield return new WaitUntil(() =>
        {
            elapsedLoadingTime += Time.DeltaTime;
            return UserConsentController.IsConsentSet || elapsedLoadingTime >= maxConsentWaitTime;
        });
        elapsedLoadingTime = 0f;
        yield return new WaitUntil(() =>
        {
            elapsedLoadingTime += Time.DeltaTime;
            return FirebaseRemoteConfigController.IsUpdated || elapsedLoadingTime >= maxRemoteConfigWaitTime;
        });

        if (remoteGameConfig is null)
        {
            LogError("No remote game configuration is set; start-up stops here.");
            yield break;
        }
        remoteGameConfig.Init();
        OndrelEventTracker.Init();

        if (Engine.Current.Scenes.ActiveScene.BuildIndex != 0)
            yield break;
        if (skins.Length == 0)
        {
            LogError("No skins are set; no scene is loaded.");
            yield break;
        }

        var skinName = forcedSkin != "default" && IsEditor ? forcedSkin : usedSkin?.Value ?? DEFAULT_SKIN_NAME;
        var skin = skins.FindOrNull(s => s.id == skinName) ?? skins[0];
        var load = Engine.Current.Scenes.LoadSceneAsync(skin.sceneName, LoadSceneMode.Single);
        yield return new WaitUntil(() => load.IsDone);
        OndrelEventTracker.GameLoaded();
    }

    public void Log(string message) => Platform.Diagnostics.Log.Info("[OndrelApp] " + message);

    public void LogError(string message) => Platform.Diagnostics.Log.Error("[OndrelApp] " + message);
}
