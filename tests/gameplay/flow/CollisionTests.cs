/*
 * Checks how contacts are judged and recorded: the speed test that calls a collision strong, and
 * the system that moves a raw contact onto the entity that reported it. The second test links
 * entities to objects by hand and creates the raw contact entities itself. One Execute call then
 * handles them, so no physics step is involved.
 */
using System.Numerics;
using Platform.Core;
using Platform.Ecs;
using Vantor.Korv;

namespace Tests.gameplay.flow;

public sealed class CollisionTests
{
    /// <summary>
    /// Both bounds are excluded: 8 and 10 give false, while 9 gives true.
    /// </summary>
    [Theory]
    [InlineData(8f, false)]
    [InlineData(9f, true)]
    [InlineData(10f, false)]
    [InlineData(0f, false)]
    public void OnlyAContactBetweenEightAndTenIsStrong(float speed, bool strong) =>
        Assert.Equal(strong, CollisionDetector.IsStrongCollision(new Vector3(0, speed, 0)));

    private sealed class Obstacle : Behaviour, IStageObstacleView
    {
        public void ShowObstacle() { }
    }

    [Fact]
    public void ARawContactLandsOnTheReportersEntityWithTheOtherSideResolvedThroughItsObstacle()
    {
        using var host = new HeadlessHost();
        var contexts = new Contexts();
        var game = contexts.game;
        var system = new CollisionProcessSystem(contexts);
        var tile = game.CreateEntity();
        var tileObject = new GameObject("tile");
        tileObject.Link(tile);
        var obstacleEntity = game.CreateEntity();
        var obstacleObject = new GameObject("obstacle");
        obstacleObject.AddComponent<Obstacle>();
        obstacleObject.Link(obstacleEntity);
        var part = new GameObject("part");
        // The contact names this child, which has no link of its own, so the other entity must be
        // found through its parent.
        part.Transform.SetParent(obstacleObject.Transform, false);

        var raw = game.CreateRawCollision(tileObject, part, new Vector3(1, 2, 0), Vector3.UnitY, 42, true);
        // This reporter has no linked entity, so the raw entity is destroyed without yielding a
        // collision, and the group below counts 1.
        var orphan = game.CreateRawCollision(new GameObject("loose"), tileObject, Vector3.Zero, Vector3.Zero, 43, false);
        system.Execute();

        Assert.Same(obstacleEntity, tile.collision.other);
        Assert.Equal((new Vector3(1, 2, 0), 42L, true), (tile.collision.point, tile.collision.timestamp, tile.collision.strongCollision));
        Assert.True(raw.isConsumed && raw.isDestroyed && orphan.isDestroyed);
        Assert.Equal(1, game.GetGroup(GameMatcher.Collision).count);
    }
}
