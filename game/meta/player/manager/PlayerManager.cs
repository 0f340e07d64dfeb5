namespace Vantor.Taliq;

/// <summary>The player manager's companion: its singleton accessor.</summary>
public class PlayerManager : Singleton<PlayerManagerImpl>
{
}
