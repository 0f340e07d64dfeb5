/*
 * Runs the testers' popups, the stored profiles and the dead-zone marker against a headless
 * engine. The popup tests first call DebugPopUps.Install, then instantiate a prefab by its layout
 * path and drive the controller found on it. Profiles are loaded through a
 * PlayerSelectionElementController row, and the result is read back from the player manager's
 * current record. PlayerFixture serves the tests that use the shipped profiles, while
 * ProfileFixture points the engine at a temporary folder, so a test decides which profile text
 * exists there.
 */
using System.Numerics;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Resources;
using Platform.UI;
using Tests.meta.player;
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;
using Vantor.Taliq;

namespace Tests.tools.debug;

/// <summary>The profile picker loads a stored test profile into the current record; the dead-zone marker follows the shooter.</summary>
public sealed class DebugScreenTests
{
    [Fact]
    public void TheProfilePickerListsEveryStoredProfile()
    {
        using var f = new PlayerFixture();
        DebugPopUps.Install(f.Host.Engine);
        var popUp = EngineObject.Instantiate(f.Host.Engine.Resources.Load<GameObject>(PlayerSelectionPopUpLayout.Path)!).GetComponent<PlayerSelectionMenuController>()!;
        // The rows are read straight after Init, so the list has to be filled within that call and
        // not on a later frame.
        popUp.Init(null, true);
        var rows = popUp.content!.GetComponentsInChildren<PlayerSelectionElementController>(true);
        // Sequence equality compares count and order too, so a missing, extra or reordered row
        // fails, not just a wrong caption.
        Assert.Equal(f.Data.GetPlayerJsonsData()!.Select(p => p!.id), rows.Select(r => r.caption!.Value));
        Assert.All(rows, r => Assert.NotNull(r.jsonData));
    }

    [Theory]
    [InlineData(TweaksPopUpLayout.Path)]
    [InlineData(DebugMenuPopUpLayout.Path)]
    [InlineData(SelectLevelPopUpLayout.Path)]
    [InlineData(PlayerSelectionPopUpLayout.Path)]
    public void TheCloseButtonOfEveryTestersPopUpClosesIt(string path)
    {
        using var f = new PlayerFixture();
        DebugPopUps.Install(f.Host.Engine);
        var popUp = EngineObject.Instantiate(f.Host.Engine.Resources.Load<GameObject>(path)!).GetComponent<UIPopUpController>()!;
        popUp.Show(null, false);
        Assert.True(popUp.IsShowed);
        // Single throws on none or several, so each of these prefabs must keep exactly one button
        // whose object is named "Close".
        var close = popUp.GetComponentsInChildren<Button>(true).Single(b => b.GameObject.Name == "Close");
        close.OnClick.Invoke();
        Assert.False(popUp.IsShowed);
    }

    [Fact]
    public void EveryShippedProfileHasATextAndPickingOneStandsThePlayerAtItsLevel()
    {
        using var f = new PlayerFixture();
        DebugPopUps.Install(f.Host.Engine);
        var profiles = f.Data.GetPlayerJsonsData()!;
        Assert.NotEmpty(profiles);
        // The path is the folder constant directly followed by the id, with no separator put in
        // between.
        Assert.All(profiles, p => Assert.Equal(TestProfiles.Folder + p!.id, p.path));
        Assert.All(profiles, p => Assert.NotNull(f.Host.Engine.Resources.Load<TextAsset>(p!.path)));
        Assert.Null(TestProfiles.Text(TestProfiles.Folder + "level_9999"));

        int saved = 0;
        // Counts only the notifications whose flag is true; the others leave the counter as it is.
        void Handler(PlayerData p, bool sync) => saved += sync ? 1 : 0;
        // The event is reached through the type, so a handler left on it would outlive this test.
        // The subscription is declared after the fixture and is therefore disposed before it.
        using var listen = Subscription.To<PlayerData, bool>(f.Host.Engine, h => PlayerManagerImpl.OnPlayerDataChanged += h,
            h => PlayerManagerImpl.OnPlayerDataChanged -= h, Handler);
        var row = new GameObject("Row").AddComponent<PlayerSelectionElementController>();
        row.SetData("level_010");
        row.Load();
        var map = Singleton<MapManagerImpl>.instance!.GetAllMapLevels(TweaksPopUp.MAP_DEFAULT)!;
        var current = f.Manager.GetCurrentPlayerData()!;
        // Level 10 is the tenth entry of the map, index 9. The nine entries before it, and no
        // others, must be completed, in map order.
        Assert.Equal(map[9].levelId, current.progression!.currentLevelId);
        Assert.Equal(map[9].levelId, f.Manager.GetCurrentPlayerCurrentLevelId());
        Assert.Equal(map.Take(9).Select(l => l.levelId), current.levels!.Where(l => l.isCompleted).Select(l => l.levelId));
        Assert.True(saved > 0);
    }

    /// <summary>A player over the shipped databases in an engine whose content folder is a temporary one holding
    /// one profile text.</summary>
    private sealed class ProfileFixture : IDisposable
    {
        /// <summary>
        /// A fresh Guid gives each fixture its own folder, so tests running side by side cannot
        /// read or delete each other's profile.
        /// </summary>
        public readonly string Folder = Path.Combine(Path.GetTempPath(), "hk-profiles-" + Guid.NewGuid().ToString("N"));
        public readonly HeadlessHost Host;
        public readonly PlayerManagerImpl Manager;

        /// <summary>
        /// A null text leaves the folder empty, which is how a test gets a missing profile.
        /// Otherwise the text is on disk before the host is built over the folder. The database
        /// texts are set before the data manager's Init, and the player manager is initialised
        /// last.
        /// </summary>
        public ProfileFixture(string? text)
        {
            Directory.CreateDirectory(Folder);
            if (text != null)
                File.WriteAllText(Path.Combine(Folder, "profile.json"), text);
            Host = new HeadlessHost(content: new ContentRoot(Folder));
            var data = new GameObject("data").AddComponent<Vantor.Taliq.DataManagerImpl>();
            data.GameDBJson = new TextAsset("GameDB", Tests.gamedb.data.ShippedTexts.Game);
            data.LogicDBJson = new TextAsset("LogicDB", Tests.gamedb.data.ShippedTexts.Logic);
            data.Init(false);
            Manager = PlayerManager.instance!;
            Manager.Init(true);
        }

        /// <summary>
        /// Asks the manager on each read, so after a load it gives the record that is current now
        /// and not one held from before.
        /// </summary>
        public PlayerData Current => Manager.GetCurrentPlayerData()!;

        /// <summary>
        /// SetData runs first and jsonData is assigned afterwards, so the path given here is the
        /// one in place when Load runs. The id stays level_002 whatever the path, and error
        /// messages name that id.
        /// </summary>
        public PlayerSelectionElementController Row(string path)
        {
            var row = new GameObject("Row").AddComponent<PlayerSelectionElementController>();
            row.SetData("level_002");
            row.jsonData = new PlayerJsonData { id = "level_002", path = path };
            return row;
        }

        /// <summary>
        /// The host goes first because its content root is the folder being deleted.
        /// </summary>
        public void Dispose()
        {
            Host.Dispose();
            Directory.Delete(Folder, recursive: true);
        }
    }

    [Fact]
    public void AStoredProfileBecomesTheCurrentRecordAndIsSaved()
    {
        var profile = new PlayerData { id = "PlayerLocal", economy = new PlayerEconomyData { softCoins = 4321 } };
        using var f = new ProfileFixture(Vantor.Common.Data.RecordJson.Serialize(profile));
        int saved = 0;
        void Handler(PlayerData p, bool sync) => saved += sync ? 1 : 0;
        using var listen = Subscription.To<PlayerData, bool>(f.Host.Engine, h => PlayerManagerImpl.OnPlayerDataChanged += h,
            h => PlayerManagerImpl.OnPlayerDataChanged -= h, Handler);
        f.Row("profile").Load();
        Assert.Equal(4321, f.Current.economy!.softCoins);
        // Exactly one flagged notification is expected: a second save for the same load would fail
        // here.
        Assert.Equal(1, saved);
    }

    [Theory]
    [InlineData("")]
    [InlineData("broken")]
    public void AMissingOrBrokenProfileChangesNothing(string kind)
    {
        // The empty kind writes no file and gives the row an empty path; the other writes JSON
        // that breaks off inside an array.
        using var f = new ProfileFixture(kind.Length == 0 ? null : "{\"pl\": [");
        var before = f.Current;
        using var log = Log.Capture();
        f.Row(kind.Length == 0 ? "" : "profile").Load();
        // Same compares references, so even an equal copy put in place of the record would count
        // as a change.
        Assert.Same(before, f.Current);
        if (kind.Length > 0)
            Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("The profile level_002 cannot be read"));
    }

    [Fact]
    public void TheDeadZoneMarkerStandsAtTheShooterMovedByTheOffsetAndIsTwiceTheZoneWide()
    {
        using var host = new HeadlessHost();
        var marker = ShooterDeadZoneTest.Build();
        // One frame without a shooter or a game config: the marker must cope with both being
        // absent and stay at the origin.
        host.StepFrames(1);
        Assert.Equal(Vector3.Zero, marker.Transform.Position);
        var contexts = Contexts.sharedInstance;
        var shooter = contexts.game.CreateEntity();
        shooter.AddShooter(null!, "AimDefault", 2, 2, 10, 10f, new ShooterSoundConfigData(), new List<SpawnTileProbability>());
        shooter.AddPosition(new Vector3(1, -7, 0));
        contexts.gameState.SetGameConfig(new GameConfigData { deadZone = 1.5f, deadZoneOffset = new Vector3(0, 0.5f, 0) });
        host.StepFrames(1);
        // Position plus offset: (1, -7, 0) + (0, 0.5, 0) = (1, -6.5, 0). The zone of 1.5 is
        // doubled to 3 in x and y, while the depth is 0.1.
        Assert.Equal(new Vector3(1, -6.5f, 0), marker.Transform.Position);
        Assert.Equal(new Vector3(3, 3, 0.1f), marker.Transform.LocalScale);
    }
}
