/*
 * Holds the updaters that the registry attaches to its versions, each turning a record's old
 * version into a set of repair steps. UpdaterManagerImpl calls Upgrade or Downgrade only after the
 * entry's compatibility lists allow it, except for the control updater, which it also calls
 * directly. The middle versions delegate to StepsFrom, while 0.3.2 and 0.4.0 choose their steps
 * themselves.
 */
namespace Vantor.Taliq;

/// <summary>The control updater: first versioning of a record without version, level checks and saga restore.</summary>
public class V032UpdaterController : BaseUpdaterController
{
    /// <summary>
    /// With a null player the version goes to the current player through Players instead.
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

    /// <summary>
    /// SetVersion runs whether or not a repair was needed.
    /// </summary>
    public override void Downgrade(PlayerData? player)
    {
        var text = RecordVersion(player);
        if (text.Length > 0 && applicationVersion is not null && text is "0.3.4" or "0.3.6")
            Repair(player);
        SetVersion(player);
    }
}

public class V034UpdaterController : BaseUpdaterController
{
    public override void Upgrade(PlayerData? player) => StepsFrom(player, ["0.3.2.2"], () => Repair(player, useControl: false));

    public override void Downgrade(PlayerData? player) => StepsFrom(player, ["0.3.5", "0.3.6"], () => Repair(player, useControl: false));
}

public class V035UpdaterController : BaseUpdaterController
{
    public override void Upgrade(PlayerData? player) => StepsFrom(player, ["0.3.4"], () => Repair(player));

    public override void Downgrade(PlayerData? player) => StepsFrom(player, ["0.3.6"], () => Repair(player));
}

public partial class V036UpdaterController : BaseUpdaterController
{
    /// <summary>
    /// CheckSagas discards the existing places and extra maps when the record holds recipes.
    /// </summary>
    public override void Upgrade(PlayerData? player) => StepsFrom(player, ["0.3.2.2", "0.3.4", "0.3.5"], () =>
    {
        Repair(player);
        CheckSagas(player);
    });
}

public partial class V040UpdaterController : BaseUpdaterController
{
    private static readonly string[] Known = ["0.3.2.2", "0.3.2", "0.3.2.3", "0.3.2.4", "0.3.4", "0.3.5", "0.3.6"];

    public override void Upgrade(PlayerData? player)
    {
        var text = RecordVersion(player);
        // Without a record version or a running version no checks run; only SetVersion is called.
        if (text.Length == 0 || applicationVersion is null)
        {
            SetVersion(player);
            return;
        }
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

    /// <summary>
    /// The base check is told not to save, so that one save at the end covers the saga, booster and
    /// power-up changes as well. syncRemote therefore matters only when saveOnFinish is true.
    /// </summary>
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
