namespace Vantor.Taliq;

/// <summary>The player manager's companion: its singleton accessor and the signed-in user's preference key.</summary>
public class PlayerManager : Singleton<PlayerManagerImpl>
{
    public const string PREF_USER_ID = "pref_user_id";
}
