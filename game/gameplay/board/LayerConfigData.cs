using Vantor.Common.Data;

namespace Vantor.Korv;

/// <summary>Effects shown with a layer (keys of effect rows).</summary>
public class LayerEffectConfigData : DBData
{
    public string showEffectId = "";
    public string destroyEffectId = "";

    public LayerEffectConfigData Clone() => new() { id = id ?? "", showEffectId = showEffectId ?? "", destroyEffectId = destroyEffectId ?? "" };
}

/// <summary>Sound triggers of a layer.</summary>
public class LayerSoundConfigData : DBData
{
    public string destroyTrigger = "";
    public string showTrigger = "";

    public LayerSoundConfigData Clone() => new() { id = id ?? "", destroyTrigger = destroyTrigger ?? "", showTrigger = showTrigger ?? "" };
}

/// <summary>Animation triggers of a layer.</summary>
public class LayerAnimationConfigData : DBData
{
    public string inTrigger = "";
    public string outTrigger = "";

    public LayerAnimationConfigData Clone() => new() { id = id ?? "", inTrigger = inTrigger ?? "", outTrigger = outTrigger ?? "" };
}
