using System.Numerics;

namespace Vantor.Korv;

/// <summary>Gameplay service that plays gameplay effects; every effect is made by the key of an Effect row.</summary>
public interface IEffectService
{
    /// <summary>Creates the effect entity of that effect id, with its view at the position; null when it cannot.</summary>
    GameEntity? CreateEffect(string? id, Vector3 position, IViewController? parentView, bool playSound);

    /// <summary>As <see cref="CreateEffect"/>, then turns the view to <paramref name="rotation"/> (Euler degrees).</summary>
    GameEntity? CreateDirectionalEffect(string? id, Vector3 position, Vector3 rotation, IViewController? parentView, bool playSound) =>
        CreateEffect(id, position, parentView, playSound);

    /// <summary>An effect that travels from <paramref name="position"/> to <paramref name="destiny"/> over <paramref name="lifetime"/> seconds.</summary>
    GameEntity? CreateDestinyEffect(string? id, Vector3 position, Vector3 destiny, float lifetime, float velocity, IViewController? parentView, bool playSound, float delay);

    /// <summary>An effect that curves from <paramref name="position"/> to <paramref name="destiny"/> in the target colour.</summary>
    GameEntity? CreateDestroyColorEffect(string? id, Vector3 position, Vector3 destiny, float lifetime, float velocity, TileColor color, IViewController? parentView, bool playSound, float delay) =>
        CreateDestinyEffect(id, position, destiny, lifetime, velocity, parentView, playSound, delay);

    /// <summary>Starts an effect's life: its life time, its view shown, its camera shake.</summary>
    void ActivateEffect(GameEntity entity) { }

    /// <summary>Loads the effects the level will play, so the first play does not stall.</summary>
    void PreloadEffects() { }
}
