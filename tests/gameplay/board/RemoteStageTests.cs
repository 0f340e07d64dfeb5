/*
 * Checks which stage id the stage set-up system asks for when remote entries may replace the
 * level's own. The constructor loads the shipped databases over fresh contexts and adds that one
 * system. The test then supplies the remote entries, a level and a flagged entity, and executes
 * once. The outcome is read from the stage-create component and the captured log, not from a built
 * stage.
 */
using System.Numerics;
using Platform.Diagnostics;
using Platform.Ecs;
using Tests.gamedb.data;
using Vantor;
using Vantor.Korv;
using Vantor.Taliq;

namespace Tests.gameplay.board;

/// <summary>The stage a level is built on: its own, unless the remote levels configuration names another known stage.</summary>
public sealed class RemoteStageTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Contexts _contexts = new();
    private readonly Systems _systems = new();

    public RemoteStageTests()
    {
        Contexts.sharedInstance = _contexts;
        // Both texts are set before Init so that the stage lookup has the shipped stages to check
        // a remote id against.
        var data = Singleton<Vantor.Korv.DataManagerImpl>.instance!;
        data.GameDBJson = new global::Platform.Resources.TextAsset("GameDB", ShippedTexts.Game);
        data.LogicDBJson = new global::Platform.Resources.TextAsset("LogicDB", ShippedTexts.Logic);
        data.Init(true);
        Singleton<RemoteConfigManagerImpl>.instance!.Init(false);
        _systems.Add(new StageInitializeSystem(_contexts));
    }

    public void Dispose()
    {
        Contexts.sharedInstance = new Contexts();
        _host.Dispose();
    }

    private static RemoteLevelsConfigData.RemoteLevelConfigData Entry(string level, string stage) => new() { id = level, stageId = stage };

    /// <summary>
    /// In the last row three entries match the level: the unknown id in the middle is logged and
    /// passed over, and the later StageGI wins over StageFTS. An entry for another level, as in the
    /// third row, changes nothing.
    /// </summary>
    public static TheoryData<RemoteLevelsConfigData.RemoteLevelConfigData[]?, string, bool> Cases => new()
    {
        // remote entries -> stage built, error logged
        { null, "StageDefault", false },
        { new[] { Entry("Level_0007", "StageEmpty") }, "StageEmpty", false },
        { new[] { Entry("Level_0008", "StageEmpty") }, "StageDefault", false },
        { new[] { Entry("Level_0007", "") }, "StageDefault", false },
        { new[] { Entry("Level_0007", "NoSuchStage") }, "StageDefault", true },
        { new[] { Entry("Level_0007", "StageFTS"), Entry("Level_0007", "NoSuchStage"), Entry("Level_0007", "StageGI") }, "StageGI", true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_remote_stage_replaces_the_levels_own_only_when_the_game_database_holds_it(
        RemoteLevelsConfigData.RemoteLevelConfigData[]? entries, string built, bool error)
    {
        if (entries != null)
            Singleton<RemoteConfigManagerImpl>.instance!.SetLoadedConfig(new RemoteConfigData { levels = new() { levelList = entries.ToList() } });
        var level = _contexts.game.SetLevel("Level_0007", new List<string>(), null!, null!);
        level.AddLevelConfig("StageDefault", "", "", "", 0, Vector3.Zero, Vector3.Zero, new(), new(), new(), new());
        var command = _contexts.game.CreateEntity();
        command.isStageInitialize = true;
        // Capture has to start before Execute, since the unknown-stage error is logged during it.
        using var log = Log.Capture();
        _systems.Execute();

        // Single also rules out one stage request per matching entry.
        var create = Assert.Single(_contexts.game.GetGroup(GameMatcher.StageCreate).GetEntities());
        Assert.Equal(built, create.stageCreate.stageId);
        Assert.Equal(error, log.Contains("Remote win stage ID: NoSuchStage is not in the GameDB", LogLevel.Error));
        Assert.False(command.isStageInitialize);
    }
}
