namespace Vantor.Korv;

/// <summary>Sound triggers of a tile; <see cref="id"/> is the sound row's key.</summary>
public class TileSoundConfigData
{
    public string id = "";
    public string attachTrigger = "";
    public string collectTrigger = "";
    public string perfectCollectTrigger = "";
    public string damageTrigger = "";
    public string destroyTrigger = "";
    public string detachTrigger = "";
    public string fallTrigger = "";
    public string matchedTrigger = "";
    public string bounceTrigger = "";
    public string wallBounceTrigger = "";

    public TileSoundConfigData Clone() => (TileSoundConfigData)MemberwiseClone();
}
