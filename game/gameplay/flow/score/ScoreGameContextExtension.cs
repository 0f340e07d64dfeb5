/*
 * Makes a payment as a new entity holding source and amount, for AddScoreSystem to collect; a null
 * source is passed on.
 */
namespace Vantor.Korv;

/// <summary>Score payments on the Game context.</summary>
public static class ScoreGameContextExtension
{
    public static GameEntity CreateScore(this GameContext context, GameEntity? source, float amount)
    {
        var entity = context.CreateEntity();
        entity.AddScore(source!, amount);
        return entity;
    }
}
