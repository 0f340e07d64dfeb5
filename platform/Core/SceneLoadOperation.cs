namespace Platform.Core;

public sealed class SceneLoadOperation : AsyncOperation
{
    internal SceneLoadOperation(int buildIndex, LoadSceneMode mode)
    {
        BuildIndex = buildIndex;
        Mode = mode;
    }

    public int BuildIndex { get; }
    public LoadSceneMode Mode { get; }

    /// <summary>The scene once loaded.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>True when the scene is not in the build; the operation is done at once.</summary>
    public bool Failed { get; internal set; }

    internal int FramesElapsed;
}
