/*
 * Runs a scene switch as one coroutine that works through seven step iterators in order. The steps
 * share the manager's fields: Preload picks and shows the loading screen and starts the load, Load
 * and Unload poll their operations, Postload makes the new scene current, Ready closes the screen
 * and Run frees the manager. A step stops the switch by throwing or by yielding SwitchAborted;
 * both lead to Fail, which cleans up. Either ending then starts the queued request, if there is
 * one.
 */
using System.Collections;
using Platform.Core;
using Vantor.Common.UI;

namespace Vantor.Common;

public partial class LoadingManagerImpl
{
    private IEnumerator SwitchSequence()
    {
        var steps = new Func<IEnumerator>[] { ResetStep, PreloadStep, LoadStep, UnloadStep, PostloadStep, ReadyStep, RunStep };
        foreach (var step in steps)
        {
            yield return null;
            var running = step();
            // The step is advanced by hand so that its exceptions can be caught. C# forbids yield
            // return inside a try block that has a catch, so only MoveNext and Current sit inside
            // it and the value is yielded afterwards.
            while (true)
            {
                object? current;
                try
                {
                    if (!running.MoveNext())
                        break;
                    current = running.Current;
                }
                catch (Exception e)
                {
                    Fail("The " + sceneState + " step failed: " + e.Message, e);
                    yield break;
                }
                // The abort marker is consumed here and never reaches the engine as something to
                // wait for.
                if (current is SwitchAborted aborted)
                {
                    Fail(aborted.Reason, null);
                    yield break;
                }
                yield return current;
            }
        }
        // Runs after RunStep has cleared isEnabled; with the flag still set, SwitchScene would
        // only queue the request again.
        StartQueued();
    }

    /// <summary>Yielded by a step that cannot go on.</summary>
    private sealed record SwitchAborted(string Reason);

    private IEnumerator ResetStep()
    {
        // Forgets the last switch's screen, so PreloadStep chooses again for this one.
        currentLoadingScreen = null;
        Singleton<Korv.SpriteProviderImpl>.instance?.UnloadNotPersistentAltases();
        GC.Collect();
        sceneState = SceneState.Preload;
        yield break;
    }

    private IEnumerator PreloadStep()
    {
        if (isShowingScreen)
        {
            // Switches run one at a time, so the flag is left from a screen that never reported that it was
            // shown; it must not hold every later switch.
            Debug.LogWarning("[" + nameof(LoadingManagerImpl) + "] The last loading screen never reported that it was shown.");
            isShowingScreen = false;
        }
        if (currentLoadingScreen == null)
        {
            // The second screen serves switches that leave any scene but 0. Leaving scene 3 with
            // two cached screens gives index 1; leaving scene 0, or having a single screen, gives
            // index 0. An empty cache or a template that did not load gives no screen, and the
            // switch goes on without one.
            int index = previousScene != 0 && cacheLoadingScreen.Length >= 2 ? 1 : 0;
            currentLoadingScreen = cacheLoadingScreen.Length > index ? cacheLoadingScreen[index] : null;
        }
        if (currentLoadingScreen != null)
        {
            // Set before Show, so a shown report raised during that call clears the flag instead
            // of being overwritten.
            isShowingScreen = true;
            currentLoadingScreen.Show(null, true);
            Singleton<PopUpManagerImpl>.instance?.ClearAllQueue();
        }
        else
        {
            Debug.LogWarning("[" + nameof(LoadingManagerImpl) + "] There is no Loading Screen to show.");
        }
        // Waits in real time, so a paused or slowed game clock does not stretch it.
        yield return new WaitForSecondsRealtime(PRELOAD_WAIT);
        var load = Engine.Current.Scenes.LoadSceneAsync(nextScene);
        if (load.Failed)
            yield return new SwitchAborted("Scene " + nextScene + " cannot be loaded.");
        sceneLoadTask = load;
        sceneState = SceneState.Load;
    }

    private IEnumerator LoadStep()
    {
        double started = RealNow;
        while (sceneLoadTask != null && !sceneLoadTask.IsDone)
        {
            // Measured in real seconds from the start of this step, not from the start of the
            // load.
            if (RealNow - started > OPERATION_TIME_LIMIT)
                yield return new SwitchAborted("Loading scene " + nextScene + " took too long.");
            OnLoadingProgressUpdated?.Invoke(sceneLoadTask.Progress);
            Debug.Log("Loading.... " + sceneLoadTask.Progress + "%");
            yield return null;
        }
        sceneState = SceneState.Unload;
    }

    private IEnumerator UnloadStep()
    {
        // Reuses an unload that is already held; the field is emptied after completion so that the
        // next switch starts its own.
        resourceUnloadTask ??= Engine.Current.Resources.UnloadUnusedAssets();
        double started = RealNow;
        while (!resourceUnloadTask.IsDone)
        {
            if (RealNow - started > OPERATION_TIME_LIMIT)
                yield return new SwitchAborted("Unloading unused assets took too long.");
            yield return null;
        }
        resourceUnloadTask = null;
        sceneState = SceneState.Postload;
    }

    private IEnumerator PostloadStep()
    {
        // State and current scene are set before the event, so its handlers already see the new
        // values. A switch that fails earlier leaves currentScene unchanged.
        sceneState = SceneState.Ready;
        currentScene = nextScene;
        OnSceneLoaded?.Invoke(currentScene);
        yield break;
    }

    private IEnumerator ReadyStep()
    {
        GC.Collect();
        if (currentLoadingScreen != null)
            currentLoadingScreen.Close(false);
        // isEnabled is still true here, so a switch requested by a handler is queued and starts
        // after RunStep.
        OnLoadingScreenFinished?.Invoke(currentScene, previousScene);
        sceneState = SceneState.Run;
        yield break;
    }

    private IEnumerator RunStep()
    {
        isEnabled = false;
        yield break;
    }

    /// <summary>Ends the switch: logged, the loading screen closed, the next request free to start.</summary>
    private void Fail(string reason, Exception? error)
    {
        if (error != null)
            Debug.LogException(error);
        Debug.LogError("[" + nameof(LoadingManagerImpl) + "] Scene switch to " + nextScene + " stopped: " + reason);
        resourceUnloadTask = null;
        sceneLoadTask = null;
        isShowingScreen = false;
        // A screen with closing conditions of its own might wait for a load that will not finish,
        // so it is told to close at once; other screens take the normal close.
        if (currentLoadingScreen is ILoadingScreen screen)
            screen.CloseAfterFailure();
        else if (currentLoadingScreen != null)
            currentLoadingScreen.Close(false);
        currentLoadingScreen = null;
        sceneState = SceneState.Run;
        // Must come before StartQueued, which can begin a new switch only once this flag is down.
        isEnabled = false;
        StartQueued();
    }

    private static double RealNow => Engine.Current.Time.RealtimeSinceStartup;
}
