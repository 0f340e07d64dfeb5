namespace Vantor.Taliq;

/// <summary>Why a rewarded ad failed to load or show.</summary>
public class AdFailedEventResult
{
    public string PlacementId = "";
    public string ErrorCode = "";
    public string ErrorMessage = "";
}
