namespace Ravelo;

/// <summary>
/// Audio work-arounds around full-screen ads: the ad units stop the game's audio before an ad shows and start it
/// again when an interstitial was hidden or failed to show and when a rewarded video rewarded. The platform where
/// the audio output needs the work-around acts on them; on this one they only keep whether the audio is held.
/// </summary>
public sealed class IosCompabilityController : SingletonMonoless<IosCompabilityController>
{
    private sealed class Box
    {
        public bool IsAudioStopped;
    }

    /// <summary>Whether an ad has stopped the audio and nothing has started it again yet.</summary>
    public static bool IsAudioStopped => KitRuntime.Current.Static<Box>().IsAudioStopped;

    public static void StopAudio()
    {
        KitRuntime.Current.Static<Box>().IsAudioStopped = true;
        Log("StopAudio");
    }

    public static void StartAudio()
    {
        KitRuntime.Current.Static<Box>().IsAudioStopped = false;
        Log("StartAudio");
    }

    public static void Log(string msg) => RvLogger.Log("IosFixer: " + msg);
}
