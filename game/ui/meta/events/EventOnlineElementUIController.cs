using System.Collections;
using System.Globalization;
using Platform.Core;
using Platform.UI;
using Vantor.Taliq;
using Vantor.Taliq.UI;
using static Vantor.Taliq.PlayerThreeStarsEventData;

namespace Vantor.Common.UI;

/// <summary>
/// A row of the three-star event's friends list: the player's score, stars and total stars next to the
/// friend's, with the friend's picture, and the beaten mark once the player's score passed the friend's. Its
/// button opens the level's info popup (the hard one for a difficult level).
/// </summary>
public class EventOnlineElementUIController : EventLevelRowUIController
{
    /// <summary>A row has filled itself; true when it has just played its completion.</summary>
    public static event Action<bool>? OnStarEventOnlineLevelCompleted;

    public Text? playerScore;
    public List<GameObject> playerStars = new();
    public Text? playerTotalStars;
    public Text? friendScore;
    public List<GameObject> friendStars = new();
    public UIFBFriendController? fbFriend;
    public Text? friendTotalStars;
    public ThreeStarsEventFriendsLevel? _levelData;

    protected override string? LevelId => _levelData?.levelId;

    protected override bool Beat => _levelData is { beat: true };

    public void SetData(ThreeStarsEventFriendsLevel entry) => _levelData = entry;

    public override void FillComponent()
    {
        if (_levelData is null)
            return;
        if (Record(_levelData.levelId) is { } record)
        {
            ShowScore(record.score);
            ShowName();
            ShowStars(playerStars, record.stars);
            ShowBeatenMark();
            ShowFriend(_levelData);
        }
        OnStarEventOnlineLevelCompleted?.Invoke(false);
    }

    private void ShowScore(float points)
    {
        if (playerScore != null)
            playerScore.Value = points.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The totals and the friend's side of the row.</summary>
    private void ShowFriend(ThreeStarsEventFriendsLevel entry)
    {
        if (playerTotalStars != null)
            playerTotalStars.Value = (PlayerManager.instance?.GetCurrentPlayerStarsCount() ?? 0).ToString(CultureInfo.InvariantCulture);
        if (friendTotalStars != null)
            friendTotalStars.Value = entry.friendTotalStars.ToString(CultureInfo.InvariantCulture);
        if (friendScore != null)
            friendScore.Value = entry.friendsPoints.ToString(CultureInfo.InvariantCulture);
        if (fbFriend != null)
        {
            fbFriend.Friend = new FBUser { id = entry.friendId };
            fbFriend.Init(false);
        }
        ShowParts(friendStars, entry.friendStars);
    }

    protected override IEnumerator Completion(ThreeStarsEventLevel last)
    {
        if (_levelData is null)
            yield break;
        ShowScore(last.points);
        ShowName();
        ShowStars(playerStars, last.stars);
        ShowFriend(_levelData);
        yield return new WaitForSeconds(waitStartTime);
        if (Record(_levelData.levelId) is { } record)
        {
            yield return GainStars(last.stars, record.stars, soundFirst: false);
            ShowParts(playerStars, record.stars);
            ShowScore(record.score);
            completeContent?.SetActive(_levelData.beat);
        }
        yield return Finish(() => OnStarEventOnlineLevelCompleted?.Invoke(true));
    }

    /// <summary>The row's button: the level's info popup, the hard one when the level is difficult on this map.</summary>
    public void PlayLevel()
    {
        if (_levelData is null)
            return;
        ShowLevelInfo(_levelData.levelId);
    }
}
