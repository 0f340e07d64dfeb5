namespace Vantor.Taliq;

/// <summary>The companion through which the daily-challenge manager is reached.</summary>
public class DailyChallengeManager : Singleton<DailyChallengeManagerImpl>
{
}
