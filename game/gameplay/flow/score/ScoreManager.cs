namespace Vantor.Korv;

/// <summary>The companion through which the score manager is reached.</summary>
public class ScoreManager : Singleton<ScoreManagerImpl>
{
}
