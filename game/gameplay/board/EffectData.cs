using Vantor.Common.Data;

namespace Vantor.Korv;

/// <summary>An effect row: its template, start delay, life time (−1: no end), parenting, goal flag, camera shake and sounds.</summary>
public class EffectData : DBDataResource, IEnumeration
{
    public float startDelay;
    public float time;
    public bool loop;
    public bool unParented = true;
    public bool isWinConditionEffect;
    public string? cameraShakeConfigId;
    public EffectSoundConfigData soundConfig = new();

    /// <summary>The keys of the Effect table, for the level editor's choice lists.</summary>
    public virtual string[]? getItemIds() => DataManager.instance?.GetEffectsData()?.Where(e => e != null).Select(e => e!.id).ToArray();

    /// <summary>A deep copy (the sound configuration copied too).</summary>
    public EffectData Clone() => new()
    {
        id = id ?? "",
        resourcePath = resourcePath ?? "",
        startDelay = startDelay,
        time = time,
        loop = loop,
        unParented = unParented,
        isWinConditionEffect = isWinConditionEffect,
        cameraShakeConfigId = cameraShakeConfigId,
        soundConfig = soundConfig?.Clone() ?? new(),
    };
}
