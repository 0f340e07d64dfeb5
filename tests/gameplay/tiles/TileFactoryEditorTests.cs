/*
 * Checks that a tile view gets an EditorTile marker only in editor mode, and that the marker holds
 * its own copy of the record.
 */
using Platform.Core;
using Vantor.Korv;
using Vantor.Korv.Editor;

namespace Tests.gameplay.tiles;

/// <summary>The level editor's marker that the tile factory puts on a new tile view.</summary>
public sealed class TileFactoryEditorTests
{
    /// <summary>
    /// Subclasses the factory to reach its editor switch and setup step, setting the mode first
    /// because setup depends on it.
    /// </summary>
    private sealed class Probe : TileFactory
    {
        public void Setup(GameTile view, TileData data, bool editor)
        {
            editorMode = editor;
            SetupGameObject(view, data);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_in_editor_mode_the_view_carries_a_copy_of_its_record(bool editor)
    {
        using var host = new HeadlessHost();
        var factory = new GameObject("factory").AddComponent<Probe>();
        var view = new GameObject("tile").AddComponent<GameTile>();
        var data = new TileData { id = "TileRed" };

        factory.Setup(view, data, editor);

        var marker = view.GameObject.GetComponent<EditorTile>();
        Assert.Equal(editor, marker != null);
        if (marker == null)
            return;
        Assert.Equal("TileRed", marker.Id);
        // A separate copy keeps edits to the marker's data from changing the source record.
        Assert.NotSame(data, marker.Data);
        Assert.Equal("TileRed", marker.Data!.id);
    }
}
