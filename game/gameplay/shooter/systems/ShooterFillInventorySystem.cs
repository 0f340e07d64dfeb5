/*
 * Brings the waiting balls in line with the moves left when a fill command arrives. Execute runs
 * Fill for each command and then, if the command asks for it, the colour-change animation. Fill
 * compares the Normal balls with minBalls and the move count, then requests tiles through
 * getSpawnRule and addSingleTile, hands surplus ones to removeInventoryTiles, or selects the last
 * ball. Fill does not edit the list itself: new balls come from create commands and removals go
 * through the shooter service.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Keeps as many Normal balls waiting as the smaller of the moves left and the shooter's <c>minBalls</c>:
/// requests the missing ones by the shooter's rules, drops the extra ones from the end, or, with exactly as many
/// as moves left, selects the last one.
/// </summary>
public sealed class ShooterFillInventorySystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public ShooterFillInventorySystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ShooterFillInventory.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = _contexts.game;
        foreach (var command in entities)
        {
            var shooter = game.shooterEntity;
            if (shooter is { hasShooter: true, hasShooterInventory: true, hasShooterSpawn: true })
            {
                Fill(shooter);
                if (command.hasShooterFillInventory && command.shooterFillInventory.isChangingColors)
                    shooter.shooter.instance?.ChangeColors();
            }
            // Consumed even when the shooter lacks a needed component, so such a command is
            // dropped and not retried.
            command.isConsumed = true;
            command.isDestroyed = true;
        }
    }

    private void Fill(GameEntity shooter)
    {
        var inventory = shooter.shooterInventory.inventory;
        // Tiles of other types do not count, so they never lower the number of balls requested.
        int normal = inventory.Count(t => t is { hasTile: true } && t.tile.type == TileType.Normal);
        int moves = _contexts.gameState.hasMoves ? _contexts.gameState.moves.count : 0;
        int minBalls = shooter.shooter.minBalls;
        // The branches below, removal included, are reached only while fewer than minBalls Normal
        // balls wait.
        if (normal >= minBalls)
            return;
        if (normal < moves)
        {
            // Both limits exceed normal here, so n is at least 1. With 5 moves, minBalls 3 and 1
            // ball waiting, n is 2; with 2 moves it is 1.
            int n = Math.Min(moves, minBalls) - normal;
            for (int i = 0; i < n; i++)
            {
                var rule = getSpawnRule(shooter.shooterSpawn.rules);
                if (rule.maxOccurrences > 0 || rule.maxOccurrences == -1)
                    addSingleTile(shooter, rule);
            }
            // The rewarded-video manager decides whether a mid-game interstitial shows (its preset's intervals).
            Vantor.Taliq.VideoRewardManager.instance?.ShowMidgameInterstitial();
        }
        else if (normal > moves)
            removeInventoryTiles(inventory, normal - moves);
        else if (inventory.Count > 0)
            ShooterQueries.Select(shooter, inventory[^1]);
    }

    /// <summary>The first rule with occurrences left, its colours narrowed to the board's; else a Normal rule of the board's colours.</summary>
    private SpawnRuleData getSpawnRule(List<SpawnRuleData>? rules)
    {
        // A count of -1 passes like a positive one, while rules at 0 are skipped, so the order of
        // the list decides which rule is used first.
        var rule = rules?.FirstOrDefault(r => r != null && (r.maxOccurrences > 0 || r.maxOccurrences == -1));
        var colors = _contexts.game.boardServiceEntity?.boardService.instance?.GetBoardAvailableColors() ?? new List<TileColor>();
        // Narrowing needs a rule that names concrete colours and a board that reports some. A rule
        // with no colours, or with Any among them, is replaced by the new Normal rule at the end.
        if (rule != null && rule.tileColors is { Count: > 0 } ruleColors && !ruleColors.Contains(TileColor.Any) && colors.Count > 0)
        {
            // The result is written into the shooter's own rule object, so the narrowed colours
            // also apply to later calls.
            rule.tileColors = ruleColors.Where(colors.Contains).ToList();
            return rule;
        }
        if (rule == null)
            Debug.LogWarning("[" + GetType().Name + "] The rule you are trying to get is null");
        var fallbackColors = new List<TileColor>(colors);
        // A board that reports only None has no colour to draw, so Any stands in for it; an empty
        // list stays empty.
        if (fallbackColors.Count == 1 && fallbackColors[0] == TileColor.None)
        {
            Debug.LogWarning("No available color on board, we add random color");
            fallbackColors = new List<TileColor> { TileColor.Any };
        }
        return new SpawnRuleData { tileColors = fallbackColors, tileTypes = new List<TileType> { TileType.Normal }, maxOccurrences = -1 };
    }

    /// <summary>
    /// Draws one tile for the rule from the active board's available ids and the shooter's weights,
    /// and leaves the ball's creation to a command. Without a board service, or when the draw gives
    /// null, no ball is requested.
    /// </summary>
    private void addSingleTile(GameEntity shooter, SpawnRuleData rule)
    {
        var game = _contexts.game;
        var board = game.boardServiceEntity?.boardService.instance;
        if (board is null)
            return;
        string boardId = ShooterQueries.ActiveBoardId(game);
        var available = board.GetBoardAvailableTilesIds(boardId, false);
        var weights = shooter.shooter.tilesProbability?.Cast<SpawnTileProbability?>().ToList();
        var tile = board.GetSpawnRuleTileData(rule, boardId, available, weights);
        if (tile != null)
            game.CreateTileCreateByShooterCommand(tile.id, shooter);
    }

    /// <summary>
    /// Asks the service to remove balls from the end of the list, so those at the front stay.
    /// Power-ups are passed over without being counted: for ball, power-up, ball and a count of 2,
    /// both balls are asked for and the power-up remains.
    /// </summary>
    private void removeInventoryTiles(List<GameEntity> inventory, int count)
    {
        if (inventory.Count < count)
            return;
        var service = _contexts.game.shooterServiceEntity?.shooterService.instance;
        int asked = 0;
        // Walking backwards keeps the indexes still to visit valid, even if a removal shortens the
        // list at once.
        for (int i = inventory.Count - 1; i >= 0 && asked < count; i--)
        {
            if (inventory[i].isPowerUpTile)
                continue;
            service?.RemoveShooterTile(inventory[i]);
            asked++;
        }
    }
}
