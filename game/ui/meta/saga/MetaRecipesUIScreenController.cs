using System.Numerics;
using Platform.Core;
using Vantor.Common.UI;

namespace Vantor.Taliq.UI;

/// <summary>
/// The saga's second screen: the recipes of one place, ordered by the level that unlocks them, then the event
/// recipes the player has unlocked, under the place's headline. Rebuilt with the completion check it plays the
/// completion of the recipe just completed. Main thread only.
/// </summary>
public class MetaRecipesUIScreenController : UIScreenController
{
    public class MetaRecipesPopUpData
    {
        public PlaceMetaData? place;
        public PlayerPlaceData? playerPlace;

        public MetaRecipesPopUpData() { }

        public MetaRecipesPopUpData(PlaceMetaData? place, PlayerPlaceData? playerPlace)
        {
            this.place = place;
            this.playerPlace = playerPlace;
        }
    }

    public class SortableRecipe
    {
        public string recipeId = "";
        public int unlockLevelIndex;
    }

    /// <summary>Orders by unlock level, smallest first; a missing entry before a present one.</summary>
    public class SortableRecipeComparer : IComparer<SortableRecipe?>
    {
        public int Compare(SortableRecipe? x, SortableRecipe? y) =>
            x is null ? (y is null ? 0 : -1) : y is null ? 1 : x.unlockLevelIndex.CompareTo(y.unlockLevelIndex);
    }

    public Platform.UI.RectTransform? container;
    public MetaRecipeUIController? elementPrefab;
    public EventRecipeUIController? elementEventPrefab;
    public RecipeHeadlineUIController? recipeHeadlineController;
    public MetaRecipesPopUpData? _data;

    public List<MetaRecipeUIController> Rows => container == null ? new()
        : container.GameObject.GetComponentsInChildren<MetaRecipeUIController>().Where(r => !r.IsDestroyed).ToList();

    public void SetData(MetaRecipesPopUpData? popUpData, bool completed) => _data = popUpData;

    protected override void InitControllers()
    {
        base.InitControllers();
        if (recipeHeadlineController != null)
        {
            recipeHeadlineController.SetData(_data?.place);
            recipeHeadlineController.Init(true);
        }
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        if (recipeHeadlineController != null)
        {
            recipeHeadlineController.SetData(_data?.place);
            recipeHeadlineController.Refresh();
        }
        Clear();
        Fill(false);
    }

    /// <summary>Rebuilds the rows with the completion check (after the recipe-completed popup).</summary>
    public void ShowRecipeCompleted()
    {
        Clear();
        Fill(true);
    }

    private void Clear()
    {
        if (container == null)
            return;
        foreach (var child in container.Transform.Children.ToList())
            DestroyImmediate(child.GameObject);
    }

    /// <summary>The 0-based index of the level whose mission unlocks the recipe, -1 when none does.</summary>
    public static int getLevelIndexToUnlock(string recipeId) => RecipeUnlocks.LevelIndexToUnlock(recipeId);

    private void Fill(bool checkRecipeCompleted)
    {
        if (_data?.place is not { recipes: { Count: > 0 } ids })
            return;
        var sorted = ids.Select(id => new SortableRecipe { recipeId = id, unlockLevelIndex = getLevelIndexToUnlock(id) }).ToList();
        // A stable sort, so recipes of one level keep the place's order.
        sorted = sorted.OrderBy(s => s, new SortableRecipeComparer()).ToList();
        var data = Singleton<DataManagerImpl>.instance;
        foreach (var entry in sorted)
        {
            var recipe = data?.GetRecipeData(entry.recipeId);
            if (recipe is null || elementPrefab == null)
            {
                Debug.LogError("[" + GetType().Name + "] Unable to create MetaRecipeUIController: incorrect recipe id (" + entry.recipeId + ") or prefab. ");
                continue;
            }
            if (recipe.isEventRecipe)
                continue;
            AddRow(recipe, entry.unlockLevelIndex, false, checkRecipeCompleted);
        }
        var players = PlayerManager.instance;
        foreach (var entry in sorted)
        {
            if (data?.GetRecipeData(entry.recipeId) is { isEventRecipe: true } recipe && elementPrefab != null && (players?.isRecipeUnlocked(recipe.id) ?? false))
                AddRow(recipe, entry.unlockLevelIndex, true, checkRecipeCompleted);
        }
        AddEventRows(ids);
    }

    /// <summary>A card for each running live event of one of the place's recipes that the player has not completed.</summary>
    private void AddEventRows(List<string> recipeIds)
    {
        var events = Singleton<RemoteEventManagerImpl>.instance;
        if (elementEventPrefab == null || container == null || events is null || !events.IsEventsEnable() || events.GetActiveEvents() is not { } active)
            return;
        var players = PlayerManager.instance;
        foreach (var gameEvent in active)
        {
            if (string.IsNullOrEmpty(gameEvent.recipeId) || !recipeIds.Contains(gameEvent.recipeId)
                || players?.GetCurrentPlayerEvent(gameEvent.id) is { completed: true })
                continue;
            var card = EngineObject.Instantiate(elementEventPrefab, container.Transform);
            card.Transform.LocalScale = Vector3.One;
            card.GameObject.SetActive(true);
            card.SetData(gameEvent);
            card.Init(true);
        }
    }

    public List<EventRecipeUIController> EventRows => container == null ? new()
        : container.GameObject.GetComponentsInChildren<EventRecipeUIController>().Where(r => !r.IsDestroyed).ToList();

    private void AddRow(RecipeData recipe, int unlockLevel, bool isEventRecipe, bool checkRecipeCompleted)
    {
        var row = EngineObject.Instantiate(elementPrefab!, container!.Transform);
        row.GameObject.SetActive(true);
        row.Transform.LocalScale = Vector3.One;
        var playerRecipe = _data?.playerPlace?.recipes?.FirstOrDefault(r => r is not null && !string.IsNullOrEmpty(r.id) && r.id == recipe.id);
        row.SetData(new MetaRecipeUIController.MetaRecipeUIData
        {
            recipe = recipe,
            playerRecipe = playerRecipe,
            recipeState = getRecipeState(playerRecipe, checkRecipeCompleted),
            levelIndexToUnlock = unlockLevel,
            isEventRecipe = isEventRecipe,
        });
        row.Init(true);
        if (checkRecipeCompleted)
            row.CheckTransitions();
    }

    /// <summary>Unlocked without a record; the record's state, the recipe just completed getting its completion.</summary>
    public static ContentState getRecipeState(PlayerRecipeData? playerRecipe, bool checkRecipeCompleted)
    {
        if (playerRecipe is null)
            return ContentState.Unlocked;
        if (checkRecipeCompleted && playerRecipe.state == ContentState.Complete
            && playerRecipe.id == Singleton<BlackboardImpl>.instance?.transientData.gameplay.recipeCompletedId)
            return ContentState.GettingComplete;
        return playerRecipe.state;
    }
}
