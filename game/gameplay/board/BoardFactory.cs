using Platform.Core;

namespace Vantor.Korv;

/// <summary>Builds every board object anew (no template cache) and the board entity around it. Main thread only.</summary>
public class BoardFactory : Behaviour
{
    public const string TOP_LINE_PATH = "Stages/TopLine";
    private const string LOG_PREFIX = "[BoardFactory] ";

    /// <summary>Scene setting: the parent of new boards; the factory's own transform when unset.</summary>
    public Transform? Container;
    private bool editorMode;
    private bool debugEnabled;
    private bool topCreated;

    public bool IsInitialized { get; private set; }

    public void Init(bool forceInit)
    {
        if (IsInitialized && !forceInit)
            return;
        IsInitialized = true;
        Debug.Log(LOG_PREFIX + "Initialized.");
        InitActions();
    }

    protected virtual void InitActions()
    {
        editorMode = false;
#if DEBUG
        debugEnabled = true;
#else
        debugEnabled = false;
#endif
        topCreated = false;
    }

    /// <summary>A new "GameBoard" object under the container; the level's ceiling line comes with its first board.</summary>
    public GameBoard CreateGameObject(bool editorMode)
    {
        var board = new GameObject("GameBoard");
        board.Layer = "Board";
        var gameBoard = board.AddComponent<GameBoard>();
        board.AddComponent<EngineViewController>();
        board.Transform.SetParent(Container ?? Transform, worldPositionStays: false);
        if (!editorMode && !topCreated)
            CreateBoardTop(board);
        return gameBoard;
    }

    private void CreateBoardTop(GameObject board)
    {
        var template = Engine.Current.Resources.Load<GameObject>(TOP_LINE_PATH);
        if (template == null)
            return;
        var top = Instantiate(template);
        top.Transform.Position = System.Numerics.Vector3.Zero;
        topCreated = true;
    }

    /// <summary>The level editor's board component; only in editor mode (or a debug build while not playing).</summary>
    public void SetupGameObject(GameBoard? board, BoardData? data)
    {
        _ = debugEnabled;
        // The editing scene is the one that carries the editor's game mode.
        editorMode = GameObject.FindObjectOfType<Editor.EditorGameMode>() != null;
        if (!editorMode || board == null || data == null)
            return;
        var editor = board.GameObject.GetComponent<Editor.EditorBoard>() ?? board.GameObject.AddComponent<Editor.EditorBoard>();
        editor.Data = data.Clone();
    }

    /// <summary>The board entity for the record on the given object (or a new one); null without data.</summary>
    public GameEntity? CreateGameEntity(BoardData? data, GameObject? sceneObject)
    {
        GameBoard board = sceneObject == null
            ? CreateGameObject(false)
            : sceneObject.GetComponent<GameBoard>() ?? sceneObject.AddComponent<GameBoard>();
        SetupGameObject(board, data);
        if (data == null)
            return null;
        board.Transform.SetParent(null);
        var view = board.GameObject.GetComponent<IViewController>();
        if (view == null)
        {
            Debug.Log(LOG_PREFIX + "Adding a new IViewController");
            view = board.GameObject.AddComponent<EngineViewController>();
        }
        var service = Contexts.sharedInstance.game.hasBoardService ? Contexts.sharedInstance.game.boardService.instance : null;
        return service?.CreateBoardEntity(data, view, board, false);
    }
}
