using System.Collections;

namespace Ravelo.AdNetworks;

/// <summary>
/// Hands the publisher's per-user coefficient ("lft" of its status reply) to the partner network's first-party
/// data as "LiftoffCoeff", when the remote switch "liftoff_fpd_sharing_enabled" is on; ready once that is done or
/// the switch is off. The ads start-up chain waits for it. Main thread.
/// </summary>
public sealed class VungleFpdIntegration
{
    public const string REMOTE_VUNGLE_FPD_ENABLED = "liftoff_fpd_sharing_enabled";

    private readonly FirebaseRemoteCachedValue<bool> _isVungleFpdEnabled = new(REMOTE_VUNGLE_FPD_ENABLED, false);

    public VungleFpdIntegration() => Coroutines.StartCoroutine(Run());

    public bool IsReady { get; private set; }

    /// <summary>What was handed to the partner (the partner's plug-in is not on this machine).</summary>
    public IReadOnlyDictionary<string, string>? CustomData { get; private set; }

    private IEnumerator Run()
    {
        while (!FirebaseRemoteConfigController.IsUpdated)
            yield return null;
        if (!_isVungleFpdEnabled.Value)
        {
            IsReady = true;
            yield break;
        }
        while (!PublisherAdsStatus.Current.HasReply)
            yield return null;
        string lft = PublisherAdsStatus.Current.lft;
        if (!string.IsNullOrWhiteSpace(lft))
            CustomData = new Dictionary<string, string> { ["LiftoffCoeff"] = lft };
        IsReady = true;
    }
}
