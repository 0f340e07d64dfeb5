/*
 * Loads small JSON lists from a temporary folder through the list classes and checks lookup,
 * duplicates and failure, then pins the values of shared constants. The constructor writes the
 * files before it starts the host on that folder, and Dispose ends the host before deleting it.
 * Loaded lists are also recorded in the static Scriptables collection, so the tests compare it
 * with an earlier count or look for certain types instead of expecting exact contents.
 */
using Code.Data;
using Platform.Diagnostics;
using Platform.Resources;

namespace Tests.framework;

public sealed class DataAssetTests : IDisposable
{
    public sealed class Entry : BaseData { public int n; }
    /// <summary>
    /// The class name is also the file name: EntryList is read from EntryList.json. AbsentList has
    /// no file, and BrokenList has one that breaks off in the middle of a value.
    /// </summary>
    public sealed class EntryList : QrScriptableObjectList<Entry> { }
    public sealed class AbsentList : QrScriptableObjectList<Entry> { }
    public sealed class BrokenList : QrScriptableObjectList<Entry> { }

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hexkitchen-assets-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;

    public DataAssetTests()
    {
        Directory.CreateDirectory(_folder);
        // The name "a" appears twice, with n 1 and n 3, so that lookup by name and lookup by index
        // can be told apart.
        File.WriteAllText(Path.Combine(_folder, "EntryList.json"),
            """{ "Items": [ { "dataName": "a", "n": 1 }, { "dataName": "b", "n": 2 }, { "dataName": "a", "n": 3 } ] }""");
        File.WriteAllText(Path.Combine(_folder, "BrokenList.json"), """{ "Items": [ { "dataName": """);
        _host = new HeadlessHost(content: new ContentRoot(_folder));
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void ListsLoadByClassNameAndLookUpByNameFirstWins()
    {
        // Taken as a baseline, since the collection is static and may hold lists from earlier
        // loads.
        var before = QrScriptableObjectList<Entry>.Scriptables.Count;
        var list = QrScriptableObjectList<Entry>.Get<EntryList>()!;
        var again = QrScriptableObjectList<Entry>.Get<EntryList>();

        Assert.True(list.isInitialized);
        Assert.NotNull(again);
        // Each Get registers a list of its own, so two calls add two entries, even for the same
        // class.
        Assert.Equal(before + 2, QrScriptableObjectList<Entry>.Scriptables.Count);
        // By name the first "a" wins and gives 1, while index 2 still reaches the second "a" and
        // gives 3. An unknown, empty or null name gives null.
        Assert.Equal(1, list.LoadItemById("a")!.n);
        Assert.Equal(2, list.LoadItemByIndex(1)!.n);
        Assert.Equal(3, list.LoadItemByIndex(2)!.n);
        Assert.Null(list.LoadItemById("zz"));
        Assert.Null(list.LoadItemById(""));
        Assert.Null(list.LoadItemById(null));

        list.Items!.Add(new Entry { dataName = "late" });
        Assert.Null(list.LoadItemById("late"));   // dictionaries are built once
    }

    [Fact]
    public void MissingOrBrokenAssetsGiveNothingAndAListNotLoadedAnswersNothing()
    {
        using var log = Log.Capture();
        Assert.Null(QrScriptableObjectList<Entry>.Get<AbsentList>());
        Assert.Null(QrScriptableObjectList<Entry>.Get<BrokenList>());
        Assert.Contains(log.Messages(LogLevel.Error), m => m.StartsWith("[DataAssets] \"BrokenList\" could not be read", StringComparison.Ordinal));
        // A failed load must leave nothing behind in the collection, or later searches would meet
        // an unusable list.
        Assert.DoesNotContain(QrScriptableObjectList<Entry>.Scriptables, s => s is AbsentList or BrokenList);

        // Made by hand instead of through Get, so it was never loaded. InitItems then does not run
        // the callback, and even an item the list does hold is not found by name.
        var loose = new EntryList { Items = new() { new Entry { dataName = "a" } } };
        bool called = false;
        loose.InitItems(() => called = true);
        Assert.False(called);
        Assert.Null(loose.LoadItemById("a"));
    }

    /// <summary>
    /// Each row pairs a field name with its exact value, so renaming a constant or changing its
    /// text fails here. Two names, PREF_MAP_SHOWN and PREF_STARTED_SAGAMAP, are expected to share
    /// the key "mapShown".
    /// </summary>
    [Theory]
    [InlineData("PREF_PLAYER_JSON_NAME", "PlayerData")]
    [InlineData("PREF_PLAYER_ID", "localPlayerId")]
    [InlineData("PREF_USER_FIRST_TIME", "pref_user_first_time")]
    [InlineData("EXTRA_ROWS", 5)]
    [InlineData("PREF_MAP_SHOWN", "mapShown")]
    [InlineData("PREF_STARTED_SAGAMAP", "mapShown")]
    [InlineData("PREF_USE_BOOSTER_MORE_INVENTARY", "UseMoreInventaryBooster")]
    [InlineData("PREF_WHATS_NEW", "WhatsNewVersion")]
    [InlineData("PREF_SAGA_LEVEL_COMPLETED", "sagaLevelCompleted")]
    [InlineData("PREF_SAGA_LEVEL_AVAILABLE", "sagaLevelAvailable")]
    [InlineData("PREF_SAGA_RECIPE_COMPLETED", "sagaRecipeCompleted")]
    [InlineData("PREF_SAGA_PLACE_COMPLETED", "sagaPlaceCompleted")]
    [InlineData("PREF_SAGA_PLACE_AVAILABLE", "sagaPlaceAvailable")]
    [InlineData("CELL_DEFAULT_ID", "CellDefault")]
    [InlineData("CELL_NONATTACHABLE_ID", "CellNonAttachable")]
    [InlineData("CELL_CEIL_ID", "CellCeil")]
    [InlineData("FORCE_IPHONEX", true)]
    [InlineData("PREF_RECIPE_COLLECTED", "recipeCollected")]
    [InlineData("DEFAULT_MAP_ID", "MapDefault")]
    [InlineData("DAILY_CHALLENGE_DEFAULT_CONFIG_ID", "default")]
    [InlineData("PRELEVEL_VIDEOREWARD_LASTTIME", "preLevelVideo")]
    [InlineData("BOOSTER_VIDEOREWARD_LASTTIME", "boosterVideo")]
    [InlineData("ADD_COINS_STORE_LASTTIME", "addCoinsStore")]
    [InlineData("PREF_FIRST_RECIPE_COMPLETED", "pref_first_recipe_complete")]
    [InlineData("PREF_USER_EVENT_SHOWN_ON_SESSION", "pref_user_e")]
    public void SharedConstantsHoldTheirKeys(string name, object value) =>
        Assert.Equal(value, typeof(Constants).GetField(name)!.GetValue(null));
}
