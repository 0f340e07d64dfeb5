/*
 * Stamps the control version on records that have none, and on a downgrade repairs records from
 * 0.3.4 or 0.3.6 before setting the version.
 */
namespace Vantor.Taliq;

/// <summary>The control updater: first versioning of a record without version, level checks and saga restore.</summary>
public class V032UpdaterController : BaseUpdaterController
{
    /// <summary>
    /// Existing version text, in the record or else the current player's, is never overwritten.
    /// </summary>
    public override void Upgrade(PlayerData? player)
    {
        var version = _data?.GetVersion();
        var existing = player is { gameVersion.Length: > 0 } ? player.gameVersion : Players?.GetCurrentPlayerVersionString();
        if (!string.IsNullOrEmpty(existing) || version is null)
            return;
        if (player is not null)
            player.gameVersion = version.ToString();
        else
            Players?.SetCurrentPlayerVersion(version, false);
    }

    public override void Downgrade(PlayerData? player)
    {
        var text = RecordVersion(player);
        if (text.Length > 0 && applicationVersion is not null && text is "0.3.4" or "0.3.6")
            Repair(player);
        SetVersion(player);
    }
}
