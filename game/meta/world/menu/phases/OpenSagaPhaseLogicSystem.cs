namespace Vantor.Taliq;

/// <summary>Phase "OpenSagaMap": a recipe just completed (the saga's first, else the live event's) has its saga
/// opened a second later, and a saga recipe is marked as the one whose completion the recipes screen plays; only
/// the field it came from is emptied. The phase finishes at once.</summary>
public sealed class OpenSagaPhaseLogicSystem : MenuPhaseLogicSystem
{
    public OpenSagaPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "OpenSagaMap";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        var data = Singleton<BlackboardImpl>.instance?.transientData;
        // The player manager keeps the recipe it completed in its level results, which the menu's blackboard
        // reset does not clear; the blackboard's own field would be empty by now.
        var results = PlayerManager.instance?.Results;
        if (data is not null && data.saga.completedRecipeId.Length == 0 && results is { completedRecipeId.Length: > 0 })
        {
            data.saga.completedRecipeId = results.completedRecipeId;
            results.completedRecipeId = "";
        }
        string recipe = data?.saga.completedRecipeId ?? "";
        bool fromSaga = recipe.Length > 0;
        // The recipes screen plays the completion of that recipe when its completed popup is dismissed.
        if (fromSaga)
            data!.gameplay.recipeCompletedId = recipe;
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
