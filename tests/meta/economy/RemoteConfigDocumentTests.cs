/*
 * Checks how the remote configuration document is read from JSON with short keys, written back and
 * copied. Each test deserialises a text with the shared serializer options and compares the
 * resulting records, and the round trip and the copy are tested on documents that fill several
 * sections. Missing and empty values matter as much as present ones, because callers see a
 * default, an empty text or null depending on the member. Two smaller tests cover the shipped
 * document and a client that answers zero values.
 */
using System.Text.Json;
using Vantor.Korv;
using Vantor.Taliq;

namespace Tests.meta.economy;

/// <summary>The remote configuration document's sections and settings under their short keys.</summary>
public sealed class RemoteConfigDocumentTests
{
    [Fact]
    public void TheDocumentsSettingsAndVersionListsAreReadFromTheirShortKeys()
    {
        const string text = """
            {"v":"7","fU":true,"mV":"0.3.1","soE":true,"sOu":"https://offers","aSt":"store://a","iSt":"store://i",
             "m":{"l":[{"id":"MapDefault","v":"2"}]},"s":{"sIL":[{"id":"pr_coins","v":"3"}]},"mG":{}}
            """;
        var data = JsonSerializer.Deserialize<RemoteConfigData>(text, LevelJsonSerializer.Options)!;
        Assert.Equal(("7", true, "0.3.1"), (data.version, data.forceUpdate, data.minVersion));
        Assert.Equal((true, "https://offers", "store://a", "store://i"), (data.specialOfferEnable, data.specialOffersUrl, data.androidStoreUrl, data.iosStoreUrl));
        var map = Assert.Single(data.maps!.mapList!);
        Assert.Equal(("MapDefault", "2"), (map.id, map.version));
        var item = Assert.Single(data.store!.storeItemList!);
        Assert.Equal(("pr_coins", "3"), (item.id, item.version));
        // An empty object in the text still makes a record; only a section that is left out stays
        // null.
        Assert.NotNull(data.metaGame);

        // In an empty document the plain settings have usable defaults, with empty texts instead
        // of null, while the sections are null and need a check before use.
        var empty = JsonSerializer.Deserialize<RemoteConfigData>("{}", LevelJsonSerializer.Options)!;
        Assert.Equal(("", false, ""), (empty.version, empty.forceUpdate, empty.minVersion));
        Assert.Null(empty.maps);
        Assert.Null(empty.store);
    }

    [Fact]
    public void TheTuningTextsAndThumbnailSectionsAreReadFromTheirShortKeysAndWrittenBackUnderThem()
    {
        const string text = """
            {"g":{"gC":{"id":"remote","sTV":31.5,"sMAC":4,"sGP":false,"g":{"x":0,"y":-9.5,"z":0},"dZO":{"x":1,"y":2,"z":3},
                        "pTEId":"fx_party","tRR":6,"bMMA":9,"mIe":false,"lSo":12,"sOEn":true,"aD":0.25,
                        "sC":{"id":"score","mCS":10,"sM":2.5,"wCCS":500,"tIMMMx":7}}},
             "loc":{"kLs":[{"k":"HELLO","dov":true,"en":"Hello","es":"Hola","gr":"Hallo","pt":"Ola","it":"Ciao","fr":"Salut"}]},
             "t":{"t":[{"id":"banner_a","lid":"ui_banner","u":"https://cdn/a.png","e":"abc","dow":true}]}}
            """;
        var data = JsonSerializer.Deserialize<RemoteConfigData>(text, LevelJsonSerializer.Options)!;
        // The same assertions run on the first reading and on the copy written and read again, so
        // a key that is read but written under another name, or not at all, shows up in the second
        // run.
        AssertSections(data);
        // The manager saves the document in force in this form: the copy read back holds the same values.
        AssertSections(JsonSerializer.Deserialize<RemoteConfigData>(JsonSerializer.Serialize(data, LevelJsonSerializer.Options), LevelJsonSerializer.Options)!);

        // An empty tuning record keeps the defaults of its class. They are compared with a new
        // record rather than with fixed numbers, apart from the score multiplier, which must be 1
        // so that a document without one leaves scores as they are.
        var bare = JsonSerializer.Deserialize<RemoteConfigData>("""{"g":{"gC":{}}}""", LevelJsonSerializer.Options)!;
        var defaults = new GameConfigData();
        Assert.Equal((defaults.showGoalsPopUp, defaults.goalsPopUpTime, defaults.tileReboundRange, 1f),
            (bare.game!.gameConfig!.showGoalsPopUp, bare.game.gameConfig.goalsPopUpTime, bare.game.gameConfig.tileReboundRange, bare.game.gameConfig.scoreConfig.scoreMultiplier));
        Assert.Null(JsonSerializer.Deserialize<RemoteConfigData>("{}", LevelJsonSerializer.Options)!.game);

        static void AssertSections(RemoteConfigData data)
        {
            // The numbers differ from one another within each group, so two keys swapped by
            // mistake would fail. Whole numbers in the text, such as 10 and 500, are read into
            // float members too.
            var tuning = data.game!.gameConfig!;
            Assert.Equal(("remote", 31.5f, 4, false), (tuning.id, tuning.shooterTileVelocity, tuning.shooterMaxAimCollisions, tuning.showGoalsPopUp));
            Assert.Equal((new System.Numerics.Vector3(0, -9.5f, 0), new System.Numerics.Vector3(1, 2, 3)), (tuning.gravity, tuning.deadZoneOffset));
            Assert.Equal(("fx_party", 6, 9, false, 12, true, 0.25f),
                (tuning.partyTimeEffectId, tuning.tileReboundRange, tuning.bigMatchMinAmount, tuning.missionsEnabled, tuning.levelToUnlockSpecialOffers, tuning.specialOfferEnable, tuning.aimDelay));
            Assert.Equal(("score", 10f, 2.5f, 500f, 7f),
                (tuning.scoreConfig.id, tuning.scoreConfig.matchConsumedScore, tuning.scoreConfig.scoreMultiplier, tuning.scoreConfig.winConditionCompletedScore, tuning.scoreConfig.tileIsolatedMatchedMultiplierMax));
            var key = Assert.Single(data.remoteLocalization!.keys!);
            // The language keys do not all follow the usual codes: German is read from "gr".
            Assert.Equal(("HELLO", true, "Hello", "Hola", "Hallo", "Ola", "Ciao", "Salut"),
                (key.key, key.dontOverrideKey, key.english, key.spanish, key.german, key.portuguese, key.italian, key.french));
            var thumb = data.thumbnails!.GetThumbnailData("banner_a")!;
            Assert.Equal(("ui_banner", "https://cdn/a.png", "abc", true), (thumb.localId, thumb.url, thumb.eTag, thumb.dontOverride));
        }
    }

    [Fact]
    public void ACopySharesNoRecordOrListOfTheDocumentWithItsSource()
    {
        // The text mixes filled records with a null event, an empty stage id and empty lists,
        // since the copy treats these differently from a plain member-by-member copy.
        const string text = """
            {"v":"4","e":{"lvl":3,"l":[{"id":"ev1","t":0,"tD":{"gN":"NAME"},"lDUL":{"mid":"MapA","lvl":[]}},null]},
             "l":{"l":[{"id":"Level_0001","sT":"","wC":[{"id":"win","amount":2}],"d":4}]},
             "aB":{"t":[{"id":"test","g":[{"id":"A","w":1}]}],"cF":[]},
             "r":{"r":[{"id":"rec","n":"","tC":{"id":"th","d":"plate"}}]},
             "t":{"t":[{"id":"banner","u":"https://cdn/b.png"}]}}
            """;
        var source = JsonSerializer.Deserialize<RemoteConfigData>(text, LevelJsonSerializer.Options)!;
        var copy = source.Clone();

        Assert.Equal("4", copy.version);
        Assert.NotSame(source.events, copy.events);
        Assert.NotSame(source.events!.eventList, copy.events!.eventList);
        // The source holds two entries, the second null; the copy leaves the null out, so
        // positions after such a gap would shift.
        var evt = Assert.Single(copy.events.eventList!);
        Assert.NotSame(source.events.eventList![0], evt);
        Assert.NotSame(source.events.eventList[0]!.textData, evt.textData);
        Assert.Equal(("ev1", "NAME", "MapA", 3), (evt.id, evt.textData!.gameName, evt.localLogicConfig!.mapId, copy.events.minLevel));
        // An empty list of level addresses is null in the copy, as are the empty stage id and the
        // empty list of configuration files below.
        Assert.Null(evt.localLogicConfig.levelsUrlList);
        var level = Assert.Single(copy.levels!.levelList!);
        Assert.Null(level.stageId);
        Assert.Equal(4, level.difficulty);
        Assert.NotSame(source.levels!.levelList![0].winConditions, level.winConditions);
        // The copy has its own list of win conditions, but the conditions inside are the same
        // objects. Adding to one list leaves the other alone, while changing a condition is seen
        // through both documents.
        Assert.Same(source.levels.levelList[0].winConditions![0], Assert.Single(level.winConditions!));
        Assert.NotSame(source.abtest!.tests![0]!.groups![0], copy.abtest!.tests![0]!.groups![0]);
        Assert.Null(copy.abtest.configFiles);
        var recipe = copy.recipes!.GetRecipeData("rec")!;
        Assert.NotSame(source.recipes!.GetRecipeData("rec"), recipe);
        // The recipe's empty name stays an empty text, unlike the stage id, which becomes null.
        Assert.Equal(("", "th", "plate"), (recipe.name, recipe.thumbnailConfigData!.id, recipe.thumbnailConfigData.defaultThumbnail));
        Assert.NotSame(source.thumbnails!.GetThumbnailData("banner"), copy.thumbnails!.GetThumbnailData("banner"));
        // A section missing in the source stays missing in the copy.
        Assert.Null(copy.remoteLocalization);
    }

    [Fact]
    public void TheShippedDocumentHasItsVersion()
    {
        // Read from the content folder beside the test program, so the file must be copied to the
        // output. A change of the shipped version has to be made here too.
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", RemoteConfigManagerImpl.ShippedPath));
        Assert.Equal("1", JsonSerializer.Deserialize<RemoteConfigData>(text, LevelJsonSerializer.Options)!.version);
    }

    [Fact]
    public void TheStandByClientAnswersZeroValues()
    {
        var client = new TestRemoteConfigImpl();
        client.Initialize();
        // The answer is the default of the type asked for: 0 for a number, null for a text.
        Assert.Equal(0, client.GetRemoteConfigValue<int>("VREL"));
        Assert.Null(client.GetRemoteConfigValue<string>("UseInApp"));
        Assert.Equal("default", client.GetDBVariableName());
    }
}
