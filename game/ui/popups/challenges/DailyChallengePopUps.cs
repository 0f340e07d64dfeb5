using Platform.Core;

namespace Vantor.Common.UI;

/// <summary>The daily challenge's popups (each in its own folder beside this file): the level info popups, opened
/// from the daily-challenge screen and between the run's levels, and the run's streak-completed and completed popups.</summary>
public static class DailyChallengePopUps
{
    /// <summary>Registers the level info popups once per engine and adds their rows to the popup manager.</summary>
    public static void InstallLevelInfo(Engine engine) => PopUpCatalogue.Install(engine, PopUpArea.DailyChallengeLevelInfo);

    /// <summary>The run's popups of a completed streak and of the completed challenge, and its level info.</summary>
    public static void InstallRun(Engine engine)
    {
        InstallLevelInfo(engine);
        PopUpCatalogue.Install(engine, PopUpArea.DailyChallengeRun);
    }
}
