/*
 * Times parsing each database text by itself and initialising each data manager over both texts.
 * Setup reads the texts once and keeps them as strings, so no measured method reads them through
 * the content root.
 */
using HexKitchen.Boot;
using BenchmarkDotNet.Attributes;
using Platform.Core;
using Platform.Resources;

namespace Bench;

/// <summary>Importing the two shipped database texts, and the start-up of both data managers over them.</summary>
[MemoryDiagnoser]
public class ShippedDatabaseBenchmark
{
    private string _game = "";
    private string _logic = "";
    private HeadlessHost _host = null!;
    private Vantor.Korv.DataManagerImpl _gameplay = null!;
    private Vantor.Taliq.DataManagerImpl _meta = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = ContentRoot.Default.ReadText("gamedb/GameDB.json") ?? throw new InvalidOperationException("no game database text");
        _logic = ContentRoot.Default.ReadText("gamedb/LogicDB.json") ?? throw new InvalidOperationException("no logic database text");
        _host = new HeadlessHost();
        _gameplay = Manager<Vantor.Korv.DataManagerImpl>();
        _meta = Manager<Vantor.Taliq.DataManagerImpl>();
    }

    /// <summary>
    /// The constraint lets one helper build both managers, as the second type derives from the
    /// first. Both texts are assigned here, before a benchmark calls Init.
    /// </summary>
    private M Manager<M>() where M : Vantor.Korv.DataManagerImpl, new()
    {
        var manager = new GameObject(typeof(M).FullName!).AddComponent<M>();
        manager.GameDBJson = new TextAsset("GameDB", _game);
        manager.LogicDBJson = new TextAsset("LogicDB", _logic);
        return manager;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>
    /// Each call imports into a new database object, so no import meets an earlier one's data.
    /// </summary>
    [Benchmark]
    public Exception? ImportGameDB() => new GameDBKorv.GameDB("gameDB").Import(_game, false);

    [Benchmark]
    public Exception? ImportLogicDB() => new GameDBKorvLogic.GameDB("logicDB").Import(_logic, false);

    [Benchmark]
    public object? GameplayManagerInit()
    {
        // Runs again on the same manager in each invocation, unlike the imports.
        _gameplay.Init(true);
        return _gameplay.GameDB;
    }

    [Benchmark]
    public object? MetaGameManagerInit()
    {
        _meta.Init(true);
        return _meta.GameDB;
    }
}
