/*
 * Checks the goal marker alone, by moving it to given heights, and then in a whole level, where
 * markers are matched to their goal cells by position and must vanish with the cell's goal flag.
 */
using System.Numerics;
using Platform.Core;
using Tests.ecs;
using Vantor.Korv;

namespace Tests.gameplay.board;

/// <summary>The goal marker on the top cells of a column goal: how it follows its cell's height, and its end.</summary>
[Collection(SharedContextsCollection.Name)]
public class GoalMarkerEffectTests
{
    /// <summary>
    /// From 0.5 down to -0.5 the depth is (y + 0.5) · 4/3 and the scale is -2y held between 0 and
    /// 1: y = -0.25 gives 1/3 and 0.5. Lower down they rest at 0 and 1; at y = 2 the part is
    /// hidden.
    /// </summary>
    [Theory]
    [InlineData(2f, false, 1f, 0f)]
    [InlineData(0.5f, true, 0f, 4f / 3f)]
    [InlineData(0f, true, 0f, 2f / 3f)]
    [InlineData(-0.25f, true, 0.5f, 1f / 3f)]
    [InlineData(-0.5f, true, 1f, 0f)]
    [InlineData(-2f, true, 1f, 0f)]
    public void TheMarkerShowsSinksAndShrinksByItsHeight(float y, bool shown, float scale, float z)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("marker");
        var marker = go.AddComponent<WinConditionCellGameEffect>();
        var part = new GameObject("part");
        part.Transform.SetParent(go.Transform, false);
        marker.transforms.Add(part);
        // Starts far below, so the next position counts as a change of height.
        go.Transform.Position = new Vector3(3f, -5f, 0f);
        host.Step();

        go.Transform.Position = new Vector3(3f, y, 0f);
        host.Step();
        Assert.Equal(shown, part.ActiveSelf);
        Assert.Equal(scale, go.Transform.LocalScale.X, 3);
        Assert.Equal(z, go.Transform.Position.Z, 3);

        // Standing still it is left as it is.
        go.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        host.Step();
        Assert.Equal(0.7f, go.Transform.LocalScale.X, 3);
    }

    /// <summary>
    /// The level text is edited to swap its goal for a column goal before loading.
    /// </summary>
    [Fact]
    public void AColumnGoalMarksItsTopCellsAndAMarkGoesWithItsCellsGoalMark()
    {
        using var host = LevelSceneRun.Open("Level_0001", text => text.Replace("\"clean_board\",\"amount\":0", "\"clear_all_cols\",\"amount\":3"));
        var game = Contexts.sharedInstance.game;
        var state = Contexts.sharedInstance.gameState;
        Assert.True(host.StepUntil(() => state is { hasCurrentPhase: true } && state.currentPhase.id == "WaitForMove", 1200));
        var cells = game.GetEntities().Where(e => e.isCell && e.isWinConditionCell).ToList();
        var markers = game.GetEntities().Where(e => e.hasEffect && e.hasView && e.view.instance is WinConditionCellGameEffect).ToList();
        Assert.NotEmpty(cells);
        Assert.Equal(cells.Count, markers.Count);

        var taken = cells[0];
        // Z is ignored because a marker's depth varies with its height.
        var itsMarker = markers.Single(m => Vector3.Distance(m.view.instance.Position with { Z = 0 }, taken.position.value with { Z = 0 }) < 0.01f);
        taken.isWinConditionCell = false;
        host.StepFrames(2);
        Assert.False(itsMarker.isEnabled);
        Assert.All(markers.Where(m => m != itsMarker), m => Assert.True(m.isEnabled));
    }
}
