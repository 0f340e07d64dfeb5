using Platform.UI;

namespace Vantor.Common.UI;

/// <summary>One row of the friends' leaderboard: a player's picture, name and stars. The screen that lists it
/// writes the texts; the row itself only initialises and refreshes.</summary>
public class FriendUIController : UIController
{
    public Image? friendImage;
    public Text? nameText;
    public Text? scoreText;
}
