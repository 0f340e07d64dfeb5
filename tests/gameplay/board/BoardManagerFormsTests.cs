/*
 * Checks that the board manager and the board service build the same kind of cells and tiles from
 * an id as from a record, and that a failed lookup gives null. The tests each open a BoardFixture
 * of their own, ask its manager or service for an object, and compare the object's name, tile id
 * or board position with what was asked for. The editor test first sets up an
 * EditorTileConfigManagerImpl, whose tile list decides what the manager can return.
 */
using Platform.Core;
using Platform.Drawing;
using Tests.ecs;
using Vantor.Korv;
using Vantor.Korv.Editor;

namespace Tests.gameplay.board;

/// <summary>The board manager's and the board service's id and record forms of making cells and tiles.</summary>
[Collection(SharedContextsCollection.Name)]
public class BoardManagerFormsTests
{
    [Fact]
    public void TheIdFormsMakeTheSameObjectsAsTheRecordForms()
    {
        using var fixture = new BoardFixture();
        var manager = fixture.Manager;

        var cell = manager.GetNewGameCell("CellDefault");
        var tile = manager.GetNewGameTile("TestRed");
        var entity = manager.GetNewGameTileEntity("TestBlue", new System.Numerics.Vector2(2, 3), "", null, true);

        Assert.Equal("CellDefault", cell!.GameObject.Name);
        Assert.Equal("TestRed", tile!.GameObject.Name);
        Assert.Equal("TestBlue", entity!.tile.id);
        Assert.Equal(new System.Numerics.Vector2(2, 3), entity.boardPosition.value);
        Assert.True(((GameTile)entity.view.instance).showPopulatingEffect);
        Assert.Null(manager.GetNewGameCell(""));
        Assert.Null(manager.GetNewGameTile("NoSuchTile"));
        // The cast picks the string overload, as the cast to TileData does for the service's
        // record overload in the next test; both answer null with null.
        Assert.Null(manager.GetNewGameTileEntity((string?)null, default, "", null, false));
    }

    [Fact]
    public void CodeHoldingTheBoardServiceMakesATileFromARecord()
    {
        using var fixture = new BoardFixture();
        IBoardService service = fixture.Service;
        var record = service.GetTileData("TestGreen");

        var tile = service.CreateTileEntity(record, new System.Numerics.Vector2(1, 0), "", null, false, true);

        Assert.Equal("TestGreen", tile!.tile.id);
        Assert.Equal(new System.Numerics.Vector2(1, 0), tile.boardPosition.value);
        Assert.Null(service.CreateTileEntity((TileData?)null, default, "", null, false, false));
    }

    [Fact]
    public void TheEditorTileIsTheTileViewOfItsObject()
    {
        using var fixture = new BoardFixture();
        var editor = new GameObject("EditorTiles").AddComponent<EditorTileConfigManagerImpl>();
        var thumbnail = new Sprite(new Texture2D(1, 1), new RectF(0, 0, 1, 1), new System.Numerics.Vector2(0.5f));
        // This prefab has no GameTile component, so the entry "Bare" is listed and still yields
        // null. "TestRed" has a thumbnail and no prefab, and its view shows that same sprite
        // instance.
        var bare = new GameObject("NoView");
        editor.configData = new EditorTileConfigData
        {
            tiles = [new EditorTileData { tileId = "TestRed", thumbnail = thumbnail }, new EditorTileData { tileId = "Bare", prefab = bare }],
        };

        var view = fixture.Manager.GetNewEditorGameTile("TestRed");

        Assert.IsType<GameTile>(view);
        Assert.Equal("TestRed", view!.GameObject.Name);
        Assert.Same(thumbnail, view.GameObject.GetComponentInChildren<SpriteRenderer>(true)!.Sprite);
        Assert.Null(fixture.Manager.GetNewEditorGameTile("Bare"));
        Assert.Null(fixture.Manager.GetNewEditorGameTile("Unlisted"));
    }
}
