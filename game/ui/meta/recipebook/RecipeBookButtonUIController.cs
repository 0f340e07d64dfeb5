using Platform.Animation;
using Vantor.Korv;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// The menu's recipe-book button: the progress bar of the recipe the player's current level mission works
/// towards (or of the last completed one), and an attention animation while a recipe was just unlocked. It opens
/// the recipe book and looks again when the book closes. Main thread only.
/// </summary>
public class RecipeBookButtonUIController : UIController
{
    public PlayerLevelMissionData? currentPlayerLevelMission;
    public string idleTrigger = "";
    public string attentionTrigger = "";
    public RecipeBarUIController? recipeBarUIController;
    public Animator? animator;
    public bool recipeUnlocked;
    /// <summary>The picture of the recipe the bar counts for, where the button shows one.</summary>
    public ThumbnailUIController? recipeImage;
    /// <summary>Shown instead of the bar while the recipe is still locked (its map has no record, so the bar would read 0/0).</summary>
    public Platform.UI.Text? unlockText;

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<UIPopUpController>(h => UIPopUpController.OnClosed += h, h => UIPopUpController.OnClosed -= h, HandlePopUpClosed);
    }

    /// <summary>The button looks again each time the home shows it.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        Init(true);
    }

    protected override void LoadData()
    {
        base.LoadData();
        recipeUnlocked = !string.IsNullOrEmpty(Singleton<BlackboardImpl>.instance?.transientData.meta.recipeUnlockedId);
        var players = PlayerManager.instance;
        currentPlayerLevelMission = players?.GetPlayerCurrentLevelMission(players.currentPlayerId)
            ?? players?.GetCurrentPlayerData()?.missions?.lastLevelMissionComplete;
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        if (currentPlayerLevelMission is null)
            return;
        if (recipeBarUIController != null)
        {
            var mission = Singleton<Korv.DataManagerImpl>.instance?.GetLevelMissionData(currentPlayerLevelMission.missionId);
            var recipe = Singleton<RecipeManagerImpl>.instance?.GetRecipeData(mission?.unlockedRecipeId ?? "");
            recipeBarUIController.SetData(recipe, false, false);
            recipeBarUIController.Init(true);
            bool started = RecipeBarUIController.Progress(recipe).Maximum > 0;
            if (unlockText != null)
            {
                recipeBarUIController.GameObject.SetActive(started);
                unlockText.GameObject.SetActive(!started);
                unlockText.Value = started || recipe is null ? ""
                    : Singleton<LocalizationManagerImpl>.instance?.GetFormatedTextKey("LABELTEXT_UNLOCK_AT", RecipeUnlocks.GetLevelFromRecipe(recipe.id)) ?? "";
            }
            if (recipeImage != null && recipe?.thumbnailConfigData?.defaultThumbnail is { } picture)
            {
                recipeImage.SetData(picture);
                recipeImage.Init(true);
            }
        }
        string trigger = recipeUnlocked ? attentionTrigger : idleTrigger;
        if (animator != null && trigger.Length > 0 && animator.GameObject.ActiveInHierarchy)
        {
            animator.Enabled = true;
            animator.SetTrigger(trigger);
        }
    }

    /// <summary>Control: opens the recipe book on the player's current place.</summary>
    public void OpenRecipeBook() =>
        RecipeBookPopUpLayout.Row.Show(new RecipeBookUIPopUpController.RecipeBookOpenData(false, null), forceInit: true);

    private void HandlePopUpClosed(UIPopUpController popUp)
    {
        if (popUp.popUpType != PopUpType.RecipeBook)
            return;
        LoadData();
        Refresh();
    }
}
