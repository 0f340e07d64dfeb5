/*
 * Sets, replaces and removes unique components through the members of a context and checks what
 * happens to the entity that holds them. A unique component has at most one holder per context:
 * Set makes the holder and fails on a second call, Replace makes it or reuses it, and Remove
 * destroys it. A flag follows the same pattern through a plain bool property. The tests share one
 * fixture field, but xUnit builds the class anew for each case, so entity counts and creation
 * indexes start from nothing.
 */
using System.Numerics;
using Platform.Ecs;
using Vantor.Korv;

namespace Tests.ecs;

public class UniqueComponentTests
{
    /// <summary>
    /// A private root instead of the shared instance, which is why this class needs no collection
    /// to keep it from running beside others.
    /// </summary>
    private readonly Contexts _contexts = new();

    [Fact]
    public void ReplaceCreatesOneEntityThenChangesOnlyItsComponent()
    {
        var game = _contexts.game;
        Assert.False(game.hasShooter);
        Assert.Null(game.shooterEntity);

        // Kept in locals because the checks below compare by reference: the component has to hold
        // these very objects, not equal copies.
        var probabilities = new List<SpawnTileProbability>();
        var sound = new ShooterSoundConfigData();
        game.ReplaceShooter(null, "aim", 5, 2, 30, 12.5f, sound, probabilities);
        var entity = game.shooterEntity;
        Assert.Single(game.GetEntities());
        Assert.Equal(("aim", 5, 2, 30, 12.5f), (game.shooter.aimId, game.shooter.maxBalls, game.shooter.minBalls, game.shooter.totalMoves, game.shooter.minAimAngle));
        Assert.Same(sound, game.shooter.soundConfig);
        Assert.Same(probabilities, game.shooter.tilesProbability);

        // The second Replace has to change the values on the entity that exists already. A new
        // holder would break both the Same check and the count of one.
        game.ReplaceShooter(null, "other", 6, 3, 31, 1f, null, null);
        Assert.Same(entity, game.shooterEntity);
        Assert.Equal("other", game.shooter.aimId);
        Assert.Single(game.GetEntities());
    }

    /// <summary>
    /// Each row gives the component name, the context name, the full class name, the entity member
    /// and a call that sets the component. The four texts are put into the expected error, so the
    /// Moves row expects "Could not set Moves!" followed by "GameState already has an entity with
    /// Vantor.Korv.MovesComponent!".
    /// </summary>
    public static IEnumerable<object[]> SecondSets => new[]
    {
        new object[] { "Shooter", "Game", "Vantor.Korv.ShooterComponent", "shooterEntity",
            (Action<Contexts>)(c => c.game.SetShooter(null, "a", 1, 1, 1, 0f, null, null)) },
        new object[] { "AimHelper", "Game", "Vantor.Korv.AimHelperComponent", "aimHelperEntity",
            (Action<Contexts>)(c => c.game.SetAimHelper(1f, 2)) },
        new object[] { "AnalyticsService", "Game", "Vantor.Taliq.AnalyticsServiceComponent", "analyticsServiceEntity",
            (Action<Contexts>)(c => c.game.SetAnalyticsService(null)) },
        new object[] { "Moves", "GameState", "Vantor.Korv.MovesComponent", "movesEntity",
            (Action<Contexts>)(c => c.gameState.SetMoves(7)) },
        new object[] { "Place", "MetaGame", "Vantor.Taliq.PlaceComponent", "placeEntity",
            (Action<Contexts>)(c => c.metaGame.SetPlace("p", default, 0.5f)) },
    };

    [Theory]
    [MemberData(nameof(SecondSets))]
    public void SecondSetFailsWithMessageAndHint(string component, string context, string className, string entityMember, Action<Contexts> set)
    {
        set(_contexts);
        // Summed over all contexts, so an entity left behind by the failed second call shows up
        // whichever context it lands in.
        var before = _contexts.allContexts.Sum(c => c.count);

        var error = Assert.Throws<EcsException>(() => set(_contexts));

        Assert.Equal("Could not set " + component + "!\n" + context + " already has an entity with " + className + "!", error.Summary);
        Assert.Equal("You should check if the context already has a " + entityMember + " before setting it or use context.Replace" + component + "().", error.Hint);
        Assert.Equal(error.Summary + "\n" + error.Hint, error.Message);
        Assert.Equal(before, _contexts.allContexts.Sum(c => c.count));
    }

    [Fact]
    public void RemoveDestroysTheWholeEntity()
    {
        var game = _contexts.game;
        game.ReplaceLevel("Level_0001", new List<string> { "b" }, null, null);
        var entity = game.levelEntity;
        // Position is an ordinary component on the same entity. It shows that removing the unique
        // one takes the entity and all it carries, not just the level.
        entity.AddPosition(Vector3.One);

        game.RemoveLevel();

        Assert.False(game.hasLevel);
        Assert.False(entity.isEnabled);
        Assert.False(entity.hasPosition);
        Assert.Empty(game.GetEntities());
    }

    [Fact]
    public void SetReturnsTheHolderAndTheFirstEntityHasCreationIndexZero()
    {
        var entity = _contexts.metaGame.SetPlace("kitchen", new global::Platform.Hex.GridPoint(3, 4), 0.25f);
        Assert.Same(entity, _contexts.metaGame.placeEntity);
        // Each context counts its own entities: the first in metaGame and the first in game both
        // get index 0.
        Assert.Equal(0, entity.creationIndex);
        Assert.Equal(0, _contexts.game.CreateEntity().creationIndex);
    }

    [Fact]
    public void UniqueFlagCreatesAndDestroysItsEntity()
    {
        var gameState = _contexts.gameState;
        // Clearing a flag that was never set must not create an entity merely to hold false.
        gameState.isRestarting = false;
        Assert.Empty(gameState.GetEntities());

        // Set twice on purpose: the second true has to leave the one existing entity alone rather
        // than add another or throw.
        gameState.isRestarting = true;
        gameState.isRestarting = true;
        Assert.Single(gameState.GetEntities());
        Assert.True(gameState.restartingEntity.isRestarting);

        gameState.isRestarting = false;
        Assert.Null(gameState.restartingEntity);
        Assert.Empty(gameState.GetEntities());
    }

    [Fact]
    public void ReadingOrRemovingAMissingUniqueFailsClearly()
    {
        // The message has to mention hasMoves, which points the caller to the member to test
        // before reading.
        var error = Assert.Throws<InvalidOperationException>(() => _contexts.gameState.moves);
        Assert.Contains("hasMoves", error.Message);
        Assert.Throws<InvalidOperationException>(() => _contexts.game.RemoveCamera());
    }

    [Fact]
    public void TwoHoldersMakeEveryUniqueMemberFail()
    {
        // Adding the component on the entities directly goes round the context's own check, which
        // is how two holders can exist at all. From then on even the has-query throws instead of
        // picking one of them.
        _contexts.game.CreateEntity().AddCamera(null);
        _contexts.game.CreateEntity().AddCamera(null);
        Assert.ThrowsAny<Exception>(() => _contexts.game.hasCamera);
        Assert.ThrowsAny<Exception>(() => _contexts.game.ReplaceCamera(null));
    }
}
