namespace Vantor.Taliq;

/// <summary>One save-data updater: brings a record written by another version to the one it serves.</summary>
public interface IUpdaterController
{
    void Init(VersionUpdaterData.UpdaterData? data);

    /// <summary>Works on <paramref name="player"/>, or on the current record when null.</summary>
    void Upgrade(PlayerData? player);

    void Downgrade(PlayerData? player);

    void SetVersion(PlayerData? player);
}
