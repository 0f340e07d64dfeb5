/*
 * Checks the small parts of the menu world one by one on contexts made for each test: direction
 * and velocity, the colliders of a view, and animations. Entities are set up by hand and a system
 * is executed directly, so nothing else moves or changes them. Only the tests that need game
 * objects start a headless host.
 */
using System.Numerics;
using Vantor.Korv;
using Vantor.Taliq;

namespace Tests.meta.world.menu;

/// <summary>The menu world's view, animation and movement helpers and systems, on a bare MetaGame context.</summary>
public sealed class MenuViewSystemsTests
{
    /// <summary>
    /// Keeps the triggers in order and counts each Activate call, whatever its argument. Integers
    /// and booleans are dropped because no test here looks at them.
    /// </summary>
    private sealed class RecordingAnimator : IAnimatorController
    {
        public readonly List<string> Triggers = new();
        public int Activations;
        public void SetTrigger(string trigger) => Triggers.Add(trigger);
        public void SetInt(string name, int value) { }
        public void SetBool(string id, bool value) { }
        public void Activate(bool activate) => Activations++;
    }

    /// <summary>
    /// The vector (3, 0, 4) has length 5, so it becomes (3/5, 0, 4/5). A length of 0.00001 counts
    /// as no direction and gives zero, as the zero vector itself does.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(0.00001f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(3f, 0f, 4f, 0.6f, 0f, 0.8f)]
    public void DirectionsAreKeptAsUnitVectorsAndTooShortOnesAsNone(float x, float y, float z, float ex, float ey, float ez)
    {
        var contexts = new Contexts();
        var entity = contexts.metaGame.CreateEntity();
        entity.ChangeDirection(new Vector3(x, y, z));
        Assert.Equal(ex, entity.direction.value.X, 5);
        Assert.Equal(ey, entity.direction.value.Y, 5);
        Assert.Equal(ez, entity.direction.value.Z, 5);
    }

    [Fact]
    public void AMovableEntityAdvancesByItsVelocityAlongItsDirectionEachTick()
    {
        var contexts = new Contexts();
        var move = new Vantor.Taliq.MoveSystem(contexts);
        var entity = contexts.metaGame.CreateEntity();
        entity.isMovable = true;
        entity.ChangePosition(Vector3.Zero);
        entity.ChangeVelocity(2);
        // The length of 5 must not affect the speed. Three ticks of 0.5 s at velocity 2 move the
        // entity 3 units along Z, not 15.
        entity.ReplaceDirection(new Vector3(0, 0, 5));
        // Has a position but isn't marked movable, so it must stay where it is.
        var still = contexts.metaGame.CreateEntity();
        still.ChangePosition(Vector3.One);
        for (int i = 0; i < 3; i++)
        {
            contexts.gameState.ReplaceTick(i, 0.5f);
            move.Execute();
        }
        Assert.Equal(new Vector3(0, 0, 3), entity.position.value);
        Assert.Equal(Vector3.One, still.position.value);
    }

    [Fact]
    public void AViewsCollidersAreItsOwnAndItsChildrensNotItsParents()
    {
        using var host = new HeadlessHost();
        var parent = new global::Platform.Core.GameObject("parent");
        parent.AddComponent<global::Platform.Physics.SphereCollider>();
        var view = new global::Platform.Core.GameObject("view").AddComponent<EngineMetaGameViewController>();
        view.Transform.SetParent(parent.Transform, false);
        var own = view.GameObject.AddComponent<global::Platform.Physics.BoxCollider>();
        var child = new global::Platform.Core.GameObject("child");
        child.Transform.SetParent(view.Transform, false);
        var childs = child.AddComponent<global::Platform.Physics.SphereCollider>();

        // The order matters as well: the view's own collider comes before the child's, and the
        // parent's sphere is absent.
        Assert.Equal(new global::Platform.Physics.Collider[] { own, childs }, view.GetCollidersInChildrens());
    }

    [Fact]
    public void AnAnimationFiresOnceOnAnEntityWithViewAndAnimatorAndIsTakenOff()
    {
        using var host = new HeadlessHost();
        var contexts = new Contexts();
        var feature = new Vantor.Taliq.AnimationFeature(contexts);
        var animator = new RecordingAnimator();
        var entity = contexts.metaGame.CreateEntity();
        entity.AddView(new global::Platform.Core.GameObject("view").AddComponent<EngineMetaGameViewController>());
        entity.AddAnimator(animator);
        entity.AddAnimation("in");
        feature.Execute();
        Assert.Equal(["in"], animator.Triggers);
        Assert.Equal(1, animator.Activations);
        // The component is removed once it has fired, so a later run can't trigger it again.
        Assert.False(entity.hasAnimation);

        // Neither entity has a view, and in that case no parent is recorded. Attaching to null
        // likewise leaves no attachment behind.
        var parentless = contexts.metaGame.CreateEntity();
        parentless.SetParentEntity(contexts.metaGame.CreateEntity());
        Assert.False(parentless.hasParent);
        parentless.AttachTo(null);
        Assert.False(parentless.hasAttached);
    }
}
