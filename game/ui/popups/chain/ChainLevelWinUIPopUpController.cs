using Vantor.Korv;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// The base of the popups between two levels of a chain played in one scene (the endless run's, a live event's):
/// the next level's goals and its pre-level boosters. Play charges the chosen boosters and, once the popup has
/// gone, plays the next level in place.
/// </summary>
public abstract class ChainLevelWinUIPopUpController : ChainLevelPopUpController
{
    public string levelId = "";
    public LevelJson? levelJson;
    protected bool changeLevel;

    public override void setData(object? data)
    {
        if (data is string id)
            levelId = id;
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        if (levelJson is null)
            return;
        ShowLevel(levelId, levelJson, levelJson);
        InitChain();
    }

    /// <summary>What the chain shows besides the goals and boosters (its counter, its title).</summary>
    protected abstract void InitChain();

    /// <summary>The Play button: the chain's next level, once the popup has gone.</summary>
    public void PlayLevel()
    {
        if (levelJson is null)
            return;
        playCloseSound = false;
        BoosterManager.instance?.TakeChosen(levelJson.levelConfig?.boosters, "", true);
        changeLevel = true;
        Close(false);
    }

    /// <summary>The next showing fills the popup again with the level of that moment.</summary>
    public override void CloseActions()
    {
        MarkUninitialized();
        base.CloseActions();
    }

    /// <summary>The popup has gone after Play: the running mode plays the next level.</summary>
    protected virtual void PlayNextLevel() => PhaseFlow.GameMode?.NextLevel();

    protected override void changeVisibility(bool visible)
    {
        if (!visible && changeLevel)
        {
            changeLevel = false;
            playCloseSound = true;
            PlayNextLevel();
        }
        base.changeVisibility(visible);
    }
}
