namespace Vantor.Taliq;

/// <summary>The companion through which the tip manager is reached.</summary>
public class TipManager : Singleton<TipManagerImpl>
{
}
