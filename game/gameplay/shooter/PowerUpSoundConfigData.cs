/*
 * Holds a power-up's sound triggers; a shallow copy is enough, since strings are immutable.
 */
namespace Vantor.Korv;

/// <summary>Sound triggers of a power-up.</summary>
public class PowerUpSoundConfigData
{
    public string id = "";
    public string activateTrigger = "";
    public string actionsTrigger = "";

    public PowerUpSoundConfigData Clone() => (PowerUpSoundConfigData)MemberwiseClone();
}
