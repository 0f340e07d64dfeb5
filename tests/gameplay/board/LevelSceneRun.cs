using Platform.Resources;
using Vantor;
using Vantor.Korv;

namespace Tests.gameplay.board;

/// <summary>Opens a level in the level scene with its real pipelines, headless, on fresh shared contexts; the
/// level's own set-up turn then builds its board.</summary>
internal static class LevelSceneRun
{
    public static HeadlessHost Open(string id) => Open(levels => levels.RequestLevel(id));

    /// <summary>The same with a level file of the tests' fixtures folder.</summary>
    public static HeadlessHost OpenFixture(string fileName) => OpenFixture(fileName, text => text);

    /// <summary>A level file of the fixtures folder with its text changed first, over the game database with the
    /// fixtures' own rows.</summary>
    public static HeadlessHost OpenFixture(string fileName, Func<string, string> edit) =>
        Open(levels => levels.RequestLevelText(edit(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "fixtures", fileName))), fileName), FixtureGame.Value);

    /// <summary>The shipped game database with the rows of the fixtures' database text (the fixture levels' own
    /// <c>Level</c> rows, which the shipped game does not offer) added.</summary>
    private static readonly Lazy<string> FixtureGame = new(() =>
    {
        var fixture = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "FixtureGameDB.json")))!["tables"]!.AsObject();
        return Tests.gamedb.data.ShippedTexts.Edit(Tests.gamedb.data.ShippedTexts.Game, tables =>
        {
            foreach (var (table, rows) in fixture)
                foreach (var (key, row) in rows!.AsObject())
                    tables[table]!.AsObject()[key] = row!.DeepClone();
        });
    });

    /// <summary>The shipped level of that id with its text changed first; <paramref name="before"/> sets the host up
    /// before the level scene loads (as the app does before its first scene).</summary>
    public static HeadlessHost Open(string id, Func<string, string> edit, Action<HeadlessHost>? before = null)
    {
        var text = ContentRoot.Default.ReadText("levels/" + id + ".json")!;
        return Open(levels => levels.RequestLevelText(edit(text), id), before: before);
    }

    private static HeadlessHost Open(Action<LevelManagerImpl> request, string? gameText = null, Action<HeadlessHost>? before = null)
    {
        var host = new HeadlessHost();
        before?.Invoke(host);
        Tests.meta.world.MenuRun.MarkStoriesSeen(host.Engine);
        Contexts.sharedInstance = new Contexts();
        if (gameText is not null)
            Singleton<Vantor.Taliq.DataManagerImpl>.instance!.GameDBJson = new TextAsset("GameDB", gameText);
        request(Singleton<LevelManagerImpl>.instance!);
        host.Engine.Scenes.LoadSceneAsync(LevelScene.BuildIndex);
        Assert.True(host.StepUntil(() => GameController.Current is { isStarted: true }));
        return host;
    }

    /// <summary>Lets a tile of the board go and puts it at a point of the stage, as a falling tile.</summary>
    public static GameEntity DropTile(this HeadlessHost host, System.Numerics.Vector3 at)
    {
        var game = Contexts.sharedInstance.game;
        var tile = game.GetGroup(GameMatcher.AllOf(GameMatcher.Tile, GameMatcher.Attached)).GetEntities().First(t => t.hasView && t.attached.entity is { isCell: true });
        var command = game.CreateEntity();
        command.AddTileDetach(tile);
        command.isCommand = true;
        host.StepFrames(2);
        Assert.True(tile.isStageElement);
        tile.view.instance.Position = at;
        return tile;
    }
}
