using System.Collections;
using Platform.Core;
using Platform.Diagnostics;

namespace Ravelo;

/// <summary>
/// Actions that run at once while a condition holds, else wait in order until a polling task sees it hold.
/// An action that fails is logged and the ones behind it still run. Main thread only.
/// </summary>
public sealed class ConditionWaitActionQueue
{
    private readonly Func<bool> isConditionMet;
    private readonly float _delay;
    private readonly Queue<Action?> _queueRequests = new();
    private bool isCheckEveryTime;
    private bool _isWaitQueue;

    /// <param name="delay">Polling interval in game seconds; 0 or less polls every frame.</param>
    public ConditionWaitActionQueue(Func<bool> condition, float delay = 0f)
    {
        isConditionMet = condition;
        _delay = delay;
    }

    public int Count => _queueRequests.Count;

    public bool IsPolling => _isWaitQueue;

    public ConditionWaitActionQueue CheckConditionEverytime()
    {
        isCheckEveryTime = true;
        return this;
    }

    public void InvokeOnReady(Action? action)
    {
        if (isConditionMet())
        {
            action?.Invoke();
            return;
        }
        _queueRequests.Enqueue(action);
        if (!_isWaitQueue)
            Coroutines.StartCoroutine(Polling());
    }

    /// <summary>Runs the queued actions in order; stops early when the condition is tested and fails.</summary>
    public void ExecuteQueue()
    {
        while (_queueRequests.Count > 0)
        {
            if (isCheckEveryTime && !isConditionMet())
                return;
            var next = _queueRequests.Dequeue();
            try
            {
                next?.Invoke();
            }
            catch (Exception e)
            {
                Log.Exception(e, "[ConditionWaitActionQueue] A queued action failed: " + e.Message);
            }
        }
    }

    private IEnumerator Polling()
    {
        _isWaitQueue = true;
        try
        {
            while (true)
            {
                if (isConditionMet())
                {
                    ExecuteQueue();
                    if (_queueRequests.Count == 0)
                        yield break;
                }
                if (_delay > 0f)
                    yield return new WaitForSeconds(_delay);
                else
                    yield return null;
            }
        }
        finally
        {
            _isWaitQueue = false;
        }
    }
}
