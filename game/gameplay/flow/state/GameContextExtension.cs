/*
 * Each call makes a new entity without looking for an existing one: the match counter starts at 0,
 * and the effect check carries isCommand beside its own flag.
 */
namespace Vantor.Korv;

/// <summary>Two Game-context factories used around a shot.</summary>
public static class GameContextExtension
{
    public static GameEntity createMatchCountEntity(this GameContext context)
    {
        var entity = context.CreateEntity();
        entity.AddMatchCount(0);
        return entity;
    }

    public static GameEntity createCheckMatchEffectCommand(this GameContext context)
    {
        var entity = context.CreateEntity();
        entity.isCheckMatchEffects = true;
        entity.isCommand = true;
        return entity;
    }
}
