/*
 * Checks that a link on a game object holds its entity: Link retains it, while Unlink or
 * destroying the object releases it, and a copied object starts with an empty link. Each test
 * makes the headless host before any game object.
 */
using Platform.Core;
using Platform.Ecs;

namespace Tests.Platform.Ecs;

public class EntityLinkTests
{
    [Fact]
    public void LinkRetainsAndUnlinkReleases()
    {
        using var host = new HeadlessHost();
        var context = Ecs.NewContext();
        var entity = context.CreateEntity();
        var go = new GameObject("view");

        var link = go.Link(entity);
        Assert.Same(link, go.GetEntityLink());
        Assert.Same(entity, link.entity);
        Assert.Equal(2, entity.retainCount);
        // An object that is already linked refuses a second entity.
        Assert.Throws<EcsException>(() => go.Link(context.CreateEntity()));

        go.Unlink();
        // Unlinking with nothing linked does nothing, so the count below stays at the context's 1.
        go.Unlink();
        Assert.Null(link.entity);
        Assert.Equal(1, entity.retainCount);
    }

    [Fact]
    public void DestroyingTheObjectReleasesTheEntity()
    {
        using var host = new HeadlessHost();
        var context = Ecs.NewContext();
        var entity = context.CreateEntity();
        var go = new GameObject("view");
        go.Link(entity);
        entity.Destroy();
        Assert.Equal(1, context.retainedEntitiesCount);

        EngineObject.DestroyImmediate(go);
        Assert.Equal(0, context.retainedEntitiesCount);
        // Would throw if the link still held the entity.
        context.Reset();
    }

    [Fact]
    public void ACopyOfALinkedObjectHoldsNoEntity()
    {
        using var host = new HeadlessHost();
        var entity = Ecs.NewContext().CreateEntity();
        var go = new GameObject("view");
        go.Link(entity);
        var copy = EngineObject.Instantiate(go);
        Assert.Null(copy.GetEntityLink()!.entity);
        // The context and the original link make 2; a copy that also held the entity would make 3.
        Assert.Equal(2, entity.retainCount);
    }
}
