using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The ghost ball's view; it starts shown or hidden as its entity's <c>Visible</c> says.</summary>
public class GameAimHelper : EngineViewController
{
    public override void InitializeView(Contexts contexts, Entity entity)
    {
        base.InitializeView(contexts, entity);
        if (entity is GameEntity game)
            Active = game.isVisible;
    }
}
