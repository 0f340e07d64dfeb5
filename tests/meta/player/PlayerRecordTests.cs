/*
 * Checks the saved player record in its forms: a new object with its defaults, the local JSON, the
 * remote JSON and a clone. One helper builds a filled record, and the tests for the two JSON forms
 * and for cloning start from it, so a value changed there must be changed in their expectations
 * too. The JSON tests write the record, inspect the parsed text for key names, then read the same
 * text back and compare. The remaining tests start from an empty record or a short literal, to pin
 * what stands when data is absent or an id is empty.
 */
using System.Text.Json.Nodes;
using Vantor.Taliq;

namespace Tests.meta.player;

public class PlayerRecordTests
{
    /// <summary>
    /// Fills nearly every part with a value that differs from its default, so a field lost in
    /// writing or cloning shows up. The event list starts as null and is assigned, while the other
    /// lists are created by the record itself and only added to. The three-star event stays null on
    /// purpose, because both JSON tests check how a null part is written.
    /// </summary>
    private static PlayerData Sample()
    {
        var record = new PlayerData { id = "PlayerLocal", remoteUserId = "u1", gameVersion = "1.2.0.0", updateTimestamp = 42 };
        record.boosters!.Add(new PlayerBoosterData { playerId = "PlayerLocal", boosterId = "BoosterMoves", amount = 3, isUnlocked = true });
        record.powerUps!.Add(new PlayerPowerUpData { playerId = "PlayerLocal", powerUpId = "PowerUpExplosive", amount = 2 });
        record.levels!.Add(new PlayerLevelData { levelId = "Level_0001", stars = 3, score = 1500.5f, timesPlayed = 2, isCompleted = true });
        record.places!.Add(new PlayerPlaceData { id = "Italy", state = ContentState.Available, recipes = [new PlayerRecipeData { id = "Pizza", state = ContentState.Complete }] });
        // The item subclass goes into a list whose remote form reads back as the plain base type,
        // which is what separates the two JSON tests.
        record.pendingUnlocks!.Add(new PlayerItemPendingUnlockData { id = "u", timeToUnlock = 60, timeStamp = 7, itemId = "Oven", tierId = "T2", skinId = "Red" });
        record.state!.lives = 3;
        record.state.lastLostLiveTimeStamp = 133_000_000_000_000_000;
        record.economy!.softCoins = 250;
        record.recipes!.recipes!.Add("Pizza");
        record.leaderboard!.stars = 9;
        record.events = [new PlayerEventData { eventId = "ev", currentStreakLevels = 2 }];
        record.dailyChallenge!.rewardResult = new MetaRewardResultData(new ProductData { id = "pr_coins" }, "reward1");
        record.abTest!.groups!.Add(new ABTestConfigFileTestGroupData { testId = "t", groupId = "g" });
        return record;
    }

    [Fact]
    public void NewRecordHasItsDefaults()
    {
        var record = new PlayerData();
        Assert.Null(record.events);
        Assert.Null(record.threeStarEvent);
        Assert.NotNull(record.economy);
        Assert.NotNull(record.specialOffers);
        // The life stamps start at -1 but updateTimestamp below starts at 0, so one "not set"
        // value does not fit them all.
        Assert.Equal((5, 5, -1L, -1L), (record.state!.lives, record.state.maxLives, record.state.lastLostLiveTimeStamp, record.state.infiniteLivesTimeStamp));
        Assert.True(record.settings!.soundEnabled && record.settings.musicEnabled);
        Assert.Equal(-1, record.dailyChallenge!.lastFreeTime);
        Assert.Equal(0, record.updateTimestamp);
        Assert.True(new PlayerPowerUpData().locked);
    }

    [Fact]
    public void LocalFormUsesDeclaredNamesAndRoundTrips()
    {
        var text = PlayerDataJson.ToLocalJson(Sample());
        var json = JsonNode.Parse(text)!.AsObject();
        Assert.Equal("u1", (string?)json["remoteUserId"]);
        Assert.Equal("PlayerLocal", (string?)json["boosters"]![0]!["playerId"]);
        Assert.Equal(3, (int)json["state"]!["lives"]!);
        // Enums are written as numbers, so renumbering ContentState would change the meaning of
        // stored records; Available is 5 here.
        Assert.Equal(5, (int)json["places"]![0]!["state"]!);
        // The local form leaves a null part out entirely, unlike the remote form, which keeps the
        // key.
        Assert.False(json.ContainsKey("threeStarEvent"));

        var back = PlayerDataJson.FromLocalJson(text);
        // Comparing the second writing with the first covers the whole record without naming its
        // fields.
        Assert.Equal(text, PlayerDataJson.ToLocalJson(back));
        var unlock = Assert.IsType<PlayerItemPendingUnlockData>(Assert.Single(back.pendingUnlocks!));
        Assert.Equal(("Oven", "T2", "Red"), (unlock.itemId, unlock.tierId, unlock.skinId));
        Assert.Null(back.threeStarEvent);
    }

    [Fact]
    public void RemoteFormUsesShortKeysWithoutOwnersAndDropsItemFieldsOnReading()
    {
        var text = PlayerDataJson.ToRemoteJson(Sample());
        var json = JsonNode.Parse(text)!.AsObject();
        // Searches the raw text, so an owner id nested at any depth would be caught, not just one
        // at the top.
        Assert.DoesNotContain("playerId", text);
        Assert.Equal("u1", (string?)json["rId"]);
        Assert.Equal(9, (int)json["leaderboard"]!["sts"]!);
        Assert.Equal("Pizza", (string?)json["recipes"]!["recipes"]![0]);
        Assert.Equal("Oven", (string?)json["pUn"]![0]!["itemId"]);
        // The indexer gives null for an absent key as well as for a null value, so the next line
        // is needed to show that the key is written.
        Assert.Null(json["tSe"]);
        Assert.True(json.ContainsKey("tSe"));

        var back = PlayerDataJson.FromRemoteJson(text);
        // The exact type is compared, because the item subclass would also pass as its base; the
        // item id, tier and skin are lost on this path although the text still holds the item id.
        Assert.Equal(typeof(PlayerPendingUnlockData), Assert.Single(back.pendingUnlocks!).GetType());
        Assert.Equal(3, back.state!.lives);
        Assert.Equal("reward1", back.dailyChallenge!.rewardResult!.rewardId);
        Assert.Equal("g", back.abTest!.groups![0].groupId);
    }

    /// <summary>
    /// The second row gives a state object with only its lives, so the defaults must survive inside
    /// a partly filled part, not just for parts that are missing.
    /// </summary>
    [Theory]
    [InlineData("{\"id\":\"x\",\"unknown\":{\"a\":1}}")]
    [InlineData("{\"id\":\"x\",\"state\":{\"lives\":5}}")]
    public void ReadingIgnoresUndeclaredKeysAndKeepsDefaultsForAbsentOnes(string text)
    {
        var record = PlayerDataJson.FromLocalJson(text);
        Assert.Equal("x", record.id);
        Assert.Equal(-1, record.state!.lastLostLiveTimeStamp);
        Assert.NotNull(record.progression);
        Assert.Empty(record.levels!);
    }

    /// <summary>
    /// Pins how deep a clone goes: the booster element and the missions object are shared with the
    /// source, while state, rewards and the event entries are separate. Code that edits a cloned
    /// booster therefore edits the source too.
    /// </summary>
    [Fact]
    public void CopySharesPlainListElementsAndMissionsButNotParts()
    {
        var source = Sample();
        source.rewards!.facebookRewarded = true;
        source.state!.extraLives = 2;
        source.state.missionBigChest = "chest";
        var copy = source.Clone();

        copy.boosters![0].amount = 10;
        copy.state!.lives = 1;
        copy.rewards!.facebookRewarded = false;

        // The 10 was written through the copy and is read through the source, which shows that
        // both lists hold the same element.
        Assert.Equal(10, source.boosters![0].amount);
        Assert.Same(source.missions, copy.missions);
        Assert.Equal(3, source.state.lives);
        Assert.True(source.rewards.facebookRewarded);
        Assert.Equal((2, "chest"), (copy.state.extraLives, copy.state.missionBigChest));
        Assert.NotSame(source.events![0], copy.events![0]);
        Assert.Null(new PlayerData().Clone().events);
    }

    [Fact]
    public void PlaceQueriesIgnoreEmptyIds()
    {
        var record = new PlayerData();
        // The place is stored with an empty id, so a plain search for "" would find it; the query
        // has to turn the empty id away before comparing.
        record.places!.Add(new PlayerPlaceData { id = "", recipes = [new PlayerRecipeData { id = "Pizza" }] });
        Assert.False(record.HasPlace(""));
        Assert.False(record.HasPlace("Italy"));
        Assert.True(record.places[0].HasRecipe("Pizza"));
        Assert.Null(record.places[0].GetRecipe(""));
    }
}
