using Platform.Core;
using Platform.Ecs;

namespace Vantor.Taliq;

/// <summary>The delay of an open-saga command has run out: the recipe book opens on the recipes of that saga (when
/// the recipe exists) and the map counts as shown.</summary>
public sealed class ShowSagaMapSystem : ReactiveSystem<MetaGameEntity>
{
    public const string PREF_MAP_SHOWN = "mapShown";

    public ShowSagaMapSystem(Contexts contexts) : base(contexts.metaGame.CreateCollector(MetaGameMatcher.Delay.Removed()))
    {
    }

    protected override ICollector<MetaGameEntity> GetTrigger(IContext<MetaGameEntity> context) => context.CreateCollector(MetaGameMatcher.Delay.Removed());

    protected override bool Filter(MetaGameEntity entity) => entity.isEnabled && entity.hasOpenSagaMap;

    protected override void Execute(List<MetaGameEntity> entities)
    {
        var first = entities[0];
        string recipeId = first.openSagaMap.recipeId;
        if (!string.IsNullOrEmpty(recipeId) && Singleton<DataManagerImpl>.instance?.GetRecipeData(recipeId) is { } recipe)
        {
            MenuPhases.GameMode?.ShowSagaRecipesPanel(recipe);
            Engine.Current.Preferences.SetInt(PREF_MAP_SHOWN, 1);
        }
        first.isConsumed = true;
        first.isDestroyed = true;
    }
}
