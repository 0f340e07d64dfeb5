namespace Vantor.Taliq;

/// <summary>The companion through which the skin manager is reached.</summary>
public class SkinManager : Singleton<SkinManagerImpl>
{
}
