/*
 * Checks what the stage factories leave on an object in editor mode, and how deep the copied
 * records go. Two probe factories derive from the real ones, so a test can set the mode and run
 * the set-up step alone on an empty view, without creating a stage. With the mode off no marker
 * component may appear; with it on, the marker must hold a record of its own. The last test clones
 * a collector record directly and needs no host.
 */
using Platform.Core;
using Vantor.Korv;
using Vantor.Korv.Editor;

namespace Tests.gameplay.board;

/// <summary>The level editor's markers the stage factories put on new objects, and the record copies they hold.</summary>
public sealed class StageFactoryEditorTests
{
    /// <summary>
    /// Deriving from the factory gives the test its mode flag and set-up step; the flag is set
    /// first because the set-up depends on it.
    /// </summary>
    private sealed class StageProbe : StageFactory
    {
        public void Setup(GameStage view, StageData data, bool editor)
        {
            editorMode = editor;
            SetupGameObject(view, data);
        }
    }

    private sealed class ElementProbe : StageElementFactory
    {
        public void Setup(GameStageElement view, StageElementData data, bool editor)
        {
            editorMode = editor;
            SetupGameObject(view, data);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_in_editor_mode_a_stage_carries_a_copy_of_its_record(bool editor)
    {
        using var host = new HeadlessHost();
        var factory = new GameObject("factory").AddComponent<StageProbe>();
        var view = new GameObject("stage").AddComponent<GameStage>();
        var data = new StageData { id = "StageKitchen", baseResourcePath = "Stages/StageBase", elementsSetResourcePath = "" };

        factory.Setup(view, data, editor);

        var marker = view.GameObject.GetComponent<EditorStage>();
        // One assertion covers both cases: a marker must exist in editor mode and must be missing
        // otherwise, where the test has nothing more to read.
        Assert.Equal(editor, marker != null);
        if (marker == null)
            return;
        Assert.NotSame(data, marker.Data);
        Assert.Equal("StageKitchen", marker.Data!.id);
        Assert.Equal("Stages/StageBase", marker.Data.baseResourcePath);
        Assert.Null(marker.Data.elementsSetResourcePath);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_in_editor_mode_a_stage_element_carries_a_copy_of_its_record(bool editor)
    {
        using var host = new HeadlessHost();
        var factory = new GameObject("factory").AddComponent<ElementProbe>();
        var view = new GameObject("element").AddComponent<GameStageElement>();
        var data = new StageObstacleData { id = "ObstacleCarrot", resourcePath = "Stages/Obstacles/Peg" };

        factory.Setup(view, data, editor);

        var marker = view.GameObject.GetComponent<EditorStageElement>();
        Assert.Equal(editor, marker != null);
        if (marker == null)
            return;
        // The set-up takes the base record type, so this shows that the copy keeps the obstacle's
        // own type.
        var copy = Assert.IsType<StageObstacleData>(marker.Data);
        Assert.NotSame(data, copy);
        // The nested sound settings are copied too, so a change to them through the marker does
        // not reach the source record.
        Assert.NotSame(data.soundConfig, copy.soundConfig);
        Assert.Equal(("ObstacleCarrot", "Stages/Obstacles/Peg"), (copy.id, copy.resourcePath));
    }

    [Fact]
    public void A_collector_copy_shares_its_tile_lists_and_has_its_own_animation_data()
    {
        var data = new TileCollectorData
        {
            id = "Pot", resourcePath = "Stages/Collectors/Pot", points = 3, isTileDestroyer = true,
            animationData = new TileCollectorAnimationData { id = "PotAnim", collectAnimationId = "Collect" },
        };

        var copy = Assert.IsType<TileCollectorData>(data.Clone());
        // The colour is added to the copy only, yet the source list then holds one item, because
        // both records refer to the same list. Editing a clone's tile lists therefore edits the
        // source as well.
        copy.defaultTileColors.Add(default);

        Assert.Single(data.defaultTileColors);
        Assert.Same(data.doublePointTileTypes, copy.doublePointTileTypes);
        Assert.NotSame(data.animationData, copy.animationData);
        Assert.Equal("Collect", copy.animationData!.collectAnimationId);
        Assert.Equal((3, true, "Pot"), (copy.points, copy.isTileDestroyer, copy.id));
        // A record without animation data must still clone, leaving the field null.
        Assert.Null(((TileCollectorData)new TileCollectorData().Clone()).animationData);
    }
}
