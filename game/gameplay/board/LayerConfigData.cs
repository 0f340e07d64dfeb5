using Vantor.Common.Data;

namespace Vantor.Korv;

/// <summary>Effects shown with a layer (keys of effect rows).</summary>
public class LayerEffectConfigData : DBData
{
    public string showEffectId = "";
    public string destroyEffectId = "";
}

/// <summary>Sound triggers of a layer.</summary>
public class LayerSoundConfigData : DBData
{
    public string destroyTrigger = "";
    public string showTrigger = "";
}

/// <summary>Animation triggers of a layer.</summary>
public class LayerAnimationConfigData : DBData
{
    public string inTrigger = "";
    public string outTrigger = "";
}
