namespace Platform.Ads;

/// <summary>Why a load or a show failed: the network's code and text, and the mediated network's.</summary>
public sealed record AdError(int Code, string Message, int MediatedCode = 0, string MediatedMessage = "")
{
    /// <summary>The code the network gives a load that timed out.</summary>
    public const int TimeoutCode = -1000;

    public static readonly AdError NoFill = new(204, "No fill");
}
