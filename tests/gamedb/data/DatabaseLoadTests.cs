/*
 * Tests loading the game and logic databases from resources, and a chest lookup on a loaded
 * database. Load hands a failure back as an exception object and returns null on success, so the
 * tests inspect the result and do not catch anything. A headless host is opened first in each
 * test, directly or through the fixture.
 */
using Vantor.Taliq;

namespace Tests.gamedb.data;

public class DatabaseLoadTests
{
    [Fact]
    public void LoadReturnsAnErrorNamingDatabaseAndPathWhenNoResourceHasIt()
    {
        using var host = new HeadlessHost();
        var db = new GameDBKorvLogic.GameDB("logicDB");

        var error = db.Load("gamedb/Nowhere", notify: true, binary: false, key: "", salt: "");

        Assert.IsType<ArgumentException>(error);
        // The name passed to the constructor appears in the message, so a failed logic database
        // can be told from a failed game database.
        Assert.Equal("Failed to load gameDB logicDB at path: gamedb/Nowhere", error.Message);
        // An existing path loads under the same host, which shows that the failure above came from
        // the path.
        Assert.Null(new GameDBKorv.GameDB("gameDB").Load("gamedb/GameDB", notify: false, binary: false, key: "", salt: ""));
    }

    [Fact]
    public void BinaryLoadOfATextResourceReturnsTheDecoderErrorWithoutAnnouncing()
    {
        using var host = new HeadlessHost();
        using var log = global::Platform.Diagnostics.Log.Capture();
        var db = new GameDBKorvLogic.GameDB("logicDB");
        var announced = false;
        // The listener must be added before Load. With notify set to true, only the failure can
        // explain why it is not called.
        db.OnDBLoaded.Add(() => announced = true);

        Assert.NotNull(db.Load("gamedb/LogicDB", notify: true, binary: true, key: "key", salt: "salt-salt"));
        Assert.False(announced);
        // The decoder's error is returned only; logging it is left to the caller.
        Assert.Empty(log.Messages(global::Platform.Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void WithoutTheLzfLibraryTheShippedDatabasesLoadAndTheBinaryFormLogsThePackage()
    {
        using var host = new HeadlessHost();
        using var log = global::Platform.Diagnostics.Log.Capture();
        // Points the library lookup at a file that does not exist, as on a machine without the
        // package. The text form must load regardless, because it needs no decompression.
        using var missing = GameDBLibrary.Lzf.ProbeInstead("liblzf-not-here.so.1");

        Assert.Null(new GameDBKorv.GameDB("gameDB").Load("gamedb/GameDB", notify: false, binary: false, key: "", salt: ""));
        Assert.Null(new GameDBKorvLogic.GameDB("logicDB").Load("gamedb/LogicDB", notify: false, binary: false, key: "", salt: ""));
        Assert.Empty(log.Messages(global::Platform.Diagnostics.LogLevel.Error));

        var error = new GameDBKorvLogic.GameDB("logicDB").Load("gamedb/LogicDB", notify: true, binary: true, key: "key", salt: "salt-salt");
        Assert.IsType<DllNotFoundException>(error);
        // Unlike a decoder error, a missing library is both returned and logged, with the name of
        // the package to install.
        Assert.Contains(log.Messages(global::Platform.Diagnostics.LogLevel.Error), m => m.Contains("Debian package liblzf1"));
    }

    [Fact]
    public void FirstChestOfASystemAndTypeInTableOrder()
    {
        var text = ShippedTexts.Edit(ShippedTexts.Game, t =>
        {
            // The shipped chests are removed so that only the three rows below, in their order,
            // decide the result.
            t["MetaRewardChest"]!.AsObject().Clear();
            foreach (var (key, system, type) in new[] { ("a", "Star", "Gold"), ("b", "Saga", "Gold"), ("c", "Saga", "Gold") })
                t["MetaRewardChest"]![key] = new System.Text.Json.Nodes.JsonObject
                {
                    ["closeBottomThumbnail"] = null, ["closeTopThumbnail"] = null, ["openBottomThumbnail"] = null,
                    ["openTopThumbnail"] = null, ["rewardSystem"] = system, ["rewardType"] = type, ["thumbnail"] = null,
                };
        });
        using var fixture = new DataManagerFixture<DataManagerImpl>(text, ShippedTexts.Logic);
        fixture.Manager.Init(false);

        // Row a has the right type but the wrong system. Rows b and c both match, and b wins
        // because it stands first in the table.
        Assert.Equal("b", fixture.Manager.GetMetaRewardChestData(MetaRewardSystem.Saga, MetaRewardType.Gold)!.id);
        Assert.Null(fixture.Manager.GetMetaRewardChestData(MetaRewardSystem.Event, MetaRewardType.Gold));
    }
}
