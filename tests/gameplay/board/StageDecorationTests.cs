/*
 * Drives the small stage decorations of one fixture level by changing the state they follow and
 * reading their objects afterwards. The host is opened in a field initializer and stepped to the
 * first WaitForMove phase, so the board exists before a test starts. Bunting, mask and ceiling
 * line are tested through the shared contexts or the pop-up manager, while the sushi range check
 * needs only a lone component.
 */
using System.Numerics;
using Platform.Core;
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;

namespace Tests.gameplay.board;

/// <summary>The stage's small decorations in the level scene of the layers fixture: party bunting, tile mask and ceiling line.</summary>
public sealed class StageDecorationTests : IDisposable
{
    private readonly HeadlessHost _host = LevelSceneRun.OpenFixture("LayersLevel.json");

    public StageDecorationTests() =>
        Assert.True(_host.StepUntil(() => PhaseFlow.CurrentPhaseId(Contexts.sharedInstance.gameState) == "WaitForMove", 600));

    public void Dispose() => _host.Dispose();

    private static GameContext Game => Contexts.sharedInstance.game;

    [Theory]
    [InlineData(PopUpType.SagaLevelInfo, false)]
    [InlineData(PopUpType.EventLevelWin, false)]
    [InlineData(PopUpType.InfiniteWinLevel, false)]
    [InlineData(PopUpType.Pause, true)]
    public void The_party_bunting_hangs_when_the_party_time_is_over_until_a_next_level_popup_is_dismissed(PopUpType dismissed, bool stays)
    {
        // The effect object is inactive at first, so it is reached through the component that
        // holds it.
        var bunting = GameObject.FindObjectOfType<GameStagePartyTimeEffect>()!.effect!;
        Assert.False(bunting.ActiveSelf);
        // The party time ends: its flag comes and goes before the party's own systems see it.
        var party = Game.CreateEntity();
        party.isPartyTime = true;
        party.isPartyTime = false;
        _host.Step();
        Assert.True(bunting.ActiveSelf);

        var popUp = new GameObject("popup").AddComponent<PlainPopUp>();
        popUp.popUpType = dismissed;
        // The bunting is read with no step in between, so the dismissal itself has to hide it.
        Singleton<PopUpManagerImpl>.instance!.dismiss(popUp, false);
        Assert.Equal(stays, bunting.ActiveSelf);
    }

    [Fact]
    public void The_tile_mask_shows_exactly_while_the_visible_row_is_below_the_top()
    {
        // Inactive objects are included in the search because the mask may be hidden at this
        // point.
        var mask = GameObject.FindObjectsOfType<GameStageTileMask>(true).Single();
        var board = Game.level.activeBoardEntity;
        Assert.Equal(board.currentVisibleRow.value > 0, mask.GameObject.ActiveSelf);
        // Going 2, 0, 3 makes the mask both hide and show again, whatever row the level began on.
        foreach (var row in new[] { 2, 0, 3 })
        {
            board.ReplaceCurrentVisibleRow(row);
            _host.Step();
            Assert.Equal(row > 0, mask.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void The_ceiling_line_goes_while_the_board_has_moved_up_and_comes_back_with_it()
    {
        var line = Assert.Single(GameObject.FindObjectsOfType<GameStageTopLine>());
        var animator = (PopAnimator)line.animator!;
        var board = Game.level.activeBoardEntity;
        var start = board.position.value;
        Assert.False(line.IsHidden);
        // Half a unit up is enough to count as moved; putting the exact start position back is
        // what returns the line.
        board.ReplacePosition(start + new Vector3(0f, 0.5f, 0f));
        _host.StepFrames(2);
        Assert.True(line.IsHidden);
        Assert.Equal("out", animator.LastTrigger);
        board.ReplacePosition(start);
        _host.StepFrames(2);
        Assert.False(line.IsHidden);
        Assert.Equal(PopAnimator.IN_TRIGGER, animator.LastTrigger);
    }

    /// <summary>
    /// Both ends belong to the range: from 2 to 2 still plays at blend 2. A blend of 0.5 lies below
    /// a range of 1 to 6 and stays silent, as does 3 against 0 to 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 3f, false)]
    [InlineData(1f, 6f, 3f, true)]
    [InlineData(1f, 6f, 0.5f, false)]
    [InlineData(2f, 2f, 2f, true)]
    public void A_sushi_step_plays_its_sound_only_inside_its_range(float from, float to, float blend, bool plays)
    {
        var sushi = new GameObject("sushi").AddComponent<GameStageTileCollectorZoneAssemblyStateSushi>();
        sushi.soundFxTrigger = "WCFillPlate";
        sushi.playSoundFromTo = new Vector2(from, to);
        sushi.currentBlendValue = blend;
        Assert.Equal(plays, sushi.PlaysStepSound());
    }

    private sealed class PlainPopUp : UIPopUpController
    {
        public override void setData(object? data) { }
    }
}
