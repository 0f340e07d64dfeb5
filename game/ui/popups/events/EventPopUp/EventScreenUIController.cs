using Platform.Core;
using Platform.UI;
using Vantor.Common.UI;

namespace Vantor.Taliq.UI;

/// <summary>
/// A live event's screen (kind EventPopup), shown over the events tab: opening it starts the event's streak
/// again; it shows the event's recipe and banner, and Play opens the info popup of the streak's next level.
/// Any tab shown while it is up closes it.
/// </summary>
public class EventScreenUIController : UIPopUpController
{
    public const string FIRST_TIME_TRIGGER = "firsttime";

    public ThumbnailUIController? recipeImage;
    public Text? recipeText;
    public Text? tittle;
    public ThumbnailUIController? banner;
    protected GameEventData? _gameEventData;

    public GameEventData? EventData => _gameEventData;

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<SectionName>(h => MainMenuButtonsUIController.OnButtonActive += h, h => MainMenuButtonsUIController.OnButtonActive -= h, HandleOnMainMenuButtonActive);
    }

    public override void setData(object? data) => _gameEventData = data as GameEventData;

    public override void Show(object? data, bool forceInit)
    {
        base.Show(data, forceInit);
        if (_gameEventData is not null)
        {
            Singleton<RemoteEventManagerImpl>.instance?.ResetEvent(_gameEventData);
            var preferences = Engine.Current.Preferences;
            string key = EventTexts.ShowKey(_gameEventData.id);
            if (preferences.GetInt(key, 0) == 0)
            {
                animator?.SetTrigger(FIRST_TIME_TRIGGER);
                preferences.SetInt(key, 1);
            }
        }
        SetScreen();
    }

    public void SetScreen()
    {
        if (_gameEventData is null)
            return;
        if (Singleton<RecipeManagerImpl>.instance?.GetRecipeData(_gameEventData.recipeId) is { } recipe)
        {
            if (recipeImage != null)
            {
                recipeImage.SetData(recipe.Picture(recipe.thumbnailConfigData?.sagaThumbnail));
                recipeImage.Init(true);
            }
            if (recipeText != null)
                recipeText.Value = EventTexts.Text(recipe.name);
        }
        EventTexts.Show(banner, _gameEventData.imageData.bannerThumbnailId);
        if (tittle != null)
            tittle.Value = EventTexts.Text(_gameEventData.textData.gameName);
    }

    /// <summary>The Play button: the info popup of the streak's next level.</summary>
    public void Play()
    {
        if (Singleton<RemoteEventManagerImpl>.instance?.GetEventNextLevelId(_gameEventData) is not { } level)
            return;
        var data = new EventLevelInfoUIPopUpController.EventLevelInfoPopUpData(level.id, level, _gameEventData, false, "");
        EventLevelInfoPopUpLayout.Row.Show(data, false, false, true);
    }

    /// <summary>The back button: the screen goes and the events tab reports itself shown, which closes it.</summary>
    public void BackButton()
    {
        Hide();
        EventTexts.Menu?.ActiveChallengePanel();
    }

    public void HandleOnMainMenuButtonActive(SectionName section)
    {
        if (GameObject.ActiveInHierarchy)
            Close(false);
    }
}
