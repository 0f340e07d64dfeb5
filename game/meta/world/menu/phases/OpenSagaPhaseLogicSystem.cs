namespace Vantor.Taliq;

/// <summary>Phase "OpenSagaMap": a recipe just completed (the saga's first, else the live event's) has its saga
/// opened a second later; only the field it came from is emptied. The phase finishes at once.</summary>
public sealed class OpenSagaPhaseLogicSystem : MenuPhaseLogicSystem
{
    public OpenSagaPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "OpenSagaMap";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        var data = Singleton<BlackboardImpl>.instance?.transientData;
        string recipe = data?.saga.completedRecipeId ?? "";
        bool fromSaga = recipe.Length > 0;
        if (!fromSaga)
            recipe = data?.events.completedRecipeId ?? "";
        if (data is null || recipe.Length == 0)
        {
            FinishCurrentPhase();
            return;
        }
        var entity = _contexts.metaGame.CreateEntity();
        entity.AddOpenSagaMap(recipe);
        entity.AddDelay(1f);
        if (fromSaga)
            data.saga.completedRecipeId = "";
        else
            data.events.completedRecipeId = "";
        FinishCurrentPhase();
    }
}
