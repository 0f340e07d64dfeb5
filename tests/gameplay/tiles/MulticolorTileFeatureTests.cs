/*
 * Opens a level with multicolour tiles in a stepped host, then reads the result back from the
 * tiles' materials and from the last drawn frame. The scene tests share two helpers: one gathers
 * the board's multicolour tiles, the other follows a tile to the texture in a slot. One test calls
 * Init again by hand on altered controllers to bring out its warnings. The priority test needs no
 * scene, only game data loaded through a player fixture.
 */
using Platform.Core;
using Platform.Diagnostics;
using Platform.Drawing;
using Vantor;
using Vantor.Korv;

namespace Tests.gameplay.tiles;

/// <summary>The painted look of multicolour tiles: the texture of each colour in its own slot of the tile's
/// material, in priority order, as many colours as there are slots; and what is logged when a tile cannot be painted.</summary>
public sealed class MulticolorTileFeatureTests
{
    private static List<GameTile> MulticolorTiles() => GameObject.FindObjectsOfType<GameTile>(true)
        .Where(t => t.linkedEntity is { hasMulticolor: true, isBoardElement: true }).ToList();

    /// <summary>
    /// Gives null as soon as any link is missing, be it controller, renderer, material or texture,
    /// so the comparison with an expected name fails instead of throwing.
    /// </summary>
    private static string? Painted(GameTile tile, string slot) =>
        tile.GetComponent<MulticolorTileFeatureController>()?.rendererToChange?.Material?.GetTexture(slot)?.Name;

    [Fact]
    public void EachMulticolourTileShowsTheTexturesOfItsFirstTwoColours()
    {
        using var host = Tests.gameplay.board.LevelSceneRun.OpenFixture("MulticolorTilesLevel.json");
        host.StepFrames(60);
        var tiles = MulticolorTiles();
        Assert.NotEmpty(tiles);
        var pairs = new HashSet<(string?, string?)>();
        foreach (var tile in tiles)
        {
            var colors = tile.linkedEntity!.multicolor.colors;
            Assert.Equal("ball_" + colors[0].ToString().ToLowerInvariant(), Painted(tile, "_Texture1"));
            Assert.Equal("ball_" + colors[1].ToString().ToLowerInvariant(), Painted(tile, "_Texture2"));
            pairs.Add((Painted(tile, "_Texture1"), Painted(tile, "_Texture2")));
        }
        // The three-colour tiles paint their first two colours only.
        Assert.Equal(new HashSet<(string?, string?)> { ("ball_red", "ball_green"), ("ball_blue", "ball_yellow"), ("ball_red", "ball_blue") }, pairs);
        // Each tile paints its own copy of the material; the drawn frame shows both halves.
        var materials = tiles.Select(t => t.GetComponent<MulticolorTileFeatureController>()!.rendererToChange!.Material).ToList();
        // A material shared by two tiles would make the distinct count smaller; painting one tile
        // would then repaint the other.
        Assert.Equal(materials.Count, materials.Distinct().Count());
        // A source narrower than the sprite's rectangle means that only a part of the yellow ball
        // was drawn.
        Assert.Contains(host.LastFrame.Commands, c => c.Sprite?.Name == "ball_yellow" && c.Source.Width < c.Sprite.Rect.Width);
    }

    [Fact]
    public void ATileThatCannotBePaintedIsLoggedAndAMissingSlotSkipsOnlyItsColour()
    {
        using var host = Tests.gameplay.board.LevelSceneRun.OpenFixture("MulticolorTilesLevel.json");
        host.StepFrames(30);
        using var log = Log.Capture();
        var plain = GameObject.FindObjectsOfType<GameTile>(true).First(t => t.linkedEntity is { hasMulticolor: false, hasTile: true, isBoardElement: true });
        var feature = plain.GameObject.AddComponent<MulticolorTileFeatureController>();
        // Without a rendererToChange Init logs no warning. The steps below add one missing piece
        // at a time, so each call gets one check further: first no material, then no multicolour
        // entity.
        feature.Init();
        Assert.Empty(log.Messages(LogLevel.Warning));

        var ball = plain.mainView!.GameObject.AddComponent<MulticolorBallRenderer>();
        feature.rendererToChange = ball;
        feature.Init();
        Assert.True(log.Contains("[MulticolorTileFeatureController]] Unable to find a material to change for this multicolor tile", LogLevel.Warning));
        ball.SharedMaterials.Add(new Material("Test", "_Texture1", "_Texture2"));
        feature.Init();
        Assert.True(log.Contains("[MulticolorTileFeatureController]] Unable to apply feature to this tile: It is not a multicolor tile", LogLevel.Warning));

        var tile = MulticolorTiles().First(t => t.linkedEntity!.multicolor.colors.Contains(Vantor.Korv.TileColor.Blue));
        var painted = tile.GetComponent<MulticolorTileFeatureController>()!;
        // Emptied beforehand so that a null after Init shows the slot was not written; the texture
        // from set-up would otherwise still be there.
        painted.rendererToChange!.Material!.SetTexture("_Texture1", null);
        // Colours and slots are paired by index: the first colour meets a slot the material lacks
        // and is skipped, while the second still belongs to _Texture2.
        painted.texturesName = new() { "_Missing", "_Texture2" };
        painted.Init();
        Assert.True(log.Contains("[MulticolorTileFeatureController]] Unable to apply texture to this material: _Missing", LogLevel.Warning));
        Assert.Null(Painted(tile, "_Texture1"));
        Assert.NotNull(Painted(tile, "_Texture2"));
    }

    [Fact]
    public void ColoursAreSortedInPlaceByPriorityHighestFirstAndColoursWithoutPriorityDataComeFirst()
    {
        string text = Tests.gamedb.data.ShippedTexts.Edit(Tests.gamedb.data.ShippedTexts.Game, t =>
        {
            var priorities = t["TileColorPriority"]!.AsObject();
            priorities["Red"]!["priority"] = 1;
            priorities["Green"]!["priority"] = 2;
            priorities["Blue"]!["priority"] = 3;
        });
        // SortByPriority takes only the list, so the edited priorities must be loaded before it
        // runs. Red 1, Green 2 and Blue 3 come out as Blue, Green, Red, with None in front.
        using var player = new Tests.meta.player.PlayerFixture(text);
        var colors = new List<Vantor.Korv.TileColor> { Vantor.Korv.TileColor.Red, Vantor.Korv.TileColor.Green, Vantor.Korv.TileColor.None, Vantor.Korv.TileColor.Blue };
        MulticolorTileFeatureController.SortByPriority(colors);
        Assert.Equal([Vantor.Korv.TileColor.None, Vantor.Korv.TileColor.Blue, Vantor.Korv.TileColor.Green, Vantor.Korv.TileColor.Red], colors);
    }
}
