/*
 * Tests how the player's record is built from the shipped rows, saved, loaded again, repaired when
 * damaged and put aside when it cannot be read. A test that needs a certain save builds
 * PlayerFixture with init: false, writes the text under PlayerLocal_data or PlayerRemote_data, and
 * then calls Init(true), which reads it; writing after Init would leave the record in play
 * unchanged. Restarts are played by a second fixture, or by a new PreferenceStore over the same
 * path. For damaged saves, TwoLevelsWon produces good text, Reloaded alters its JSON and starts
 * from it, and Damages lists each alteration with its expected result. Log.Capture has to begin
 * before the call whose messages are checked.
 */
using Platform.Diagnostics;
using Tests.gamedb.data;
using Vantor.Taliq;

namespace Tests.meta.player;

public class PlayerManagerTests
{
    /// <summary>
    /// With nothing stored, the player comes from the shipped rows under the local id. The expected
    /// lists are compared in order, so the order of the rows counts as well.
    /// </summary>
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
        // The player in play must be a separate object, or changes made while playing would alter
        // the defaults that GetPlayerDBData returns.
        Assert.NotSame(player, f.Manager.GetPlayerDBData("PlayerLocal"));
        Assert.Equal(["PlayerLocal"], player.getItemIds());
    }

    /// <summary>Default player rows whose every part differs from a fresh part's, so a part replaced shows.</summary>
    private static string RowsSetApart() => ShippedTexts.Edit(ShippedTexts.Game, t =>
    {
        // Each value here has to differ from what new PlayerData() holds. The last loop of the
        // test below checks that, and fails for a part whose row no longer stands apart.
        t["PlayerEconomy"]!["PlayerLocal"]!["hardCoins"] = 7;
        t["PlayerProgression"]!["PlayerLocal"]!["handicap"] = 3;
        t["PlayerSetting"]!["PlayerLocal"]!["language"] = "fr";
        t["PlayerSetting"]!["PlayerLocal"]!["musicEnabled"] = false;
        t["PlayerState"]!["PlayerLocal"]!["extraLives"] = 2;
        t["PlayerReward"]!["PlayerLocal"]!["facebookRewarded"] = true;
        t["PlayerRecipes"]!["PlayerLocal"]!["recipes"] = new System.Text.Json.Nodes.JsonArray("Pizza");
        t["PlayerLeaderboard"]!["PlayerLocal"]!["stars"] = 4;
    });

    /// <summary>The parts a new player starts with are the shipped default player's, each as its rows give it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANewPlayersPartsAreTheShippedOnes(bool setApart)
    {
        using var f = new PlayerFixture(setApart ? RowsSetApart() : null);
        var shipped = f.Manager.GetPlayerDBData("PlayerLocal")!;
        // System.Text.Json leaves fields out by default. Without this option, parts made of
        // fields, and the tuple used for the state, would serialise as empty objects and compare
        // as equal whatever they held.
        var options = new System.Text.Json.JsonSerializerOptions { IncludeFields = true };
        // Serialised by the runtime type, since the table below hands the parts over as object. A
        // null part gives the text "null".
        string Json(object? part) => System.Text.Json.JsonSerializer.Serialize(part, part?.GetType() ?? typeof(object), options);
        var parts = new (string Name, Func<PlayerData, object?> Of)[]
        {
            ("abTest", p => p.abTest), ("economy", p => p.economy), ("missions", p => p.missions), ("progression", p => p.progression),
            ("settings", p => p.settings), ("rewards", p => p.rewards), ("specialOffers", p => p.specialOffers),
            ("dailyChallenge", p => p.dailyChallenge), ("recipes", p => p.recipes), ("leaderboard", p => p.leaderboard),
            // The lives checker may move the refill stamps at the start; what it leaves alone is compared.
            ("state", p => p.state is { } s ? (s.extraLives, s.maxLives, s.timeBetweenLives) : null),
        };
        // The player in play must have each listed part. Its content is compared where the shipped
        // default has that part; where the default has none, being present is enough.
        foreach (var (name, of) in parts)
        {
            Assert.True(of(f.Current) is not null, name);
            if (of(shipped) is { } part)
                Assert.True(Json(part) == Json(of(f.Current)), name + ": " + Json(part) + " / " + Json(of(f.Current)));
        }
        // Every part a row gives is then unlike a fresh one (the others have no rows).
        if (setApart)
            foreach (var (name, of) in parts.Where(p => p.Name is not ("abTest" or "missions" or "specialOffers" or "dailyChallenge")))
                Assert.True(Json(of(shipped)) != Json(of(new PlayerData())), name);
    }

    /// <summary>
    /// Edits rows to see how odd values are read. 99.9 soft coins become 99 and -0.5 hard coins
    /// become 0, which rounding down alone would turn into -1.
    /// </summary>
    [Fact]
    public void DefaultsFollowTheRowsOfTheirPlayer()
    {
        var text = ShippedTexts.Edit(ShippedTexts.Game, t =>
        {
            t["PlayerEconomy"]!["PlayerLocal"]!["softCoins"] = 99.9;
            t["PlayerEconomy"]!["PlayerLocal"]!["hardCoins"] = -0.5;
            t["PlayerPowerUp"]!["PlayerLocal_PowerUpExplosive"]!["playerId"] = "PlayerLocal";
            t["PlayerPowerUp"]!["PlayerLocal_PowerUpExplosive"]!["amount"] = 4;
            // A time stamp that is no number does not cost the row: the reward is kept with -1 as
            // its stamp, and the error names both the text and the row.
            t["PlayerVideoReward"]!["bad"] = new System.Text.Json.Nodes.JsonObject { ["rewardId"] = "r", ["timesShowed"] = 1, ["timeStamp"] = "soon" };
        });
        // Started before the fixture is built, because the rows are read, and the error logged,
        // during its construction.
        using var log = Log.Capture();
        using var f = new PlayerFixture(text);
        var player = f.Current;
        Assert.Equal((99, 0), (player.economy!.softCoins, player.economy.hardCoins));
        Assert.Equal(4, player.powerUps!.Single(p => p.powerUpId == "ExplosivePowerUp").amount);
        Assert.Equal(-1, Assert.Single(player.videoRewards!).timeStamp);
        Assert.True(log.Contains("[PlayerVideoRewardDataController] Invalid time stamp \"soon\" in row bad.", LogLevel.Error));
    }

    /// <summary>
    /// A save writes the record as text, creates the preference file and raises OnPlayerDataChanged
    /// with the record and the flag the caller passed.
    /// </summary>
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
        // An id without a record is refused with an error. The handler is still listening, so the
        // single entry in seen shows that a refused save notifies nobody.
        f.Manager.SavePlayerData("Nobody", true);
        Assert.True(log.Contains("[PlayerManagerImpl] Unable to save player. Null data or invalid id: Nobody", LogLevel.Error));
        Assert.Equal([(f.Current, false)], seen);
        Assert.Equal(77, PlayerDataJson.FromLocalJson(f.Prefs.GetString("PlayerLocal_data")).economy!.softCoins);
        Assert.True(File.Exists(f.Prefs.FilePath));
    }

    /// <summary>
    /// 5 hard coins are saved and 900 are not, so the number found afterwards tells whether the
    /// record in play or the stored one is in use.
    /// </summary>
    [Fact]
    public void UnsavedChangesAreLostAndSavedOnesReloaded()
    {
        using var f = new PlayerFixture();
        f.Current.economy!.hardCoins = 5;
        f.Manager.SaveCurrentPlayerData(true);
        f.Current.economy.hardCoins = 900;
        // Only a forced start reads the store again: an unforced one keeps what is in play.
        f.Manager.Init(false);
        f.Manager.LoadPlayersData(false);
        Assert.Equal(900, f.Current.economy!.hardCoins);
        f.Manager.Init(true);
        // f.Current is read again after the forced start, because the record loaded from the store
        // takes the place of the one changed above.
        Assert.Equal(5, f.Current.economy!.hardCoins);
    }

    /// <summary>
    /// The two saves differ in ftueSteps, 1 for the local and 2 for the cloud copy, which shows
    /// whose content was loaded as well as whose id is current.
    /// </summary>
    [Fact]
    public void AStoredCloudCopyWinsOverTheLocalSave()
    {
        using var f = new PlayerFixture(init: false);
        f.Prefs.SetString("PlayerLocal_data", PlayerDataJson.ToLocalJson(new PlayerData { id = "PlayerLocal", ftueSteps = 1 }));
        f.Prefs.SetString("PlayerRemote_data", PlayerDataJson.ToLocalJson(new PlayerData { id = "PlayerRemote", ftueSteps = 2 }));
        f.Manager.Init(true);
        Assert.Equal(("PlayerRemote", 2), (f.Manager.currentPlayerId, f.Current.ftueSteps));

        // Removing the cloud copy also leaves no current record. The local save is not loaded by
        // itself: the test picks the local id and forces a new start to get it.
        f.Manager.RemoveRemotePlayerData();
        Assert.False(f.Prefs.HasKey("PlayerRemote_data"));
        Assert.Null(f.Manager.GetCurrentPlayerData());
        f.Manager.currentPlayerId = PlayerManagerImpl.LOCAL_PLAYER_ID;
        f.Manager.Init(true);
        Assert.Equal(1, f.Current.ftueSteps);
    }

    /// <summary>
    /// The rows cover text cut off midway, JSON of the wrong shape, objects with too little in them
    /// to be a record, and a value of the wrong type. Being valid JSON is therefore not enough. The
    /// last row damages the cloud copy, and the game must still start as the local player.
    /// </summary>
    [Theory]
    [InlineData("PlayerLocal_data", "{\"id\": \"PlayerLocal\", \"state\": ")]
    [InlineData("PlayerLocal_data", "[1, 2]")]
    [InlineData("PlayerLocal_data", "{}")]
    [InlineData("PlayerLocal_data", "{\"id\": \"PlayerLocal\"}")]
    [InlineData("PlayerLocal_data", "{\"id\": \"PlayerLocal\", \"economy\": {\"softCoins\": 0}, \"state\": {}}")]
    [InlineData("PlayerRemote_data", "{\"state\": {\"lives\": \"many\"}}")]
    public void AnUnreadableSaveIsKeptAsideAndTheGameStarts(string key, string bad)
    {
        using var f = new PlayerFixture(init: false);
        f.Prefs.SetString(key, bad);
        using var log = Log.Capture();
        f.Manager.Init(true);

        Assert.Equal("PlayerLocal", f.Manager.currentPlayerId);
        // The player starts as a new player would, and is told so once.
        Assert.Equal(f.Manager.GetPlayerDBData("PlayerLocal")!.economy!.softCoins, f.Current.economy!.softCoins);
        Assert.True(Vantor.Common.UI.SaveProblemNotice.WasTold(f.Host.Engine, Vantor.Common.UI.SaveProblemNotice.Kind.ProgressUnreadable));
        // The text is kept unchanged, character for character, under the same key with a suffix.
        Assert.Equal(bad, f.Prefs.GetString(key + PlayerManagerImpl.UNREADABLE_DATA_SUFFIX));
        Assert.NotEqual(bad, f.Prefs.GetString(key, ""));   // moved, not copied: the next start does not read it again
        Assert.Contains(log.Messages(LogLevel.Error), m => m.StartsWith("[PlayerManagerImpl] The saved player data under \"" + key + "\" could not be read"));

        // The same damage a second time must not overwrite the text put aside first. Two keys that
        // begin with the suffixed name are expected, so the second copy gets a longer name of its
        // own.
        f.Prefs.SetString(key, bad);
        f.Manager.Init(true);
        Assert.Equal(2, f.Prefs.Keys.Count(k => k.StartsWith(key + PlayerManagerImpl.UNREADABLE_DATA_SUFFIX)));
    }

    /// <summary>A record stored as a number ("PlayerLocal_data": {"int": 5}) is no record: kept aside as it was.</summary>
    [Theory]
    [InlineData("PlayerLocal_data", 5.0)]
    [InlineData("PlayerLocal_data", 2.5)]
    [InlineData("PlayerRemote_data", -1.0)]
    public void ASaveStoredAsAnotherKindIsKeptAsItWasAndThePlayerTold(string key, double value)
    {
        using var f = new PlayerFixture(init: false);
        // The row's value picks the stored kind: 5 and -1 go in as integers, 2.5 as a float. 2.5
        // has an exact float form, so the comparison at the end needs no tolerance.
        bool whole = value == Math.Floor(value);
        if (whole)
            f.Prefs.SetInt(key, (int)value);
        else
            f.Prefs.SetFloat(key, (float)value);
        using var log = Log.Capture();
        f.Manager.Init(true);

        Assert.Equal("PlayerLocal", f.Manager.currentPlayerId);
        Assert.True(Vantor.Common.UI.SaveProblemNotice.WasTold(f.Host.Engine, Vantor.Common.UI.SaveProblemNotice.Kind.ProgressUnreadable));
        string aside = key + PlayerManagerImpl.UNREADABLE_DATA_SUFFIX;
        Assert.Contains("[PlayerManagerImpl] The saved player data under \"" + key
            + "\" could not be read (it is stored as a number, not as a record's text); it was kept under \"" + aside + "\".", log.Messages(LogLevel.Error));
        // Read through a new store over the same path, so the value must have reached the disk,
        // and in its own kind: an integer comes back from GetInt and a float from GetFloat.
        var onDisk = new global::Platform.Storage.PreferenceStore(f.Prefs.FilePath);
        Assert.Equal(value, whole ? onDisk.GetInt(aside) : onDisk.GetFloat(aside));
    }

    /// <summary>What the manager changes in the stored records is in the file at once, so a restart (a fresh store
    /// over the same file) sees it: an unreadable save set aside, a save, a removed cloud copy (which would
    /// otherwise be loaded again over the local save).</summary>
    [Fact]
    public void EveryChangeToTheStoredRecordsIsInTheFileAtOnce()
    {
        using var f = new PlayerFixture(init: false);
        // Opens a new store at each call, so the checks see what the file holds at that moment and
        // not what f.Prefs has in memory.
        global::Platform.Storage.PreferenceStore OnDisk() => new(f.Prefs.FilePath);
        f.Prefs.SetString("PlayerLocal_data", "[1, 2]");
        f.Manager.Init(true);
        Assert.Equal("[1, 2]", OnDisk().GetString("PlayerLocal_data" + PlayerManagerImpl.UNREADABLE_DATA_SUFFIX));
        // The bad text must also be gone from its old key on disk, or the next start would read it
        // and put it aside once more.
        Assert.NotEqual("[1, 2]", OnDisk().GetString("PlayerLocal_data"));

        f.Current.economy!.softCoins = 77;
        f.Manager.SaveCurrentPlayerData(false);
        Assert.Equal(77, PlayerDataJson.FromLocalJson(OnDisk().GetString("PlayerLocal_data")).economy!.softCoins);

        // A cloud copy is put beside the local save to become the current player, so that its
        // removal can be checked.
        f.Prefs.SetString("PlayerRemote_data", PlayerDataJson.ToLocalJson(new PlayerData { id = "PlayerRemote", ftueSteps = 2 }));
        f.Manager.Init(true);
        Assert.Equal("PlayerRemote", f.Manager.currentPlayerId);
        f.Manager.RemoveRemotePlayerData();
        Assert.False(OnDisk().HasKey("PlayerRemote_data"));
        // Removing the cloud copy must leave the local save on disk, since it is what the next
        // start falls back on.
        Assert.True(OnDisk().HasKey("PlayerLocal_data"));
    }

    /// <summary>The record's levels are kept in level order however they were stored or handed over: the next
    /// level after a replay is taken from the last entry.</summary>
    [Fact]
    public void ARecordsLevelsAreInLevelOrderWhenLoadedOrSet()
    {
        // Builds a new record at each call, so the second half of the test gets an unordered list
        // of its own and not one that has already been sorted.
        static PlayerData Unordered(string id) => new()
        {
            id = id,
            levels = [new() { levelId = "Level_0003" }, new() { levelId = "Level_0001" }, new() { levelId = "Level_0002" }],
        };
        string[] inOrder = ["Level_0001", "Level_0002", "Level_0003"];
        using var f = new PlayerFixture(init: false);
        f.Prefs.SetString("PlayerLocal_data", PlayerDataJson.ToLocalJson(Unordered("PlayerLocal")));
        f.Manager.Init(true);
        Assert.Equal(inOrder, f.Current.levels!.Select(l => l!.levelId));

        // Handing over a record goes past the loading from the store, so the ordering has to
        // happen on this way in too.
        f.Manager.SetCurrentPlayerData(Unordered("PlayerLocal"));
        Assert.Equal(inOrder, f.Current.levels!.Select(l => l!.levelId));
    }

    /// <summary>
    /// Before Init there are no players to look in. Setting a record and asking for one both log a
    /// warning, and asking returns null instead of throwing.
    /// </summary>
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

    /// <summary>
    /// Tells two reasons for a null result apart. With places present, an unknown recipe is an
    /// ordinary miss and stays silent; with an empty list of places the look-up cannot be done at
    /// all, and that is logged.
    /// </summary>
    [Fact]
    public void ARecipeLookUpOnAPlayerWithoutPlacesWarnsAndAMissingRecipeDoesNot()
    {
        using var f = new PlayerFixture();
        using var log = Log.Capture();
        Assert.Null(f.Manager.GetCurrentPlayerRecipeData("NoSuchRecipe"));
        Assert.False(log.Contains("Unable to get PlayerRecipe", LogLevel.Warning));

        f.Current.places = new();
        Assert.Null(f.Manager.GetCurrentPlayerRecipeData("Spaghetti"));
        Assert.True(log.Contains("[PlayerManagerImpl] Unable to get PlayerRecipe. id: PlayerLocal", LogLevel.Warning));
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

    /// <summary>A saved player with two won levels and 300 coins, as the text stored under its key.</summary>
    private static string TwoLevelsWon(PlayerFixture f)
    {
        f.Manager.AddLevelCompletedToCurrentPlayer("Level_0001", 500, 3, false);
        f.Manager.AddLevelCompletedToCurrentPlayer("Level_0002", 400, 2, false);
        // 300 differs from the 1000 coins of a new player, so later tests can tell a save that was
        // kept from a fresh start.
        f.Current.economy!.softCoins = 300;
        f.Manager.SaveCurrentPlayerData(false);
        return f.Prefs.GetString("PlayerLocal_data");
    }

    /// <summary>
    /// Starts a game from a save altered by damage, and returns the running fixture, which the
    /// caller must dispose. It demands that no error is logged: damage that can be repaired is
    /// reported as a warning, unlike a save that cannot be read.
    /// </summary>
    private static PlayerFixture Reloaded(string saved, Action<System.Text.Json.Nodes.JsonObject> damage, out List<string> warnings)
    {
        // The text is parsed into a tree that damage changes in place, so one row can alter a
        // single value and leave the rest of the save as it was.
        var record = System.Text.Json.Nodes.JsonNode.Parse(saved)!.AsObject();
        damage(record);
        var f = new PlayerFixture(init: false);
        f.Prefs.SetString("PlayerLocal_data", record.ToJsonString());
        using var log = Log.Capture();
        f.Manager.Init(true);
        Assert.Empty(log.Messages(LogLevel.Error));
        // Copied into a list at once, because the capture is disposed when this method returns.
        warnings = log.Messages(LogLevel.Warning).Where(m => m.StartsWith("[PlayerManagerImpl] The saved player data under \"PlayerLocal_data\" was mended: ")).ToList();
        return f;
    }

    /// <summary>
    /// Describes one damage: how to alter the JSON, which value to read after loading, what that
    /// value must be, and a piece of the expected warning. Expected is compared as an object, so it
    /// is written in the type that Read returns, as with 0f for a score.
    /// </summary>
    public record Damage(string Name, Action<System.Text.Json.Nodes.JsonObject> Apply, Func<PlayerData, object> Read, object Expected, string Logged)
    {
        /// <summary>
        /// Shows the row by its name in the test list; a record's own ToString would print all its
        /// members, delegates included.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Nulls are treated by where they stand. A whole part that is null takes the new player's
    /// part, so a null economy gives 1000 coins; a null value inside a part takes the constructed
    /// default, so null softCoins give 0; a null list entry is dropped. Numbers are brought to the
    /// nearest bound: -100 lives become 0, 99999 become 5, and 7 stars become 3.
    /// </summary>
    public static TheoryData<Damage> Damages => new()
    {
        new("a null economy takes the new player's coins", r => r["economy"] = null, p => p.economy!.softCoins, 1000, "economy was null and takes the new player's"),
        new("a null state takes the new player's lives", r => r["state"] = null, p => p.state!.lives, 5, "state was null"),
        new("null coins take the constructed default", r => r["economy"]!["softCoins"] = null, p => p.economy!.softCoins, 0, "economy.softCoins was null"),
        new("a null level entry is left out", r => r["levels"]!.AsArray().Insert(0, null), p => p.levels!.Count(l => l.isCompleted), 2, "levels[0] was null and is left out"),
        new("lives below zero become zero", r => r["state"]!["lives"] = -100, p => p.state!.lives, 0, "state.lives -100 becomes 0"),
        new("lives above the maximum become the maximum", r => r["state"]!["lives"] = 99999, p => p.state!.lives, 5, "state.lives 99999 becomes 5"),
        new("extra lives below zero become zero", r => r["state"]!["extraLives"] = -2, p => p.state!.extraLives, 0, "state.extraLives -2 becomes 0"),
        new("hard coins below zero become zero", r => r["economy"]!["hardCoins"] = -4, p => p.economy!.hardCoins, 0, "economy.hardCoins -4 becomes 0"),
        new("a negative time between lives becomes zero", r => r["state"]!["timeBetweenLives"] = -60, p => p.state!.timeBetweenLives, 0, "state.timeBetweenLives -60 becomes 0"),
        new("negative plays become zero", r => r["levels"]![0]!["timesPlayed"] = -2, p => p.levels![0].timesPlayed, 0, "levels[0].timesPlayed -2 becomes 0"),
        new("a negative booster amount becomes zero", r => r["boosters"]![0]!["amount"] = -1, p => p.boosters![0].amount, 0, "boosters[0].amount -1 becomes 0"),
        new("a negative item amount becomes zero", r => r["inventoryItems"] = new System.Text.Json.Nodes.JsonArray(new System.Text.Json.Nodes.JsonObject { ["productId"] = "StoreItem", ["amount"] = -9 }), p => p.inventoryItems![0].amount, 0, "inventoryItems[0].amount -9 becomes 0"),
        new("a null inside a part's own part takes its default", r => r["progression"]!["lastCompleteLevel"]!["levelId"] = null,
            p => p.progression!.lastCompleteLevel!.levelId, "", "progression.lastCompleteLevel.levelId was null"),
        new("a maximum above the game's comes down to it", r => r["state"]!["maxLives"] = 40, p => p.state!.maxLives, 5, "state.maxLives 40 becomes 5"),
        new("coins below zero become zero", r => r["economy"]!["softCoins"] = -500, p => p.economy!.softCoins, 0, "economy.softCoins -500 becomes 0"),
        new("more than three stars become three", r => r["levels"]![0]!["stars"] = 7, p => p.levels![0].stars, 3, "levels[0].stars 7 becomes 3"),
        new("a negative score becomes zero", r => r["levels"]![1]!["score"] = -1, p => p.levels![1].score, 0f, "levels[1].score -1 becomes 0"),
        new("a negative amount becomes zero", r => r["powerUps"]![0]!["amount"] = -3, p => p.powerUps![0].amount, 0, "powerUps[0].amount -3 becomes 0"),
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void DamagedPartsOfASaveTakeTheirDefaultsAndTheRestIsKept(Damage damage)
    {
        // The good save is made by a fixture of its own, disposed before the second one starts, so
        // nothing but the text passes between them.
        string saved;
        using (var before = new PlayerFixture())
            saved = TwoLevelsWon(before);

        using var f = Reloaded(saved, damage.Apply, out var warnings);

        Assert.Equal(damage.Expected, damage.Read(f.Current));
        // One damage must give exactly one warning, which names the path of the value and what
        // became of it.
        Assert.Contains(damage.Logged, Assert.Single(warnings));
        // What the damage did not touch is the player's own, and nobody was told of a new game.
        Assert.Equal(["Level_0001", "Level_0002"], f.Current.levels!.Where(l => l.isCompleted).Select(l => l.levelId));
        // A repaired save stays in use, so no copy is put aside and the player is not told of lost
        // progress.
        Assert.False(f.Prefs.HasKey("PlayerLocal_data" + PlayerManagerImpl.UNREADABLE_DATA_SUFFIX));
        Assert.False(Vantor.Common.UI.SaveProblemNotice.WasTold(f.Host.Engine, Vantor.Common.UI.SaveProblemNotice.Kind.ProgressUnreadable));
    }

    /// <summary>A whole save, and a first start without one, are read without a word of mending or of lost progress.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWholeSaveOrNoneIsReadWithoutMending(bool saved)
    {
        string text;
        using (var before = new PlayerFixture())
        {
            // A level lost and never won belongs to a whole save too; it holds no score.
            before.Manager.AddLevelFailedToCurrentPlayer("Level_0003", 0, 0, false, false);
            text = TwoLevelsWon(before);
        }
        using var f = new PlayerFixture(init: false);
        if (saved)
            f.Prefs.SetString("PlayerLocal_data", text);
        // Begins before Init, which is where a warning about repairs would be logged.
        using var log = Log.Capture();
        f.Manager.Init(true);
        Assert.DoesNotContain(log.Messages(LogLevel.Warning), m => m.Contains("was mended"));
        // The two rows end differently: 300 coins come from the save, and 1000 are those of a new
        // player.
        Assert.Equal(saved ? 300 : 1000, f.Current.economy!.softCoins);
        Assert.False(Vantor.Common.UI.SaveProblemNotice.WasTold(f.Host.Engine, Vantor.Common.UI.SaveProblemNotice.Kind.ProgressUnreadable));
    }

    /// <summary>
    /// The notice is about progress the player has lost. The good local save takes over from the
    /// unreadable cloud copy here, so none is shown, although the bad copy is still put aside.
    /// </summary>
    [Fact]
    public void AnUnreadableCloudCopyOverAGoodLocalSaveTellsNothing()
    {
        string saved;
        using (var before = new PlayerFixture())
            saved = TwoLevelsWon(before);
        using var f = new PlayerFixture(init: false);
        f.Prefs.SetString("PlayerLocal_data", saved);
        // An empty object parses but counts as unreadable, as in the rows of
        // AnUnreadableSaveIsKeptAsideAndTheGameStarts.
        f.Prefs.SetString("PlayerRemote_data", "{}");
        f.Manager.Init(true);
        Assert.Equal(("PlayerLocal", 300), (f.Manager.currentPlayerId, f.Current.economy!.softCoins));
        Assert.True(f.Prefs.HasKey("PlayerRemote_data" + PlayerManagerImpl.UNREADABLE_DATA_SUFFIX));
        Assert.False(Vantor.Common.UI.SaveProblemNotice.WasTold(f.Host.Engine, Vantor.Common.UI.SaveProblemNotice.Kind.ProgressUnreadable));
    }
}
