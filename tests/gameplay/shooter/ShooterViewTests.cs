/*
 * Covers two visual parts of the shooter: how GameShooter distributes ball views over its anchors,
 * and how an aim segment picks its line colour. Both tests build their objects under a
 * HeadlessHost and call the component directly, without stepping any systems.
 */
using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Vantor.Korv;

namespace Tests.gameplay.shooter;

public class ShooterViewTests
{
    [Fact]
    public void TheNextBallSitsInTheMainAnchorAndTheOthersInTheSecondaryAnchorsThereAre()
    {
        using var host = new HeadlessHost();
        var contexts = new Contexts();
        var go = new GameObject("Shooter");
        var view = go.AddComponent<GameShooter>();
        // Creates a named child of the shooter object to serve as a place for a ball.
        Transform Anchor(string name)
        {
            var anchor = new GameObject(name);
            anchor.Transform.SetParent(go.Transform, false);
            return anchor.Transform;
        }
        view.MainTileTransform = Anchor("Main");
        view.SecondaryTileTransforms = new[] { Anchor("Second"), Anchor("Third") };
        var shooter = contexts.game.CreateEntity();
        view.InitializeView(contexts, shooter);
        // The balls start under a parent that is no anchor, so one that the view leaves alone can
        // be told from one that it moved.
        var elsewhere = new GameObject("Elsewhere").Transform;
        var tiles = new List<GameEntity>();
        var views = new List<EngineViewController>();
        // Four balls meet three anchors, one main and two secondary, so the last must keep its old
        // parent without an error.
        for (int i = 0; i < 4; i++)
        {
            var tile = contexts.game.CreateEntity();
            tile.AddPosition(Vector3.Zero);
            var tileView = new GameObject("Ball" + i).AddComponent<EngineViewController>();
            tileView.Transform.SetParent(elsewhere, false);
            tile.AddView(tileView);
            tiles.Add(tile);
            views.Add(tileView);
        }
        shooter.AddShooterInventory(tiles);

        view.OnShooterInventory(shooter, tiles);

        Assert.Same(view.MainTileTransform, views[0].Transform.Parent);
        Assert.Same(view.SecondaryTileTransforms[0], views[1].Transform.Parent);
        Assert.Same(view.SecondaryTileTransforms[1], views[2].Transform.Parent);
        Assert.Same(elsewhere, views[3].Transform.Parent);
        // The ball in the main anchor also receives a ResetPosition component.
        Assert.NotNull(views[0].GameObject.GetComponent<Code.UI.ResetPosition>());
    }

    [Fact]
    public void ASegmentWhoseColourHasNoEntryIsDrawnWhite()
    {
        using var host = new HeadlessHost();
        var contexts = new Contexts();
        // The templates must be registered before the Load below can find the aim section.
        ShooterTemplates.Register(host.Engine.Resources);
        var section = EngineObject.Instantiate(host.Engine.Resources.Load<GameObject>(EngineShooterService.AimSectionAsset)!);
        var segment = section.GetComponent<GameAimSegment>()!;
        var line = section.GetComponent<AimLineRenderer>()!;

        segment.ApplyColor(TileColor.Red);
        Assert.True(global::Platform.Art.TilePalette.TryGet("Red", out var red));
        Assert.Equal(red, line.Color);

        // Multicolor is applied after Red, so the white asserted next has to come from this call
        // and cannot be left from the start.
        segment.ApplyColor(TileColor.Multicolor);
        Assert.Equal(Color.White, line.Color);
    }
}
