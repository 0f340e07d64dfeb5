using System.Globalization;
using Platform.Animation;
using Platform.Core;

namespace Vantor.Common.UI;

/// <summary>
/// The menu's play button: the number of the level to play, a hard-level look for difficult levels, a
/// no-more-levels look at the end of the map, and the change from the level just completed to the next one
/// (ready to change, changing, ready to play), driven by the button's animation.
/// </summary>
public class PlayButtonUIController : UIController
{
    public const string LEVEL_LABEL_TEXT = "LABELTEXT_LEVEL";
    public const string BUTTON_READY_TO_CHANGE_TRIGGER = "readyToChange";
    public const string BUTTON_CHANGING_TRIGGER = "playbutton";
    public const string BUTTON_READY_TO_PLAY_TRIGGER = "readyToPlay";
    public const string BUTTON_CHANGE_SOUND = "UIButtonChangeLevel";

    public enum PlayButtonState
    {
        ReadyToChange = 0,
        Changing = 1,
        ReadyToPlay = 2,
    }

    /// <summary>Raised when the change to the next level has played out.</summary>
    public static event Action? OnLevelChanged;

    public Animator? animator;
    public GameObject? playLevelButton;
    public GameObject? noMoreLevelButton;
    public GameObject? hardLevelButton;
    public Platform.UI.Text? currentLevelText;
    public Platform.UI.Text? lastLevelText;
    public Platform.UI.Text? hardLevelText;
    public string currentMapId = "";
    public string currentLevelId = "";
    public int currentLevelIndex;
    public string completedLevelId = "";
    public int completedLevelIndex;

    public PlayButtonState State { get; private set; } = PlayButtonState.ReadyToPlay;

    private static Taliq.PlayerManagerImpl? Players => Taliq.PlayerManager.instance;

    /// <summary>The button's animation calls <see cref="showNextLevel"/> and <see cref="FinishChangeLevel"/> by
    /// their names from its change.</summary>
    protected override void BindEvents()
    {
        base.BindEvents();
        if (animator != null)
            Listen<string>(h => animator.EventRaised += h, h => animator.EventRaised -= h, OnAnimationEvent);
    }

    private void OnAnimationEvent(string name)
    {
        if (name == nameof(showNextLevel))
            showNextLevel();
        else if (name == nameof(FinishChangeLevel))
            FinishChangeLevel();
    }

    protected override void LoadData()
    {
        base.LoadData();
        completedLevelId = "";
        if (Players?.Results is { isLevelCompleted: true } results)
        {
            completedLevelId = results.completedLevelId;
            currentLevelId = results.nextLevelId;
        }
        else
            currentLevelId = Players?.GetCurrentPlayerCurrentLevelId() ?? "";
        currentMapId = Singleton<Taliq.MapManagerImpl>.instance?.GetCurrentMapId() ?? "";
        currentLevelIndex = LevelIndex(currentLevelId);
        if (completedLevelId.Length > 0)
            completedLevelIndex = currentLevelIndex - 1;
    }

    /// <summary>The level's number: its record's name read as a decimal number, else the player's current level index.</summary>
    private int LevelIndex(string levelId)
    {
        var level = Singleton<Korv.LevelManagerImpl>.instance?.GetLevelData(levelId);
        int fallback = Players?.GetCurrentPlayerCurrentLevelIndex() ?? 1;
        if (level is null)
            return fallback;
        try
        {
            return int.Parse(level.gameName ?? "", NumberStyles.Integer, CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            Debug.LogError("[" + GetType().Name + "]" + e.Message);
            Debug.LogException(e);
            return fallback;
        }
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        if (currentLevelText != null)
            currentLevelText.Value = LevelLabel(currentLevelIndex);
        if (completedLevelId.Length > 0)
        {
            if (lastLevelText != null)
                lastLevelText.Value = LevelLabel(completedLevelIndex);
            changeLevelDifficulty(completedLevelIndex, Difficulty(completedLevelId));
            ChangeState(PlayButtonState.ReadyToChange);
            return;
        }
        if (Singleton<Korv.LevelManagerImpl>.instance?.isLastLevelCompleted() ?? false)
            ShowNoMoreLevels();
        else
            changeLevelDifficulty(currentLevelIndex, Difficulty(currentLevelId));
        ChangeState(PlayButtonState.ReadyToPlay);
    }

    private int Difficulty(string levelId) => Singleton<Taliq.MapManagerImpl>.instance?.GetMapLevelDifficulty(levelId, currentMapId) ?? 0;

    private static string LevelLabel(int index) =>
        Singleton<Taliq.LocalizationManagerImpl>.instance?.GetFormatedTextKey(LEVEL_LABEL_TEXT, index.ToString(CultureInfo.InvariantCulture)) ?? "";

    /// <summary>Above 0 the hard-level look with its number; 0 the plain play button; below 0 nothing changes.</summary>
    public virtual void changeLevelDifficulty(int index, int difficulty)
    {
        if (difficulty > 0)
        {
            if (hardLevelText != null)
                hardLevelText.Value = LevelLabel(index);
            hardLevelButton?.SetActive(true);
            playLevelButton?.SetActive(false);
            noMoreLevelButton?.SetActive(false);
        }
        else if (difficulty == 0)
        {
            playLevelButton?.SetActive(true);
            hardLevelButton?.SetActive(false);
            noMoreLevelButton?.SetActive(false);
        }
    }

    private void ShowNoMoreLevels()
    {
        noMoreLevelButton?.SetActive(true);
        hardLevelButton?.SetActive(false);
        playLevelButton?.SetActive(false);
    }

    public virtual void ChangeState(PlayButtonState state)
    {
        State = state;
        string trigger = state switch
        {
            PlayButtonState.ReadyToPlay => BUTTON_READY_TO_PLAY_TRIGGER,
            PlayButtonState.ReadyToChange => BUTTON_READY_TO_CHANGE_TRIGGER,
            _ => BUTTON_CHANGING_TRIGGER,
        };
        animator?.SetTrigger(trigger);
        if (state == PlayButtonState.Changing)
            Singleton<SoundManagerImpl>.instance?.PlaySound(BUTTON_CHANGE_SOUND);
    }

    /// <summary>The screen starts the change to the next level.</summary>
    public virtual void ChangeLevel() => ChangeState(PlayButtonState.Changing);

    /// <summary>From the animation, part-way: the next level's look.</summary>
    public virtual void showNextLevel()
    {
        if (Singleton<Korv.LevelManagerImpl>.instance?.isLastLevelCompleted() ?? false)
            ShowNoMoreLevels();
        else
            changeLevelDifficulty(currentLevelIndex, Difficulty(currentLevelId));
    }

    /// <summary>From the animation, at its end.</summary>
    public virtual void FinishChangeLevel() => OnLevelChanged?.Invoke();
}
