/*
 * Tests the indices that find a group's entities by a key: the primary one gives a single entity
 * per key, the other a set. An index is built over a group and follows its reports, so the tests
 * change components and then look the keys up again. KeyOf takes the key from the Name component.
 */
using Platform.Ecs;

namespace Tests.Platform.Ecs;

public class EntityIndexTests
{
    /// <summary>
    /// The reported component is preferred, since the entity's GetComponent throws once its Name is
    /// gone. When another component or null is reported, the cast gives null and the name is read
    /// from the entity.
    /// </summary>
    private static string KeyOf(TestEntity e, IComponent? c) => (c as NameComponent ?? (NameComponent)e.GetComponent(Ecs.Name)).value;

    [Fact]
    public void PrimaryIndexFollowsAddsReplacesRemovesAndDestroys()
    {
        var context = Ecs.NewContext();
        // Named before the index exists, while b comes after it: the index must take in present
        // members and follow later ones.
        var a = context.CreateEntity().AddName("a");
        var index = new PrimaryEntityIndex<TestEntity, string>("ByName", context.GetGroup(Ecs.AllOf(Ecs.Name)), KeyOf);
        context.AddEntityIndex(index);
        var b = context.CreateEntity().AddName("b");

        Assert.Same(a, index.GetEntity("a"));
        Assert.Same(b, index.GetEntity("b"));
        a.ReplaceName("c");
        Assert.Null(index.GetEntity("a"));
        Assert.Same(a, index.GetEntity("c"));
        b.Destroy();
        Assert.Null(index.GetEntity("b"));
        Assert.Same(index, context.GetEntityIndex("ByName"));
        Assert.Throws<ContextEntityIndexDoesAlreadyExistException>(() => context.AddEntityIndex(index));
        Assert.Throws<ContextEntityIndexDoesNotExistException>(() => context.GetEntityIndex("Nope"));
        // The key "c" has belonged to a since its rename, so a second entity with it is refused.
        Assert.Throws<EntityIndexException>(() => context.CreateEntity().AddName("c"));
    }

    [Fact]
    public void IndexOverSeveralComponentsTakesTheKeyFromTheEntityWhenAnotherComponentChanges()
    {
        var context = Ecs.NewContext();
        var index = new EntityIndex<TestEntity, string>("ByNameWithPosition",
            context.GetGroup(Ecs.AllOf(Ecs.Name, Ecs.Position)), KeyOf);
        var a = context.CreateEntity().AddName("x").AddPosition(1);
        var b = context.CreateEntity().AddName("x").AddPosition(2);
        Assert.Equal(new[] { a, b }, index.GetEntities("x"));

        // The reported component is a Position here, so KeyOf must read "x" from the entity for
        // its entry to be found.
        a.RemoveComponent(Ecs.Position);
        Assert.Equal(new[] { b }, index.GetEntities("x"));
        b.ReplaceName("y");
        Assert.Empty(index.GetEntities("x"));
        Assert.Equal(new[] { b }, index.GetEntities("y"));

        index.Deactivate();
        Assert.Empty(index.GetEntities("y"));
        // No component changes in between: the index fills itself again from the group.
        index.Activate();
        Assert.Equal(new[] { b }, index.GetEntities("y"));
    }

    [Fact]
    public void MultiKeyIndexFilesAnEntityUnderEveryKey()
    {
        var context = Ecs.NewContext();
        var index = new EntityIndex<TestEntity, string>("ByLetters", context.GetGroup(Ecs.AllOf(Ecs.Name)),
            (e, c) => KeyOf(e, c).Select(ch => ch.ToString()).ToArray());
        var e = context.CreateEntity().AddName("ab");
        Assert.Equal(new[] { e }, index.GetEntities("a"));
        Assert.Equal(new[] { e }, index.GetEntities("b"));
        // The old keys were "a" and "b", the new one is "b" alone, so "a" must end empty and "b"
        // must hold the entity once.
        e.ReplaceName("b");
        Assert.Empty(index.GetEntities("a"));
        Assert.Equal(new[] { e }, index.GetEntities("b"));
    }
}
