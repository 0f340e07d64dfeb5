/*
 * Drives PlayerManagerImpl through won, lost and replayed levels and checks what that leaves in
 * the player record, in Manager.Results, in the static events and in the stored preferences. A
 * test calls Start for a fixture and a small in-memory world, plays results through f.Manager,
 * then reads f.Current. Where saving matters, Init(true) loads the record again from its stored
 * text before the assertions, so a change held just in memory would fail. Worlds decide which
 * level follows another and where it lies, so expected ids come from their rules, and mission or
 * experience numbers come from edited game texts.
 */
using System.Text.Json.Nodes;
using Platform.Diagnostics;
using Tests.gamedb.data;
using Vantor.Taliq;

namespace Tests.meta.player;

public class PlayerLevelTests
{
    /// <summary>A straight map of Level_0001 to Level_0010 over two places (the fifth level opens the second).</summary>
    private sealed class LineWorld : PlayerWorld
    {
        /// <summary>
        /// Names of the callbacks in the order the manager made them; tests filter and count them,
        /// so a new name must not collide with "starReward", "played" or "lost".
        /// </summary>
        public readonly List<string> Calls = new();

        /// <summary>
        /// The number is padded to four digits, so Level(3) gives "Level_0003". The padding keeps
        /// text order equal to number order, which GetMapLevelPlace relies on. The map is
        /// "MapDefault" even for the levels listed under MapBrownie.
        /// </summary>
        private static MapLevelData Level(int n) => new() { mapId = "MapDefault", levelId = "Level_" + n.ToString("D4") };

        /// <summary>
        /// Skips the six characters of "Level_" and parses the rest: "Level_0009" leads to
        /// Level_0010, while "Level_0010" and "Level_9998" have nothing after them. The map id is
        /// ignored, so a record on another map gets the same order. An id shorter than six
        /// characters throws.
        /// </summary>
        public override MapLevelData? GetDefaultMapNextLevel(string mapId, string levelId) =>
            int.TryParse(levelId.AsSpan(6), out var n) && n < 10 ? Level(n + 1) : null;

        /// <summary>
        /// An ordinal text comparison stands in for a numeric one, which works because of the
        /// padding: "Level_0010" sorts after "Level_0005" and so lies in PlaceItaly.
        /// </summary>
        public override string GetMapLevelPlace(string mapId, string levelId) => string.CompareOrdinal(levelId, "Level_0005") >= 0 ? "PlaceItaly" : "PlaceChina";

        /// <summary>
        /// MapBrownie is the one extra map with levels here; another map id gives null.
        /// </summary>
        public override List<MapLevelData>? GetAllMapLevels(string mapId) => mapId == "MapBrownie" ? [Level(1), Level(2)] : null;

        /// <summary>
        /// Level_0001 leads to Level_0002 and nothing follows that, which makes Level_0002 the
        /// level whose win finishes the extra map.
        /// </summary>
        public override MapLevelData? GetExtraMapNextLevel(string mapId, string levelId) =>
            mapId == "MapBrownie" && levelId == "Level_0001" ? Level(2) : null;

        /// <summary>The sixth level offers a booster and a power-up.</summary>
        public override LevelOffers? GetLevelOffers(string levelId) =>
            levelId == "Level_0006" ? new LevelOffers(["PowerUpBomb"], ["BoosterTest"]) : null;

        /// <summary>
        /// These three overrides write down the call and do nothing else, so a test can count how
        /// often the manager reported a result.
        /// </summary>
        public override void AddStarMetaReward() => Calls.Add("starReward");
        public override void LevelPlayed() => Calls.Add("played");
        public override void LevelLoosed() => Calls.Add("lost");
    }

    /// <summary>
    /// Builds game texts with small, known missions: winning Level_0003 unlocks the Brownie recipe,
    /// winning Level_0006 completes a mission without unlocking anything, and two star missions
    /// follow each other by index. Pass the result to Start before playing.
    /// </summary>
    private static string Missions() => ShippedTexts.Edit(ShippedTexts.Game, t =>
    {
        var levels = t["MissionLevel"]!.AsObject();
        // The shipped missions go first, so that the two added below are the whole chain and the
        // order by index is known.
        levels.Clear();
        levels["Level_0003"] = new JsonObject { ["index"] = 0, ["recipeUnlocked"] = "Brownie", ["tileUnlocked"] = null };
        levels["Level_0006"] = new JsonObject { ["index"] = 1, ["recipeUnlocked"] = null, ["tileUnlocked"] = null };
        var stars = t["MissionStar"]!.AsObject();
        stars.Clear();
        // Needs 10 stars and runs twice before the chain moves on to starMission02; the star
        // mission test counts on both numbers.
        stars["starMission01"] = new JsonObject { ["amount"] = 10, ["index"] = 0, ["repetitions"] = 2, ["rewardProbability"] = null };
        stars["starMission02"] = new JsonObject { ["amount"] = 4, ["index"] = 1, ["repetitions"] = -1, ["rewardProbability"] = null };
        // Links the recipe to the extra map that LineWorld knows, so that results on MapBrownie
        // count for Brownie.
        t["Recipe"]!["Brownie"]!["mapId"] = "MapBrownie";
        // Brownie becomes the sole recipe of PlaceChina, so completing that one recipe is enough
        // to complete the place.
        t["PlaceMeta"]!["PlaceChina"]!["recipes"] = new JsonArray("Brownie");
    });

    /// <summary>
    /// Gives a test its own fixture and world, with the given game texts or, for null, whatever the
    /// fixture uses without one. The caller owns the fixture and must dispose it, which the tests
    /// do with a using declaration right after the call.
    /// </summary>
    private static (PlayerFixture, LineWorld) Start(string? text = null)
    {
        var f = new PlayerFixture(text);
        var world = new LineWorld();
        f.Manager.World = world;
        // PlaceChina is the place shown, so a next level in PlaceItaly counts as opening a new
        // place. Tests that want the place worked out from the level blank this again.
        f.Manager.CurrentPlaceId = "PlaceChina";
        // A fresh state keeps the type's default number of lives, which is 5: one loss that costs
        // a life leaves 4 in the first test.
        f.Current.state = new PlayerStateData { timeBetweenLives = 1800 };
        return (f, world);
    }

    [Fact]
    public void AFirstWinRecordsTheBestAndMovesTheSagaOn()
    {
        var (f, world) = Start();
        using var _ = f;
        // Both handlers write to one list, so the assertion also checks that the stars event comes
        // before the level event.
        var events = new List<string>();
        void Stars(int s) => events.Add("stars:" + s);
        void Level(int a, string id, float score) => events.Add($"level:{a}:{id}:{score}");
        // The events are static and outlive the fixture, so the subscription is disposed with the
        // test; otherwise this handler would still run during later tests.
        using var listen23 = global::Platform.Core.Subscription.To<int>(global::Platform.Core.Engine.Current,
            h => PlayerManagerImpl.OnStarsAdded += h, h => PlayerManagerImpl.OnStarsAdded -= h, Stars);
        using var listen24 = global::Platform.Core.Subscription.To<int, string, float>(global::Platform.Core.Engine.Current,
            h => PlayerManagerImpl.OnLevelAdded += h, h => PlayerManagerImpl.OnLevelAdded -= h, Level);
        // Loses the level first, at the cost of a life, so that the win below is a first win that
        // follows a loss.
        f.Manager.AddLevelFailedToCurrentPlayer("Level_0004", 10, 0, true, false);
        f.Manager.AddLevelCompletedToCurrentPlayer("Level_0004", 1500, 2, true);
        var entry = f.Manager.GetCurrentPlayerLevelData("Level_0004")!;
        // The win replaces the lost try's score of 10 and adds to its count of plays: one loss and
        // one win make 2.
        Assert.Equal((2, 1500f, 2, true), (entry.stars, entry.score, entry.timesPlayed, entry.isCompleted));
        Assert.Equal(["stars:2", "level:1:Level_0004:1500"], events);
        // The loss reports "lost" and then "played", and the win reports a second "played".
        Assert.Equal(["lost", "played", "played"], world.Calls.Where(c => c != "starReward"));   // the shipped star missions ask for 0 stars
        var p = f.Current;
        // The loss had raised the handicap, and the win puts it back to 0.
        Assert.Equal((0, "Level_0005", 2), (p.progression!.handicap, p.progression.currentLevelId, p.leaderboard!.stars));
        Assert.Equal((true, false, 1f, 1f), (p.specialOffers!.winAfterLose, p.specialOffers.lastLevelLose, p.specialOffers.levelsWin, p.specialOffers.levelsLose));
        // Level_0005 is the first level in PlaceItaly while PlaceChina is shown, so the win also
        // reports an unlocked place.
        Assert.Equal(("Level_0005", "PlaceItaly", true), (f.Manager.Results.nextLevelId, f.Manager.Results.placeUnlockedId, f.Manager.Results.isLevelCompleted));
        // The index is the number of levels won plus one, not the number in the level id: a single
        // win gives 2 although the current level is Level_0005.
        Assert.Equal(2, f.Manager.GetCurrentPlayerCurrentLevelIndex());
        Assert.Equal(4, p.state!.lives);
    }

    [Theory]
    [InlineData(1000, 1, 2, 1500f, 0)]
    [InlineData(2000, 3, 3, 2000f, 1)]
    public void AReplayCountsOnlyWhatBeatsTheBest(float score, int stars, int expectStars, float expectScore, int starProgress)
    {
        // The level is first won with 1500 points and 2 stars. The first row beats neither, so
        // nothing moves. The second beats both: the best becomes 2000 and 3, and the star mission
        // gains just the one star that is new.
        var (f, _) = Start();
        using var __ = f;
        f.Manager.AddLevelCompletedToCurrentPlayer("Level_0001", 1500, 2, false);
        // Read after the first win, because that win may have moved the mission already; the test
        // compares the difference. The fallback of 0 covers a player without a current star
        // mission.
        var before = f.Manager.GetPlayerCurrentStarMission("PlayerLocal")?.progression ?? 0;
        f.Manager.AddLevelCompletedToCurrentPlayer("Level_0001", score, stars, false);
        var entry = f.Manager.GetCurrentPlayerLevelData("Level_0001")!;
        // Winning a level that was already won does not add to timesPlayed, so it stays at 1.
        Assert.Equal((expectStars, expectScore, 1), (entry.stars, entry.score, entry.timesPlayed));
        Assert.Equal(before + starProgress, f.Manager.GetPlayerCurrentStarMission("PlayerLocal")?.progression ?? 0);
    }

    /// <summary>
    /// One result to play and the values its level's entry must hold afterwards.
    /// </summary>
    public record Result(string Name, Action<PlayerManagerImpl> Play, string LevelId, int Stars, float Score, int TimesPlayed)
    {
        /// <summary>
        /// Makes the test runner show the row's description instead of the printed record members.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Rows start with the first two levels won. A loss on a level already won can raise its best
    /// and counts as a play, giving 2 plays in the second row, whereas a winning replay leaves the
    /// count at 1. A first loss on a level not yet won stores neither its score of 100 nor its
    /// star, just the play.
    /// </summary>
    public static TheoryData<Result> LaterLevelResults => new()
    {
        new("a better replay of the second level", m => m.AddLevelCompletedToCurrentPlayer("Level_0002", 900, 3, false), "Level_0002", 3, 900, 1),
        new("a loss on the second level with a better score", m => m.AddLevelFailedToCurrentPlayer("Level_0002", 800, 2, false, false), "Level_0002", 2, 800, 2),
        new("a first loss on the third level", m => m.AddLevelFailedToCurrentPlayer("Level_0003", 100, 1, false, false), "Level_0003", 0, 0, 1),
    };

    [Theory]
    [MemberData(nameof(LaterLevelResults))]
    public void AResultIsWrittenOnItsOwnLevelsEntryAndNoOther(Result result)
    {
        var (f, _) = Start();
        using var __ = f;
        f.Manager.AddLevelCompletedToCurrentPlayer("Level_0001", 500, 1, false);
        f.Manager.AddLevelCompletedToCurrentPlayer("Level_0002", 300, 1, false);

        result.Play(f.Manager);

        var entry = f.Manager.GetCurrentPlayerLevelData(result.LevelId)!;
        Assert.Equal((result.Stars, result.Score, result.TimesPlayed), (entry.stars, entry.score, entry.timesPlayed));
        // The first level's entry must come out untouched, which would fail if a result were
        // written at a wrong position in the list.
        var first = f.Manager.GetCurrentPlayerLevelData("Level_0001")!;
        Assert.Equal((1, 500f, 1, true), (first.stars, first.score, first.timesPlayed, first.isCompleted));
        // A second result for a level has to update its entry; adding another one would leave two
        // entries with the same id.
        Assert.Single(f.Current.levels!, l => l.levelId == result.LevelId);
    }

    /// <summary>
    /// Change runs one manager operation with saving on, and Read takes from the reloaded record
    /// the value that must equal Expected.
    /// </summary>
    public record SavedChange(string Name, Action<PlayerManagerImpl> Change, Func<PlayerData, object> Read, object Expected)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Expected values build on the test's preparation: 3 lives, and Level_0001 won with 500 points
    /// and 1 star. So a lost life gives 2, an added one 4 and a refill 5, and 50 coins less 20 give
    /// 30. Rows that undo something, such as ending infinite lives or opening a reward, first set
    /// and save it; without that step the expected value would already be there and the row would
    /// prove nothing.
    /// </summary>
    public static TheoryData<SavedChange> SavedChanges => new()
    {
        new("a better replay", m => m.AddLevelCompletedToCurrentPlayer("Level_0001", 900, 3, true), p => p.levels![0].stars, 3),
        new("a first win", m => m.AddLevelCompletedToCurrentPlayer("Level_0002", 700, 2, true), p => p.levels!.Count(l => l.isCompleted), 2),
        new("coins spent", m => { m.GetCurrentPlayerEconomy()!.softCoins = 50; m.RemoveMoneyFromCurrentPlayer(20, 0, true); }, p => p.economy!.softCoins, 30),
        new("a loss that costs a life", m => m.AddLevelFailedToCurrentPlayer("Level_0002", 0, 0, true, true), p => p.state!.lives, 2),
        new("a loss on an extra map", m => m.AddExtraMapLevelToPlayer("PlayerLocal", "MapBrownie", "Level_0001", false, true, true), p => p.state!.lives, 2),
        new("lives added", m => m.AddLivesToCurrentPlayer(1, false, true), p => p.state!.lives, 4),
        new("a life removed", m => m.RemoveLivesFromCurrentPlayer(1, true, 0), p => p.state!.lives, 2),
        new("lives filled", m => m.FillCurrentPlayerLives(true), p => p.state!.lives, 5),
        new("infinite lives", m => m.AddInfiniteLivestoCurrentPlayer(600, true), p => p.state!.hasInfiniteLives, true),
        new("the rate prompt answered", m => m.SetCurrentPlayerAskedForRate(true), p => p.state!.rateAppCancelled, true),
        new("the count of levels lost set back", m => { m.AddLevelFailedToCurrentPlayer("Level_0002", 0, 0, false, true); m.ResetCurrentPlayerLevelLosePlayerState(true); },
            p => p.state!.levelLoseVideoReward, 0),
        new("infinite lives ended", m => { m.AddInfiniteLivestoCurrentPlayer(600, true); m.EndInfiniteLivestoCurrentPlayer(true); },
            p => p.state!.hasInfiniteLives, false),
        new("a reward to open", m => m.AddRewardToCurrentPlayer(new ProductRewardData { id = "chest" }, true),
            p => string.Join(",", p.rewards!.levelRewards!.Select(r => r.id)), "chest"),
        new("the sign-in reward given", m => m.SetFacebookRewardToCurrentPlayer(true), p => p.rewards!.facebookRewarded, true),
        new("a reward opened", m => { m.AddRewardToCurrentPlayer(new ProductRewardData { id = "chest" }, true); m.RemoveRewardFromCurrentPlayer(new ProductRewardData { id = "chest" }, true); },
            p => string.Join(",", p.rewards!.levelRewards!.Select(r => r.id)), ""),
    };

    /// <summary>An operation asked to save writes the record: the next start (which reads the stored text
    /// again) has the change, and the save asks for the cloud copy of a signed-in player to be sent too.</summary>
    [Theory]
    [MemberData(nameof(SavedChanges))]
    public void AChangeAskedToBeSavedIsThereAfterTheNextStart(SavedChange change)
    {
        var (f, _) = Start();
        using var __ = f;
        // Three lives lie below the maximum of 5, so that adding, removing and filling each give a
        // different number. The win on the next line saves this together with the level.
        f.Current.state!.lives = 3;
        f.Manager.AddLevelCompletedToCurrentPlayer("Level_0001", 500, 1, true);

        var sends = new List<bool>();
        void Changed(PlayerData p, bool syncRemote) => sends.Add(syncRemote);
        // The subscription spans just the change under test, so the save made during preparation
        // and the reload below add nothing to the list.
        using (global::Platform.Core.Subscription.To<PlayerData, bool>(global::Platform.Core.Engine.Current,
            h => PlayerManagerImpl.OnPlayerDataChanged += h, h => PlayerManagerImpl.OnPlayerDataChanged -= h, Changed))
            change.Change(f.Manager);
        // There must be at least one event and the last one must carry true; earlier ones may hold
        // either value. The joined list is the message shown on failure.
        Assert.True(sends is [.., true], string.Join(",", sends));
        // Loads the player again from the stored text. Without it the assertion would read the
        // object in memory and pass even if nothing had been saved.
        f.Manager.Init(true);

        Assert.Equal(change.Expected, change.Read(f.Current));
    }

    [Fact]
    public void LevelMissionsUnlockTheirRecipeAndStarMissionsCarryTheSurplus()
    {
        var (f, world) = Start(Missions());
        using var _ = f;
        var m = f.Manager;
        Assert.Equal("Level_0003", m.GetPlayerCurrentLevelMission("PlayerLocal")!.missionId);

        // This object is kept across the win: the later check of the recipe's state reads it again
        // and expects the manager to have updated it in place.
        var china = m.GetCurrentPlayerPlaceMeta("PlaceChina")!;
        Assert.Equal(ContentState.Unlocked, china.GetRecipe("Brownie")!.state);
        // Completing the mission also tries to unlock PlaceChina, which is open already. The
        // capture checks that this ends in a warning and that the recipe is still unlocked.
        using (var log = Log.Capture())
        {
            m.AddLevelCompletedToCurrentPlayer("Level_0003", 900, 3, true);
            Assert.True(log.Contains("[PlayerManagerImpl] Unable to Unlock metaplace: PlaceChina -- Already unlocked.", LogLevel.Warning));
        }
        var p = f.Current;
        Assert.True(p.missions!.levelMissions![0].isCompleted);
        // The next mission by index takes over as soon as the first is complete.
        Assert.Equal("Level_0006", p.progression!.currentLevelMission);
        Assert.Contains("Brownie", p.recipes!.recipes!);
        Assert.Equal(ContentState.Available, china.GetRecipe("Brownie")!.state);
        Assert.Equal("Brownie", m.Results.recipeUnlockedId);
        // No level of MapBrownie has been played here. Unlocking the recipe creates the map's
        // record by itself, with a first entry that already counts one play.
        Assert.Equal(1, m.GetPlayerExtraMapLevelsData("PlayerLocal", "MapBrownie")!.levels![0].timesPlayed);

        // The win above brought 3 stars, so adding 8 makes 11. The mission takes its 10, starts
        // its second run and keeps 1.
        m.AddCurrentPlayerStarMissionProgression(8, false);     // 11 of 10: complete, repeat with 1
        var star = m.GetPlayerStarMission("PlayerLocal", "starMission01")!;
        Assert.Equal((1, 2), (star.progression, star.timesPlayed));
        // The kept star and these 9 make exactly 10, which ends the second and last run. Nothing
        // is left over, so starMission02 begins at 0.
        m.AddCurrentPlayerStarMissionProgression(9, false);     // repetitions used up: the chain moves on
        Assert.Equal("starMission02", p.progression.currentStarMission);
        Assert.Equal(0, m.GetPlayerStarMission("PlayerLocal", "starMission02")!.progression);
        // Both completed runs of starMission01 asked for a reward; the change of mission asks for
        // none of its own.
        Assert.Equal(2, world.Calls.Count(c => c == "starReward"));
    }

    [Fact]
    public void WinningTheLastLevelOfAnExtraMapCompletesItsRecipeAndPlace()
    {
        var (f, _) = Start(Missions());
        using var __ = f;
        var m = f.Manager;
        // Unlocks the recipe directly, without winning the level of its mission, so that its map
        // has a record to play on.
        m.AddPlayerUnlockedRecipe("PlayerLocal", "Brownie", false);
        var events = new List<string>();
        void Recipe() => events.Add("recipe");
        void Country() => events.Add("country");
        using var listen25 = global::Platform.Core.Subscription.To(global::Platform.Core.Engine.Current,
            h => PlayerManagerImpl.OnRecipeCompleted += h, h => PlayerManagerImpl.OnRecipeCompleted -= h, Recipe);
        using var listen26 = global::Platform.Core.Subscription.To(global::Platform.Core.Engine.Current,
            h => PlayerManagerImpl.OnCountryCompleted += h, h => PlayerManagerImpl.OnCountryCompleted -= h, Country);
        m.AddExtraMapLevelToCurrentPlayer("MapBrownie", "Level_0001", true, false);
        // Winning a level that has another after it completes nothing yet.
        Assert.Empty(events);
        // A loss on the last level must not complete the recipe either. It also costs the single
        // life missing in the check at the end.
        m.AddExtraMapLevelToCurrentPlayer("MapBrownie", "Level_0002", false, false);
        m.AddExtraMapLevelToCurrentPlayer("MapBrownie", "Level_0002", true, true);
        // One event of each kind, with the recipe first: the place can be complete only once its
        // recipes are.
        Assert.Equal(["recipe", "country"], events);
        Assert.Equal(ContentState.Complete, m.GetCurrentPlayerPlaceMeta("PlaceChina")!.state);
        Assert.Equal(("Brownie", "PlaceChina"), (f.Prefs.GetString("sagaRecipeCompleted"), f.Prefs.GetString("sagaPlaceCompleted")));
        // The map's last level leaves none to mark as the next one open.
        Assert.Equal(("Level_0002", ""), (f.Prefs.GetString("sagaLevelCompleted"), f.Prefs.GetString("sagaLevelAvailable", "none")));
        Assert.Equal(4, f.Current.state!.lives);
    }

    [Fact]
    public void TheDeveloperJumpPlaysEveryEarlierLevel()
    {
        var (f, _) = Start();
        using var __ = f;
        f.Manager.AddLastLevelAndDeleteOthers("Level_0005", 999, 3, true, 5);
        // Levels 1 to 5 count as won, so the index is 5 + 1 = 6, and five levels with 3 stars each
        // give the 15 checked below.
        Assert.Equal(6, f.Manager.GetCurrentPlayerCurrentLevelIndex());
        Assert.Equal("Level_0006", f.Current.progression!.currentLevelId);
        Assert.Equal(15, f.Manager.GetCurrentPlayerStarsCount());
    }

    /// <summary>The current level follows the last one won; a record without a map gets the saga's, and a
    /// record's own map is kept.</summary>
    [Theory]
    [InlineData("Level_0009", "", "Level_0010", "MapDefault")]
    [InlineData("Level_9998", "", "Level_9998", "MapDefault")]
    [InlineData("Level_0009", "MapSecond", "Level_0010", "MapSecond")]
    public void TheCurrentLevelFollowsTheLastCompletedOne(string last, string storedMap, string expect, string expectMap)
    {
        var (f, _) = Start();
        using var __ = f;
        // Comes before the map is set below, so that a blank map can be filled in only by the
        // question for the current level.
        f.Manager.SetCurrentPlayerLastCompleteLevel(new PlayerLevelData { levelId = last }, false);
        f.Current.progression!.currentMapId = storedMap;
        // This call works out the level and also writes a missing map into the record, so it has
        // to run before the map is checked. Level_9998 has no level after it in LineWorld, so it
        // stays the current one.
        Assert.Equal(expect, f.Manager.GetCurrentPlayerCurrentLevelId());
        Assert.Equal(expectMap, f.Current.progression.currentMapId);
    }

    /// <summary>Without a place set, the current place is the one that holds the player's current level.</summary>
    [Theory]
    [InlineData("Level_0002", "PlaceChina")]
    [InlineData("Level_0006", "PlaceItaly")]
    public void TheCurrentPlaceIsTheOneOfTheCurrentLevel(string lastWon, string expect)
    {
        var (f, _) = Start();
        using var __ = f;
        // Start had set PlaceChina; blank makes the manager look for the place itself. Winning
        // Level_0002 leads to Level_0003 in PlaceChina, and winning Level_0006 leads to Level_0007
        // in PlaceItaly.
        f.Manager.CurrentPlaceId = "";
        f.Manager.SetCurrentPlayerLastCompleteLevel(new PlayerLevelData { levelId = lastWon }, false);
        Assert.Equal(expect, f.Manager.GetCurrentPlayerCurrenPlaceId());
    }

    /// <summary>Asking for the current map keeps the rest of the progression; a record without a map gets the
    /// saga's own, saved.</summary>
    [Theory]
    [InlineData("MapSecond", "MapSecond")]
    [InlineData("", "MapDefault")]
    public void TheCurrentMapIsTheRecordsOwnOrTheSagasSaved(string stored, string expect)
    {
        var (f, _) = Start();
        using var __ = f;
        // Gives the record a last completed level. Together with the unusual experience set next,
        // it would be lost if the question for the map replaced the progression with a fresh one.
        f.Manager.AddLevelCompletedToCurrentPlayer("Level_0001", 500, 1, true);
        (f.Current.progression!.currentMapId, f.Current.progression.experience) = (stored, 1234.5f);
        Assert.Equal(expect, f.Manager.GetCurrentPlayerCurrentMapId());
        Assert.Equal((expect, 1234.5f, "Level_0001"), (f.Current.progression.currentMapId, f.Current.progression.experience, f.Current.progression.lastCompleteLevel?.levelId));
        // Parses the stored text directly, without a restart, to show that asking for the map was
        // enough to save the one filled in.
        if (stored == "")
            Assert.Equal(expect, PlayerDataJson.FromLocalJson(f.Prefs.GetString("PlayerLocal_data")).progression!.currentMapId);
    }

    /// <summary>
    /// Game texts in which experience level 1 asks for the given amount; the other levels keep
    /// their shipped values.
    /// </summary>
    private static string ExperienceTable(int needed) => ShippedTexts.Edit(ShippedTexts.Game, t =>
        t["PlayerExperienceLevel"]!["1"]!["experienceToNextLevel"] = needed);

    /// <summary>Experience (a shop product grants it) raises the experience level by one once it reaches what the
    /// level asks, and pays that amount; a level that asks nothing (as every shipped one does) is never left.</summary>
    [Theory]
    [InlineData(100, 40, 50, 1, 90)]      // not enough yet
    [InlineData(100, 40, 60, 2, 0)]       // exactly enough
    [InlineData(100, 40, 110, 2, 50)]     // the surplus is kept
    [InlineData(0, 40, 500, 1, 540)]      // the level asks nothing
    [InlineData(100, 90, -30, 1, 60)]     // experience taken away
    public void ExperienceRaisesTheLevelOnceItIsEnoughAndPaysForIt(int needed, float start, float change, int expectLevel, float expectExperience)
    {
        // With 100 needed, 40 + 60 reaches the next level and leaves 0, and 40 + 110 leaves 50.
        // With 0 needed the level stays at 1 and the whole 540 is kept.
        var (f, _) = Start(ExperienceTable(needed));
        using var __ = f;
        (f.Current.progression!.experienceLevel, f.Current.progression.experience) = (1, start);
        // Removing takes a positive amount, so a negative change has its sign turned: -30 removes
        // 30, and 90 becomes 60.
        if (change >= 0)
            f.Manager.AddProgressionToCurrentPlayer(change, true);
        else
            f.Manager.RemoveProgressionFromCurrentPlayer(-change, true);
        // The values are read after a reload, so this also checks that both calls saved.
        f.Manager.Init(true);
        var pr = f.Current.progression!;
        Assert.Equal((expectLevel, expectExperience), (pr.experienceLevel, pr.experience));
    }

    /// <summary>The stars a video adds after a win go to the level won last (in its entry and as the last level
    /// won, which the next start reads apart), never above three, and are saved.</summary>
    [Theory]
    [InlineData(1, 1, 2)]
    [InlineData(2, 2, 3)]
    public void StarsAVideoAddsGoToTheLastLevelWonUpToThree(int won, int add, int expect)
    {
        var (f, _) = Start();
        using var __ = f;
        // The first level gets one star so that a bonus given to the wrong entry would show, both
        // in that level and in the total.
        f.Manager.AddLevelCompletedToCurrentPlayer("Level_0001", 500, 1, false);
        f.Manager.AddLevelCompletedToCurrentPlayer("Level_0002", 500, won, true);
        // After loading, the level's entry and the last completed level are separate copies, so
        // the bonus has to reach both. Without this reload they might be one object and the test
        // could pass by accident.
        f.Manager.Init(true);
        f.Manager.AddCurrentPlayerLastCompletedLevelStars(add, true);
        f.Manager.Init(true);
        // 1 + 1 gives 2, while 2 + 2 stops at 3, in both places.
        Assert.Equal((expect, expect), (f.Manager.GetCurrentPlayerLevelData("Level_0002")!.stars, f.Current.progression!.lastCompleteLevel!.stars));
        Assert.Equal(1 + expect, f.Manager.GetCurrentPlayerStarsCount());
    }

    /// <summary>Before any level has ended there is nothing for the menu to tell: no level won, no place or
    /// recipe opened, nothing completed.</summary>
    [Fact]
    public void AGameJustStartedHasNoLevelResultToTell()
    {
        var (f, _) = Start();
        using var __ = f;
        var results = f.Manager.Results;
        // Goes through the public fields by reflection, so a field added later is checked too. It
        // must start as null, an empty text or false; a number would fail even at 0.
        foreach (var field in typeof(PlayerLevelResults).GetFields())
            Assert.True(field.GetValue(results) is null or "" or false, field.Name + " is " + field.GetValue(results));
        Assert.Equal("", PlaceUnlock.PendingPlaceId);
    }

    /// <summary>Two saga maps: "MapDefault" holds Level_0001 to Level_0010, "MapSecond" Level_0011 to Level_0020;
    /// each knows only its own levels, and the world shows the first.</summary>
    private sealed class TwoMapWorld : PlayerWorld
    {
        /// <summary>
        /// The number after "Level_", or 0 when it does not parse. Since 0 lies below both maps'
        /// first levels, such an id has no next level.
        /// </summary>
        private static int Number(string levelId) => int.TryParse(levelId.AsSpan(6), out var n) ? n : 0;

        public override MapLevelData? GetDefaultMapNextLevel(string mapId, string levelId)
        {
            // Picks the first level number of the map, or -1 for an unknown map. The first nine of
            // a map's ten levels have a successor on it: Level_0011 on MapSecond leads to
            // Level_0012, but on MapDefault it gives null, as does Level_0010.
            int n = Number(levelId), first = mapId == "MapDefault" ? 1 : mapId == "MapSecond" ? 11 : -1;
            return first > 0 && n >= first && n < first + 9 ? new() { mapId = mapId, levelId = "Level_" + (n + 1).ToString("D4") } : null;
        }

        /// <summary>
        /// The map used for a record that names none, as in the first row of NextLevels.
        /// </summary>
        public override string GetCurrentMapId() => "MapDefault";
        public override string GetMapLevelPlace(string mapId, string levelId) => "PlaceChina";
    }

    /// <summary>
    /// Next is the level the results report after the win, and Current is the one the record moves
    /// to. They differ when the record already holds later levels as won.
    /// </summary>
    public record NextLevel(string Name, string MapId, string[] Won, string[] Lost, string Win, string Next, string Current)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<NextLevel> NextLevels => new()
    {
        new("a record without a map plays on the map shown", "", [], [], "Level_0001", "Level_0002", "Level_0002"),
        new("a record on the second map plays on there", "MapSecond", [], [], "Level_0011", "Level_0012", "Level_0012"),
        new("a level lost before is won", "MapDefault", ["Level_0001"], ["Level_0002"], "Level_0002", "Level_0003", "Level_0003"),
        // An older save that holds a later level won already: the current level is the first one it does not hold.
        new("the next level is held already", "MapDefault", ["Level_0001", "Level_0003"], ["Level_0002"], "Level_0002", "Level_0003", "Level_0004"),
        // An older save that holds the map's last level: nothing after it to move on to, the level won stays current.
        new("the next level and the map's last are held", "MapDefault", ["Level_0001", "Level_0003", "Level_0010"], [], "Level_0002", "Level_0003", "Level_0002"),
    };

    /// <summary>A first win makes the level after it, on the player's own map, the current one.</summary>
    [Theory]
    [MemberData(nameof(NextLevels))]
    public void AFirstWinMakesTheNextLevelOfThePlayersMapCurrent(NextLevel row)
    {
        var (f, _) = Start();
        using var __ = f;
        // Replaces the world from Start, whose order of levels ignores the map and could not show
        // a mix-up between two maps.
        f.Manager.World = new TwoMapWorld();
        var p = f.Current;
        p.levels = [.. row.Won.Select(id => new PlayerLevelData { levelId = id, isCompleted = true, stars = 1, score = 100, timesPlayed = 1 }),
            .. row.Lost.Select(id => new PlayerLevelData { levelId = id, timesPlayed = 1 })];
        // Won and lost levels were joined one group after the other, so a row may hold 1, 3, 2 at
        // this point; sorting puts them in level order.
        p.levels.Sort(PlayerLevelData.CreateComparerByLevelIndex());   // as a loaded save holds them
        (p.progression!.currentMapId, p.progression.currentLevelId) = (row.MapId, "");
        f.Manager.AddLevelCompletedToCurrentPlayer(row.Win, 500, 2, false);
        Assert.Equal((row.Next, row.Current), (f.Manager.Results.nextLevelId, p.progression.currentLevelId));
        Assert.Equal("", f.Manager.Results.placeUnlockedId);   // every level lies in the place shown

    }

    /// <summary>Set apart from the defaults so that a part replaced by a fresh one shows.</summary>
    private static void SetProgress(PlayerData p)
    {
        var pr = p.progression!;
        (pr.experienceLevel, pr.experience, pr.tierId, pr.currentMapId) = (4, 1234.5f, "TierGold", "MapDefault");
        (pr.currentLevelId, pr.currentLevelMission, pr.currentStarMission, pr.currentMetaMission) = ("Level_0003", "Level_0003", "starMission01", "meta07");
        p.specialOffers!.levelsWin = 7;
        p.specialOffers.levelsLose = 2;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALevelsResultKeepsTheRestOfTheProgress(bool won)
    {
        var (f, _) = Start();
        using var __ = f;
        // Two wins make the last result before the test a win. They run before SetProgress,
        // because they would otherwise change the counters it sets.
        f.Manager.AddLevelCompletedToCurrentPlayer("Level_0001", 500, 1, false);
        f.Manager.AddLevelCompletedToCurrentPlayer("Level_0002", 500, 1, false);
        SetProgress(f.Current);

        if (won)
            f.Manager.AddLevelCompletedToCurrentPlayer("Level_0003", 700, 2, false);
        else
        {
            // Losing the same level twice tells tries and levels apart: the handicap grows to 2,
            // while the count for the reward video grows to 1.
            f.Manager.AddLevelFailedToCurrentPlayer("Level_0003", 100, 0, false, false);
            f.Manager.AddLevelFailedToCurrentPlayer("Level_0003", 100, 0, false, false);
        }

        var pr = f.Current.progression!;
        Assert.Equal((4, 1234.5f, "TierGold", "MapDefault"), (pr.experienceLevel, pr.experience, pr.tierId, pr.currentMapId));
        Assert.Equal(("starMission01", "meta07"), (pr.currentStarMission, pr.currentMetaMission));
        Assert.Equal(won ? "Level_0004" : "Level_0003", pr.currentLevelId);
        // Each loss in a row makes the next try easier; a win starts again from none.
        Assert.Equal(won ? 0 : 2, pr.handicap);
        var offers = f.Current.specialOffers!;
        // One win takes 7 to 8, and two losses take 2 to 4.
        Assert.Equal((won ? 8 : 7, won ? 2 : 4), ((int)offers.levelsWin, (int)offers.levelsLose));
        // A win after wins is no win after a loss; the losses count towards the offers' cycle.
        Assert.Equal((false, !won, won ? 0 : 2), (offers.winAfterLose, offers.lastLevelLose, (int)offers.levelLoseCycle));
        // The reward video offered after a loss counts the levels lost, not the tries.
        Assert.Equal(won ? 0 : 1, f.Current.state!.levelLoseVideoReward);
        // A loss leaves the last completed level alone, so it is still the second.
        Assert.Equal(won ? "Level_0003" : "Level_0002", pr.lastCompleteLevel?.levelId);
    }

    [Fact]
    public void ALostReplayRaisesTheBestButNeverLowersIt()
    {
        var (f, _) = Start();
        using var __ = f;
        f.Manager.AddLevelCompletedToCurrentPlayer("Level_0001", 500, 3, false);
        // Lower in both values, so neither changes, and the level remains completed although the
        // last try was lost.
        f.Manager.AddLevelFailedToCurrentPlayer("Level_0001", 100, 1, false, false);
        var entry = f.Manager.GetCurrentPlayerLevelData("Level_0001")!;
        Assert.Equal((500f, 3, true), (entry.score, entry.stars, entry.isCompleted));
        // Score and stars are compared separately: 800 beats 500, but 2 stars do not replace 3.
        f.Manager.AddLevelFailedToCurrentPlayer("Level_0001", 800, 2, false, false);
        Assert.Equal((800f, 3), (entry.score, entry.stars));
    }

    /// <summary>The retry video counts a level's first loss, then every second loss from the fourth try on.</summary>
    [Fact]
    public void LossesOfALevelCountTowardsTheRetryVideoAtTheFirstThenEverySecondTryFromTheFourth()
    {
        var (f, world) = Start();
        using var __ = f;
        var counted = new List<int>();
        // The level is never won in between, so the attempt number equals the times it was played.
        // Tries 2, 3, 5 and 7 must not be counted.
        for (int attempt = 1; attempt <= 7; attempt++)
        {
            int before = world.Calls.Count(c => c == "lost");
            f.Manager.AddLevelFailedToCurrentPlayer("Level_0001", 0, 0, false, false);
            if (world.Calls.Count(c => c == "lost") > before)
                counted.Add(attempt);
        }
        Assert.Equal([1, 4, 6], counted);
    }

    [Fact]
    public void ALevelOnlyLostIsNotCompleted()
    {
        var (f, _) = Start();
        using var __ = f;
        f.Manager.AddLevelCompletedToCurrentPlayer("Level_0001", 500, 2, false);
        f.Manager.AddLevelFailedToCurrentPlayer("Level_0002", 300, 1, false, false);
        // The lost level has an entry too, but the index counts wins: 1 + 1 = 2.
        Assert.Equal(2, f.Manager.GetCurrentPlayerCurrentLevelIndex());
        Assert.Equal("Level_0001", f.Manager.GetLastCurrentPlayerLevelCompletedId());
        Assert.Equal("Level_0001", f.Manager.GetLastCurrentPlayerLevelDataCompleted()!.levelId);
        Assert.False(f.Manager.GetCurrentPlayerLevelData("Level_0002")!.isCompleted);
        // The star from the lost try is not stored, which leaves the 2 from the first level.
        Assert.Equal(2, f.Manager.GetCurrentPlayerStarsCount());
    }

    [Fact]
    public void ReachingALevelUnlocksTheBoostersAndPowerUpsItOffers()
    {
        var (f, _) = Start();
        using var __ = f;
        // The two start differently on purpose: the booster has no entry and must be given one,
        // while the power-up has a locked entry that must be opened.
        f.Current.boosters = [];
        f.Current.powerUps = [new PlayerPowerUpData { powerUpId = "PowerUpBomb", locked = true }];
        // Makes Level_0005 the next level, which offers nothing, so both lists stay as they were.
        f.Manager.AddLevelCompletedToCurrentPlayer("Level_0004", 500, 1, false);
        Assert.Empty(f.Current.boosters);
        Assert.True(f.Current.powerUps[0].locked);

        f.Manager.AddLevelCompletedToCurrentPlayer("Level_0005", 500, 1, false);   // the sixth is next
        var booster = Assert.Single(f.Current.boosters);
        Assert.Equal(("BoosterTest", true), (booster.boosterId, booster.isUnlocked));
        Assert.False(f.Current.powerUps[0].locked);
    }

    [Fact]
    public void ARecipeMapsResultKeepsTheOtherMapsProgressAndMarksTheSagaMap()
    {
        var (f, _) = Start(Missions());
        using var __ = f;
        var m = f.Manager;
        // A loss before the win, to show that the later result updates the same entry and brings
        // it to 2 plays.
        m.AddExtraMapLevelToPlayer("PlayerLocal", "MapBrownie", "Level_0001", false, false, false);
        m.AddExtraMapLevelToCurrentPlayer("MapBrownie", "Level_0001", true, false);
        var tried = Assert.Single(m.GetPlayerExtraMapLevelsData("PlayerLocal", "MapBrownie")!.levels!);
        Assert.Equal(("Level_0001", 2, true), (tried.levelId, tried.timesPlayed, tried.isCompleted));
        Assert.Equal(("Level_0001", "Level_0002"), (f.Prefs.GetString("sagaLevelCompleted"), f.Prefs.GetString("sagaLevelAvailable")));
        // A loss on a map the world has no levels for still gets a record of its own, and must not
        // replace that of MapBrownie.
        m.AddExtraMapLevelToCurrentPlayer("MapOther", "Level_0001", false, false);
        Assert.True(m.GetPlayerExtraMapLevelsData("PlayerLocal", "MapBrownie")!.levels![0].isCompleted);
        Assert.Equal(1, m.GetPlayerExtraMapLevelsData("PlayerLocal", "MapOther")!.levels![0].timesPlayed);
        // A loss leaves the markers of the last win.
        Assert.Equal(("Level_0001", "Level_0002"), (f.Prefs.GetString("sagaLevelCompleted"), f.Prefs.GetString("sagaLevelAvailable")));
    }

    [Theory]
    [InlineData(true, false, 2)]
    [InlineData(false, false, 3)]   // left before it was played
    [InlineData(true, true, 3)]     // infinite lives
    public void ARecipeMapsLossCostsALifeOnlyWhenPlayedWithoutInfiniteLives(bool played, bool infinite, int lives)
    {
        var (f, _) = Start(Missions());
        using var __ = f;
        // Starts at 3 of 5 lives, so a lost life shows as 2 and an unchanged count as 3.
        f.Current.state = new PlayerStateData { lives = 3, maxLives = 5, timeBetweenLives = 1800, hasInfiniteLives = infinite };
        f.Manager.AddExtraMapLevelToPlayer("PlayerLocal", "MapBrownie", "Level_0001", false, played, false);
        Assert.Equal(lives, f.Current.state.lives);
    }

    /// <summary>
    /// An event with two levels and a friend's score to beat on both: 900 on the first and 550 on
    /// the second.
    /// </summary>
    private static PlayerThreeStarsEventData StarEvent() => new()
    {
        selectedLevels = [new() { levelId = "Level_0001" }, new() { levelId = "Level_0002" }],
        selectedFriendsLevels = [new() { levelId = "Level_0001", friendsPoints = 900 }, new() { levelId = "Level_0002", friendsPoints = 550 }],
    };

    [Fact]
    public void AThreeStarEventReplayTellsTheStoredResultAndBeatsOnlyABetterScore()
    {
        var (f, _) = Start();
        using var __ = f;
        var m = f.Manager;
        m.AddLevelCompletedToCurrentPlayer("Level_0001", 500, 1, false);
        m.AddLevelCompletedToCurrentPlayer("Level_0002", 500, 1, false);
        // The variable and the record share this object, so the results below show in starEvent
        // directly until the player is loaded again.
        var starEvent = f.Current.threeStarEvent = StarEvent();
        // Marks the results that follow as played for the event.
        m.Results.isStarEventLevel = true;

        m.AddLevelCompletedToCurrentPlayer("Level_0001", 500, 3, false);   // no better score: the event is not beaten
        Assert.True(m.Results.isStarEventLevelCompleted);
        var told = m.Results.completedStarEventLevel!;
        // What is told is the stored 500 points and 1 star, not the 3 stars of the replay just
        // played.
        Assert.Equal(("Level_0001", 500f, 1), (told.levelId, told.points, told.stars));
        Assert.False(starEvent.selectedLevels![0].beat);

        m.AddLevelCompletedToCurrentPlayer("Level_0001", 800, 3, false);   // better, but not the friend's 900
        Assert.Equal((true, 800f, 3), (starEvent.selectedLevels[0].beat, starEvent.selectedLevels[0].points, starEvent.selectedLevels[0].stars));
        // One of the two levels is still open, so the event's star part is not complete either.
        Assert.Equal((false, false, false), (starEvent.selectedFriendsLevels![0].beat, starEvent.starsCompleted, starEvent.friendsCompleted));

        m.AddLevelCompletedToCurrentPlayer("Level_0001", 900, 3, false);   // the friend's score only ties
        Assert.False(starEvent.selectedFriendsLevels[0].beat);

        // 950 is above the friend's 900 and beats that entry, but the second level keeps both
        // parts open.
        m.AddLevelCompletedToCurrentPlayer("Level_0001", 950, 3, false);
        Assert.Equal((true, false, false, false), (starEvent.selectedFriendsLevels[0].beat, starEvent.selectedFriendsLevels[1].beat, starEvent.friendsCompleted, starEvent.starsCompleted));
        // 600 beats the stored 500 and the friend's 550 at once, so both parts complete. Two stars
        // are enough, and this call saves the event.
        m.AddLevelCompletedToCurrentPlayer("Level_0002", 600, 2, true);
        Assert.True(starEvent.starsCompleted && starEvent.friendsCompleted);
        // The reload makes a new record, so the event is read from f.Current again; starEvent
        // still points to the old object.
        f.Manager.Init(true);
        Assert.True(f.Current.threeStarEvent!.starsCompleted);

        // An event without friends' levels has no friends' part to complete.
        var alone = f.Current.threeStarEvent = new() { selectedLevels = [new() { levelId = "Level_0001" }] };
        // 990 beats the stored best of 950, and the event's single level completes the star part.
        m.AddLevelCompletedToCurrentPlayer("Level_0001", 990, 3, false);
        Assert.Equal((true, false), (alone.starsCompleted, alone.friendsCompleted));
    }
}
