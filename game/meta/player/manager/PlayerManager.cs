namespace Vantor.Taliq;

/// <summary>The player manager's companion: its singleton accessor, through which the game reaches the
/// manager.</summary>
public class PlayerManager : Singleton<PlayerManagerImpl>
{
    /// <summary>Preference key of the signed-in social user's id.</summary>
    public const string PREF_USER_ID = "pref_user_id";
}
