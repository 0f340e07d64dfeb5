/*
 * Builds the editor's controls once and turns mouse clicks into edits of the open EditorLevel.
 * Build lays out the bar, the panel and the palette; Open then loads a level and ends in Loaded,
 * which fits the camera and fills the texts. A board click goes through ClickBoard to Apply, which
 * lets EditorTools change the cell for the chosen tool. Edits end in Changed, which marks the
 * level unsaved and refreshes the title and status. Layout has to run before anything is shown,
 * because the texts, the palette slots and the camera fit depend on its measurements.
 */
using System.Globalization;
using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using Vantor.Common.UI;

namespace Vantor.Korv.Editor;

/// <summary>
/// The level editor's screen, read with the mouse alone: a click on the board applies the chosen tool to the
/// cell under the pointer (place the chosen tile, erase, set the chosen cell kind, toggle the hook), and the
/// panel opens levels, switches boards, chooses tiles, cell kinds and goals from the game database's lists,
/// changes goal amount and moves, checks and saves the level. Errors (a broken level file, a failed save)
/// show in the status line and the log; the editor keeps running. Portrait screens get the panel at the
/// bottom, landscape ones on the right.
/// </summary>
public class EditorScreen : Behaviour
{
    public enum Tool { Place, Erase, Kind, Layer, Hook }

    private const int PaletteColumns = 6;
    /// <summary>
    /// Gives 24 slots in landscape and 12 in portrait. Building, choosing and paging share this
    /// count, so _landscape must be set before BuildPanel and stay as it was then.
    /// </summary>
    private int PaletteRows => _landscape ? 4 : 2;
    /// <summary>
    /// Height of the top bar in canvas units, not pixels; FitCamera subtracts it from the space
    /// left for the board.
    /// </summary>
    private const float TopBar = 190;

    public EditorLevel? level;
    public Tool tool = Tool.Place;
    public string tileId = "TileRed";
    public string cellKind = EditorCell.CELL_DEFAULT;
    public string layerConfig = EditorHelper.NONE;

    private RectTransform? _canvas;
    private Text? _title;
    private Text? _status;
    private Text? _goal;
    private Text? _moves;
    private Text? _tileName;
    private readonly Dictionary<Tool, Image> _toolFaces = new();
    /// <summary>
    /// The slots in reading order: the entry at row * PaletteColumns + column belongs to that
    /// place, and ShowPalette finds a tile's slot by this index.
    /// </summary>
    private readonly List<(Image Face, Image Ball, Text Name, RectTransform Mark)> _palette = new();
    private float _ballSize;
    /// <summary>
    /// The tile ids the palette pages through, read anew by each Open; empty before the first one.
    /// </summary>
    private string[] _tiles = Array.Empty<string>();
    private int _page;
    private bool _landscape;
    private Vector2 _canvasSize;
    /// <summary>
    /// The panel's width in landscape but its height in portrait, in canvas units; FitCamera reads
    /// it the same way.
    /// </summary>
    private float _panelSize;
    /// <summary>
    /// Set by Changed, cleared by a successful open or save, and shown as the star before the
    /// title.
    /// </summary>
    private bool _dirty;

    /// <summary>The last status line shown (errors included).</summary>
    public string Status => _status?.Value ?? "";

    /// <summary>
    /// The level and the canvas are set before Layout, which needs both. No level is loaded here;
    /// the caller follows with Open.
    /// </summary>
    public static EditorScreen Build(EditorLevel level)
    {
        var (root, canvas) = UiKit.Screen("EditorScreen", 50);
        var screen = root.AddComponent<EditorScreen>();
        screen.level = level;
        screen._canvas = canvas;
        screen.Layout();
        return screen;
    }

    /// <summary>
    /// Measures the screen once, while it is built. Pixels divided by the scale give canvas units,
    /// in which the sizes below are written.
    /// </summary>
    private void Layout()
    {
        var canvas = _canvas!;
        var info = Engine.Current.Screen;
        float scale = Scale(info.Width, info.Height);
        _canvasSize = new Vector2(info.Width / scale, info.Height / scale);
        _landscape = info.Width > info.Height;

        // Created first so that it lies behind the bar and the panel. Those take hits themselves,
        // so a click on them does not also edit the board. Its clear colour leaves the board
        // visible while it still catches the pointer.
        var catcher = UiKit.Stretch("BoardClicks", canvas);
        UiKit.Paint(catcher, Color.Clear, hit: true);
        catcher.GameObject.AddComponent<EditorBoardClicks>().screen = this;

        var top = UiKit.Place("TopBar", canvas, new Vector2(0, 1), Vector2.Zero, new Vector2(_canvasSize.X, TopBar), new Vector2(0, 1));
        UiKit.Paint(top, new Color(0.1f, 0.09f, 0.12f, 0.9f), hit: true);
        _title = EditorWidgets.Caption(top, "Title", "", new Vector2(30, -14), new Vector2(_canvasSize.X - 60, 80), 54, UiKit.Gold);
        _status = EditorWidgets.Caption(top, "Status", "", new Vector2(30, -98), new Vector2(_canvasSize.X - 60, 80), 36, Color.White);

        // In landscape the panel takes half the canvas up to 900 units: a canvas 1600 wide gives
        // 800, one 1920 wide gives 900.
        _panelSize = _landscape ? MathF.Min(900, _canvasSize.X * 0.5f) : 1010;
        var panel = _landscape
            ? UiKit.Place("Panel", canvas, new Vector2(1, 1), new Vector2(0, -TopBar), new Vector2(_panelSize, _canvasSize.Y - TopBar), new Vector2(1, 1))
            : UiKit.Place("Panel", canvas, new Vector2(0, 0), Vector2.Zero, new Vector2(_canvasSize.X, _panelSize), new Vector2(0, 0));
        UiKit.Paint(panel, new Color(0.1f, 0.09f, 0.12f, 0.92f), hit: true);
        BuildPanel(panel, _landscape ? _panelSize : _canvasSize.X);
    }

    /// <summary>
    /// Averages the width and height ratios as logarithms, which gives the square root of their
    /// product. A screen twice the reference in both directions scales by 2; one twice as wide and
    /// half as high has logs 1 and -1 and scales by 1.
    /// </summary>
    private static float Scale(int width, int height)
    {
        float logW = MathF.Log2(width / UiKit.Reference.X), logH = MathF.Log2(height / UiKit.Reference.Y);
        return MathF.Pow(2, logW + (logH - logW) * 0.5f);
    }

    /// <summary>
    /// Lays the buttons on a grid of four equal columns, measured from the panel's top left with y
    /// running downwards as negative numbers. At a width of 900 a column is 204.5 wide, so At(1, 1)
    /// is (238.5, -130).
    /// </summary>
    private void BuildPanel(RectTransform panel, float width)
    {
        float x = 20, gap = 14, w = (width - 2 * x - 3 * gap) / 4, h = 96, y = -20;
        Vector2 At(int column, float row) => new(x + column * (w + gap), y - row * (h + gap));
        var size = new Vector2(w, h);

        EditorWidgets.Flat(panel, "PreviousLevel", "< Level", At(0, 0), size, () => StepLevel(-1));
        EditorWidgets.Flat(panel, "ChooseLevel", "Levels", At(1, 0), size, ChooseLevel);
        EditorWidgets.Flat(panel, "NextLevel", "Level >", At(2, 0), size, () => StepLevel(1));
        EditorWidgets.Flat(panel, "NextBoard", "Board >", At(3, 0), size, NextBoard);

        EditorWidgets.Flat(panel, "Check", "Check", At(0, 1), size, Check);
        EditorWidgets.Flat(panel, "Save", "Save", At(1, 1), size, Save);
        EditorWidgets.Flat(panel, "Reload", "Reload", At(2, 1), size, Reload);
        _toolFaces[Tool.Hook] = EditorWidgets.Flat(panel, "ToolHook", "Hook", At(3, 1), size, () => ChooseTool(Tool.Hook)).Face;
        _toolFaces[Tool.Place] = EditorWidgets.Flat(panel, "ToolPlace", "Place", At(0, 2), size, () => ChooseTool(Tool.Place)).Face;
        _toolFaces[Tool.Erase] = EditorWidgets.Flat(panel, "ToolErase", "Erase", At(1, 2), size, () => ChooseTool(Tool.Erase)).Face;
        _toolFaces[Tool.Kind] = EditorWidgets.Flat(panel, "ToolKind", "Kind...", At(2, 2), size, ChooseCellKind).Face;
        _toolFaces[Tool.Layer] = EditorWidgets.Flat(panel, "ToolLayer", "Layer...", At(3, 2), size, ChooseLayer).Face;

        EditorWidgets.Flat(panel, "Goal", "Goal", At(0, 3), size, ChooseGoal);
        // Two such buttons and the gap between them fill exactly one column.
        var small = new Vector2((w - gap) / 2, h);
        EditorWidgets.Flat(panel, "GoalLess", "-", At(1, 3), small, () => GoalAmount(-1), 56);
        EditorWidgets.Flat(panel, "GoalMore", "+", At(1, 3) + new Vector2(small.X + gap, 0), small, () => GoalAmount(1), 56);
        EditorWidgets.Flat(panel, "MovesLess", "-", At(2, 3), small, () => Moves(-1), 56);
        EditorWidgets.Flat(panel, "MovesMore", "+", At(2, 3) + new Vector2(small.X + gap, 0), small, () => Moves(1), 56);
        _moves = EditorWidgets.Caption(panel, "MovesText", "", At(3, 3), size, 34, Color.White);

        EditorWidgets.Flat(panel, "BoardSize", "Size...", At(0, 4), size, () => OpenPanel(EditorPanels.BoardSize(level!)));
        EditorWidgets.Flat(panel, "SpawnSettings", "Spawn...", At(1, 4), size, () => OpenPanel(EditorPanels.SpawnSettings(level!)));
        EditorWidgets.Flat(panel, "BossSettings", "Boss...", At(2, 4), size, () => OpenPanel(EditorPanels.BossSettings(level!)));
        EditorWidgets.Flat(panel, "ShooterRules", "Shooter...", At(3, 4), size, () => OpenPanel(EditorPanels.ShooterRules(level!)));

        _goal = EditorWidgets.Caption(panel, "GoalText", "", At(0, 5) + new Vector2(0, 10), new Vector2(width - 2 * x, 60), 34, Color.White);
        _tileName = EditorWidgets.Caption(panel, "TileName", "", At(0, 5) + new Vector2(0, -50), new Vector2(width - 2 * x - 2 * (w / 2 + gap), 60), 34, UiKit.Gold);
        EditorWidgets.Flat(panel, "PalettePrevious", "<", At(3, 5) + new Vector2(0, -40), new Vector2((w - gap) / 2, 80), () => Page(-1), 48);
        EditorWidgets.Flat(panel, "PaletteNext", ">", At(3, 5) + new Vector2((w + gap) / 2, -40), new Vector2((w - gap) / 2, 80), () => Page(1), 48);

        // Six cells and five gaps share the width, but a cell stops at 140 units: a width of 900
        // gives about 131.7, a width of 1080 gives 140.
        float cell = MathF.Min((width - 2 * x - (PaletteColumns - 1) * gap) / PaletteColumns, 140);
        // Comes to -700. With two portrait rows of 140 and a gap of 14 the palette ends at -994,
        // just inside the panel's 1010 units, so a taller row above it or a third palette row
        // needs a higher panel.
        float paletteTop = y - 5 * (h + gap) - 130;
        for (int r = 0; r < PaletteRows; r++)
        {
            for (int c = 0; c < PaletteColumns; c++)
            {
                // A fresh variable in each pass, so that each click handler keeps its own slot; r
                // and c are shared by the whole loop and would hold their final values when
                // clicked.
                int slot = r * PaletteColumns + c;
                var pos = new Vector2(x + c * (cell + gap), paletteTop - r * (cell + gap));
                var (_, face, _) = EditorWidgets.Flat(panel, "Tile" + slot, "", pos, new Vector2(cell, cell), () => ChooseTile(slot));
                var ball = UiKit.Sprite(UiKit.Stretch("Ball", face.RectTransform, 16, 34, 16, 10), UiKit.Art("popups", "star_yellow"));
                var name = UiKit.Write(UiKit.Stretch("Name", face.RectTransform, 4, 2, 4, cell - 34), "", 20, EditorWidgets.Dark);
                // The shorter side of the ball's area: its insets take 32 units from the width and
                // 44 from the height, so a cell of 140 leaves 96.
                _ballSize = MathF.Min(cell - 32, cell - 44);
                var mark = UiKit.Place("Mark", ball.RectTransform, UiKit.Centre, Vector2.Zero, new Vector2(_ballSize, _ballSize));
                _palette.Add((face, ball, name, mark));
            }
        }
        // Runs last because it colours the faces collected above, so the starting tool shows as
        // chosen.
        ChooseTool(tool);
    }

    /// <summary>Opens a level id, or a level file when the text names one (it ends in ".json" or holds a
    /// folder); the level is saved back to that file's folder.</summary>
    public void Open(string levelOrFile)
    {
        if (level == null)
            return;
        // The managers are initialised first, since the tile list and the level text below come
        // from the game data.
        Singleton<DataManagerImpl>.instance?.Init(false);
        Singleton<LevelManagerImpl>.instance?.Init(false);
        _tiles = Choices(typeof(SpawnRuleData), nameof(SpawnRuleData.tileIds)).Where(id => id != EditorHelper.NO_DATA).ToArray();
        // "my.json" and "levels/my" are taken as files, "Level_0001" as an id. An unknown id
        // reports an error and leaves the level that was open in place.
        if (levelOrFile.EndsWith(".json", StringComparison.OrdinalIgnoreCase) || levelOrFile.Contains('/'))
            OpenFile(levelOrFile);
        else if (string.IsNullOrEmpty(Singleton<LevelManagerImpl>.instance?.GetLevelString(levelOrFile)))
            Error("There is no level " + levelOrFile + ".");
        else
        {
            // A shipped level is saved where the game reads it.
            level.LevelsFolder = null;
            // The old content is cleared before the new record goes in, and the board id is
            // emptied so that the previous level's choice is not carried over. The record holds
            // just the id when PopulateAll starts; Loaded then looks at LastError to learn how it
            // went.
            level.Clean();
            level.visibleBoardId = "";
            level.Data = new LevelJson { id = levelOrFile };
            level.PopulateAll();
            Loaded();
        }
        // Runs after a refused open too, because _tiles was already read again above.
        ShowPalette();
    }

    private void OpenFile(string path)
    {
        // Read as --level-file reads it: a regular file of UTF-8 text, up to the most a level may hold.
        if (LevelManagerImpl.ReadLevelFile(path, out string text) is { } refused)
        {
            Error("The level file " + path + " cannot be read: " + refused);
            return;
        }
        // The folder changes only after the text has loaded, so a refused file does not redirect
        // later saves. The path is made full first, because a bare "my.json" has no folder part of
        // its own.
        if (level!.LoadText(text, path))
        {
            level.LevelsFolder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
            Loaded();
        }
        else
            Error(level.LastError ?? "The level file " + path + " cannot be read.");
    }

    /// <summary>
    /// The common end of both ways to open. On an error it stops before the unsaved mark, the
    /// camera and the title are touched.
    /// </summary>
    private void Loaded()
    {
        if (level!.LastError is { } error)
        {
            Error(error);
            return;
        }
        // Cleared before ShowLevel, which reads it for the star in the title.
        _dirty = false;
        FitCamera();
        ShowLevel();
        SetStatus(level.hasRightConfiguration ? "Opened; the level is set up right." : "Opened; the check finds: " + string.Join(", ", EditorTools.Problems(level)), false);
    }

    private void ShowLevel()
    {
        if (level == null || _title == null)
            return;
        var board = level.GetComponentInChildren<EditorBoard>();
        int boards = level.Data.boardDataList?.Count ?? 0;
        // Counts from 1 for display: the second of three boards shows as "board 2/3". The value is
        // 0 when no board is shown or its id is not in the list.
        int at = board?.Data?.boardId is { } id ? level.Data.boardDataList!.FindIndex(b => b?.boardId == id) + 1 : 0;
        _title.Value = (_dirty ? "* " : "") + (level.Data.id.Length > 0 ? level.Data.id : "(no id)")
            + (boards > 1 ? string.Create(CultureInfo.InvariantCulture, $"   board {at}/{boards}") : "")
            + "   tool: " + tool;
        // Prefers the goal that belongs to the shown board and falls back to the level's first
        // goal; with neither, the text says "none".
        var goal = level.Data.levelConfig?.winConditions?.FirstOrDefault(g => g != null && g.boardId == board?.Data?.boardId)
            ?? level.Data.levelConfig?.winConditions?.FirstOrDefault();
        if (_goal != null)
            _goal.Value = "Goal: " + (goal == null ? "none" : goal.id + " x" + goal.amount.ToString(CultureInfo.InvariantCulture));
        if (_moves != null)
            _moves.Value = "Moves " + (level.Data.levelConfig?.totalMoves ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Opens a settings panel over the screen.</summary>
    public EditorFieldWindow? OpenPanel(EditorPanel panel) =>
        _canvas == null || level == null ? null : EditorFieldWindow.Open(_canvas, this, panel);

    /// <summary>Shows what a panel's change did: a refused change in red, a made one marks the level changed
    /// (and the board, rebuilt, is fitted to the screen again).</summary>
    public void Report(EditorFieldResult result)
    {
        if (result.Refused)
        {
            SetStatus(result.Message, true);
            return;
        }
        FitCamera();
        Changed(result.Message);
    }

    /// <summary>
    /// Meant for real edits. Choosing a tool or switching boards uses SetStatus instead, so that
    /// the level is not marked unsaved.
    /// </summary>
    private void Changed(string message)
    {
        _dirty = true;
        ShowLevel();
        SetStatus(message, false);
    }

    private void SetStatus(string message, bool error)
    {
        if (_status == null)
            return;
        _status.Value = message;
        _status.Color = error ? new Color(1f, 0.45f, 0.4f) : Color.White;
    }

    private void Error(string message)
    {
        Debug.LogError("[" + GetType().Name + "] " + message);
        SetStatus(message, true);
    }

    /// <summary>Applies the chosen tool to the cell nearest a screen point (pixels, origin bottom left).</summary>
    public void ClickBoard(Vector2 screenPoint)
    {
        var camera = Camera.Main;
        var board = level?.GetComponentInChildren<EditorBoard>();
        if (camera == null || board == null)
            return;
        // The depth of 10 matches the camera's place at z -10, set in EditorScene and kept by
        // FitCamera. The search below compares X and Y alone.
        var world = camera.ScreenToWorldPoint(new Vector3(screenPoint, 10f));
        EditorCell? nearest = null;
        // Distances are compared squared, so the limit of 0.6 world units is 0.36 here. Of two
        // cells 0.3 and 0.5 away, 0.09 beats 0.25; a click 0.6 or farther from every cell's centre
        // changes nothing.
        float best = 0.6f * 0.6f;
        foreach (var cell in board.Cells())
        {
            var p = cell.Transform.Position;
            float d = (p.X - world.X) * (p.X - world.X) + (p.Y - world.Y) * (p.Y - world.Y);
            if (d < best)
            {
                best = d;
                nearest = cell;
            }
        }
        if (nearest != null)
            Apply(nearest);
    }

    public void Apply(EditorCell cell)
    {
        // Used for the status text alone; a cell without a position reads as (0,0), while the edit
        // itself works on the cell.
        var at = cell.Data?.boardPosition?.value ?? default;
        string where = string.Create(CultureInfo.InvariantCulture, $"({at.X},{at.Y})");
        switch (tool)
        {
            case Tool.Place:
                bool added = EditorTools.PlaceTile(cell, tileId);
                Changed(tileId + " at " + where + (added ? "; it joins the board's available tiles" : ""));
                break;
            case Tool.Erase:
                EditorTools.Erase(cell);
                Changed("Emptied " + where);
                break;
            case Tool.Kind:
                EditorTools.SetCellKind(cell, cellKind);
                Changed(cellKind + " at " + where);
                break;
            case Tool.Layer:
                EditorTools.SetLayer(cell, layerConfig);
                Changed("Layer " + layerConfig + " at " + where);
                break;
            case Tool.Hook:
                EditorTools.ToggleHook(cell);
                // Read after the toggle, so the text names the new state.
                Changed((EditorTools.ShownConfiguration(cell).isHook ? "Hook on " : "Hook off ") + where);
                break;
        }
    }

    public void ChooseTool(Tool chosen)
    {
        tool = chosen;
        foreach (var (t, face) in _toolFaces)
            face.Color = t == chosen ? EditorWidgets.Chosen : EditorWidgets.Face;
        ShowLevel();
    }

    /// <summary>
    /// Slot 3 on the second page of a 12-slot palette is tile 15. An index past the last tile is
    /// ignored. Picking a tile also switches to the Place tool, so the next board click puts it
    /// down.
    /// </summary>
    private void ChooseTile(int slot)
    {
        int index = _page * PaletteColumns * PaletteRows + slot;
        if (index >= _tiles.Length)
            return;
        tileId = _tiles[index];
        ChooseTool(Tool.Place);
        ShowPalette();
    }

    private void Page(int delta)
    {
        // Rounds up, so 30 tiles in 12 slots make 3 pages. At least one page is counted, as the
        // remainder below would otherwise divide by zero on an empty list.
        int pages = Math.Max(1, (_tiles.Length + PaletteColumns * PaletteRows - 1) / (PaletteColumns * PaletteRows));
        // The remainder of a negative number is negative in C#, hence the added page count: from
        // page 0 of 3 a step back gives -1, then 2, the last page.
        _page = ((_page + delta) % pages + pages) % pages;
        ShowPalette();
    }

    private void ShowPalette()
    {
        var tiles = EditorTileConfigManager.instance;
        tiles?.Init(false);
        for (int slot = 0; slot < _palette.Count; slot++)
        {
            int index = _page * PaletteColumns * PaletteRows + slot;
            var (face, ball, name, mark) = _palette[slot];
            bool shown = index < _tiles.Length;
            // Slots past the last tile are hidden and keep their old picture, which is replaced
            // when a page uses them again.
            face.GameObject.SetActive(shown);
            if (!shown)
                continue;
            string id = _tiles[index];
            ball.Sprite = tiles?.GetEditorTileData(id)?.thumbnail;
            var record = Singleton<DataManagerImpl>.instance?.GetTileData(id);
            EditorPaletteMark.Show(mark, record == null ? default : EditorTileConfigAsset.LookOf(record), _ballSize);
            // Shortens the caption to fit the slot, "TileRed" to "Red"; the comparison with tileId
            // below still uses the full id.
            name.Value = id.StartsWith("Tile", StringComparison.Ordinal) ? id[4..] : id;
            face.Color = id == tileId ? EditorWidgets.Chosen : EditorWidgets.Face;
        }
        if (_tileName != null)
            _tileName.Value = "Tile: " + tileId;
    }

    private void StepLevel(int delta)
    {
        var ids = LevelIds();
        if (ids.Length == 0 || level == null)
            return;
        int at = Array.IndexOf(ids, level.Data.id);
        // Wraps at both ends: with five levels, a step on from index 4 opens index 0, and a step
        // back from index 0 opens index 4. A level whose id is not in the list goes to the first
        // one in either direction.
        Open(ids[((at < 0 ? 0 : at + delta) % ids.Length + ids.Length) % ids.Length]);
    }

    /// <summary>The choice list a record field is marked with (its <see cref="EnumType"/>).</summary>
    public static string[] Choices(Type record, string field) =>
        record.GetField(field)?.GetCustomAttributes(typeof(EnumType), false).OfType<EnumType>().FirstOrDefault()?.Items ?? Array.Empty<string>();

    private static string[] LevelIds() => Choices(typeof(LevelManagerImpl), nameof(LevelManagerImpl.levelToLoad));

    private void ChooseLevel()
    {
        if (_canvas != null)
            EditorWidgets.ChoiceList(_canvas, "Level", LevelIds(), level?.Data.id, Open);
    }

    private void ChooseCellKind()
    {
        // The kind and the tool change inside the callback, so opening the list alone leaves the
        // current tool as it is. The status is set last, after ChooseTool has refreshed the title.
        if (_canvas != null)
            EditorWidgets.ChoiceList(_canvas, "Cell kind", Choices(typeof(CellJson), nameof(CellJson.id)), cellKind, id =>
            {
                cellKind = id;
                ChooseTool(Tool.Kind);
                SetStatus("Cell kind: " + id, false);
            });
    }

    private void ChooseLayer()
    {
        if (_canvas != null)
            EditorWidgets.ChoiceList(_canvas, "Layer", Choices(typeof(CellConfigData), nameof(CellConfigData.layerConfig)), layerConfig, id =>
            {
                layerConfig = id;
                ChooseTool(Tool.Layer);
                SetStatus("Layer: " + id, false);
            });
    }

    private void ChooseGoal()
    {
        if (_canvas != null && level != null)
            EditorWidgets.ChoiceList(_canvas, "Goal", Choices(typeof(LevelWinConditionData), nameof(LevelWinConditionData.id)), EditorTools.FirstGoal(level).id, id =>
            {
                // Unlike the kind and layer lists, this choice edits the level at once, so it ends
                // in Changed.
                EditorTools.SetGoal(level, id);
                Changed("Goal: " + id);
            });
    }

    private void GoalAmount(int delta)
    {
        if (level == null)
            return;
        // The text shows the amount that EditorTools returns, not a sum worked out here.
        var goal = EditorTools.ChangeGoalAmount(level, delta);
        Changed("Goal amount " + goal.amount.ToString(CultureInfo.InvariantCulture));
    }

    private void Moves(int delta)
    {
        if (level != null)
            Changed("Moves " + EditorTools.ChangeMoves(level, delta).ToString(CultureInfo.InvariantCulture));
    }

    private void NextBoard()
    {
        if (level == null)
            return;
        if (EditorTools.NextBoard(level) is { } id)
        {
            // The next board may have another size or place, so the view is fitted again before
            // the title is refreshed.
            FitCamera();
            ShowLevel();
            SetStatus("Board " + id, false);
        }
        else
            SetStatus("The level has one board.", false);
    }

    public void Check()
    {
        if (level == null)
            return;
        // The result is stored on the level first; the text and its colour are then read back from
        // there.
        level.SetRightConfiguration(level.CheckLevelConfiguration());
        SetStatus(level.hasRightConfiguration ? "Check: the level is set up right." : "Check finds: " + string.Join(", ", EditorTools.Problems(level)),
            !level.hasRightConfiguration);
    }

    public void Save()
    {
        if (level == null)
            return;
        // Failure comes in two ways: file errors as exceptions, others through LastError. Both
        // return before _dirty is cleared, so the star stays until a save succeeds. Exceptions of
        // other kinds pass on to the caller.
        try
        {
            level.Serialize();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Error("The level is not saved: " + e.Message);
            return;
        }
        if (level.LastError is { } error)
        {
            Error(error);
            return;
        }
        _dirty = false;
        ShowLevel();
        // Saving does not wait for the check, but the designer learns at once that the game will refuse the file.
        var refused = level.GameProblems();
        // The file is written by now even if the game would refuse it; the first reason is shown
        // in red beside the path.
        SetStatus("Saved " + level.LevelPath() + (refused.Count > 0 ? "; the game will not play it: " + refused[0] : ""), refused.Count > 0);
    }

    /// <summary>Opens the shown level again from the file it is saved to (unsaved edits are dropped).</summary>
    public void Reload()
    {
        // A null LevelsFolder marks a level opened by id, which is opened by id again. Otherwise
        // the saved file is opened by its path, and nothing happens if it does not exist.
        if (level != null && level.Data.id.Length > 0 && level.LevelsFolder == null)
            Open(level.Data.id);
        else if (level != null && level.LevelPath() is { } path && File.Exists(path))
            Open(path);
    }

    /// <summary>Fits the orthographic camera to the board in the part of the screen the panel leaves free.</summary>
    private void FitCamera()
    {
        var camera = Camera.Main;
        var cells = level?.GetComponentInChildren<EditorBoard>()?.Cells();
        if (camera == null || cells == null || cells.Count == 0)
            return;
        // Positions are cell centres. The margin of 0.6 equals the reach of a click in ClickBoard,
        // so the whole clickable edge stays in view.
        float minX = cells.Min(c => c.Transform.Position.X) - 0.6f, maxX = cells.Max(c => c.Transform.Position.X) + 0.6f;
        float minY = cells.Min(c => c.Transform.Position.Y) - 0.6f, maxY = cells.Max(c => c.Transform.Position.Y) + 0.6f;
        // The free part of the screen, in fractions of its width and height.
        float freeW = _landscape ? 1 - _panelSize / _canvasSize.X : 1;
        // In portrait the bar and the panel take 190 + 1010 = 1200 units, so a canvas 2400 high
        // leaves 0.5.
        float freeH = 1 - (TopBar + (_landscape ? 0 : _panelSize)) / _canvasSize.Y;
        float aspect = camera.Aspect;
        // An orthographic size is half the visible height, so the board's height is divided by
        // twice the free share; the width also goes through the aspect. The larger need wins, plus
        // 4 percent of air: 8 units of height in a free half give 8, then 8.32.
        float size = MathF.Max((maxY - minY) / (2 * freeH), (maxX - minX) / (2 * freeW * aspect)) * 1.04f;
        // The lower limit keeps a tiny board from being blown up to fill the view.
        camera.OrthographicSize = MathF.Max(size, 2f);
        float worldH = 2 * camera.OrthographicSize, worldW = worldH * aspect;
        // The centre of the free part, as an offset from the screen's centre.
        float offsetX = (freeW / 2 - 0.5f) * worldW;
        float freeBottom = _landscape ? 0 : _panelSize / _canvasSize.Y;
        // The middle of the free strip, measured from the screen's middle. On a portrait canvas
        // 2400 high the strip runs from about 0.421 to 0.921, so its middle lies 0.171 of the
        // view's height above the centre.
        float offsetY = ((freeBottom + 1 - TopBar / _canvasSize.Y) / 2 - 0.5f) * worldH;
        var position = camera.Transform.Position;
        // Moving the camera against the offset shifts the board into the free part. Z is kept,
        // since ClickBoard's depth counts on it.
        camera.Transform.Position = new Vector3((minX + maxX) / 2 - offsetX, (minY + maxY) / 2 - offsetY, position.Z);
    }
}
