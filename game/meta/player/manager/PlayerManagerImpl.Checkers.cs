/*
 * Sets up the checker components that look after the current player's lives, rewards, offers and
 * events. LoadControllers fills _checkers from components on the manager's own GameObject, and
 * InitControllers then starts them, so loading has to come first.
 */
namespace Vantor.Taliq;

public partial class PlayerManagerImpl
{
    protected override void LoadControllers()
    {
        if (_checkers is null)
            _checkers = new();
        else
            _checkers.Clear();
        AddChecker<PlayerLivesChecker>(true);
        AddChecker<PlayerDailyChallengeChecker>(true);
        AddChecker<PlayerDailyMissionChecker>(true);
        AddChecker<PlayerVideoRewardChecker>(true);
        AddChecker<PlayerSpecialOffersChecker>(true);
        AddChecker<PlayerDailyRewardChecker>(true);
        AddChecker<PlayerMissionVideoRewardChecker>(true);
        AddChecker<PlayerEventsChecker>(true);
    }

    protected override void InitControllers()
    {
        foreach (var checker in _checkers ?? [])
        {
            if (checker is null)
                continue;
            checker.Init(false);
            // The player is handed over before activation; without a current player the checker is
            // activated with nothing to watch.
            if (players is not null && players.TryGetValue(currentPlayerId, out var current) && current is not null)
                checker.Watch(current);
            checker.Activate(true);
        }
    }

    protected void AddChecker<T>(bool useTimer) where T : PlayerCheckerController, new()
    {
        var checker = GameObject.GetComponent<T>();
        // An existing component is reused and keeps its UseTimer; the argument applies only to a
        // new one.
        if (checker is null)
        {
            checker = GameObject.AddComponent<T>();
            checker.UseTimer = useTimer;
        }
        _checkers!.Add(checker);
    }
}
