/*
 * Shows one cloud player in the leaderboard. SetData must run first: it parses the player's saved
 * data, copies stars and level, and builds a social user for the nested friend row. Refresh then
 * writes those stored values to the texts and images. The two value getters hold the fallbacks, so
 * a player with little or no saved data still gets a usable row.
 */
using System.Globalization;
using Platform.Drawing;
using Platform.UI;
using Vantor.Common.UI;

namespace Vantor.Taliq.UI;

/// <summary>One leaderboard row: position, the player's name and picture, level and stars.</summary>
public class UIFBLeaderboardElementController : UIController
{
    public UIFBFriendController? fbFriendController;
    public Text? leaderboardPosition;
    public Text? leaderboardPrimaryValue;
    public Text? leaderboardSecondaryValue;
    public Image? leaderboardPositionImage;
    public List<LeaderboardPositionSprite> leaderboardPositionSprites = new();
    private PlayerData? _userData;
    private int _leaderboardIndex;
    private int _stars;
    private int _levelIndex;
    private FBUser? _fbUser;

    public class LeaderboardPositionSprite
    {
        /// <summary>0-based place.</summary>
        public int position;
        public Sprite? sprite;
    }

    public FBUser? User => _fbUser;

    public void SetData(RemoteUserData? userData, int leaderboardIndex)
    {
        // Blank saved data gives null rather than a parse attempt, so later reads of _userData
        // have to allow for null.
        _userData = userData is null || string.IsNullOrEmpty(userData.userData) ? null : RemoteDBManagerImpl.ParseRemote(userData.userData);
        _leaderboardIndex = leaderboardIndex;
        _stars = userData?.stars ?? 0;
        _levelIndex = userData?.maxLevelIndex ?? 0;
        // The social id inside the saved data wins; without one the record's own id is used, and a
        // missing record gives an empty id.
        var id = !string.IsNullOrEmpty(_userData?.remoteUserId) ? _userData.remoteUserId : userData?.id ?? "";
        getFriend(id, _userData?.remoteUserName ?? "");
    }

    /// <summary>
    /// A player without a name is shown by id, while firstName keeps the empty name.
    /// </summary>
    protected virtual void getFriend(string fbId, string fbName) =>
        _fbUser = new FBUser { id = fbId, name = string.IsNullOrEmpty(fbName) ? fbId : fbName, firstName = fbName };

    protected virtual string getLeaderboardPrimaryValue()
    {
        var format = Singleton<LocalizationManagerImpl>.instance?.GetTextValueByKey("LABELTEXT_LEVEL") ?? "{0}";
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, _levelIndex);
        }
        catch (FormatException)
        {
            // A localized text with broken placeholders is shown unformatted instead of stopping
            // the row from drawing.
            return format;
        }
    }

    /// <summary>
    /// Takes the first source that has stars: the cloud record, then the saved leaderboard entry,
    /// then the sum over the saved levels. Without progression the result is empty, which hides the
    /// text; with it, a sum of zero still shows "0".
    /// </summary>
    protected virtual string getLeaderboardSecondaryValue()
    {
        if (_stars >= 1)
            return _stars.ToString(CultureInfo.InvariantCulture);
        if (_userData is null)
            return "";
        if (_userData.leaderboard is { stars: >= 1 } board)
            return board.stars.ToString(CultureInfo.InvariantCulture);
        if (_userData.progression is null)
            return "";
        // Missing levels count as 0, so entries of 3, null and 2 stars give "5".
        return (_userData.levels?.Sum(l => l?.stars ?? 0) ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    public override void Refresh()
    {
        // The stored index is 0-based, so index 0 is shown as place 1.
        if (leaderboardPosition is not null)
            leaderboardPosition.Value = (_leaderboardIndex + 1).ToString(CultureInfo.InvariantCulture);
        if (fbFriendController is not null)
        {
            fbFriendController.Friend = _fbUser;
            fbFriendController.Refresh();
        }
        Show(leaderboardPrimaryValue, getLeaderboardPrimaryValue());
        Show(leaderboardSecondaryValue, getLeaderboardSecondaryValue());
        // Only places listed in leaderboardPositionSprites get a special sprite; for others the
        // image is not touched.
        if (leaderboardPositionImage is not null && leaderboardPositionSprites.FirstOrDefault(s => s.position == _leaderboardIndex) is { } place)
            leaderboardPositionImage.OverrideSprite = place.sprite;
    }

    public string PrimaryValue => getLeaderboardPrimaryValue();

    public string SecondaryValue => getLeaderboardSecondaryValue();

    private static void Show(Text? text, string value)
    {
        if (text is null)
            return;
        text.Value = value;
        text.GameObject.SetActive(!string.IsNullOrEmpty(value));
    }
}
