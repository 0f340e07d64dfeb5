/*
 * Exercises the component accessors of entities: flag properties, Add, Replace and Remove methods,
 * getters and listener registration. Each test makes its entities in the _contexts field, changes
 * them through the accessors and checks the result through getters, has-properties or component
 * indices. xUnit builds a new instance of the class for each test, so the contexts start empty
 * every time.
 */
using System.Numerics;
using Platform.Ecs;
using Vantor.Korv;

namespace Tests.ecs;

public class EntityAccessorTests
{
    private readonly Contexts _contexts = new();

    private sealed class Listener : IActiveListener
    {
        /// <summary>
        /// Empty because the registration tests only look at which listener objects a list holds;
        /// no event system runs here.
        /// </summary>
        public void OnActive(GameEntity entity) { }
    }

    [Fact]
    public void FlagIsAddedOnceAndUsesTheSharedInstanceWhenThePoolIsEmpty()
    {
        var first = _contexts.game.CreateEntity();
        var second = _contexts.game.CreateEntity();
        first.isConsumed = true;
        // Setting a flag that is already on must do nothing, whereas a second Add of a data
        // component throws.
        first.isConsumed = true;
        second.isConsumed = true;
        // Clearing a flag that was never set must also pass without an exception.
        second.isDestroyed = false;

        // A flag has no per-entity data, so two entities can hold the very same component object
        // at once.
        Assert.Same(first.GetComponent(GameComponentsLookup.Consumed), second.GetComponent(GameComponentsLookup.Consumed));
        Assert.False(second.isDestroyed);

        first.wasActionApplied = true;
        Assert.True(first.HasComponent(GameComponentsLookup.ActionApplied));
        first.canChangeState = true;
        Assert.True(first.HasComponent(GameComponentsLookup.ChangeState));
    }

    [Fact]
    public void AReferenceToADestroyedEntityNeverStandsForANewOne()
    {
        var tile = _contexts.game.CreateEntity();
        var holder = _contexts.game.CreateEntity();
        holder.AddAttached(tile);
        // holder still refers to tile here. If the next CreateEntity reused that object,
        // holder.attached would silently point at an unrelated entity.
        tile.Destroy();

        var next = _contexts.game.CreateEntity();

        Assert.Same(tile, holder.attached.entity);
        Assert.NotSame(next, holder.attached.entity);
        Assert.False(holder.attached.entity.isEnabled);
        Assert.False(holder.attached.entity.hasView);
        Assert.NotEqual(tile.creationIndex, next.creationIndex);
    }

    [Fact]
    public void ReplaceAddsWhenMissingAndAddTwiceFails()
    {
        var entity = _contexts.game.CreateEntity();
        entity.ReplaceLevel("Level_0001", null, null, null);
        Assert.True(entity.hasLevel);

        entity.AddDirection(Vector3.UnitX);
        // The failed Add must leave the first value in place, which the next assertion checks.
        Assert.ThrowsAny<EcsException>(() => entity.AddDirection(Vector3.UnitY));
        Assert.Equal(Vector3.UnitX, entity.direction.value);
    }

    [Fact]
    public void ListsAreHeldByReferenceAndVectorsByValue()
    {
        var entity = _contexts.game.CreateEntity();
        var neighbours = new List<GameEntity>();
        var position = new Vector3(1, 2, 3);
        entity.AddNeighbours(neighbours);
        entity.AddPosition(position);

        // Both originals change after the Add. The list is shared, so the entity sees the new
        // item; Vector3 is a struct, so the component keeps its copy (1, 2, 3).
        neighbours.Add(entity);
        position.X = 9;

        Assert.Same(neighbours, entity.neighbours.list);
        Assert.Equal(new Vector3(1, 2, 3), entity.position.value);
    }

    [Fact]
    public void PooledComponentShowsOnlyTheNewValues()
    {
        var entity = _contexts.game.CreateEntity();
        entity.AddCollision(entity, Vector3.One, Vector3.UnitY, 10, true);
        var first = entity.collision;
        entity.RemoveCollision();
        // Each of the five arguments differs from the first Add, so any field left over in the
        // reused component object would show up below.
        entity.AddCollision(null, Vector3.Zero, Vector3.UnitZ, 20, false);

        Assert.Same(first, entity.collision);
        Assert.Null(entity.collision.other);
        Assert.Equal((Vector3.Zero, Vector3.UnitZ, 20L, false),
            (entity.collision.point, entity.collision.normal, entity.collision.timestamp, entity.collision.strongCollision));
    }

    [Fact]
    public void RecordComponentsTakeOwnFieldsThenInheritedOnes()
    {
        var entity = _contexts.game.CreateEntity();
        var sound = new StageObstacleSoundConfigData();
        entity.AddStageObstacleData(sound, "stage/rock", "rock");

        Assert.Equal(("stage/rock", "rock"), (entity.stageObstacleData.resourcePath, entity.stageObstacleData.id));
        Assert.Same(sound, entity.stageObstacleData.soundConfig);
        Assert.False(entity.hasStageElementData);
        Assert.Null(new TileCollectorZoneDataComponent().value);

        var meta = _contexts.metaGame.CreateEntity();
        meta.AddPendingUnlock("p", 1f, 2);
        // The first three arguments are the component's own fields; the last three have the same
        // shape as those of AddPendingUnlock, which is why "p2" ends up in playerId.
        meta.AddItemPendingUnlock(meta, "t1", "s1", "p2", 3f, 4);
        Assert.Equal(("p", "p2", 4L), (meta.pendingUnlock.playerId, meta.itemPendingUnlock.playerId, meta.itemPendingUnlock.timeStamp));
    }

    [Fact]
    public void KeywordGetterTakesItsVerbatimName()
    {
        var entity = _contexts.game.CreateEntity();
        entity.AddSwitch("tile", 1f, 2f, 3f, true);
        // switch is a C# keyword, so the property can only be written with the @ prefix.
        Assert.Equal("tile", entity.@switch.changeToTile);
    }

    [Fact]
    public void RegisteringAppendsAndUnregisteringRemovesTheFirstOccurrence()
    {
        var entity = _contexts.game.CreateEntity();
        var listener = new Listener();
        Assert.Null(new ActiveListenerComponent().value);

        entity.AddActiveListener(listener);
        // Registration does not filter duplicates: the list now holds the same listener twice, and
        // each removal below takes out one entry.
        entity.AddActiveListener(listener);
        Assert.Equal(2, entity.activeListener.value.Count);

        entity.RemoveActiveListener(listener);
        Assert.Single(entity.activeListener.value);
        // With false the component stays on the entity with an empty list; the default, used
        // further down, removes the component along with its last listener.
        entity.RemoveActiveListener(listener, removeComponentWhenEmpty: false);
        Assert.True(entity.hasActiveListener);
        Assert.Empty(entity.activeListener.value);

        entity.AddActiveListener(listener);
        entity.RemoveActiveListener(listener);
        Assert.False(entity.hasActiveListener);
    }

    [Fact]
    public void RemoveListenerEverywhereClearsEveryListOfThatListener()
    {
        var entity = _contexts.game.CreateEntity();
        var view = new TileView();
        var other = new TileView();
        entity.AddDamagedListener(view);
        entity.AddDamagedRemovedListener(view);
        entity.AddDamagedListener(other);

        entity.RemoveListenerEverywhere(view);

        Assert.Equal(new[] { other }, entity.damagedListener.value);
        Assert.False(entity.hasDamagedRemovedListener);
        // By now the view is in no list, and the call must still pass without an exception.
        entity.RemoveListenerEverywhere(view);
    }

    private sealed class TileView : IDamagedListener, IDamagedRemovedListener
    {
        public void OnDamaged(GameEntity entity) { }
        public void OnDamagedRemoved(GameEntity entity) { }
    }
}
