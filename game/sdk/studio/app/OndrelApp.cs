using System.Collections;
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
public class OndrelApp : Behaviour
{
    public const string DEFAULT_SKIN_NAME = "default";

    /// <summary>The registered application object of one engine, and its editor flag.</summary>
    private sealed class Registration
    {
        public OndrelApp? Instance;
        public bool IsEditor;
    }

    private static readonly EngineLocal<Registration> Registrations = new(static _ => new Registration());

    private RemoteCachedValue<string>? usedSkin;
    public RemoteGameConfig? remoteGameConfig;
    public string forcedSkin = "default";
    public float maxConsentWaitTime = 5f;
    public float maxRemoteConfigWaitTime = 5f;
    public SkinDesc[] skins = [];
    public float elapsedLoadingTime;

    /// <summary>True only inside an authoring editor, where <see cref="forcedSkin"/> applies; the game runs none.</summary>
    public static bool IsEditor
    {
        get => Registrations.Current?.IsEditor ?? false;
        set => Registrations.Of(Engine.Current).IsEditor = value;
    }

    public static OndrelApp? Instance => Registrations.Current?.Instance is { } app && app ? app : null;

    /// <summary>The skin name setting (made when the surviving instance wakes).</summary>
    public RemoteCachedValue<string>? UsedSkin => usedSkin;

    protected override void Awake()
    {
        var registered = Instance;
        if (registered is not null && !ReferenceEquals(registered, this))
        {
            GameObject.SetActive(false);
            Destroy(GameObject);
            return;
        }
        Registrations.Of(Engine.Current).Instance = this;
        DontDestroyOnLoad(GameObject);
        AwakeSingleton();
    }

    protected virtual void AwakeSingleton() => usedSkin = new RemoteCachedValue<string>("skin_name", DEFAULT_SKIN_NAME);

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
