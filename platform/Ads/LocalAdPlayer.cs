using Platform.Core;

namespace Platform.Ads;

/// <summary>The local network's frame: delivers its queued answers, ticks its timers and runs the full-screen ad on screen.</summary>
public sealed class LocalAdPlayer : Behaviour
{
    private readonly Queue<Action> _posted = new();

    public LocalFullScreenAdView? View { get; private set; }

    /// <summary>Every frame with the frame's unscaled seconds, after the queued answers.</summary>
    public event Action<float>? Ticked;

    public void Post(Action action) => _posted.Enqueue(action);

    public void Play(LocalFullScreenAdView.Settings settings, Action displayed, Action rewarded, Action hidden)
    {
        View = LocalFullScreenAdView.Create(Transform, settings);
        View.Rewarded += rewarded;
        View.Closed += () =>
        {
            View = null;
            hidden();
        };
        Post(displayed);
    }

    protected override void Update()
    {
        for (int n = _posted.Count; n > 0; n--)
            _posted.Dequeue()();
        Ticked?.Invoke(Time.UnscaledDeltaTime);
    }
}
