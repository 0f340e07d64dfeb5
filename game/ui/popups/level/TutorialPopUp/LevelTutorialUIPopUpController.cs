using Platform.Core;

namespace Vantor.Common.UI;

/// <summary>
/// The tutorial a level opens with, shown until its button is pressed or its time runs out (the phase's own
/// life time when it has one, else <see cref="defaultLifeTime"/>); either way the tutorial phase may then end.
/// </summary>
public class LevelTutorialUIPopUpController : UIPopUpController
{
    private static readonly EngineLocal<System.Runtime.CompilerServices.StrongBox<Korv.LevelTutorialData?>> LastTutorial =
        new(static _ => new System.Runtime.CompilerServices.StrongBox<Korv.LevelTutorialData?>());

    public LevelTutorialUIController? levelTutorialController;
    /// <summary>The popup's title, in the player's language when there is a text for it.</summary>
    public Platform.UI.Text? titleText;
    public float defaultLifeTime = 3f;

    /// <summary>The last tutorial given to a tutorial popup of this engine.</summary>
    public static Korv.LevelTutorialData? _tutorialData
    {
        get => LastTutorial.Of(Engine.Current).Value;
        set => LastTutorial.Of(Engine.Current).Value = value;
    }

    public float _lifeTime;

    public override void setData(object? data)
    {
        if (data is Korv.LevelTutorialData tutorial)
            _tutorialData = tutorial;
    }

    protected override void LoadControllers()
    {
        base.LoadControllers();
        if (titleText != null)
            titleText.Value = HudScreen.TextOr(GameDBKorv.LocalizationKeySchema.KeyTITLETEXT_POPUP_TUTORIAL, titleText.Value);
        if (levelTutorialController != null && _tutorialData is { } tutorial)
        {
            levelTutorialController.data = tutorial;
            levelTutorialController.Init(true);
        }
        _lifeTime = PhaseLifeTime() ?? defaultLifeTime;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (CurrentPhase is not null)
            _lifeTime = PhaseLifeTime() ?? defaultLifeTime;
        PlayShowSoundFx(true);
    }

    /// <summary>The entity of the phase that runs now, or none.</summary>
    private static GameStateEntity? CurrentPhase => Contexts.sharedInstance.gameState.currentPhaseEntity?.currentPhase.entity;

    private static float? PhaseLifeTime() => CurrentPhase is { hasLifeTime: true } phase ? phase.lifeTime.value : null;

    /// <summary>Shows the popup without new data; a first-time player's showing is reported as a tutorial step.</summary>
    public override void Show()
    {
        if (IsFirstPlay())
            PopUpServices.TrackFTUEInteraction?.Invoke("LevelTutorialShow " + CurrentLevelId);
        Korv.GameStateContextExtension.ChangeInputState(Contexts.sharedInstance.gameState, false);
        base.Show();
    }

    public override void Close(bool clearQueue)
    {
        if (IsFirstPlay())
            PopUpServices.TrackFTUEInteraction?.Invoke("LevelTutorialClose " + CurrentLevelId);
        PlayCloseSoundFx();
        base.Close(clearQueue);
    }

    /// <summary>The button: the tutorial phase may end, and the popup closes.</summary>
    public virtual void CloseTutorialPanel()
    {
        if (CurrentPhase is { } phase)
            phase.isFinishShowTutorialPhase = true;
        Close(false);
    }

    private static string CurrentLevelId => Singleton<Korv.LevelManagerImpl>.instance?.GetCurrentLevelId() ?? "";

    /// <summary>The player's record of the current level shows no finished play yet.</summary>
    private static bool IsFirstPlay() =>
        Taliq.PlayerManager.instance?.GetCurrentPlayerLevels()?.FirstOrDefault(l => l?.levelId == CurrentLevelId) is { timesPlayed: < 1 };

    protected override void Update()
    {
        base.Update();
        if (!IsShowed)
            return;
        _lifeTime -= Time.DeltaTime;
        // Closing on time also lets the tutorial phase end: a phase without a life time of its own waits for
        // this popup, and would otherwise hold the level with its input off.
        if (_lifeTime <= 0)
            CloseTutorialPanel();
    }
}
