namespace Vantor.Korv;

/// <summary>The companion through which the continue manager is reached.</summary>
public class ContinueManager : Singleton<ContinueManagerImpl>
{
}
