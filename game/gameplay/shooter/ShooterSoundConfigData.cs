namespace Vantor.Korv;

/// <summary>Sound triggers of a shooter: its shot, power-up shot, swap, bonus shot and show.</summary>
public class ShooterSoundConfigData
{
    public string id = "";
    public string shootPowerUpTrigger = "";
    public string shootTrigger = "";
    public string swapBallTrigger = "";
    public string partyTimeShot = "";
    public string showTrigger = "";

    public ShooterSoundConfigData Clone() => (ShooterSoundConfigData)MemberwiseClone();
}
