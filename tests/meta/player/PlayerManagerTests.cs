using Platform.Diagnostics;
using Tests.gamedb.data;
using Vantor.Taliq;

namespace Tests.meta.player;

public class PlayerManagerTests
{
    [Fact]
    public void FirstStartCopiesTheShippedDefaultPlayer()
    {
        using var f = new PlayerFixture();
        var player = f.Current;
        Assert.Equal("PlayerLocal", f.Manager.currentPlayerId);
        Assert.Equal("PlayerLocal", player.id);
        Assert.Equal(["DestroyLinePowerUp", "DestroyVerticalPowerUp", "ExplosivePowerUp"], player.powerUps!.Select(p => p.powerUpId));
        Assert.Equal(["dailyReward_01", "dailyReward_02", "dailyReward_03"], player.dailyRewards!.Select(d => d.id));
        Assert.Empty(player.pendingUnlocks!);
        Assert.NotNull(player.economy);
        Assert.Equal(f.Data.GetPlaceMetasData()!.Count, player.places!.Count(p => p.state == ContentState.Available));
        Assert.NotSame(player, f.Manager.GetPlayerDBData("PlayerLocal"));
        Assert.Equal(["PlayerLocal"], player.getItemIds());
    }

    [Fact]
    public void DefaultsFollowTheRowsOfTheirPlayer()
    {
        var text = ShippedTexts.Edit(ShippedTexts.Game, t =>
        {
            t["PlayerEconomy"]!["PlayerLocal"]!["softCoins"] = 99.9;
            t["PlayerEconomy"]!["PlayerLocal"]!["hardCoins"] = -0.5;
            t["PlayerPowerUp"]!["PlayerLocal_PowerUpExplosive"]!["playerId"] = "PlayerLocal";
            t["PlayerPowerUp"]!["PlayerLocal_PowerUpExplosive"]!["amount"] = 4;
            t["PlayerVideoReward"]!["bad"] = new System.Text.Json.Nodes.JsonObject { ["rewardId"] = "r", ["timesShowed"] = 1, ["timeStamp"] = "soon" };
        });
        using var log = Log.Capture();
        using var f = new PlayerFixture(text);
        var player = f.Current;
        Assert.Equal((99, 0), (player.economy!.softCoins, player.economy.hardCoins));
        Assert.Equal(4, player.powerUps!.Single(p => p.powerUpId == "ExplosivePowerUp").amount);
        Assert.Equal(-1, Assert.Single(player.videoRewards!).timeStamp);
        Assert.True(log.Contains("[PlayerVideoRewardDataController] Invalid time stamp \"soon\" in row bad.", LogLevel.Error));
    }

    [Fact]
    public void SaveWritesTheRecordAndNotifies()
    {
        using var f = new PlayerFixture();
        var seen = new List<(PlayerData, bool)>();
        void Handler(PlayerData p, bool sync) => seen.Add((p, sync));
        using var listen29 = global::Platform.Core.Subscription.To<PlayerData, bool>(global::Platform.Core.Engine.Current,
            h => PlayerManagerImpl.OnPlayerDataChanged += h, h => PlayerManagerImpl.OnPlayerDataChanged -= h, Handler);
        f.Current.economy!.softCoins = 77;
        f.Manager.SaveCurrentPlayerData(false);
        using var log = Log.Capture();
        f.Manager.SavePlayerData("Nobody", true);
        Assert.True(log.Contains("[PlayerManagerImpl] Unable to save player. Null data or invalid id: Nobody", LogLevel.Error));
        Assert.Equal([(f.Current, false)], seen);
        Assert.Equal(77, PlayerDataJson.FromLocalJson(f.Prefs.GetString("PlayerLocal_data")).economy!.softCoins);
        Assert.True(File.Exists(f.Prefs.FilePath));
    }

    [Fact]
    public void UnsavedChangesAreLostAndSavedOnesReloaded()
    {
        using var f = new PlayerFixture();
        f.Current.economy!.hardCoins = 5;
        f.Manager.SaveCurrentPlayerData(true);
        f.Current.economy.hardCoins = 900;
        f.Manager.Init(true);
        Assert.Equal(5, f.Current.economy!.hardCoins);
    }

    [Fact]
    public void AStoredCloudCopyWinsOverTheLocalSave()
    {
        using var f = new PlayerFixture(init: false);
        f.Prefs.SetString("PlayerLocal_data", PlayerDataJson.ToLocalJson(new PlayerData { id = "PlayerLocal", ftueSteps = 1 }));
        f.Prefs.SetString("PlayerRemote_data", PlayerDataJson.ToLocalJson(new PlayerData { id = "PlayerRemote", ftueSteps = 2 }));
        f.Manager.Init(true);
        Assert.Equal(("PlayerRemote", 2), (f.Manager.currentPlayerId, f.Current.ftueSteps));

        f.Manager.RemoveRemotePlayerData();
        Assert.False(f.Prefs.HasKey("PlayerRemote_data"));
        Assert.Null(f.Manager.GetCurrentPlayerData());
        f.Manager.currentPlayerId = PlayerManagerImpl.LOCAL_PLAYER_ID;
        f.Manager.Init(true);
        Assert.Equal(1, f.Current.ftueSteps);
    }

    [Theory]
    [InlineData("PlayerLocal_data", "{\"id\": \"PlayerLocal\", \"state\": ")]
    [InlineData("PlayerLocal_data", "[1, 2]")]
    [InlineData("PlayerRemote_data", "{\"state\": {\"lives\": \"many\"}}")]
    public void AnUnreadableSaveIsKeptAsideAndTheGameStarts(string key, string bad)
    {
        using var f = new PlayerFixture(init: false);
        f.Prefs.SetString(key, bad);
        using var log = Log.Capture();
        f.Manager.Init(true);

        Assert.Equal("PlayerLocal", f.Manager.currentPlayerId);
        Assert.NotNull(f.Manager.GetCurrentPlayerData());
        Assert.Equal(bad, f.Prefs.GetString(key + PlayerManagerImpl.UNREADABLE_DATA_SUFFIX));
        Assert.Contains(log.Messages(LogLevel.Error), m => m.StartsWith("[PlayerManagerImpl] The saved player data under \"" + key + "\" could not be read"));

        f.Prefs.SetString(key, bad);
        f.Manager.Init(true);
        Assert.Equal(2, f.Prefs.Keys.Count(k => k.StartsWith(key + PlayerManagerImpl.UNREADABLE_DATA_SUFFIX)));
    }

    [Fact]
    public void AccessWithoutARecordWarnsAndChangesNothing()
    {
        using var f = new PlayerFixture(init: false);
        using var log = Log.Capture();
        f.Manager.SetPlayerData("PlayerLocal", new PlayerData());
        Assert.Null(f.Manager.GetPlayerData(""));
        Assert.True(log.Contains("[PlayerManagerImpl] Unable to set player data. Null players or invalid id: PlayerLocal", LogLevel.Warning));
        Assert.True(log.Contains("[PlayerManagerImpl] Unable to get player data. Null players or invalid id: ", LogLevel.Warning));
    }

    [Fact]
    public void VersionTextIsReadAsAVersionNumber()
    {
        using var f = new PlayerFixture();
        Assert.Null(f.Manager.GetCurrentPlayerVersion());
        f.Manager.SetCurrentPlayerVersion(new Version(1, 4, 2, 0), saveOnFinish: true);
        Assert.Equal(new Version(1, 4, 2, 0), f.Manager.GetCurrentPlayerVersion());
        Assert.Equal("1.4.2.0", PlayerDataJson.FromLocalJson(f.Prefs.GetString("PlayerLocal_data")).gameVersion);
    }
}
