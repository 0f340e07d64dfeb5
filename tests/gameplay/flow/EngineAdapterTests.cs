/*
 * Tests the adapters that let game code reach views, physics and animators of the platform layer.
 * Most of the tests build small objects on a headless host, step it where physics or destruction
 * has to take effect, and then ask the adapter. The results fix details that callers depend on,
 * such as null against an empty list, which link wins, and what a pause does to a body.
 */
using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.Ecs;
using Platform.Hosting;
using Platform.Physics;
using Vantor.Korv;

namespace Tests.gameplay.flow;

/// <summary>The views, physics and animator adapters over the platform layer.</summary>
public sealed class EngineAdapterTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Contexts _contexts = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Adds nothing, so the tests see the behaviour of the base view controller alone.
    /// </summary>
    private sealed class TileView : EngineViewController
    {
    }

    [Fact]
    public void TheFirstLinkWinsUntilTheViewIsUnlinked()
    {
        var view = new GameObject("tile").AddComponent<TileView>();
        var first = _contexts.game.CreateEntity();
        var second = _contexts.game.CreateEntity();

        view.Link(first);
        // A second link is ignored without an error; the view must be unlinked before it can take
        // another entity.
        view.Link(second);
        Assert.Same(first, view.Entity);
        Assert.Same(first, view.GameObject.GetEntityLink()!.entity);

        view.Unlink();
        view.Link(second);
        Assert.Same(second, view.Entity);
    }

    [Fact]
    public void ThePlainViewHasNeitherItemsNorAStageNorADelayedDestroy()
    {
        IViewController view = new GameObject("tile").AddComponent<TileView>();

        // The base view throws for these members, so code that calls them needs a view that
        // overrides them.
        Assert.Throws<NotImplementedException>(() => view.GetGameItems());
        Assert.Throws<NotImplementedException>(() => view.GetGameStage());
        Assert.Throws<NotImplementedException>(() => view.DelayedDestroy(1f));
    }

    [Fact]
    public void AnOverlapThatTouchesNothingIsNoneWhileASweepThatHitsNothingIsEmpty()
    {
        var physics = new EnginePhysicsService();
        _host.Step();

        // The two queries report a miss differently: an overlap returns null, which callers must
        // check before looping, while a sweep returns an empty result.
        Assert.Null(physics.OverlapSphere(new Vector3(50, 50, 0), 1, Physics.AllLayers));
        Assert.Empty(physics.SphereCastAll(new Vector3(50, 50, 0), Vector3.UnitX, 5, 1, Physics.AllLayers));
    }

    [Fact]
    public void AViewsLayerNumberFollowsTheLayerItsObjectIsGiven()
    {
        var view = new GameObject("tile") { Layer = "Cell" }.AddComponent<TileView>();
        Assert.Equal(LayerMask.NameToLayer("Cell"), view.Layer);

        view.GameObject.Layer = "Board";
        Assert.Equal(LayerMask.NameToLayer("Board"), view.Layer);

        // The link works both ways: setting the number on the view also changes the layer name of
        // its object.
        view.Layer = LayerMask.NameToLayer("TileStage");
        Assert.Equal("TileStage", view.GameObject.Layer);
        Assert.Equal(LayerMask.NameToLayer("TileStage"), view.Layer);

        // The same name in another string is the same layer.
        view.GameObject.Layer = string.Concat("Ce", "ll");
        Assert.Equal(LayerMask.NameToLayer("Cell"), view.Layer);
    }

    [Fact]
    public void AHitNamesTheViewOfTheEntityLinkedToTheColliderItHit()
    {
        var view = new GameObject("cell") { Layer = "Cell" }.AddComponent<TileView>();
        view.GameObject.AddComponent<SphereCollider>().Radius = 0.5f;
        var entity = _contexts.game.CreateEntity();
        // The entity gets its view component first, then InitializeView ties the view to it, which
        // is how a hit on the collider finds its way back to the view.
        entity.AddView(view);
        view.InitializeView(_contexts, entity);
        var unlinked = new GameObject("wall") { Layer = "Cell" };
        unlinked.AddComponent<SphereCollider>().Radius = 0.5f;
        unlinked.Transform.Position = new Vector3(3, 0, 0);
        _host.Step();
        var physics = new EnginePhysicsService();

        var hit = physics.RayCast(new Vector3(0, -5, 0), Vector3.UnitY, 10, LayerMask.GetMask("Cell"));
        // The sphere spans x from -0.5 to 3.5 and so touches both colliders, but the wall has no
        // linked entity and is left out, leaving a single result.
        var overlap = physics.OverlapSphere(new Vector3(1.5f, 0, 0), 2, LayerMask.GetMask("Cell"));

        Assert.Same(view, hit!.view);
        Assert.Single(overlap!);
        // The same ray misses once the mask names another layer, so the filter decides here and
        // not the geometry.
        Assert.Null(physics.RayCast(new Vector3(0, -5, 0), Vector3.UnitY, 10, LayerMask.GetMask("Board")));
    }

    [Fact]
    public void ATouchLandsOnTheBoardPlaneThroughTheInputLayer()
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>().Orthographic = false;
        camera.Transform.Position = new Vector3(0, 0, -10);
        // The templates must be registered before the input catcher can be loaded by its path.
        LevelScene.RegisterTemplates(Engine.Current);
        var catcher = EngineObject.Instantiate(Engine.Current.Resources.Load<GameObject>(LevelScene.InputCatcherPath)!);
        _host.Step();
        var physics = new EnginePhysicsService();
        var centre = new Vector3(Engine.Current.Screen.Width / 2f, Engine.Current.Screen.Height / 2f, 0);

        var point = physics.ScreenToWorldPoint(centre);

        Assert.Equal(0f, point.Z, 3);
        Assert.True(point.Length() < 0.05f);
        EngineObject.Destroy(catcher);
        _host.Step();
        // With the catcher gone the ray hits nothing and the result is zero. The point is moved 40
        // pixels off centre so that a real hit could not also give zero.
        Assert.Equal(Vector3.Zero, physics.ScreenToWorldPoint(centre + new Vector3(40, 0, 0)));
    }

    [Fact]
    public void ResumingLeavesTheVelocityAndOnlyFreesTheBody()
    {
        var go = new GameObject("tile");
        go.AddComponent<SphereCollider>();
        var body = go.AddComponent<Rigidbody>();
        var adapter = go.AddComponent<EnginePhysicsController>();
        _host.Step();

        body.Velocity = new Vector3(1, 2, 0);
        // Pausing sets the velocity to zero and makes the body kinematic with its rotation frozen.
        adapter.Pause(true);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.True(body.IsKinematic && body.FreezeRotation);

        // Gives the paused body a new velocity by lifting the kinematic flag for a moment.
        // Resuming must keep this (3, 0, 0) and neither bring back the earlier (1, 2, 0) nor clear
        // it.
        body.IsKinematic = false;
        body.Velocity = new Vector3(3, 0, 0);
        body.IsKinematic = true;
        adapter.Pause(false);
        Assert.False(body.IsKinematic || body.FreezeRotation);
        Assert.Equal(new Vector3(3, 0, 0), body.Velocity);
    }

    [Fact]
    public void AnAnimatorAdapterWithoutAnAnimatorDoesNothing()
    {
        // No animator is attached, so each call must return quietly and the property stays null.
        var adapter = new GameObject("view").AddComponent<EngineAnimatorController>();
        adapter.SetTrigger("Hit");
        adapter.SetInt("n", 1);
        adapter.SetBool("b", true);
        adapter.Activate(true);
        Assert.Null(adapter.animator);
    }
}
