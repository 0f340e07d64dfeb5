using System.Numerics;
using Platform.Core;
using Platform.UI;
using Vantor.Taliq;
using Vantor.Taliq.UI;

namespace Vantor.Common.UI;

/// <summary>
/// The recipe list of one page of the recipe book: one row per recipe id in page order, each in the state the
/// player's record gives it (locked until unlocked, then in progress until its map is completed); the list
/// scrolls to the last unlocked recipe. Main thread only.
/// </summary>
public class RecipeListUIController : UIController
{
    public List<string?> data = new();
    public List<RecipeUIController> recipeUIControllerList = new();
    protected bool _isInitialFill;
    public RecipeUIController? recipeUIControllerPrefab;
    public RectTransform? content;
    public RectTransform? contentPanel;
    public ScrollRect? scrollRect;

    public void SetData(List<string?>? ids, bool isInitialFill)
    {
        data = ids ?? new();
        _isInitialFill = isInitialFill;
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        foreach (var row in recipeUIControllerList)
        {
            if (row != null)
                Destroy(row.GameObject);
        }
        recipeUIControllerList.Clear();
        if (data.Count > 0 && recipeUIControllerPrefab != null && content != null)
        {
            RecipeUIController? snapTo = null;
            foreach (var id in data)
            {
                if (string.IsNullOrEmpty(id) || Singleton<RecipeManagerImpl>.instance?.GetRecipeData(id) is not { } recipe)
                    continue;
                var row = EngineObject.Instantiate(recipeUIControllerPrefab, content.Transform);
                row.GameObject.SetActive(true);
                row.Transform.LocalScale = Vector3.One;
                row.Transform.LocalRotation = Quaternion.Identity;
                var state = GetRecipeState(id);
                if (state == RecipeState.Unlocked)
                    snapTo = row;
                row.SetData(recipe, state, _isInitialFill);
                row.Init(true);
                recipeUIControllerList.Add(row);
            }
            if (snapTo?.GameObject.GetComponent<RectTransform>() is { } target)
                SnapTo(target);
        }
        foreach (var row in recipeUIControllerList)
            row.Refresh();
    }

    /// <summary>Locked until the player has unlocked it; then unlocked when its map is completed, else in progress.
    /// In a book opened for the recipe a level has just unlocked (the initial fill), that recipe is new: its picture
    /// flies into its row.</summary>
    public RecipeState GetRecipeState(string id)
    {
        var players = PlayerManager.instance;
        if (players is null || !players.isRecipeUnlocked(id))
            return RecipeState.Locked;
        var recipe = Singleton<RecipeManagerImpl>.instance?.GetRecipeData(id);
        if (recipe is null)
            return RecipeState.InProgress;
        if (_isInitialFill && id == players.Results.recipeUnlockedId)
            return RecipeState.NewAdded;
        var record = players.GetCurrentPlayerExtraMapLevelsData(recipe.mapId);
        if (record is not null)
            return players.IsExtraMapCompleted(players.currentPlayerId, record).Length > 0 ? RecipeState.Unlocked : RecipeState.InProgress;
        Debug.LogWarning("[" + GetType().Name + "] can´t find extramap for map id: " + recipe.mapId);
        return RecipeState.InProgress;
    }

    /// <summary>Scrolls the list so that the row is in view.</summary>
    public void SnapTo(RectTransform target)
    {
        if (scrollRect != null)
            scrollRect.ScrollTo(target, 0);
    }
}
