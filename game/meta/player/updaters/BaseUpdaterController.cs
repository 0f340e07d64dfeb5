namespace Vantor.Taliq;

/// <summary>
/// Base of the save-data updaters: the version stamp and the record repair checks that rebuild what follows
/// from a record's level progress. Every check works on the given record, or on the current one when none is
/// given, and does nothing when there is none.
/// </summary>
public partial class BaseUpdaterController : IUpdaterController
{
    public const int CONTROL_BOOSTER_MOVES_UNLOCK_LEVEL = 12;
    public const int CONTROL_BOOSTER_EXPLOSIVE_UNLOCK_LEVEL = 21;
    public const int CONTROL_BOOSTER_BUTTERFLY_UNLOCK_LEVEL = 32;
    public const int CONTROL_POWERUP_EXPLOSIVE_UNLOCK_LEVEL = 8;
    public const int CONTROL_POWERUP_HORIZONTAL_UNLOCK_LEVEL = 18;
    public const int CONTROL_POWERUP_VERTICAL_UNLOCK_LEVEL = 29;
    public const string MAP_DEFAULT_ID = "MapDefault";
    public const string BOOSTER_MOVES_ID = "BoosterAdd5Moves";
    public const string BOOSTER_EXPLOSIVE_ID = "Booster5Explosives";
    public const string BOOSTER_BUTTERFLY_ID = "Booster5Butterflies";
    public const string POWERUP_EXPLOSIVE_ID = "ExplosivePowerUp";
    public const string POWERUP_HORIZONTAL_ID = "DestroyLinePowerUp";
    public const string POWERUP_VERTICAL_ID = "DestroyVerticalPowerUp";

    protected VersionUpdaterData.UpdaterData? _data;
    protected Version? applicationVersion;

    public VersionUpdaterData.UpdaterData? Data => _data;

    protected static PlayerManagerImpl? Players => PlayerManager.instance;

    public virtual void Init(VersionUpdaterData.UpdaterData? data)
    {
        if (data is not null)
            _data = data;
        applicationVersion = ApplicationVersion.Parse(ApplicationVersion.Text);
    }

    public virtual void Upgrade(PlayerData? player) { }

    public virtual void Downgrade(PlayerData? player) { }

    public virtual void SetVersion(PlayerData? player)
    {
        if (applicationVersion is null)
            return;
        if (player is not null)
            player.gameVersion = applicationVersion.ToString();
        else
            Players?.SetCurrentPlayerVersion(applicationVersion, true);
    }

    /// <summary>The version text of the record, or of the current record when none is given.</summary>
    protected static string RecordVersion(PlayerData? player) =>
        player is not null ? player.gameVersion ?? "" : Players?.GetCurrentPlayerVersionString() ?? "";

    /// <summary>Runs <paramref name="steps"/> when the record's version text is one of <paramref name="from"/>; then stamps the version.</summary>
    protected void StepsFrom(PlayerData? player, string[] from, Action steps)
    {
        var text = RecordVersion(player);
        if (text.Length > 0 && applicationVersion is not null && from.Contains(text))
            steps();
        SetVersion(player);
    }

    /// <summary>Levels, then the booster and power-up unlocks.</summary>
    protected void Repair(PlayerData? player, bool useControl = true)
    {
        CheckLevels(player, false, true);
        CheckUnlockedBoosters(useControl, player);
        CheckUnlockedPowerUps(useControl, player);
    }

    protected static PlayerData? Record(PlayerData? player) => player ?? Players?.GetCurrentPlayerData();
}
