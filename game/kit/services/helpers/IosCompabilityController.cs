namespace Ravelo;

/// <summary>Audio work-arounds needed on iOS around full-screen ads; nothing to do on this platform.</summary>
public sealed class IosCompabilityController : SingletonMonoless<IosCompabilityController>
{
    public static void StopAudio() { }

    public static void StartAudio() { }

    public static void Log(string msg) => RvLogger.Log("IosFixer: " + msg);
}
