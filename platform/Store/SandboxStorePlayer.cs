using Platform.Core;

namespace Platform.Store;

/// <summary>The sandbox store's frame: delivers its queued answers, then ticks its timers.</summary>
public sealed class SandboxStorePlayer : Behaviour
{
    private readonly Queue<Action> _posted = new();

    /// <summary>Every frame with the frame's unscaled seconds, after the queued answers.</summary>
    public event Action<float>? Ticked;

    public void Post(Action action) => _posted.Enqueue(action);

    protected override void Update()
    {
        for (int n = _posted.Count; n > 0; n--)
            _posted.Dequeue()();
        Ticked?.Invoke(Time.UnscaledDeltaTime);
    }
}
