/*
 * Checks the lifetime of the kit's singleton components, using Keeper as a minimal example.
 * Reading the instance property is what finds, copies or creates the component, so tests read it
 * at chosen frames and compare the references they get.
 */
using Ravelo;
using Xunit;

namespace Tests.kit.services;

/// <summary>The kit's persistent scene components: the one instance of each class, and its quit flag.</summary>
[Collection(KitCollection.Name)]
public sealed class PersistentComponentTests : IDisposable
{
    private readonly KitFixture _kit = new();

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// The class passes itself as the type argument, which gives it an instance of its own, apart
    /// from other singletons.
    /// </summary>
    public sealed class Keeper : SingletonMono<Keeper> { }

    [Fact]
    public void EveryPersistentComponentIsMarkedQuittingWhenTheApplicationQuits()
    {
        var keeper = Keeper.instance!;
        var host = EngineBehaviourEvents.instance!;
        var heard = 0;
        EngineBehaviourEvents.OnApplicationQuitEvent.Add(() => heard++);
        Assert.False(keeper.IsQuitting);

        _kit.Engine.Quit();

        Assert.True(keeper.IsQuitting);
        Assert.True(host.IsQuitting);
        Assert.Equal(1, heard);
    }

    [Fact]
    public void TheSameInstanceAnswersUntilItIsDestroyedAndNoneInThatFrame()
    {
        var first = Keeper.instance!;
        Assert.Same(first, Keeper.Instance);
        _kit.Host.StepFrames(1);
        global::Platform.Core.EngineObject.Destroy(first.GameObject);
        _kit.Host.StepFrames(1);
        // One frame after the destruction the property still answers null instead of making a
        // replacement; a frame later it creates a new object named after the class.
        Assert.Null(Keeper.instance);
        _kit.Host.StepFrames(1);
        var second = Keeper.instance!;
        Assert.NotSame(first, second);
        Assert.Equal("Keeper", second.GameObject.Name);
    }

    [Fact]
    public void WithNoTemplateAnInactiveOneIsCopiedRatherThanANewObjectMade()
    {
        var dormant = new global::Platform.Core.GameObject("Dormant");
        dormant.SetActive(false);
        var original = (Keeper)dormant.AddComponent(typeof(Keeper));

        var found = Keeper.instance!;

        // The inactive component serves as a template: the answer is a copy whose name begins with
        // the template's name.
        Assert.NotSame(original, found);
        Assert.StartsWith("Dormant", found.GameObject.Name);
    }
}
