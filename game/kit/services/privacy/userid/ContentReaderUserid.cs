namespace Ravelo.UserId;

/// <summary>The publisher's user id shared by its companion app; the last good one is kept in "c_userid_cached".</summary>
public sealed class ContentReaderUserid : UserIdBase
{
    public const string PREFS_KEY_USERIDCONTENT = "c_userid_cached";
    private bool isTryAgain;

    public ContentReaderUserid()
    {
        Bridge.Listen(UserIdAndroidPluginManager.Answer.VeltrixData, OnValue, OnError, true);
    }

    public override void Dispose()
    {
        Bridge.Listen(UserIdAndroidPluginManager.Answer.VeltrixData, OnValue, OnError, false);
    }

    public override void Retrieve()
    {
        if (isTryAgain)
            isSet = false;
        else if (isSet)
            return;
        isDone = false;
        UserIdAndroidPluginManager.GetValue("key.userId");
    }

    private void OnValue(string text)
    {
        if (string.IsNullOrWhiteSpace(text) || text.Any(c => c is not (>= '0' and <= '9' or >= 'a' and <= 'z' or '-')))
        {
            OnError("user_id is empty or not valid!");
            return;
        }
        PlayerPrefsManager.SetString(PREFS_KEY_USERIDCONTENT, text);
        PlayerPrefsManager.Save();
        identifierValue = text;
        isTryAgain = false;
        isDone = true;
        isSet = true;
    }

    private void OnError(string error)
    {
        Log("content", "ContentReader ERROR: " + error);
        if (PlayerPrefsManager.HasKey(PREFS_KEY_USERIDCONTENT))
        {
            identifierValue = PlayerPrefsManager.GetString(PREFS_KEY_USERIDCONTENT, "");
            isSet = true;
        }
        else
        {
            isSet = false;
        }
        isTryAgain = true;
        isDone = true;
    }
}
