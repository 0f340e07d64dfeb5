namespace Vantor.Korv;

/// <summary>Sound triggers of a stage obstacle.</summary>
public class StageObstacleSoundConfigData
{
    public string id = "";
    public string appearTrigger = "";
    public string hitTrigger = "";
}
