/*
 * Upgrades a record to 0.4.0 by running the level, saga, booster and power-up checks around
 * setting its version.
 */
namespace Vantor.Taliq;

public partial class V040UpdaterController : BaseUpdaterController
{
    /// <summary>
    /// Holds the same versions as the 0.4.0 entry's upgrade list in VersionUpdaterData; keep the
    /// two in step.
    /// </summary>
    private static readonly string[] Known = ["0.3.2.2", "0.3.2", "0.3.2.3", "0.3.2.4", "0.3.4", "0.3.5", "0.3.6"];

    public override void Upgrade(PlayerData? player)
    {
        var text = RecordVersion(player);
        if (text.Length == 0 || applicationVersion is null)
        {
            SetVersion(player);
            return;
        }
        // Known versions are checked without saving before SetVersion; others get the version
        // first, then checks that save.
        if (Known.Contains(text))
        {
            CheckLevels(player, false, true);
            SetVersion(player);
        }
        else
        {
            SetVersion(player);
            CheckLevels(player, true, true);
        }
    }

    public override void CheckLevels(PlayerData? player, bool saveOnFinish, bool syncRemote)
    {
        base.CheckLevels(player, false, false);
        CheckSagas(player);
        CheckUnlockedBoosters(true, player);
        CheckUnlockedPowerUps(true, player);
        if (saveOnFinish)
            Players?.SaveCurrentPlayerData(syncRemote);
    }
}
