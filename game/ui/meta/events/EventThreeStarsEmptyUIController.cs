using Platform.UI;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>The place of the three-star event for a player who cannot play it yet: the level it unlocks at.</summary>
public class EventThreeStarsEmptyUIController : UIController
{
    public const string UNLOCK_KEY = "LABELTEXT_UNLOCK_AT";

    public Text? text;

    public override void Init(bool forceInit)
    {
        base.Init(forceInit);
        if (text != null)
        {
            int level = Singleton<ThreeStarsEventManagerImpl>.instance?.GetMinLevelToUnlock() ?? 0;
            text.Value = EventTexts.Format(UNLOCK_KEY, level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }
}
