namespace Vantor.Korv;

/// <summary>Sound triggers an effect plays at its start and its end.</summary>
public class EffectSoundConfigData
{
    public string id = "";
    public string startTrigger = "";
    public string finishTrigger = "";

    public EffectSoundConfigData Clone() => (EffectSoundConfigData)MemberwiseClone();
}
