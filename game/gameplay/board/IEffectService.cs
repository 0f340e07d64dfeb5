using System.Numerics;

namespace Vantor.Korv;

/// <summary>Gameplay service that plays gameplay effects.</summary>
public interface IEffectService
{
    /// <summary>Creates the effect entity of that effect id, with its view at the position; null when it cannot.</summary>
    GameEntity? CreateEffect(string? id, Vector3 position, IViewController? parentView, bool playSound);

    /// <summary>An effect that travels from <paramref name="position"/> to <paramref name="destiny"/> over <paramref name="lifetime"/> seconds.</summary>
    /// <summary>Loads the effects the level will play, so the first play does not stall.</summary>
    void PreloadEffects() { }

    GameEntity? CreateDestinyEffect(string? id, Vector3 position, Vector3 destiny, float lifetime, float velocity, IViewController? parentView, bool playSound, float delay);
}
