using Platform.Core;

namespace Platform.Ads;

/// <summary>The local network's frame: delivers its queued answers and runs the video on screen.</summary>
public sealed class LocalAdPlayer : Behaviour
{
    private readonly Queue<Action> _posted = new();

    public LocalRewardedAdView? View { get; private set; }

    public void Post(Action action) => _posted.Enqueue(action);

    public void Play(LocalRewardedAdView.Settings settings, Action displayed, Action rewarded, Action hidden)
    {
        View = LocalRewardedAdView.Create(Transform, settings);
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
    }
}
