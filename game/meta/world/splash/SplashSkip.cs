using Platform.Core;

namespace Vantor.Taliq;

/// <summary>
/// Opens a scene without the splash (a host's first scene other than scene 1). The menu reads the live events but
/// does not load them, the splash does: for the menu this brings up what the splash would before the events
/// (blackboard, data, player, remote configuration), starts their load and opens the scene once it has ended,
/// which it always does. Any other scene opens at once. Main thread only.
/// </summary>
public static class SplashSkip
{
    public static void LoadScene(Engine engine, int scene)
    {
        if (scene != MenuScene.BuildIndex || Singleton<RemoteEventManagerImpl>.instance is not { } events)
        {
            engine.Scenes.LoadScene(scene);
            return;
        }
        Singleton<BlackboardImpl>.instance?.Init();
        Singleton<DataManagerImpl>.instance?.Init(true);
        PlayerManager.instance?.Init(true);
        Singleton<RemoteConfigManagerImpl>.instance?.Init(true);
        Subscription? loaded = null;
        loaded = Subscription.To(engine, h => RemoteEventManagerImpl.OnEventsDataLoaded += h, h => RemoteEventManagerImpl.OnEventsDataLoaded -= h, () =>
        {
            loaded?.Dispose();
            engine.Scenes.LoadSceneAsync(scene);
        });
        events.Init(true);
    }
}
