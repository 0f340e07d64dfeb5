using Platform.Ecs;

namespace Tests.Platform.Ecs;

public class SystemsTests
{
    private sealed class Recorder : IInitializeSystem, IExecuteSystem, ICleanupSystem, ITearDownSystem
    {
        private readonly string _name;
        private readonly List<string> _log;

        public Recorder(string name, List<string> log)
        {
            _name = name;
            _log = log;
        }

        public bool Fail;

        public void Initialize() => _log.Add("init " + _name);

        public void Execute()
        {
            if (Fail)
                throw new InvalidOperationException(_name);
            _log.Add("exec " + _name);
        }

        public void Cleanup() => _log.Add("clean " + _name);

        public void TearDown() => _log.Add("down " + _name);
    }

    private sealed class OnlyExecute : IExecuteSystem
    {
        public int Runs;

        public void Execute() => Runs++;
    }

    private sealed class CountingReactive : IReactiveSystem
    {
        public int Active = 1;
        public int Cleared;

        public void Execute() { }

        public void Activate() => Active = 1;

        public void Deactivate() => Active = 0;

        public void Clear() => Cleared++;
    }

    [Fact]
    public void RunsEveryPhaseInTheOrderSystemsWereAdded()
    {
        var log = new List<string>();
        var inner = new Systems().Add(new Recorder("b", log));
        var only = new OnlyExecute();
        var systems = new Systems().Add(new Recorder("a", log)).Add(inner).Add(only).Add(new Recorder("c", log));

        systems.Initialize();
        systems.Execute();
        systems.Cleanup();
        systems.TearDown();

        Assert.Equal(new[]
        {
            "init a", "init b", "init c", "exec a", "exec b", "exec c",
            "clean a", "clean b", "clean c", "down a", "down b", "down c",
        }, log);
        Assert.Equal(1, only.Runs);
    }

    [Fact]
    public void AFailureEndsThePass()
    {
        var log = new List<string>();
        var systems = new Systems().Add(new Recorder("a", log) { Fail = true }).Add(new Recorder("b", log));
        Assert.Throws<InvalidOperationException>(() => systems.Execute());
        Assert.Empty(log);
    }

    [Fact]
    public void ReactiveSwitchesReachNestedLists()
    {
        var outer = new CountingReactive();
        var nested = new CountingReactive();
        var systems = new Systems().Add(outer).Add(new Systems().Add(nested));

        systems.DeactivateReactiveSystems();
        Assert.Equal((0, 0), (outer.Active, nested.Active));
        systems.ActivateReactiveSystems();
        Assert.Equal((1, 1), (outer.Active, nested.Active));
        systems.ClearReactiveSystems();
        Assert.Equal((1, 1), (outer.Cleared, nested.Cleared));
    }
}
