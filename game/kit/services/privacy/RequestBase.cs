using Platform.Core;

namespace Ravelo.UserConsent;

/// <summary>Base of the two older region requests: up to three attempts, 1 s apart, each waiting for the network.</summary>
public abstract class RequestBase
{
    public const float RETRY_DELAY = 1f;
    public const float FORCED_ANSWER_DELAY = 0.3f;

    /// <summary>Seconds each try waits for an answer, as the attributes request does: a server that never answers
    /// counts as no answer, and the rules for that apply.</summary>
    public const int RequestTimeout = 5;

    protected readonly Action<bool> _onResult;
    protected readonly Action? _onFail;
    /// <summary>The attempts left, 3 at the start.</summary>
    protected abstract int FailCounter { get; set; }

    protected RequestBase(Action<bool> onResult, Action? onFail)
    {
        _onResult = onResult;
        _onFail = onFail;
    }

    protected static bool HasNetwork => RvNetworking.isInternetConnectionAvailable;

    /// <summary>Runs the action once the network is reachable (tested now, then every 5 s).</summary>
    protected static void WaitNetwork(Action action) => RvNetworking.WaitInternetConnection(action);

    protected abstract void Attempt();

    protected void FailedAttempt()
    {
        FailCounter--;
        if (FailCounter < 1)
        {
            _onFail?.Invoke();
            return;
        }
        Platform.Diagnostics.Log.Info("Retry in 1 sec...");
        Coroutines.ActionDelayed(Attempt, RETRY_DELAY);
    }
}
