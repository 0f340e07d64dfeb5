using System.Text.Json;
using Platform.Core;
using Platform.Storage;

namespace Vantor.Korv.Editor;

/// <summary>
/// The root of the level editor: loads a level by id from its level text, builds the level's board, stage,
/// shooter and character as child objects, checks the level and writes it back as the level text that
/// gameplay reads (copying the file it replaces to a back-up first). Its operations are the designer's
/// commands; they run on the main thread and return at once.
/// </summary>
public class EditorLevel : Behaviour, IEditorGO, ISerializableObject<LevelJson>
{
    public const string DEFAULT_STAGE = "StageDefault";
    public const string DEFAULT_SHOOTER = "ShooterDefault";
    public const string DEFAULT_CHARACTER = "CharacterDefault";

    public bool hasRightConfiguration;
    public LevelJson Data = new();
    [EnumType(typeof(BoardData), true)] public string visibleBoardId = "";
    public bool enableReplace;
    private bool _onlyBoard;

    /// <summary>Where <see cref="SaveJson"/> writes a level file opened from elsewhere; null (a shipped level) writes
    /// where the game reads the level: the file of its level row's resource path in the engine's content, which
    /// <see cref="Populate()"/>, the level scene and every later run on that content then read.</summary>
    public string? LevelsFolder;

    /// <summary>Why the last load or save failed; null after one that succeeded.</summary>
    public string? LastError { get; private set; }

    public void PopulateAll()
    {
        _onlyBoard = false;
        Populate();
    }

    public void PopulateOnlyBoard()
    {
        _onlyBoard = true;
        Populate();
    }

    /// <summary>Reloads the level of <see cref="Data"/>'s id from its level text (unsaved edits are dropped) and
    /// builds it. A text that does not parse is logged; the editor then keeps what it shows.</summary>
    public void Populate()
    {
        Singleton<DataManagerImpl>.instance?.Init(false);
        Singleton<LevelManagerImpl>.instance?.Init(false);
        if (!string.IsNullOrEmpty(Data?.id))
        {
            string id = Data.id;
            var levels = Singleton<LevelManagerImpl>.instance;
            LevelJson? read;
            try
            {
                read = Deserialize(levels?.GetLevelString(id) ?? "");
            }
            catch (JsonException e)
            {
                Fail("The level " + id + " cannot be read: " + e.Message);
                return;
            }
            Data = read ?? new LevelJson();
        }
        Populate(Data);
    }

    public void Populate(LevelJson? data)
    {
        LastError = null;
        Data = data ?? new LevelJson();
        CreateBoard();
        if (!_onlyBoard)
        {
            CreateStage();
            CreateShooter();
            CreateCharacter();
        }
        hasRightConfiguration = CheckLevelConfiguration();
    }

    public void Populate<T>(T data)
    {
        if (data is LevelJson level)
            Populate(level);
        else
            Debug.LogWarning("[" + GetType().Name + "] Incorrect type to populate");
    }

    /// <summary>A new default level for an empty text, else the text's level.</summary>
    /// <exception cref="JsonException">The text is not a level.</exception>
    public LevelJson? Deserialize(string serializedData) =>
        string.IsNullOrEmpty(serializedData) ? new LevelJson() : LevelJsonSerializer.Parse(serializedData) ?? new LevelJson();

    /// <summary>Reads a level text given from elsewhere (a file the designer names) and builds it; false, with
    /// the reason logged and kept in <see cref="LastError"/>, when it is not a level.</summary>
    public bool LoadText(string text, string source)
    {
        LevelJson? level;
        try
        {
            level = LevelJsonSerializer.Parse(text);
        }
        catch (JsonException e)
        {
            Fail("The level file " + source + " cannot be read: " + e.Message);
            return false;
        }
        if (level == null)
        {
            Fail("The level file " + source + " is empty.");
            return false;
        }
        ReplaceData(level, false);
        return true;
    }

    /// <summary>Builds the record to save, writes it and keeps it as <see cref="Data"/>.</summary>
    /// <exception cref="IOException">The back-up or the file could not be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public string Serialize()
    {
        var level = GetLevelJson();
        string text = LevelJsonSerializer.Serialize(level);
        SaveJson(text);
        Data = level;
        return text;
    }

    /// <summary>The level with the edited board put back in its place in the board list (appended when the
    /// list has no board of its id; left out while the board has no id).</summary>
    public LevelJson GetLevelJson() => WithEditedBoard(new LevelJson
    {
        id = Data.id,
        levelConfig = Data.levelConfig,
        shooterConfig = Data.shooterConfig,
        boardDataList = Data.boardDataList,
    });

    /// <summary>What the game's level check (the one every level passes when it loads) finds wrong with the level
    /// as edited, on a copy, so that checking changes nothing of <see cref="Data"/>; empty when the game would
    /// play it.</summary>
    public List<LevelProblem> GameProblems() =>
        LevelValidator.Validate(WithEditedBoard(LevelJsonSerializer.DeepCopy(Data)), Singleton<DataManagerImpl>.instance?.GameDB);

    private LevelJson WithEditedBoard(LevelJson level)
    {
        var board = GetComponentInChildren<EditorBoard>(true);
        var edited = board?.GetBoardData();
        if (edited == null || string.IsNullOrEmpty(edited.boardId))
            return level;
        var list = level.boardDataList;
        if (list != null)
        {
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i] is { } entry && !string.IsNullOrEmpty(entry.boardId) && entry.boardId == edited.boardId)
                {
                    list[i] = edited;
                    return level;
                }
            }
        }
        if (list != null && list.Count > 0)
            list.Add(edited);
        else
            level.boardDataList = new List<BoardData> { edited };
        return level;
    }

    /// <summary>The file of the level's id in <see cref="LevelsFolder"/>, else beside the level text the game reads;
    /// null when the id is not a plain file name, or (without a folder) when the game has no level of that id.</summary>
    public string? LevelPath(string suffix = "")
    {
        if (!IsSafeId(Data?.id))
            return null;
        string? folder = LevelsFolder ?? GameLevelsFolder(Data!.id);
        return folder == null ? null : Path.Combine(folder, Data!.id + suffix + ".json");
    }

    /// <summary>The folder of the content file the game reads the level of the id from (its level row's resource
    /// path); null without a row or when the path leaves the content.</summary>
    public static string? GameLevelsFolder(string id)
    {
        var row = Singleton<LevelManagerImpl>.instance?.GetLevelData(id);
        return row == null ? null : Path.GetDirectoryName(Engine.Current.Resources.TextFile(row.resourcePath + id) ?? "");
    }

    /// <summary>Writes the text to the level's file, first copying the file there to a back-up named with the
    /// time. Nothing is written for an empty text, nor for an id that is not a plain file name.</summary>
    public void SaveJson(string text)
    {
        if (string.IsNullOrEmpty(text))
            return;
        string? path = LevelPath();
        if (path == null)
        {
            Fail(IsSafeId(Data?.id)
                ? "The game has no level " + Data!.id + ", so it would not read the file; the level is not saved (open a level file to save it beside that file)."
                : "The level id \"" + Data?.id + "\" is not a file name; the level is not saved.");
            return;
        }
        string backup = BackupPath(Data!.id, WallClock.Now);
        Debug.Log("[" + GetType().Name + "] " + path);
        if (File.Exists(path))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(backup)!);
            Platform.Storage.SafeFile.WriteNew(backup, Platform.Storage.SafeFile.ReadAllBytes(path, Platform.Storage.SafeFile.OwnLimit));
        }
        AtomicFile.WriteAllText(path, text);
        MarkEditedByHand(path, Data.id);
        LastError = null;
        if (LevelsFolder == null)
            Singleton<LevelManagerImpl>.instance?.ForgetLevelText(Data!.id);
    }

    /// <summary>The folder of the data folder that keeps the level back-ups: outside the content, so that no build
    /// ships them and no tool reads them as levels.</summary>
    public const string BackupFolderName = "level-backups";

    /// <summary>The back-up of the level file of the id made at this time: its id, "-back-", the local time as a
    /// Windows FILETIME in decimal and ".json", in the data folder's <see cref="BackupFolderName"/>.</summary>
    public static string BackupPath(string id, DateTime now) => Path.Combine(Engine.Current.DataFolder, BackupFolderName,
        id + "-back-" + now.ToFileTime().ToString(System.Globalization.CultureInfo.InvariantCulture) + ".json");

    /// <summary>The list of the repository's levels edited by hand, beside the level generator's plan: the generator
    /// leaves those files as they are and its check accepts them.</summary>
    public const string EditedListPath = "tools/LevelGen/edited.txt";

    /// <summary>A level saved into a repository's content/levels is named in the repository's edited list (once),
    /// so that the next generator run keeps the edit. Elsewhere (a copy of the content, a folder of its own) nothing.</summary>
    public static void MarkEditedByHand(string path, string id)
    {
        var levels = Path.GetDirectoryName(Path.GetFullPath(path));
        var content = levels == null ? null : Path.GetDirectoryName(levels);
        var root = content == null ? null : Path.GetDirectoryName(content);
        if (root == null || Path.GetFileName(levels) != "levels" || Path.GetFileName(content) != "content"
            || !File.Exists(Path.Combine(root, "tools", "LevelGen", "plan.txt")))
            return;
        var list = Path.Combine(root, EditedListPath);
        var text = File.Exists(list) ? Platform.Storage.SafeFile.ReadAllText(list, Platform.Storage.SafeFile.OwnLimit) : "";
        if (text.Split('\n').Any(l => l.Split('#')[0].Trim() == id))
            return;
        AtomicFile.WriteAllText(list, text + (text.Length == 0 || text.EndsWith('\n') ? "" : "\n") + id + "\n");
    }

    /// <summary>A level id names its file: no folder separators, no leading dot, no control characters.</summary>
    public static bool IsSafeId(string? id) =>
        !string.IsNullOrEmpty(id) && id[0] != '.' && id.IndexOfAny(new[] { '/', '\\', ':' }) < 0 && !id.Any(char.IsControl);

    /// <summary>The four checks of the parts built (a part not built passes), then the game's own level check.</summary>
    public bool CheckLevelConfiguration() => CheckParts() && GameProblems().Count == 0;

    private bool CheckParts()
    {
        var board = GetComponentInChildren<EditorBoard>(true);
        var stage = GetComponentInChildren<EditorStage>(true);
        var shooter = GetComponentInChildren<EditorShooter>(true);
        var character = GetComponentInChildren<EditorCharacter>(true);
        return (board == null || board.IsRightConfigured())
            && (stage == null || stage.hasRightConfiguration)
            && (shooter == null || shooter.CheckShooterConfiguration())
            && (character == null || character.hasRightConfiguration);
    }

    /// <summary>The board being edited: the last of the id <see cref="visibleBoardId"/>, else the first.</summary>
    public BoardData? GetVisibleBoardData()
    {
        var list = Data.boardDataList;
        if (list == null || list.Count == 0)
            return null;
        BoardData? found = null;
        if (!string.IsNullOrEmpty(visibleBoardId))
            foreach (var board in list)
                if (board != null && board.boardId == visibleBoardId)
                    found = board;
        return found ?? list[0];
    }

    public void SetRightConfiguration(bool value) => hasRightConfiguration = value;

    public void ReplaceData(LevelJson json, bool enableReplace)
    {
        Clean();
        Populate(json);
        this.enableReplace = enableReplace;
    }

    public void Clean()
    {
        foreach (var child in Transform.Children.ToArray())
            DestroyImmediate(child.GameObject);
    }

    private void CreateBoard()
    {
        var boards = Singleton<BoardManagerImpl>.instance;
        if (boards == null)
            return;
        boards.Init(true);
        var gameBoard = boards.GetNewGameBoard(true);
        BoardData? record = null;
        if (Data.boardDataList is { Count: > 0 })
        {
            boards.SetUpGameBoard(gameBoard, GetVisibleBoardData());
            record = GetVisibleBoardData();
        }
        if (gameBoard == null)
            return;
        gameBoard.Transform.SetParent(Transform, false);
        // Where the level hangs its board: the stage and the shooter stand at their places below it.
        gameBoard.Transform.LocalPosition = new System.Numerics.Vector3(0, TileViewTemplates.VisibleTop, 0);
        var editor = gameBoard.GameObject.GetComponent<EditorBoard>() ?? gameBoard.GameObject.AddComponent<EditorBoard>();
        editor.Data = record;
        editor.Populate();
    }

    private void CreateStage()
    {
        DestroyExisting<EditorStage>();
        var stages = Singleton<StageManagerImpl>.instance;
        if (stages == null)
            return;
        stages.Init(true);
        string id = OrDefault(Data.levelConfig?.stageId, DEFAULT_STAGE);
        // The stage dresses itself for the current level (its place's background, its goal's collector zone): in the
        // editor that is the level shown, not the player's.
        Singleton<LevelManagerImpl>.instance?.SetCurrentLevelJson(Data);
        var stage = stages.GetNewGameStage(id);
        if (stage == null)
            return;
        stage.Transform.SetParent(Transform, false);
        stage.Transform.LocalPosition = Data.levelConfig?.stagePosition ?? default;
        // The editor's stage marker, which a template of the editing project would carry.
        var editor = stage.GameObject.GetComponent<EditorStage>() ?? stage.GameObject.AddComponent<EditorStage>();
        editor.Data ??= stages.GetStageData(id);
        if (editor.Data != null && Data.levelConfig != null)
            Data.levelConfig.stageId = editor.Data.id;
    }

    private void CreateShooter()
    {
        DestroyExisting<EditorShooter>();
        var shooters = Singleton<ShooterManagerImpl>.instance;
        if (shooters == null)
            return;
        shooters.Init(true);
        ShooterTemplates.Register(Engine.Current.Resources);
        string id = OrDefault(Data.levelConfig?.shooterId, DEFAULT_SHOOTER);
        var shooter = shooters.GetNewGameShooter(id);
        if (shooter == null)
            return;
        shooter.Transform.SetParent(Transform, false);
        shooter.Transform.LocalPosition = Data.levelConfig?.shooterPosition ?? default;
        var editor = shooter.GameObject.GetComponent<EditorShooter>() ?? shooter.GameObject.AddComponent<EditorShooter>();
        var record = shooters.GetShooterData(id);
        if (record == null)
            return;
        record.config = Data.shooterConfig;
        editor.Data = record;
        editor.Populate();
        if (Data.levelConfig != null)
            Data.levelConfig.shooterId = record.id;
    }

    private void CreateCharacter()
    {
        DestroyExisting<EditorCharacter>();
        var characters = Singleton<CharacterManagerImpl>.instance;
        if (characters == null)
            return;
        characters.Init(true);
        string id = OrDefault(Data.levelConfig?.characterId, DEFAULT_CHARACTER);
        // A character without a row or without art has nothing to show (the game plays such levels without one):
        // the level is shown without it, as with a character the factory cannot make, but without its warnings.
        if (characters.GetCharacterData(id) is not { resourcePath.Length: > 0 })
        {
            Debug.Log("[" + GetType().Name + "] The character " + id + " has no art; the level is shown without it.");
            return;
        }
        var character = characters.GetNewGameCharacter(id);
        if (character == null)
            return;
        character.Transform.SetParent(Transform, false);
        var editor = character.GameObject.GetComponent<EditorCharacter>() ?? character.GameObject.AddComponent<EditorCharacter>();
        editor.Data ??= characters.GetCharacterData(id);
        if (editor.Data != null && Data.levelConfig != null)
            Data.levelConfig.characterId = editor.Data.id;
    }

    private void DestroyExisting<T>() where T : Component
    {
        if (GetComponentInChildren<T>(true) is { } existing)
            DestroyImmediate(existing.GameObject);
    }

    private static string OrDefault(string? id, string fallback) => string.IsNullOrEmpty(id) ? fallback : id;

    private void Fail(string message)
    {
        LastError = message;
        Debug.LogError("[" + GetType().Name + "] " + message);
    }
}
