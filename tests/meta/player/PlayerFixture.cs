using Platform.Core;
using Platform.Resources;
using Tests.gamedb.data;
using Vantor;
using Vantor.Taliq;

namespace Tests.meta.player;

/// <summary>A headless engine with the meta-game data manager over the shipped texts (or an edited copy), a
/// player manager and a wall clock the test sets.</summary>
internal sealed class PlayerFixture : IDisposable
{
    public readonly HeadlessHost Host = new();

    public PlayerFixture(string? gameText = null, bool init = true)
    {
        Now = new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);
        WallClock.Set(() => Now);
        Data = new GameObject("data").AddComponent<DataManagerImpl>();
        Data.GameDBJson = new TextAsset("GameDB", gameText ?? ShippedTexts.Game);
        Data.LogicDBJson = new TextAsset("LogicDB", ShippedTexts.Logic);
        Data.Init(false);
        Manager = PlayerManager.instance!;
        if (init)
            Manager.Init(true);
    }

    public DateTime Now { get; set; }
    public DataManagerImpl Data { get; }
    public PlayerManagerImpl Manager { get; }
    public global::Platform.Storage.PreferenceStore Prefs => Host.Engine.Preferences;
    public PlayerData Current => Manager.GetCurrentPlayerData()!;

    /// <summary>The current player's record as last saved: what a restart would load.</summary>
    public PlayerData Saved => PlayerDataJson.FromLocalJson(Prefs.GetString("PlayerLocal_data", ""));

    public void Dispose()
    {
        WallClock.Set(null);
        Host.Dispose();
    }
}
