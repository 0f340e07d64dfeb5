namespace Vantor.Korv;

/// <summary>Sound an effect plays.</summary>
public class EffectSoundConfigData
{
}
