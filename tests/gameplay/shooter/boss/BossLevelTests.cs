/*
 * Plays a boss level from a JSON fixture through the real level scene and checks the boss's zones,
 * view, turns and outcome. Open loads the level, after an optional edit of its JSON, and replaces
 * the static Contexts.sharedInstance, so a test must fetch its contexts after calling it. Tests
 * that inspect the board first step the host until the phase is WaitForMove. Tests of the outcome
 * hand the host to Play, which lets an automatic player finish the level.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Platform.Ecs;
using Vantor;
using Vantor.Korv;

namespace Tests.gameplay.shooter.boss;

/// <summary>
/// A boss level in the level scene, headless, with its real turns: the boss at (3, 1) of the fixture needs three
/// hits; its zones are the two cells below it, the two to its left and the two to its right; it defends with red
/// tiles and every second boss turn changes two or three tiles into blockers or greens.
/// </summary>
public class BossLevelTests
{
    private const string Fixture = "BossLevel.json";

    /// <summary>
    /// The edit runs on the parsed JSON before the text is requested, so the level is built from
    /// the changed data. The returned host has started its controller but may not have reached
    /// WaitForMove yet. The caller owns the host and disposes it.
    /// </summary>
    private static HeadlessHost Open(Action<JsonObject>? edit = null)
    {
        var level = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "fixtures", Fixture)))!.AsObject();
        edit?.Invoke(level);
        var host = new HeadlessHost();
        // Fresh contexts must be in place before the scene loads, or entities of an earlier test
        // would be counted by the groups below.
        Contexts.sharedInstance = new Contexts();
        Singleton<LevelManagerImpl>.instance!.RequestLevelText(level.ToJsonString(), Fixture);
        host.Engine.Scenes.LoadSceneAsync(LevelScene.BuildIndex);
        Assert.True(host.StepUntil(() => GameController.Current is { isStarted: true }));
        return host;
    }

    /// <summary>
    /// Single throws unless exactly one active boss tile exists, so each call also checks that no
    /// second boss was left behind.
    /// </summary>
    private static GameEntity Boss(GameContext game) =>
        game.GetGroup(GameMatcher.AllOf(GameMatcher.BossTile, GameMatcher.Active)).GetEntities().Single();

    /// <summary>
    /// The amount counts down: it is 2 after one hit on the three-hit fixture and 0 once the level
    /// is won.
    /// </summary>
    private static GameEntity HitGoal(GameContext game) =>
        game.GetGroup(GameMatcher.ListenTriggerWinCondition).GetEntities().Single();

    /// <summary>
    /// Steps until the player returns a result, at most 36,000 frames, then until the game state
    /// holds one too. The callback runs before the player's update in each step, so it sees the
    /// board before the player acts on it.
    /// </summary>
    private static AutoPlayResult Play(HeadlessHost host, Action? everyFrame = null)
    {
        var player = new AutoPlayer(Contexts.sharedInstance);
        AutoPlayResult? result = null;
        Assert.True(host.StepUntil(() =>
        {
            everyFrame?.Invoke();
            // Null means the level is still undecided; the first result ends the stepping and is
            // kept for the caller.
            return (result = player.Update()) is not null;
        }, maxFrames: 60 * 60 * 10), "The level was not decided.");
        Assert.Null(player.StallReason);
        var state = Contexts.sharedInstance.gameState;
        // A lost level offers a continue first: the player declines it.
        Assert.True(host.StepUntil(() =>
        {
            if (global::Platform.Core.GameObject.FindObjectsOfType<Vantor.Common.UI.ContinueLoseUIPopUpController>().FirstOrDefault(p => p.IsShowed) is { } offer)
                offer.Continue();
            // The player's result alone is not enough: waiting for the game's own result lets
            // callers read the state after the level has ended.
            return state.hasGameResult;
        }, maxFrames: 60 * 60), "The level did not end: phase " + state.currentPhase.id);
        return result!;
    }

    [Fact]
    public void TheBossStandsInPlayWithItsZonesAsAnchorsAndAViewShowingItsHealth()
    {
        using var host = Open();
        var game = Contexts.sharedInstance.game;
        var state = Contexts.sharedInstance.gameState;
        Assert.True(host.StepUntil(() => PhaseFlow.CurrentPhaseId(state) == "WaitForMove"));
        var boss = Boss(game);
        Assert.Equal(("KitchenBellBoss", new Vector2(3, 1)), (boss.bossTile.id, boss.boardPosition.value));
        Assert.True(boss.isDamagedBySpecials && boss.isDamagedByPowerUp && boss.canApplySpecialActions);
        Assert.Equal(0, boss.bossState.currentTurns);

        // Cells are reduced to positions but stay grouped by zone, so the comparison checks the
        // order of the zones and of the cells inside each.
        var zones = boss.bossTileDamageZones.zones.Select(z => z.Select(c => c.boardPosition.value).ToArray()).ToArray();
        Assert.Equal(new[] { new Vector2[] { new(2, 2), new(3, 2) }, new Vector2[] { new(2, 1), new(1, 2) }, new Vector2[] { new(4, 1), new(4, 2) } }, zones);
        Assert.All(boss.bossTileDamageZones.zones.SelectMany(z => z), c => Assert.True(c.isHook && c.isPersistentHook));

        var view = game.GetGroup(GameMatcher.BossGameView).GetEntities().Single().bossGameView.instance as BossGameView;
        Assert.NotNull(view);
        Assert.Same(boss, view!.TargetEntity);
        Assert.Equal("KitchenBellBoss", view.bossData?.id);
        Assert.Equal(3, view.ShownHealth);
        Assert.Equal(boss.view.instance.Position, view.Position);
    }

    [Fact]
    public void ARestartedBossLevelPutsItsKeptViewOnTheNewBossTile()
    {
        using var host = Open();
        var game = Contexts.sharedInstance.game;
        var state = Contexts.sharedInstance.gameState;
        Assert.True(host.StepUntil(() => PhaseFlow.CurrentPhaseId(state) == "WaitForMove"));
        var first = Boss(game);
        var view = game.GetGroup(GameMatcher.BossGameView).GetEntities().Single();

        // The number is copied before the clean-up, so the later comparison holds even if the same
        // entity object is handed out again for the new boss.
        int firstIndex = first.creationIndex;
        // As the restart confirmation does it: the level's entities go, then the level runs again.
        GameController.Current!.Clean();
        global::Platform.Core.GameObject.FindObjectOfType<GameplayGameMode>()!.Restart();
        // The phase was WaitForMove before the restart, so waiting for that phase alone could
        // succeed at once on the old run. Seeing TurnSetup first proves that the new run has
        // begun.
        Assert.True(host.StepUntil(() => state.hasTurn && state.turn.id == "TurnSetup"));
        Assert.True(host.StepUntil(() => PhaseFlow.CurrentPhaseId(state) == "WaitForMove", maxFrames: 1200));

        var boss = Boss(game);
        Assert.NotEqual(firstIndex, boss.creationIndex);
        Assert.Same(view, game.GetGroup(GameMatcher.BossGameView).GetEntities().Single());
        Assert.Same(boss, ((BossGameView)view.bossGameView.instance).TargetEntity);
        Assert.Equal(3, ((BossGameView)view.bossGameView.instance).ShownHealth);
    }

    [Fact]
    public void TheBossCellAnchorsItsIslandAlsoWhenTheLevelFileDoesNotMakeItAHook()
    {
        using var host = Open(level =>
        {
            // Removes the key from the first board's boss cell alone. The change is made inside a
            // nested object, so the array being enumerated stays intact.
            foreach (var cell in level["bdL"]![0]!["cells"]!.AsArray())
                if (cell!["cs"]![0]!["spr"]!["tids"]!.AsArray().Any(t => (string?)t == "TileBoss"))
                    cell["cs"]![0]!.AsObject().Remove("iH");
        });
        var game = Contexts.sharedInstance.game;
        Assert.True(host.StepUntil(() => PhaseFlow.CurrentPhaseId(Contexts.sharedInstance.gameState) == "WaitForMove"));
        var cell = Boss(game).attached.entity;
        Assert.True(cell.isHook && cell.isPersistentHook);
    }

    [Fact]
    public void AShotBesideTheBossIsAHitAndTheBossTurnRebuildsTheHitZoneThenThePlayerMovesAgain()
    {
        using var host = Open();
        var game = Contexts.sharedInstance.game;
        var state = Contexts.sharedInstance.gameState;
        Assert.True(host.StepUntil(() => PhaseFlow.CurrentPhaseId(state) == "WaitForMove"));
        var boss = Boss(game);
        var board = game.level.activeBoardEntity.board.instance;
        var cell = board.GetGameEntityFromPosition(new Vector2(2, 2))!;
        var turns = new List<string>();
        var bossView = (BossGameView)game.GetGroup(GameMatcher.BossGameView).GetEntities().Single().bossGameView.instance;
        var effects = game.GetGroup(GameMatcher.AllOf(GameMatcher.Effect, GameMatcher.View));
        var hitEffects = new HashSet<GameEntity>();

        // The shot is made by hand and attached by command, which skips aiming and flight and puts
        // the hit exactly on (2, 2), the first cell of the zone below the boss.
        var shot = game.boardService.instance.CreateTileEntity("TileBlue", default, "", null, false, false)!;
        shot.isShooterTile = true;
        shot.isActive = true;
        shot.ReplacePosition(cell.position.value);
        game.CreateTileAttachCommand(shot, cell);
        Assert.True(host.StepUntil(() =>
        {
            // An id is added when it differs from the last one, so many frames of one turn give
            // one entry. The count of three is needed below because the phase is already
            // WaitForMove when stepping starts.
            if (state.hasTurn && (turns.Count == 0 || turns[^1] != state.turn.id))
                turns.Add(state.turn.id);
            // Effects are gathered on each step, since one may be gone by the time the turns are
            // over. The set keeps an effect seen on several frames from being held twice.
            foreach (var effect in effects.GetEntities())
                if (Vector3.Distance(effect.view.instance.Position, bossView.Position) < 0.01f)
                    hitEffects.Add(effect);
            return turns.Count >= 3 && PhaseFlow.CurrentPhaseId(state) == "WaitForMove";
        }, maxFrames: 60 * 20), "turns: " + string.Join(", ", turns));

        Assert.Equal(new[] { "TurnDefault", "TurnBoss", "TurnDefault" }, turns);
        Assert.Equal(2, HitGoal(game).amount.value);
        // The boss answered the hit: the zone the shot landed in now holds the zone tile, the shot is gone.
        Assert.False(boss.isBossDamaged || boss.isNotReady);
        // One boss turn without an attack takes the count from 0 to 1.
        Assert.Equal(1, boss.bossState.currentTurns);
        foreach (var at in new[] { new Vector2(2, 2), new Vector2(3, 2) })
            Assert.Equal("TileRed", board.GetGameEntityFromPosition(at)!.attached?.entity?.tile.id);
        // Either the shot is marked for destruction or its entity has already been released; both
        // mean that it left the board.
        Assert.True(shot.isDestroyed || !shot.isEnabled);
        // The boss view played the hit where the boss stands, at the effect's own size, not under the view.
        Assert.NotEmpty(hitEffects);
        Assert.All(hitEffects, e => Assert.True(e.view.instance.Scale.X > 0f && !e.hasParent));
        // The other zones stay open.
        Assert.False(board.GetGameEntityFromPosition(new Vector2(2, 1))!.hasAttached);
    }

    [Fact]
    public void ABossLevelIsWonByHittingTheBossEnoughTimes()
    {
        using var host = Open();
        var game = Contexts.sharedInstance.game;
        var result = Play(host);

        Assert.True(result.Won);
        // The win condition's entity outlives the win, so the goal can still be read here.
        Assert.Equal(0, HitGoal(game).amount.value);
        var boss = Boss(game);
        // The level's end told the boss it lost; it never left the board.
        Assert.True(boss.isBossDie);
        Assert.False(boss.isBossWin);
        Assert.True(boss.hasAttached);
    }

    [Fact]
    public void ABossLevelIsLostWhenTheMovesRunOutWhileTheBossAttacks()
    {
        // Four moves against a goal of six: the amount is still above zero when the moves run out,
        // which makes the level a loss.
        using var host = Open(level =>
        {
            level["lc"]!["lC"]![0]!["amount"] = 4;
            level["lc"]!["mxM"] = 4;
            level["lc"]!["wC"]![0]!["amount"] = 6;
        });
        var game = Contexts.sharedInstance.game;
        Assert.True(host.StepUntil(() => PhaseFlow.CurrentPhaseId(Contexts.sharedInstance.gameState) == "WaitForMove"));
        var boss = Boss(game);
        var controller = (BossGameTileController)boss.bossTile.instance;
        var switching = game.GetGroup(GameMatcher.AllOf(GameMatcher.Tile, GameMatcher.Switch));
        var changed = new HashSet<GameEntity>();
        var seen = new List<string>();
        var result = Play(host, () =>
        {
            // The group is sampled on each frame because a tile may carry its switch for a short
            // time. Add returns false for a tile already met, so each tile contributes one target
            // id.
            foreach (var tile in switching.GetEntities())
                if (changed.Add(tile))
                    seen.Add(tile.@switch.changeToTile);
        });

        Assert.False(result.Won);
        Assert.True(HitGoal(game).amount.value > 0);
        Assert.True(boss.isBossWin);
        Assert.False(boss.isBossDie);
        // Four moves, three boss turns: the second attacked and changed two or three tiles, each into a blocker or a green.
        Assert.Equal(1, boss.bossState.currentTurns);
        Assert.InRange(controller.tilesChanged!.Count, 2, 3);
        // Equal counts show that the tiles the controller lists match in number those seen
        // switching during play.
        Assert.Equal(controller.tilesChanged.Count, changed.Count);
        Assert.All(seen, id => Assert.Contains(id, new[] { "TileBlocker", "TileGreen" }));
    }
}
