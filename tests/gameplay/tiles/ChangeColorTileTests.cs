/*
 * Exercises ChangeColorGameTile against a fake board service whose colours and tile records each
 * test sets by hand. OnChangingColor reads the colours in play, picks the one after the tile's own
 * and copies that colour's record onto the tile. The lists availableColors and tileDatas are
 * static, so they outlive a single view and board; creating a view through ChangeColourTile is
 * what clears the records between uses.
 */
using Platform.Core;
using Vantor.Korv;

namespace Tests.gameplay.tiles;

/// <summary>
/// The change-colour kind view: a tile told to change takes the change-colour record of the next of the board's
/// colours in play in their change-colour order, wrapping round; the colours and records are shared by the
/// engine's change-colour views, and each new view starts them afresh.
/// </summary>
public sealed class ChangeColorTileTests
{
    [Fact]
    public void The_change_colour_order_puts_the_highest_first_and_colours_without_data_first()
    {
        string text = Tests.gamedb.data.ShippedTexts.Edit(Tests.gamedb.data.ShippedTexts.Game, t =>
        {
            var priorities = t["TileColorPriority"]!.AsObject();
            priorities["Green"]!["changeColorOrder"] = 3;
            priorities["Red"]!["changeColorOrder"] = 2;
            priorities["Blue"]!["changeColorOrder"] = 1;
        });
        // The comparer takes no arguments, so the edited orders have to be loaded before the sort.
        using var player = new Tests.meta.player.PlayerFixture(text);
        var colors = new List<TileColor> { TileColor.Blue, TileColor.Red, TileColor.None, TileColor.Green };

        colors.Sort(ChangeColorGameTile.TileColorPriorityComparer.Instance);

        // The edited orders are 3 for Green, 2 for Red and 1 for Blue, so they sort downwards;
        // None was given no order and comes ahead of them.
        Assert.Equal([TileColor.None, TileColor.Green, TileColor.Red, TileColor.Blue], colors);
    }

    /// <summary>
    /// Makes a tile that is allowed to change and a view bound to it. InitializeView also resets
    /// the records shared by all views, so calling this in the middle of a test has an effect
    /// beyond the new tile.
    /// </summary>
    private static (ChangeColorGameTile View, GameEntity Tile) ChangeColourTile(TileBoardFixture board, TileColor color)
    {
        var tile = board.Game.CreateEntity();
        tile.AddTile("TileChangeColor" + color, TileType.ChangeColor, color, 0f, new TileEffectConfigData(), null!);
        tile.canChangeState = true;
        var view = new GameObject("tile").AddComponent<ChangeColorGameTile>();
        view.InitializeView(board.Contexts, tile);
        return (view, tile);
    }

    /// <summary>
    /// The usable colours are Green, Red, Blue. Red moves on to Blue, Blue is last and wraps to
    /// Green, and Yellow is not in the list, so it takes the first.
    /// </summary>
    [Theory]
    [InlineData(TileColor.Red, TileColor.Blue)]
    [InlineData(TileColor.Blue, TileColor.Green)]
    [InlineData(TileColor.Yellow, TileColor.Green)]
    public void A_tile_takes_the_record_of_the_colour_after_its_own(TileColor from, TileColor to)
    {
        using var board = new TileBoardFixture(" R B G Y");
        // Multicolor and the second Red are there to be dropped: a tile cannot turn multicoloured,
        // and a repeated colour must not take two turns.
        board.Service.Colors = [TileColor.Green, TileColor.Multicolor, TileColor.Red, TileColor.Blue, TileColor.Red];
        foreach (var c in new[] { TileColor.Green, TileColor.Red, TileColor.Blue })
            board.Service.Tiles.Add(new TileData { id = "TileChangeColor" + c, type = TileType.ChangeColor, color = c, effectConfig = new TileEffectConfigData { destroyEffectId = "Fx" + c } });
        var (view, tile) = ChangeColourTile(board, from);

        view.OnChangingColor(tile);

        // Id, colour and effect are compared together because the whole record must be taken over;
        // changing the colour alone would leave the old destroy effect.
        Assert.Equal(("TileChangeColor" + to, to, "Fx" + to), (tile.tile.id, tile.tile.color, tile.tile.effectConfig.destroyEffectId));
        Assert.False(tile.isChangingColor);
        Assert.Equal([TileColor.Green, TileColor.Red, TileColor.Blue], ChangeColorGameTile.availableColors);
    }

    [Fact]
    public void The_colours_follow_the_board_at_each_change_and_the_records_are_kept_per_colour()
    {
        using var board = new TileBoardFixture(" R B G Y");
        board.Service.Colors = [TileColor.Red, TileColor.Blue];
        foreach (var c in new[] { TileColor.Red, TileColor.Blue, TileColor.Green })
            board.Service.Tiles.Add(new TileData { id = "TileChangeColor" + c, type = TileType.ChangeColor, color = c });
        var (view, tile) = ChangeColourTile(board, TileColor.Red);
        view.OnChangingColor(tile);
        Assert.Equal(TileColor.Blue, tile.tile.color);

        // Red has left the board: a Blue tile turns Green, not back into a colour no longer in play.
        board.Service.Colors = [TileColor.Blue, TileColor.Green];
        view.OnChangingColor(tile);
        Assert.Equal(TileColor.Green, tile.tile.color);
        Assert.Equal([TileColor.Blue, TileColor.Green], ChangeColorGameTile.availableColors);
        var green = ChangeColorGameTile.tileDatas[TileColor.Green];
        // With the service emptied, the same Green record can only come from the shared
        // dictionary.
        board.Service.Tiles.Clear();
        Assert.Same(green, ChangeColorGameTile.TileDataOf(board.Game, TileColor.Green));

        // A new view empties the dictionary although the first view still exists.
        ChangeColourTile(board, TileColor.Green);
        Assert.Empty(ChangeColorGameTile.tileDatas);
    }

    [Fact]
    public void A_tile_that_may_not_change_keeps_its_colour_and_a_board_without_colours_changes_nothing()
    {
        using var board = new TileBoardFixture(" R B G Y");
        board.Service.Tiles.Add(new TileData { id = "TileChangeColorBlue", type = TileType.ChangeColor, color = TileColor.Blue });
        var (view, tile) = ChangeColourTile(board, TileColor.Red);
        // Neither entry is a colour a tile can take, so the usable list is empty and the tile must
        // stay Red even though a Blue record exists.
        board.Service.Colors = [TileColor.Multicolor, TileColor.None];
        view.OnChangingColor(tile);
        Assert.Equal(TileColor.Red, tile.tile.color);

        ChangeColourTile(board, TileColor.Red);
        board.Service.Colors = [TileColor.Red, TileColor.Blue];
        // Blue is now in play and has a record, so this flag alone holds the tile back.
        tile.canChangeState = false;
        view.OnChangingColor(tile);
        Assert.Equal(TileColor.Red, tile.tile.color);
    }
}
