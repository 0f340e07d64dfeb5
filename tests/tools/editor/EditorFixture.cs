using Platform.Core;
using Vantor;
using Vantor.Korv;
using Vantor.Korv.Editor;

namespace Tests.tools.editor;

/// <summary>A headless engine with the level editor's tile visuals and one level component writing to its own folder.</summary>
internal sealed class EditorFixture : IDisposable
{
    public HeadlessHost Host { get; } = new();
    public EditorLevel Level { get; }
    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "hk-editor-" + Guid.NewGuid().ToString("N"));

    public EditorFixture()
    {
        Directory.CreateDirectory(Folder);
        EditorTileConfigAsset.Install(Host.Engine);
        Singleton<DataManagerImpl>.instance!.Init(false);
        new GameObject("EditorGameMode").AddComponent<EditorGameMode>();
        Level = new GameObject("EditorLevel").AddComponent<EditorLevel>();
        Level.LevelsFolder = Folder;
    }

    /// <summary>Loads a shipped level by id, as the designer's populate does.</summary>
    public EditorLevel Open(string id)
    {
        Level.Clean();
        Level.Data = new LevelJson { id = id };
        Level.PopulateAll();
        return Level;
    }

    public EditorBoard Board => Level.GetComponentInChildren<EditorBoard>()!;

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
