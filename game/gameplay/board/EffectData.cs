using Vantor.Common.Data;

namespace Vantor.Korv;

public class EffectData : DBDataResource
{
    public float startDelay;
    public float time;
    public bool loop;
    public bool unParented = true;
    public bool isWinConditionEffect;
    public string? cameraShakeConfigId;
    public EffectSoundConfigData soundConfig = new();
}
