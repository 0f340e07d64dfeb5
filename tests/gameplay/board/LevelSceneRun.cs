using Vantor;
using Vantor.Korv;

namespace Tests.gameplay.board;

/// <summary>
/// Opens a shipped level in the level scene with its real pipelines, headless, on fresh shared contexts, and
/// stands in for the level start: makes the level entity and asks for the first board.
/// </summary>
internal static class LevelSceneRun
{
    public static HeadlessHost Open(string id) => Open(levels => levels.RequestLevel(id));

    /// <summary>The same with a level file of the tests' fixtures folder.</summary>
    public static HeadlessHost OpenFixture(string fileName) =>
        Open(levels => levels.RequestLevelText(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "fixtures", fileName)), fileName));

    private static HeadlessHost Open(Action<LevelManagerImpl> request)
    {
        var host = new HeadlessHost();
        Contexts.sharedInstance = new Contexts();
        request(Singleton<LevelManagerImpl>.instance!);
        host.Engine.Scenes.LoadSceneAsync(LevelScene.BuildIndex);
        Assert.True(host.StepUntil(() => GameController.Current is { isStarted: true }));
        var level = Singleton<LevelManagerImpl>.instance!.GetCurrentLevelJson()!;
        var game = Contexts.sharedInstance.game;
        game.ReplaceLevel(level.id, level.boardDataList.Select(b => b.boardId!).ToList(), null!, null!);
        var command = game.CreateEntity();
        command.AddBoardInitialize(level.boardDataList[0].boardId!);
        command.isCommand = true;
        return host;
    }
}
