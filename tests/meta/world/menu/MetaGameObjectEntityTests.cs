/*
 * Covers two ways in which scene objects meet the menu world: a placed object that creates its own
 * entity, and a tap that finds an item through the camera. Both tests build their objects by hand
 * in a headless host.
 */
using Platform.Core;
using Vantor.Taliq;

namespace Tests.meta.world.menu;

public sealed class MetaGameObjectEntityTests
{
    [Fact]
    public void ActivatingPutsAnEntityIntoTheMenuWorldWhoseViewIsTheObjectsViewController()
    {
        using var host = new HeadlessHost();
        Contexts.sharedInstance = new Contexts();
        var go = new GameObject("Thing");
        var view = go.AddComponent<GameItem>();
        var placed = go.AddComponent<MetaGameObjectEntity>();
        var world = Contexts.sharedInstance.metaGame;
        int before = world.GetEntities().Length;

        placed.Activate();
        // Skips the entities that were there before activation, so the one left must be the new
        // one.
        var entity = Assert.Single(world.GetEntities().Skip(before));
        Assert.Same(view, entity.view.instance);
    }
}

/// <summary>The menu world's tap detector: a tap whose camera ray hits an item's collider clicks the item.</summary>
public sealed class MetaGameInputDetectorTests
{
    [Fact]
    public void ATapOnAnItemsColliderClicksTheItemAndATapBesideItDoesNothing()
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new System.Numerics.Vector3(0, 0, -10);
        camera.AddComponent<global::Platform.Drawing.Camera>();
        var chair = new GameObject("Chair");
        chair.AddComponent<global::Platform.Physics.BoxCollider>().Size = new System.Numerics.Vector3(2, 2, 2);
        chair.AddComponent<GameItem>().itemId = "ItemChair";
        var detector = new GameObject("Detector").AddComponent<MetaGameInputDetector>();
        // Lets the new camera, collider and detector live through two frames before the first tap.
        host.StepFrames(2);
        var screen = host.Engine.Screen;
        using var log = global::Platform.Diagnostics.Log.Capture();

        // The camera at z = -10 sees the chair at the origin in mid-screen, so this tap hits its
        // box. The next one, near a corner, passes beside it, and the log must therefore name the
        // item just once.
        detector.ProcessTap(new System.Numerics.Vector2(screen.Width / 2f, screen.Height / 2f));
        detector.ProcessTap(new System.Numerics.Vector2(5, 5));
        Assert.Equal(["Item detected ItemChair"], log.Messages().Where(m => m.StartsWith("Item detected", StringComparison.Ordinal)));
    }
}
