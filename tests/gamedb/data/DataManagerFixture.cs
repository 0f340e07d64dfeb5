using Platform.Core;
using Platform.Resources;

namespace Tests.gamedb.data;

/// <summary>A headless engine with a data manager of type <typeparamref name="M"/> given the two texts.</summary>
internal sealed class DataManagerFixture<M> : IDisposable where M : Vantor.Korv.DataManagerImpl, new()
{
    private readonly HeadlessHost _host = new();

    public DataManagerFixture(string? gameText, string? logicText)
    {
        Manager = new GameObject("data").AddComponent<M>();
        Manager.GameDBJson = gameText is null ? null : new TextAsset("GameDB", gameText);
        Manager.LogicDBJson = logicText is null ? null : new TextAsset("LogicDB", logicText);
    }

    public M Manager { get; }

    public void Dispose() => _host.Dispose();
}
