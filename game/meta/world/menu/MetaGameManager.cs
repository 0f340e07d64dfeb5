namespace Vantor.Taliq;

/// <summary>The companion through which the menu's game mode is reached.</summary>
public class MetaGameManager : Singleton<MetaGameManagerImpl>
{
}
