using Platform.Core;
using Platform.UI;
using Vantor.Common.UI;
using Vantor.Korv;

namespace Vantor.Taliq.UI;

/// <summary>
/// The info popup of a live event's next level (kind EventLevelInfo): its goals, the pre-level boosters, a video
/// for a free booster and the streak counter. Play charges the chosen boosters and, once the popup has gone,
/// leaves the menu for the event level scene on a copy of the level.
/// </summary>
public class EventLevelInfoUIPopUpController : ChainLevelInfoUIPopUpController
{
    /// <summary>The data with which the event screen opens the popup.</summary>
    public class EventLevelInfoPopUpData : ChainLevelInfoPopUpData
    {
        public GameEventData? eventData;

        public EventLevelInfoPopUpData() { }

        public EventLevelInfoPopUpData(string levelId, LevelJson? levelJson, GameEventData? eventData, bool showVideo, string videoId)
        {
            this.levelId = levelId ?? "";
            this.levelJson = levelJson;
            this.eventData = eventData;
            this.showVideo = showVideo;
            this.videoId = videoId ?? "";
        }
    }

    public EventLevelInfoPopUpData data = new();
    public EventLevelsCounterUIController? eventsLevels;

    protected override ChainLevelInfoPopUpData Data => data;

    public override void setData(object? data)
    {
        if (data is EventLevelInfoPopUpData record)
            this.data = record;
    }

    private static EventTransientData? Run => Singleton<BlackboardImpl>.instance?.transientData.events;

    protected override void LoadControllers()
    {
        base.LoadControllers();
        data ??= new EventLevelInfoPopUpData();
        if (data.levelId.Length == 0 && Run?.currentLevel is { id.Length: > 0 } current)
            data.levelId = current.id;
        if (data.levelId.Length > 0 && data.levelJson is null)
            data.levelJson = Singleton<LevelManagerImpl>.instance?.GetLevelJson(data.levelId, false);
        LoadVideo();
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        if (data.levelJson is not { } level)
            return;
        InitLevel(level);
        if (eventsLevels != null)
        {
            eventsLevels.SetData(data.eventData?.id ?? "");
            eventsLevels.Init(true);
        }
        if (levelName != null && Singleton<RecipeManagerImpl>.instance?.GetRecipeData(Run?.currentEvent?.recipeId ?? "") is { } recipe)
            levelName.Value = EventTexts.Text(recipe.name);
        InitVideoButton();
    }

    public override void CloseActions()
    {
        data = new EventLevelInfoPopUpData();
        freeBooster = "";
        playingVideo = false;
        base.CloseActions();
    }

    protected override void GoToGameplay(LevelJson? level) => EventTexts.Menu?.GoToEventGameplay(level);

    /// <summary>The close button: only in the menu.</summary>
    public void ClosePopUp(bool clearQueue)
    {
        if (Engine.Current.Scenes.ActiveScene.BuildIndex == MenuScene.BuildIndex)
            Close(clearQueue);
    }

    public void ClosePopUp() => ClosePopUp(false);

    /// <summary>The Play button: the boosters are charged and, in the menu, the event level follows once the popup has gone.</summary>
    public void PlayLevel()
    {
        checkBoostersSelected(false);
        cloneLevelJson = data.levelJson?.Clone();
        Close(true);
        if (Engine.Current.Scenes.ActiveScene.BuildIndex != MenuScene.BuildIndex)
            return;
        if (Run is { } run)
            run.currentLevel = cloneLevelJson;
        _isGoingToGameplay = true;
    }
}
