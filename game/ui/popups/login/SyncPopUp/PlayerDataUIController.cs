/*
 * Fills one panel of the sync popup from a player record. SetData only stores the record; the
 * texts change when Init or Refresh follows.
 */
using System.Globalization;
using Platform.UI;
using Vantor.Common.UI;

namespace Vantor.Taliq.UI;

/// <summary>Shows a player record's level (one more than its highest completed level number), soft and hard coins.</summary>
public class PlayerDataUIController : UIController
{
    public Text? playerLevelText;
    public Text? playerSoftCoinsText;
    public Text? playerHardCoinsText;
    public PlayerData? _data;

    public virtual void SetData(PlayerData? record) => _data = record;

    protected override void InitControllers()
    {
        base.InitControllers();
        Refresh();
    }

    public override void Refresh()
    {
        // Without a record the texts stay as they were.
        if (_data is null)
            return;
        var world = PlayerManager.instance?.World ?? new PlayerWorld();
        int highest = 0;
        foreach (var level in _data.levels ?? [])
        {
            // Only completed levels whose name is a whole number count. Completed levels named "3"
            // and "12" give 12, shown as level 13; a name that does not parse is skipped, and no
            // completed level gives 1.
            if (level is { isCompleted: true } && int.TryParse(world.GetLevelName(level.levelId), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
                highest = Math.Max(highest, n);
        }
        Set(playerLevelText, (highest + 1).ToString(CultureInfo.InvariantCulture));
        // A record without an economy shows zero coins.
        Set(playerSoftCoinsText, (_data.economy?.softCoins ?? 0).ToString(CultureInfo.InvariantCulture));
        Set(playerHardCoinsText, (_data.economy?.hardCoins ?? 0).ToString(CultureInfo.InvariantCulture));
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }
}
