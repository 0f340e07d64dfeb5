namespace Vantor.Korv;

/// <summary>Sound triggers of a shooter.</summary>
public class ShooterSoundConfigData
{
    public string id = "";
    public string partyTimeShotTrigger = "";
    public string powerUpShotTrigger = "";
    public string shotTrigger = "";
    public string showTrigger = "";
    public string swapBallTrigger = "";
}
