/*
 * Builds one playable level and advances it frame by frame for the flow tests. The constructor
 * loads the databases, puts the level and the services in place, adds the groups from Pipeline
 * followed by StandIns, and issues the command that starts the game mode. Nothing moves until a
 * caller steps: each step writes a tick, then executes and cleans up the systems. Tests act
 * through Shoot, Trigger and AnswerContinue, wait with StepUntil, and read the outcome from the
 * contexts. Contexts and managers come from shared instances, so two fixtures alive together would
 * not be independent.
 */
using Platform.Core;
using Platform.Ecs;
using Platform.Resources;
using Tests.gamedb.data;
using Vantor;
using Vantor.Korv;

namespace Tests.gameplay.flow;

/// <summary>
/// A small level played headless through the real game-mode, turn and phase machines, the level, condition
/// and score systems and the shipped logic rows. The board, shooter, camera, character and board-switch
/// handlers of other areas are stood in for: each clears its command's flag (a board initialise makes a board
/// entity with one occupied cell). The setup turn is the fixture's own list. Conditions come from records the
/// fixture gives by id.
/// </summary>
internal sealed class LevelFlowFixture : IDisposable
{
    public static readonly string[] SetupPhases =
    {
        "SetupLevel", "SetupBoard", "SetUpNextBoard", "SetupBounds", "SetupShooter", "SetupCamera", "SetupStage",
        "SetupCharacter", "SetupConditions", "InitializeConditions", "InitHUD", "PreloadEffects", "SetupFinished", "InputEnable",
    };

    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the first
    /// GameObject is created.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly Systems _systems = new();

    public Contexts Contexts { get; }
    public GameContext Game => Contexts.game;
    public GameStateContext State => Contexts.gameState;
    /// <summary>
    /// Records are looked up by id at the moment of the call, so a test may fill both dictionaries
    /// after construction, provided it does so before the steps that create the conditions.
    /// </summary>
    public Dictionary<string, WinConditionData> WinRecords { get; } = new();
    public Dictionary<string, LoseConditionData> LoseRecords { get; } = new();
    public Vantor.Taliq.PlayerManagerImpl Player { get; }
    /// <summary>
    /// Holds the number the next tick will carry: 0 before the first step, and one more after each.
    /// </summary>
    public long Frames { get; private set; }

    public LevelFlowFixture(LevelJson level, bool multiBoard = false)
    {
        Contexts = Contexts.sharedInstance;
        var data = Singleton<DataManagerImpl>.instance!;
        data.Init(true);
        var meta = new GameObject("meta").AddComponent<Vantor.Taliq.DataManagerImpl>();
        // The database texts are assigned before Init so that they are in place when it runs.
        meta.GameDBJson = new TextAsset("GameDB", ShippedTexts.Game);
        meta.LogicDBJson = new TextAsset("LogicDB", ShippedTexts.Logic);
        meta.Init(false);
        Player = Vantor.Taliq.PlayerManager.instance!;
        Player.Init(true);
        var levels = Singleton<LevelManagerImpl>.instance!;
        levels.Init(true);
        levels.AddLevelJson(level);
        levels.SetCurrentLevelJson(level);

        // The services are registered before the groups are built and initialised, so a system
        // that asks for one that early finds it.
        Game.ReplaceLevelService(new FixtureLevelService(Contexts, this));
        Game.ReplaceScoreService(new EngineScoreService());
        State.ReplaceTurnService(new FixtureTurnService(Contexts));
        State.ReplacePhaseService(new EnginePhaseService(Contexts));
        State.ReplaceGameConfig(new GameConfigData { id = "default", showGoalsPopUp = false });
        var controller = new GameObject("GameController").AddComponent<Pipeline>();
        foreach (var group in controller.Groups(Contexts))
            _systems.Add(group);
        // Added after the game's groups, so that the commands they raise in a frame can be
        // answered at the end of that frame and not one frame later.
        _systems.Add(new StandIns(Contexts));
        _systems.Initialize();
        // This only leaves a command in the state context; the game mode starts when the first
        // step executes the systems.
        State.CreateGameModeStartCommand(multiBoard ? GameController.MULTIBOARD_GAMEPLAY_GAMEMODE : GameController.DEFAULT_GAMEPLAY_GAMEMODE);
    }

    /// <summary>The engine's host; <see cref="Step"/> runs the level's systems only, not the engine's frame.</summary>
    public HeadlessHost Host => _host;

    /// <summary>
    /// Gives an empty string while no turn exists, so wait conditions and the failure message can
    /// read it at any moment.
    /// </summary>
    public string Turn => State.hasTurn ? State.turn.id : "";
    public string Phase => PhaseFlow.CurrentPhaseId(State);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            // A step stands for a sixtieth of a second, so the default limit of 300 steps covers 5
            // seconds of game time. The tick goes in before Execute so that the systems work with
            // this frame's number.
            State.ReplaceTick(Frames, 1f / 60f);
            _systems.Execute();
            _systems.Cleanup();
            Frames++;
        }
    }

    /// <summary>Steps until the condition holds; fails after the limit.</summary>
    public void StepUntil(Func<bool> condition, string what, int limit = 300)
    {
        // The condition is tested before each step, so no frame passes when it already holds. It
        // is evaluated again in the assertion, which also covers the state after the last allowed
        // step, so it must not have side effects.
        for (int i = 0; i < limit && !condition(); i++)
            Step();
        Assert.True(condition(), "Never reached: " + what + " (turn " + Turn + ", phase " + Phase + ")");
    }

    /// <summary>
    /// Returns without stepping when the level is already waiting for a move. After an action that
    /// should leave this phase, wait for the next state first.
    /// </summary>
    public void WaitForShot() => StepUntil(() => Turn == "TurnDefault" && Phase == "WaitForMove", "the shot phase");

    /// <summary>A shot lands: one move is spent, the landing cell becomes the match source, and the board
    /// empties when <paramref name="clearsBoard"/>.</summary>
    public void Shoot(bool clearsBoard)
    {
        WaitForShot();
        // No frame runs between here and the end of the method, so the systems see the spent move,
        // the emptied cells and the new match source together in the next step.
        State.RemoveMove(1);
        // Cells holds active cells only, so the landing cell belongs to the board in play even
        // when a second board is waiting.
        var cell = Cells.First();
        if (clearsBoard)
            foreach (var c in Cells)
                c.isEmpty = true;
        State.ChangeFindMatchSource(cell);
    }

    /// <summary>
    /// Queried anew on each read, so after a board switch it gives the cells of the new board.
    /// </summary>
    public IEnumerable<GameEntity> Cells => Game.GetGroup(GameMatcher.AllOf(GameMatcher.Cell, GameMatcher.Active)).GetEntities();

    /// <summary>
    /// Includes inactive and completed conditions; callers filter for what they need.
    /// </summary>
    public GameEntity[] WinConditions => Game.GetGroup(GameMatcher.WinCondition).GetEntities();

    /// <summary>
    /// Single throws unless exactly one such condition exists, so this is only for levels built
    /// with a moves limit, and only after setup has created it.
    /// </summary>
    public GameEntity MovesCondition => Game.GetGroup(GameMatcher.MovesLoseCondition).GetEntities().Single();

    public void Trigger(string name) => PhaseFlow.CreateCommand(Game, e => e.AddGameplayTrigger(name));

    public void AnswerContinue(bool take, int movesGiven = 0)
    {
        StepUntil(() => Phase == "ContinueLose", "the continue offer");
        // The new move count is written before the answer is sent, so the rules that handle an
        // accepted continue find it. On a refusal movesGiven is ignored.
        if (take)
            State.ReplaceMoves(movesGiven);
        PhaseFlow.CreateCommand(Game, e => e.AddContinueLoseFinish(take));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>The loop object's own group builders, in the frame order the level's rules need.</summary>
    private sealed class Pipeline : GameController
    {
        /// <summary>
        /// Runs lazily: a group is built when the constructor's loop asks for it and is added
        /// before the next one is built. The order of the yields is therefore the order in which
        /// the groups are added.
        /// </summary>
        public IEnumerable<Feature> Groups(Contexts contexts)
        {
            yield return getGameModeFeature(contexts);
            yield return getTurnFeature(contexts);
            // Setup, core and multi-board phases sit in one PhaseFeature, so levels with one board
            // and with two run through the same groups and differ only in the start command.
            var phases = new PhaseFeature(contexts, "PhaseSystems");
            phases.Add(getSetupPhasesFeature(contexts));
            phases.Add(getCorePhasesFeature(contexts));
            phases.Add(getMultiBoardPhasesFeature(contexts));
            yield return phases;
            yield return getLevelFeature(contexts);
            // The board's own initialise systems are stood in for; the conditions and the HUD are the game's.
            var init = new Feature("GameInitSystems");
            init.Add(new ConditionsCreateSystem(contexts));
            init.Add(new ConditionsInitializeSystem(contexts));
            init.Add(new HudInitializeSystem(contexts));
            yield return init;
            yield return getConditionFeature(contexts);
            yield return getConditionEffectFeature(contexts);
            var state = new Feature("State");
            state.Add(new DelaySystem(contexts));
            state.Add(new LifeTimeSystem(contexts));
            yield return state;
            yield return getScoreFeature(contexts);
            // Destruction is the last of the game's groups, so the groups before it can still read
            // an entity marked earlier in the same frame.
            yield return getDestroyFeature(contexts);
        }
    }

    private sealed class FixtureTurnService(Contexts contexts) : ITurnService
    {
        private readonly EngineTurnService _shipped = new(contexts);

        /// <summary>
        /// Only the two setup turns are replaced, and both lead on to TurnDefault; any other id
        /// gets the shipped data. ToList makes a new list per call, so a change to one turn's
        /// phases cannot reach the static array.
        /// </summary>
        public TurnData? GetTurnData(string turnId) =>
            turnId is "TurnSetup" or "TurnSetupMultiBoard"
                ? new TurnData { id = turnId, phasesIds = SetupPhases.ToList<string?>(), defaultNextTurnId = "TurnDefault" }
                : _shipped.GetTurnData(turnId);

        public void StartTurn(GameStateContext context, string turnId, int count) => _shipped.StartTurn(context, turnId, count);
    }

    /// <summary>
    /// Forwards to the engine's service except for the two record lookups, so tests choose the
    /// conditions while creation and level handling stay real.
    /// </summary>
    private sealed class FixtureLevelService(Contexts contexts, LevelFlowFixture fixture) : ILevelService
    {
        private readonly EngineLevelService _engine = new(contexts);

        public GameEntity? CreateLevel(LevelJson data, IViewController view) => _engine.CreateLevel(data, view);
        public GameEntity CreateCurrentLevelBoard(string currentBoardId) => _engine.CreateCurrentLevelBoard(currentBoardId);
        public GameEntity? CreateWinCondition(WinConditionData? data, int amount, string boardId, bool isActive) => _engine.CreateWinCondition(data, amount, boardId, isActive);
        public GameEntity? CreateLoseCondition(LoseConditionData? data, int amount) => _engine.CreateLoseCondition(data, amount);
        public GameEntity? GetNewLevelEntity(LevelJson level) => _engine.GetNewLevelEntity(level);
        public LevelJson? GetLevelJson(string levelId) => _engine.GetLevelJson(levelId);
        public LevelJson? GetCurrentLevelJson() => _engine.GetCurrentLevelJson();
        public string GetCurrentLevelId() => _engine.GetCurrentLevelId();
        public void SetCurrentLevelJson(LevelJson? level) => _engine.SetCurrentLevelJson(level);
        /// <summary>
        /// An id without a record gives null, which is how a test can present a goal that does not
        /// exist.
        /// </summary>
        public WinConditionData? GetWinConditionData(string id) => fixture.WinRecords.GetValueOrDefault(id);
        public LoseConditionData? GetLoseConditionData(string id) => fixture.LoseRecords.GetValueOrDefault(id);
        public List<WinConditionData> GetCurrentLevelActiveWinConditions() => _engine.GetCurrentLevelActiveWinConditions();
    }

    /// <summary>The other areas' handlers, reduced to what the level's rules wait for.</summary>
    private sealed class StandIns(Contexts contexts) : IExecuteSystem
    {
        private readonly GameContext _game = contexts.game;

        public void Execute()
        {
            // GetEntities hands out an array, so the loops in this method can remove the very
            // component that put an entity in the group.
            foreach (var e in _game.GetGroup(GameMatcher.BoardInitialize).GetEntities())
            {
                var board = MakeBoard(e.boardInitialize.boardId, true);
                // ReplaceLevel sets the whole component, so values that should stay are passed
                // through again.
                _game.ReplaceLevel(_game.level.levelId, _game.level.boardIds, board, _game.level.nextBoardEntity);
                e.RemoveBoardInitialize();
                // The command's own entity is reused to report that the board is filled, carrying
                // the id of the new board.
                e.AddBoardFillFinish(board.board.boardId);
            }
            foreach (var e in _game.GetGroup(GameMatcher.NextBoardInitialize).GetEntities())
            {
                var ids = _game.level.boardIds;
                int index = ids.IndexOf(_game.level.activeBoardEntity.board.boardId);
                // With boards B1 and B2 and B1 active, index is 0 and 1 < 2, so B2 is made with
                // its cell inactive. With B1 alone, 1 < 1 is false and no board is made, yet the
                // command is still cleared so that setup can go on.
                if (index + 1 < ids.Count)
                    _game.ReplaceLevel(_game.level.levelId, ids, _game.level.activeBoardEntity, MakeBoard(ids[index + 1], false));
                e.isNextBoardInitialize = false;
            }
            foreach (var e in _game.GetGroup(GameMatcher.BoardSwitchMove).GetEntities())
            {
                e.RemoveBoardSwitchMove();
                // The waiting board counts as arrived in the same frame, so no movement has to be
                // simulated.
                _game.level.nextBoardEntity.isTargetReached = true;
            }
            foreach (var e in _game.GetGroup(GameMatcher.BoardSwitch).GetEntities())
            {
                // Both boards are taken out first, because the component is removed at the end of
                // the loop body.
                var (from, to) = (e.boardSwitch.boardEntityFrom, e.boardSwitch.boardEntityTo);
                // The conditions are not switched directly: a command goes out for each one, and
                // the game's own condition systems carry it out. Conditions of other boards get no
                // command.
                foreach (var condition in _game.GetGroup(GameMatcher.WinCondition).GetEntities())
                {
                    if (condition.boardId.value == from.board.boardId)
                        PhaseFlow.CreateCommand(_game, c => c.AddWinConditionDeactivate(condition));
                    if (condition.boardId.value == to.board.boardId)
                        PhaseFlow.CreateCommand(_game, c => c.AddWinConditionActivate(condition));
                }
                // Goes over inactive cells too, since the cells of the board being entered have
                // been inactive until now.
                foreach (var cell in _game.GetGroup(GameMatcher.Cell).GetEntities())
                    cell.isActive = cell.boardId.value == to.board.boardId;
                // The entered board becomes the active one and the slot for the next board is
                // emptied.
                _game.ReplaceLevel(_game.level.levelId, _game.level.boardIds, to, null!);
                e.RemoveBoardSwitch();
            }
            foreach (var e in _game.GetGroup(GameMatcher.BoardMove).GetEntities())
            {
                // The scroll arrives at once.
                e.boardMove.boardEntity.isTargetReached = true;
                e.RemoveBoardMove();
            }
            Clear(GameMatcher.BoundsInitialize, e => e.isBoundsInitialize = false);
            Clear(GameMatcher.ShooterInitialize, e => e.isShooterInitialize = false);
            Clear(GameMatcher.CameraInitialize, e => e.isCameraInitialize = false);
            Clear(GameMatcher.StageInitialize, e => e.isStageInitialize = false);
            Clear(GameMatcher.CharacterInitialize, e => e.isCharacterInitialize = false);
            Clear(GameMatcher.ExplodeBoard, e => e.isExplodeBoard = false);
            Clear(GameMatcher.CleanBoard, e => e.isCleanBoard = false);
            Clear(GameMatcher.ShooterRefresh, e => e.isShooterRefresh = false);
            // Party time with no tiles to fire: its command is done at once.
            Clear(GameMatcher.PartyTime, e => e.isPartyTime = false);
            Clear(GameMatcher.Move, e => e.RemoveMove());
        }

        /// <summary>
        /// The action has to remove what the matcher looks for; otherwise the same command would be
        /// matched again in the next frame.
        /// </summary>
        private void Clear(IMatcher<GameEntity> matcher, Action<GameEntity> clear)
        {
            foreach (var e in _game.GetGroup(matcher).GetEntities())
                clear(e);
        }

        /// <summary>A board entity of that id with one occupied cell in its top row, in play or waiting.</summary>
        private GameEntity MakeBoard(string boardId, bool inPlay)
        {
            var board = _game.CreateEntity();
            board.AddBoard(null!, boardId, new BoardConfigData());
            // The cell counts as occupied because isEmpty is left unset; Shoot sets it to clear
            // the board.
            var cell = _game.CreateEntity();
            cell.isCell = true;
            cell.isActive = inPlay;
            cell.AddBoardPosition(new System.Numerics.Vector2(0, 1));
            // The id ties the cell to its board, and the board switch compares it to decide which
            // cells become active.
            cell.AddBoardId(boardId);
            return board;
        }
    }
}
