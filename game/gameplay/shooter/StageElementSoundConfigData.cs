namespace Vantor.Korv;

/// <summary>Base of the sound configurations of stage elements.</summary>
public class StageElementSoundConfigData
{
    public string id = "";

    public StageElementSoundConfigData Clone() => (StageElementSoundConfigData)MemberwiseClone();
}
