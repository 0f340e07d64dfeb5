namespace Vantor.Common.UI;

/// <summary>The groups of popups a scene installs together (by the area's install, such as <see cref="StorePopUps.Install"/>).
/// A popup's folder, <c>game/ui/popups/&lt;area&gt;/&lt;Popup&gt;</c>, says what it is; its group says when it is installed.</summary>
public enum PopUpArea
{
    Level,
    Settings,
    Shop,
    Lives,
    Social,
    Store,
    Offers,
    Rewards,
    Login,
    Debug,
    Framework,
    Menu,
    Events,
    EventLevel,
    Infinite,
    DailyChallengeLevelInfo,
    DailyChallengeRun,
    Missions,
    LevelRewards,
    Story,
    SagaMap,
    Places,
    RecipeBook,
}
