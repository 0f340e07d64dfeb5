/*
 * Covers how scene objects obtain their entity and how views stop hearing an entity they no longer
 * belong to. The first tests place GameObjecEntity objects and count their entities in
 * Contexts.sharedInstance; the view tests use contexts of their own and run GameEventSystems by
 * hand. Each test holds a HeadlessHost for its duration.
 */
using Platform.Core;
using Vantor.Korv;

namespace Tests.ecs;

public class GameObjecEntityTests
{
    /// <summary>
    /// Counts activations: each entity whose view is this very object is returned, so a second
    /// activation would show up as a second element.
    /// </summary>
    private static GameEntity[] EntitiesOf(IViewController view) =>
        Contexts.sharedInstance.game.GetEntities().Where(e => e.hasView && ReferenceEquals(e.view.instance, view)).ToArray();

    private static GameObjecEntity Place(string name, bool autoActivate, bool active = true)
    {
        var go = new GameObject(name);
        // The object is switched off before the component is added, so autoActivate already has
        // its value when SetActive(true) enables the component.
        go.SetActive(false);
        var owner = go.AddComponent<GameObjecEntity>();
        owner.autoActivate = autoActivate;
        go.SetActive(active);
        return owner;
    }

    /// <summary>What the level controller does after building its pipelines.</summary>
    private static void Sweep()
    {
        // Inactive objects are not found here, which is why the "stage" object below stays without
        // an entity.
        foreach (var owner in GameObject.FindObjectsOfType<GameObjecEntity>())
            if (!owner.autoActivate)
                owner.Activate();
    }

    [Fact]
    public void AutoActivatedObjectGetsItsEntityOnEnableAndTheSweepSkipsIt()
    {
        using var host = new HeadlessHost();
        var owner = Place("bounds", autoActivate: true);
        Assert.True(owner.IsActivated);
        Assert.Single(EntitiesOf(owner));

        Sweep();
        // Neither enabling the object again nor calling Activate directly may create a second
        // entity.
        owner.GameObject.SetActive(false);
        owner.GameObject.SetActive(true);
        owner.Activate();
        Assert.Single(EntitiesOf(owner));
    }

    [Fact]
    public void OtherObjectsWaitForTheSweepAndInactiveOnesAreLeftOut()
    {
        using var host = new HeadlessHost();
        var waiting = Place("camera", autoActivate: false);
        var inactive = Place("stage", autoActivate: false, active: false);
        Assert.Empty(EntitiesOf(waiting));

        Sweep();

        Assert.Single(EntitiesOf(waiting));
        Assert.Empty(EntitiesOf(inactive));
        Assert.False(inactive.IsActivated);
    }

    private sealed class DamageView : EngineViewController, IDamagedListener
    {
        public int Calls;
        public void OnDamaged(GameEntity entity) => Calls++;
    }

    [Fact]
    public void ADestroyedViewHearsNoMoreEventsOfItsEntity()
    {
        using var host = new HeadlessHost();
        var contexts = new Contexts();
        var events = new GameEventSystems(contexts);
        var entity = contexts.game.CreateEntity();
        var view = new GameObject("tile").AddComponent<DamageView>();
        view.Link(entity);
        entity.AddDamagedListener(view);

        entity.isDamaged = true;
        events.Execute();
        EngineObject.Destroy(view.GameObject);
        // The frame step comes before the next change, so the destroyed view has been taken off
        // the entity by the time the flag is raised again.
        host.Step();
        // Setting a flag that is already on changes nothing, so it is cleared first to produce a
        // real second event.
        entity.isDamaged = false;
        entity.isDamaged = true;
        events.Execute();

        Assert.Equal(1, view.Calls);
        Assert.False(entity.hasDamagedListener);
        Assert.Null(view.linkedEntity);
    }

    [Fact]
    public void AViewBoundToAnotherEntityHearsOnlyItsNewEntity()
    {
        using var host = new HeadlessHost();
        var contexts = new Contexts();
        var events = new GameEventSystems(contexts);
        var first = contexts.game.CreateEntity();
        var second = contexts.game.CreateEntity();
        var view = new GameObject("pooled tile").AddComponent<DamageView>();
        view.Link(first);
        first.AddDamagedListener(view);

        view.Unlink();                       // back to its pool
        view.Link(second);
        second.AddDamagedListener(view);
        // The view's old entity changes while the view belongs to the second one; Unlink has
        // already taken the view out of the first entity's listeners, so it hears nothing.
        first.isDamaged = true;
        events.Execute();
        Assert.Equal(0, view.Calls);

        second.isDamaged = true;
        events.Execute();
        Assert.Equal(1, view.Calls);
        Assert.False(first.hasDamagedListener);
    }
}
