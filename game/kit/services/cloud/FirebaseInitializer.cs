using System.Collections;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Services;

namespace Ravelo.FirebaseServices;

/// <summary>
/// Starts the cloud services once a network is reachable: runs the SDK's dependency check, again every 3 s
/// until it passes, and then releases the actions handed to <see cref="ExecuteOnReady"/> in order. Main thread.
/// </summary>
public sealed class FirebaseInitializer : SingletonMonoless<FirebaseInitializer>
{
    public const float RetryDelay = 3f;

    private sealed class Box
    {
        public bool IsFirebaseInitialized;
        public readonly KitEvent<Action> OnFirebaseInitialized = new(() => { });
        public ConditionWaitActionQueue? Queue;
    }

    private static Box B => KitRuntime.Current.Static<Box>();

    public CloudDependencyStatus dependencyStatus = CloudDependencyStatus.UnavailableOther;

    public static bool IsFirebaseInitialized
    {
        get => B.IsFirebaseInitialized;
        internal set => B.IsFirebaseInitialized = value;
    }

    public static KitEvent<Action> OnFirebaseInitialized => B.OnFirebaseInitialized;

    private static ConditionWaitActionQueue _queue => B.Queue ??= new ConditionWaitActionQueue(() => IsFirebaseInitialized);

    /// <summary>Runs the action now when the SDK is ready, else on the first frame it is.</summary>
    public static void ExecuteOnReady(Action action)
    {
        if (IsFirebaseInitialized)
            action();
        else
            _queue.InvokeOnReady(action);
    }

    internal override void OnFirstFrame() => StartCoroutine(StartUp());

    private IEnumerator StartUp()
    {
        yield return new WaitUntil(() => RvNetworking.isInternetConnectionAvailable);
        Check();
        while (!IsFirebaseInitialized)
            yield return null;
        foreach (var l in OnFirebaseInitialized.Listeners) l();
    }

    private void Check()
    {
        KitTasks.ContinueOnMain(CloudServices.Core.CheckAndFixDependenciesAsync(), Answer);
    }

    private void Answer(Task<CloudDependencyStatus> check)
    {
        dependencyStatus = check.IsCompletedSuccessfully ? check.Result : CloudDependencyStatus.UnavailableOther;
        if (dependencyStatus == CloudDependencyStatus.Available)
        {
            IsFirebaseInitialized = true;
            return;
        }
        Log.Warning("Could not resolve all Firebase dependencies " + dependencyStatus + ". Retry in 3 seconds...");
        Coroutines.ActionDelayed(Check, RetryDelay);
    }
}
