using System.Globalization;
using System.Numerics;

namespace Vantor.Korv;

/// <summary>
/// A player for tests and the level curve: while the level waits for a move, and no popup or full-screen ad
/// covers the board, it sweeps the aim across a fan of directions through the level's own aim input, reads where
/// the ghost ball would land for each, and shoots (through the shoot input) next to a boss the level still needs
/// hits on, else where the ball in the shooter pops the most, preferring higher cells among equal choices; when
/// the next ball would do better it first swaps it in with a tap on the shooter, as a player does. The walls bounce the aim as they bounce a shot, so a bank shot is found the
/// same way as a straight one. A power-up the level offers for free it takes through its HUD button. Call <see cref="Update"/> once after every frame; it answers the result once the
/// level reaches its win or lose turn. Main thread only; one player per level scene.
/// </summary>
public sealed class AutoPlayer
{
    /// <summary>Directions swept per shot, evenly from <see cref="LowestAngle"/> to 180° minus it.</summary>
    public const int Directions = 49;
    public const float LowestAngle = 12f;
    /// <summary>Frames a level may go without asking for a move before it counts as stalled.</summary>
    public const int StallFrames = 60 * 90;
    private const float AimReach = 12f;
    private const string WaitForMovePhase = "WaitForMove";
    private const string StoryPhase = "ShowStory";
    private const int StoryStepFrames = 60;
    private int _framesOnStory;

    private readonly Contexts _contexts;
    private readonly List<(Vector3 Point, GameEntity? Cell)> _sweep = new();
    private int _sweepIndex = -1;
    private Vector3? _pendingShot;
    private int _framesSinceMove;
    private string? _lastPhase;
    private int _lastMoves = -1;
    private int _shotsSinceProgress;
    private int _shots;
    private int? _fewestMoves;
    private int _movesAtWin;
    private int _framesSinceWin = -1;
    private int _movesAtLoss;
    private int _framesSinceLoss = -1;

    /// <summary>How long a lost level may take to record its loss (the continue offer declined, the lose turn's
    /// phases) before the result is read anyway (half a minute of play).</summary>
    public const int LossSettleFrames = 60 * 30;

    /// <summary>How long a won level may take to count its last points and play its party time before the result is
    /// read anyway (a minute of play).</summary>
    public const int WinSettleFrames = 60 * 60;

    /// <param name="playsOnInTheScene">The player plays the levels a scene runs one after the other (a recipe map's
    /// or an event's, in the window): a result the game state holds when it starts belongs to a level played
    /// before, and a won level whose scene has moved on to the next level (its turns gone) is read at once.</param>
    public AutoPlayer(Contexts contexts, bool playsOnInTheScene = false)
    {
        _contexts = contexts;
        _playsOn = playsOnInTheScene;
        _oldResult = playsOnInTheScene && contexts.gameState.hasGameResult;
    }

    private readonly bool _playsOn;
    private bool _oldResult;
    private LevelJson? _played;

    private bool HasResult
    {
        get
        {
            var state = _contexts.gameState;
            if (_oldResult && !state.hasGameResult)
                _oldResult = false;
            return state.hasGameResult && !_oldResult;
        }
    }

    /// <summary>Why the level stalled (nothing changed for <see cref="StallFrames"/> frames, moves left), once it
    /// has. The result then answered is no loss: the level cannot be played.</summary>
    public string? StallReason { get; private set; }

    public int Shots => _shots;

    /// <summary>The times the player tapped the shooter to swap in the next ball.</summary>
    public int Swaps { get; private set; }

    /// <summary>The moves the level in play has left (0 without one).</summary>
    public static int MovesLeft(Contexts contexts) => contexts.gameState.hasMoves ? contexts.gameState.moves.count : 0;

    /// <summary>
    /// The fewest moves the level had left at any frame of the play so far (null before it counted any). Moves a
    /// level gives back (extra-moves tiles, count-downs) make this smaller than the moves left at the end: a level
    /// started with fewer moves is lost once this would have reached 0.
    /// </summary>
    public int? FewestMovesLeft => _fewestMoves;

    /// <summary>Plays one frame's part of the move; the result once the level is decided, else null.</summary>
    public AutoPlayResult? Update()
    {
        var state = _contexts.gameState;
        // A won level is read once it has finished: the tiles of the winning shot score as they go and the moves
        // left are fired in the party time, so the score and stars are final only then. The moves left are those
        // the win came with.
        if (_framesSinceWin >= 0)
            return HasResult || _playsOn && !state.hasTurn || ++_framesSinceWin > WinSettleFrames ? Result(true, _movesAtWin) : null;
        // A lost level is read once the loss is recorded (the life it costs, the lost play): the player declines
        // the continue offer, as a player who buys no moves does, and the lose turn runs to its end.
        if (_framesSinceLoss >= 0)
        {
            DeclineContinue();
            return HasResult || ++_framesSinceLoss > LossSettleFrames ? Result(false, _movesAtLoss) : null;
        }
        if (Outcome() is { } won)
        {
            int moves = state.hasMoves ? state.moves.count : 0;
            if (HasResult)
                return Result(won, moves);
            if (won)
                (_movesAtWin, _framesSinceWin) = (moves, 0);
            else
            {
                (_movesAtLoss, _framesSinceLoss) = (moves, 0);
                DeclineContinue();
            }
            return null;
        }
        if (state.hasMoves && (_fewestMoves is not { } fewest || state.moves.count < fewest))
            _fewestMoves = state.moves.count;
        // The level advances when its phase or its moves change; aiming and shooting alone are no progress, so a
        // shooter that takes no shot stalls the level like a phase that never ends.
        string phase = state.hasCurrentPhase ? state.currentPhase.id : "(none)";
        int movesNow = state.hasMoves ? state.moves.count : 0;
        if (phase != _lastPhase || movesNow != _lastMoves)
            (_lastPhase, _lastMoves, _framesSinceMove, _shotsSinceProgress) = (phase, movesNow, 0, 0);
        if (++_framesSinceMove > StallFrames)
        {
            StallReason = string.Create(CultureInfo.InvariantCulture,
                $"[AutoPlayer] The level stalled with {movesNow} moves left: nothing changed for {StallFrames / 60} s of play in phase {phase}")
                + (_shotsSinceProgress > 0 ? string.Create(CultureInfo.InvariantCulture, $", and none of the {_shotsSinceProgress} shots taken left the shooter.") : ".");
            return Result(false, movesNow);
        }
        if (state.hasCurrentPhase && state.currentPhase.id == Common.UI.PowerUpListUIController.FreePowerUpPhase)
        {
            TakeFreePowerUp();
            return null;
        }
        if (state.hasCurrentPhase && state.currentPhase.id == StoryPhase)
        {
            ReadStory();
            return null;
        }
        // The level that waits for a move is the one in play: a scene that plays levels one after the other has
        // made the next one current by the time the last one's result is read.
        if (state.hasCurrentPhase && state.currentPhase.id == WaitForMovePhase)
            _played = Vantor.Singleton<LevelManagerImpl>.instance?.GetCurrentLevelJson() ?? _played;
        if (!state.hasCurrentPhase || state.currentPhase.id != WaitForMovePhase || state.hasInputState && !state.inputState.enabled)
        {
            _sweepIndex = -1;
            _pendingShot = null;
            return null;
        }
        // A popup or an ad over the board keeps a player's hand off it: the aiming player waits as one must.
        if (BoardCovered())
        {
            _sweepIndex = -1;
            _pendingShot = null;
            return null;
        }
        var game = _contexts.game;
        if (!ShooterQueries.HasBallToShoot(game))
            return null;
        var origin = game.shooterEntity.position.value;
        if (_pendingShot is { } shot)
        {
            _contexts.input.CreateEntity().AddShootInput(shot, 0);
            _pendingShot = null;
            _swappedThisShot = false;
            _sweepIndex = -1;
            _shots++;
            _shotsSinceProgress++;
            return null;
        }
        if (_sweepIndex >= 0)
            _sweep.Add((Point(_sweepIndex, origin), game.aimHelperEntity is { hasTargetCell: true } helper ? helper.targetCell.value : null));
        else
            _sweep.Clear();
        _sweepIndex++;
        if (_sweepIndex < Directions)
        {
            Aim(Point(_sweepIndex, origin));
            return null;
        }
        var best = Choose(game, origin, BallColor(game, 0), out float bestScore);
        // A player swaps in the next ball when it lands better than the one in the shooter (once a shot: the
        // swapped-in ball sweeps again, and is then shot whatever the ball behind it would do).
        float nextScore = float.MinValue;
        if (!_swappedThisShot && NextBall(game) is not null)
            Choose(game, origin, BallColor(game, 1), out nextScore);
        if (nextScore > bestScore + SwapMargin)
        {
            var zone = game.shooterEntity.position.value + ShooterQueries.Config(_contexts).deadZoneOffset;
            _contexts.input.CreateEntity().AddTapInput(zone, 0);
            _swappedThisShot = true;
            Swaps++;
            _sweepIndex = -1;
            return null;
        }
        Aim(best);
        _pendingShot = best;
        return null;
    }

    /// <summary>How much better the next ball must land than the one in the shooter before the player swaps.</summary>
    private const float SwapMargin = 1f;
    private bool _swappedThisShot;

    /// <summary>The ball behind the one in the shooter, when the shooter can swap to it (no power-up loaded).</summary>
    private static GameEntity? NextBall(GameContext game) =>
        game.shooterEntity is { hasShooterInventory: true } shooter && shooter.shooterInventory.inventory is { Count: >= 2 } inventory
        && !inventory.Any(t => t.isPowerUpTile) && inventory[1] is { hasTile: true } second ? second : null;

    /// <summary>The colour of the ball at <paramref name="index"/> of the shooter (0: the one it shoots).</summary>
    private static TileColor BallColor(GameContext game, int index)
    {
        if (index == 0 && ShooterQueries.Selected(game) is { hasTile: true } selected)
            return selected.tile.color;
        return game.shooterEntity is { } s && HasBall(s) && s.shooterInventory.inventory.Count > index && s.shooterInventory.inventory[index].hasTile
            ? s.shooterInventory.inventory[index].tile.color : TileColor.Any;
    }

    /// <summary>A popup of the stack is open, or a full-screen ad (an interstitial, a rewarded video) shows.</summary>
    private static bool BoardCovered() =>
        Vantor.Singleton<Common.UI.PopUpManagerImpl>.instance is { } popUps && !popUps.isQueueEmpty()
        || Ravelo.AdNetworks.AdNetworksManager.instance is { } ads && (ads.IsShowingInterstitial() || ads.IsShowingRewarded())
        || Platform.Ads.AdNetwork.Current is Platform.Ads.LocalAdNetwork { Showing: not null };

    /// <summary>Says no to the continue offer that shows (the coin one or the video one), once per showing.</summary>
    private static void DeclineContinue()
    {
        foreach (var offer in Platform.Core.GameObject.FindObjectsOfType<Common.UI.ContinueLoseUIPopUpController>())
            if (offer.IsShowed && !offer.answered)
                offer.Continue();
        foreach (var offer in Platform.Core.GameObject.FindObjectsOfType<Common.UI.ContinueVideoLoseUIPopUpController>())
            if (offer.IsShowed && !offer.answered)
                offer.Continue();
    }

    /// <summary>The level tells its story first: the player reads it step by step, one step a second.</summary>
    private void ReadStory()
    {
        var story = Platform.Core.GameObject.FindObjectsOfType<Common.UI.StoryUIPopUpController>().FirstOrDefault(p => p.IsShowed);
        if (story is null || ++_framesOnStory < StoryStepFrames)
            return;
        _framesOnStory = 0;
        story.NextStep();
    }

    /// <summary>
    /// The level offers a power-up for free: once its popup shows, a tap on the HUD's button of that power-up loads
    /// it, as a player takes it, and the popup lets the level go on; the power-up is then shot like any ball.
    /// </summary>
    private void TakeFreePowerUp()
    {
        var popUp = Platform.Core.GameObject.FindObjectsOfType<Common.UI.FreePowerUpUIPopUpController>().FirstOrDefault(p => p.IsShowed);
        if (popUp is null || Common.UI.PowerUpListUIController.LoadedPowerUpId(_contexts.game) is not null)
            return;
        if (Common.UI.HUDUIController.Find()?.powerUpListUIController?.ButtonOf(popUp.powerUpId)?.button is { Interactable: true } button)
            button.OnClick.Invoke();
    }

    private static bool HasBall(GameEntity shooter) => shooter.hasShooterInventory && shooter.shooterInventory.inventory.Count > 0;

    private void Aim(Vector3 point) => _contexts.input.CreateEntity().AddAimInput(point, 0);

    private static Vector3 Point(int index, Vector3 origin)
    {
        float degrees = LowestAngle + (180f - 2f * LowestAngle) * index / (Directions - 1);
        float radians = degrees * MathF.PI / 180f;
        return origin + new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0f) * AimReach;
    }

    /// <summary>The swept point whose landing cell scores best; straight up when no sweep found a cell.</summary>
    private Vector3 Choose(GameContext game, Vector3 origin, TileColor color, out float bestScore)
    {
        var board = ShooterQueries.ActiveBoard(game) is { hasBoard: true } b ? b.board.instance : null;
        var bosses = BossPositions(game);
        var hanging = board is null ? null : new Hanging(game, board);
        Vector3 best = Point(Directions / 2, origin);
        bestScore = float.MinValue;
        for (int i = 0; i < _sweep.Count; i++)
        {
            var (point, cell) = _sweep[i];
            // A ball aimed at a cell it cannot take (held, or out of play) does not land: such aims are skipped.
            if (cell is not { isCell: true, hasBoardPosition: true, isActive: true, isEmpty: true, isEnabled: true } || board is null)
                continue;
            // Middle directions win ties, so equal choices do not drift to the walls.
            float score = Score(board, cell, color, bosses, hanging!) - MathF.Abs(i - Directions / 2) * 0.001f;
            if (score > bestScore)
            {
                bestScore = score;
                best = point;
            }
        }
        return best;
    }

    /// <summary>
    /// The worth of landing a ball of <paramref name="color"/> in <paramref name="cell"/>: next to a boss whose
    /// hits the level still needs, a hit (above everything else); else the size of the group of its colour it
    /// completes (a group of three or more pops, far above any other choice) with what the pop brings (the
    /// covered tiles beside it, the tiles it leaves hanging from nothing, the moves of its count-downs, the hooks
    /// below the top rows it empties), a pair built on such a hook, the special tiles it touches, then the height
    /// of the cell.
    /// </summary>
    private static float Score(IBoardController board, GameEntity cell, TileColor color, HashSet<Vector2> bosses, Hanging hanging)
    {
        float height = -cell.boardPosition.value.Y * 0.01f;
        if (bosses.Count > 0 && board.GetNeighboursPositions(cell.boardPosition.value).Any(bosses.Contains))
            return 1000f + height;
        var group = Group(board, cell, color);
        var (specials, covered) = Around(board, cell);
        // A ball landing beside a special tile sets it off; a match beside a covered tile breaks its cover; the
        // tiles a match leaves hanging from nothing fall with it.
        int hooks = HooksIn(board, group);
        if (group.Count < 3)
            return group.Count * 5f + (group.Count == 2 ? hooks * 15f : 0f) + specials * 30f + height;
        return 100f + group.Count * 10f + covered * 15f + hanging.DroppedBy(group) * 4f + MovesGiven(board, group) * 40f + hooks * 60f
            + specials * 30f + height;
    }

    /// <summary>The hooks below the top rows among the cells of a group: a cluster hangs from each until it is popped.</summary>
    private static int HooksIn(IBoardController board, HashSet<Vector2> group)
    {
        int hooks = 0;
        foreach (var at in group)
            if (at.Y > 1 && board.GetGameEntityFromPosition(at) is { isHook: true } or { isPersistentHook: true })
                hooks++;
        return hooks;
    }

    /// <summary>The moves the count-downs on the tiles of a match give back (a count-down gives its moves only
    /// to a match, never to a fall).</summary>
    private static int MovesGiven(IBoardController board, HashSet<Vector2> popped)
    {
        int moves = 0;
        foreach (var at in popped)
            if (TileAt(board, at) is { hasTileLayerList: true } tile && tile.tileLayerList.tileLayers is { } layers)
                foreach (var layer in layers)
                    if (layer is { isMovesCountDownLayer: true, hasAmount: true })
                        moves += Math.Max(0, layer.amount.value);
        return moves;
    }

    /// <summary>What hangs from the hooks of the board: how many more tiles a match would leave hanging from
    /// nothing (they fall with it).</summary>
    private sealed class Hanging
    {
        private readonly IBoardController _board;
        private readonly GameEntity[] _hooks;
        private readonly GameEntity[] _cells;
        private readonly int _unheldNow;

        public Hanging(GameContext game, IBoardController board)
        {
            _board = board;
            _hooks = game.GetGroup(GameMatcher.AllOf(GameMatcher.Cell, GameMatcher.Active, GameMatcher.BoardPosition)
                .AnyOf(GameMatcher.Hook, GameMatcher.PersistentHook)).GetEntities();
            _cells = game.GetGroup(GameMatcher.AllOf(GameMatcher.Cell, GameMatcher.Active, GameMatcher.BoardPosition)).GetEntities();
            _unheldNow = Unheld(null);
        }

        /// <summary>The tiles that fall once those at <paramref name="popped"/> are gone (the landing cell among
        /// them holds no tile yet).</summary>
        public int DroppedBy(HashSet<Vector2> popped) => Math.Max(0, Unheld(popped) - _unheldNow - (popped.Count - 1));

        /// <summary>The tiles that no chain of tiles joins to a hook, those at <paramref name="gone"/> taken away
        /// (they count among the unheld).</summary>
        private int Unheld(HashSet<Vector2>? gone)
        {
            var held = new HashSet<Vector2>();
            var open = new Stack<Vector2>();
            foreach (var hook in _hooks)
            {
                var at = hook.boardPosition.value;
                if (gone?.Contains(at) != true && TileAt(_board, at) is not null && held.Add(at))
                    open.Push(at);
            }
            while (open.Count > 0)
                foreach (var next in _board.GetNeighboursPositions(open.Pop()))
                    if (gone?.Contains(next) != true && !held.Contains(next) && TileAt(_board, next) is not null)
                    {
                        held.Add(next);
                        open.Push(next);
                    }
            int tiles = 0;
            foreach (var cell in _cells)
                if (!held.Contains(cell.boardPosition.value) && TileAt(_board, cell.boardPosition.value) is not null)
                    tiles++;
            return tiles;
        }
    }

    private static GameEntity? TileAt(IBoardController board, Vector2 position) =>
        board.GetGameEntityFromPosition(position) is { hasAttached: true } cell && cell.attached.entity is { hasTile: true, isEnabled: true } tile ? tile : null;

    /// <summary>The special tiles and the tiles under a layer among the cell's neighbours.</summary>
    private static (int Specials, int Covered) Around(IBoardController board, GameEntity cell)
    {
        int specials = 0, covered = 0;
        foreach (var next in board.GetNeighboursPositions(cell.boardPosition.value))
        {
            if (board.GetGameEntityFromPosition(next) is not { hasAttached: true } neighbour || neighbour.attached.entity is not { hasTile: true, isEnabled: true } tile)
                continue;
            if (tile.isSpecialTile)
                specials++;
            if (tile.hasTileLayerList && (tile.tileLayerList.tileLayers is { Count: > 0 } || tile.tileLayerList.cellLayers is { Count: > 0 }))
                covered++;
        }
        return (specials, covered);
    }

    /// <summary>Where the bosses in play stand, while the level still needs hits on them; else none.</summary>
    private static HashSet<Vector2> BossPositions(GameContext game)
    {
        var positions = new HashSet<Vector2>();
        if (BossGameView.HealthLeft(game) <= 0)
            return positions;
        foreach (var boss in game.GetGroup(GameMatcher.AllOf(GameMatcher.BossTile, GameMatcher.Active, GameMatcher.BoardPosition)).GetEntities())
            positions.Add(boss.boardPosition.value);
        return positions;
    }

    /// <summary>The cells of the tiles of the colour connected to the cell, the landing ball's cell included.</summary>
    private static HashSet<Vector2> Group(IBoardController board, GameEntity cell, TileColor color)
    {
        var group = new HashSet<Vector2> { cell.boardPosition.value };
        if (color is TileColor.Any or TileColor.None)
            return group;
        var seen = new HashSet<Vector2> { cell.boardPosition.value };
        var open = new Stack<Vector2>();
        open.Push(cell.boardPosition.value);
        while (open.Count > 0)
        {
            foreach (var next in board.GetNeighboursPositions(open.Pop()))
            {
                if (!seen.Add(next))
                    continue;
                if (TileAt(board, next) is { } tile && tile.tile.color == color)
                {
                    group.Add(next);
                    open.Push(next);
                }
            }
        }
        return group;
    }

    /// <summary>True once the level is in its win turn, false in its lose turn, null while it plays.</summary>
    private bool? Outcome()
    {
        var state = _contexts.gameState;
        if (HasResult)
            return state.gameResult.won;
        if (!state.hasTurn || !state.hasGameplayGameMode)
            return null;
        string turn = state.turn.id;
        var mode = state.gameplayGameMode;
        bool? outcome = !string.IsNullOrEmpty(mode.winTurn) && turn == mode.winTurn ? true
            : !string.IsNullOrEmpty(mode.loseTurn) && turn == mode.loseTurn ? false : null;
        // This level is decided: from now on the result the game state holds is its own.
        if (outcome is not null)
            _oldResult = false;
        return outcome;
    }

    private AutoPlayResult Result(bool won, int movesLeft)
    {
        var score = Vantor.Singleton<ScoreManagerImpl>.instance;
        var level = _played ?? Vantor.Singleton<LevelManagerImpl>.instance?.GetCurrentLevelJson();
        float points = score?.CurrentScore ?? 0f;
        int stars = ScoreManagerImpl.StarsFor(points, level?.levelConfig);
        return new AutoPlayResult(won, stars, (long)points, movesLeft, _shots) { LevelId = level?.id ?? "" };
    }
}
