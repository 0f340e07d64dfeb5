/*
 * Adds hit and appear triggers to the stage element's sounds.
 */
namespace Vantor.Korv;

/// <summary>Sound triggers of a stage obstacle.</summary>
public class StageObstacleSoundConfigData : StageElementSoundConfigData
{
    public string hitTrigger = "";
    public string appearTrigger = "";

    /// <summary>
    /// Hides the base Clone to return the derived type without a cast.
    /// </summary>
    public new StageObstacleSoundConfigData Clone() => (StageObstacleSoundConfigData)MemberwiseClone();
}
