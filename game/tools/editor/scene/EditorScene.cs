using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Core;
using Platform.Drawing;

namespace Vantor.Korv.Editor;

/// <summary>
/// The level editor's scene (outside the player's road: the app opens it with <c>--editor</c>): an
/// orthographic camera over the board, the editor's game mode, the level component and the editor's screen,
/// which loads the level asked for with <see cref="Request"/> (a level id or a level file), the first level
/// when none was asked for.
/// </summary>
public static class EditorScene
{
    public const int BuildIndex = 21;
    public const string SceneName = "LevelEditor";
    public const string DEFAULT_LEVEL = "Level_0001";

    private static readonly EngineLocal<StrongBox<string?>> Requested = new(static _ => new StrongBox<string?>());

    /// <summary>Asks the next editor scene of the running engine to open this level id or level file.</summary>
    public static void Request(string? levelOrFile) => Requested.Of(Engine.Current).Value = levelOrFile;

    public static string? RequestedLevel => Requested.Current?.Value;

    /// <summary>The content of the source tree the editor is started in (its folder holds <c>content/</c> with the
    /// content build file, which ships in no build), so that a level it saves is the one the next build copies
    /// beside the program; null elsewhere, where the editor works on the content beside the program.</summary>
    public static Platform.Resources.ContentRoot? SourceContent(string folder)
    {
        string content = Path.Combine(folder, "content");
        return File.Exists(Path.Combine(content, "Content.targets")) && Directory.Exists(Path.Combine(content, "levels"))
            ? new Platform.Resources.ContentRoot(content) : null;
    }

    public static void Build(Scene scene)
    {
        var engine = Engine.Current;
        Vantor.Taliq.SceneParts.Install(engine);
        EditorTileConfigAsset.Install(engine);
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        var cam = camera.AddComponent<Camera>();
        cam.Orthographic = true;
        cam.OrthographicSize = 9f;
        cam.BackgroundColor = new Color(0.22f, 0.2f, 0.26f);
        camera.Transform.Position = new Vector3(0, -4, -10);

        new GameObject("EditorGameMode").AddComponent<EditorGameMode>();
        var level = new GameObject("EditorLevel").AddComponent<EditorLevel>();
        var screen = EditorScreen.Build(level);
        screen.Open(RequestedLevel ?? DEFAULT_LEVEL);
    }
}
