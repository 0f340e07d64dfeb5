/*
 * Launches bonus balls once their Delay component is removed. Each ball gets its impulse, layer,
 * lifetime and score here, and the shared moves counter in the game state counts the launches
 * down. The added impulse is also what ShooterShootSoundSystem reacts to for the party-time shot
 * sound.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// A bonus ball whose wait ended is thrown into the stage: an impulse along its launch direction, the stage
/// layer, a lifetime and the party-time score; the moves counter drops by one, and after the last ball the
/// shooter is hidden.
/// </summary>
public sealed class ShootPartyTimeTilesDelaySystem : ReactiveSystem<GameEntity>
{
    public const string TileStageLayer = "TileStage";
    private readonly Contexts _contexts;

    public ShootPartyTimeTilesDelaySystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Delay.Removed());

    protected override bool Filter(GameEntity entity) => entity.isPartyTimeTile;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = _contexts.game;
        var state = _contexts.gameState;
        var config = ShooterQueries.Config(_contexts);
        float force = config.partyTimeShootForce;
        float life = config.tileLifeTime;
        // Read once for the whole batch; without a score service it is 0, and the balls then get
        // no score from here.
        float score = game.scoreServiceEntity?.scoreService.instance?.GetPartyTimeScore(null!) ?? 0f;
        foreach (var tile in entities)
        {
            // A ball without a direction gets a zero vector, so its impulse points nowhere.
            var d = tile.hasDirection ? ShooterQueries.Normalised(tile.direction.value) : System.Numerics.Vector3.Zero;
            if (tile.hasImpulse)
                tile.ReplaceImpulse(d, force);
            else
                tile.AddImpulse(d, force);
            if (tile.hasView && tile.view.instance is { } view)
            {
                view.ChangeLayer(TileStageLayer);
                view.Active = true;
            }
            // View and physics body carry their layer separately, so both are moved to the stage
            // layer.
            if (tile.hasPhysics)
                tile.physics.instance?.ChangeLayer(TileStageLayer);
            tile.isStageElement = true;
            if (tile.hasLifeTime)
                tile.ReplaceLifeTime(life);
            else
                tile.AddLifeTime(life);
            // Written back for each ball, so a batch counts down step by step: from 2, the first
            // ball leaves 1 and the second leaves 0, which hides the shooter. A missing counter is
            // taken as 0 and becomes -1.
            int moves = (state.hasMoves ? state.moves.count : 0) - 1;
            state.ReplaceMoves(moves);
            if (score > 0f)
            {
                if (tile.hasTileScore)
                    tile.ReplaceTileScore(score);
                else
                    tile.AddTileScore(score);
            }
            if (moves < 1 && game.shooterEntity is { } shooter)
            {
                ShooterQueries.SetVisible(shooter, false);
                Singleton<GameManagerImpl>.instance?.CurrentGameplayGameMode?.ShowShooter(false);
            }
        }
    }
}
