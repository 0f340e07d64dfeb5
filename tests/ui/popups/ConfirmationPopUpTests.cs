/*
 * Opens a confirmation popup for four combinations of answers and measures where its visible
 * buttons stand on screen. Each case shows and closes the opposite combination and then the wanted
 * one, so the third showing, which is measured, follows a layout with other answers. Frames are
 * stepped after each showing and closing, and positions are judged against the window's own
 * bounds.
 */
using Platform.Core;
using Tests.meta.player;
using Vantor.Common.UI;
using Vantor.Taliq;
using static Tests.ui.ScreenRects;

namespace Tests.ui.popups;

/// <summary>The question's answers: a lone one in the middle of the window, two one each side of it.</summary>
public sealed class ConfirmationPopUpTests
{
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]
    public void ALoneAnswerStandsInTheMiddleAndTwoStandEachSide(bool accept, bool reject, bool confirm)
    {
        using var player = new PlayerFixture();
        PopUpCatalogue.Install(player.Host.Engine, PopUpArea.Framework);
        // Twice over, as one popup answers many questions: each one places its answers afresh.
        foreach (var message in new[] { new MessageData { showAccept = !accept, showReject = !reject, showConfirm = !confirm }, new MessageData { showAccept = accept, showReject = reject, showConfirm = confirm } })
        {
            // With accept alone wanted, the first round asks with reject and confirm, so places
            // left over from a pair would shift the lone button measured later.
            var popUp = ConfirmationPopUpLayout.Row.Show(message, false, false, true)!;
            player.Host.StepFrames(40);
            popUp.Close(false);
            player.Host.StepFrames(40);
        }
        var shown = ConfirmationPopUpLayout.Row.Show(new MessageData { showAccept = accept, showReject = reject, showConfirm = confirm }, false, false, true)!;
        player.Host.StepFrames(40);
        var widget = shown.confirmationUIController!;
        float middle = Bounds(widget.GameObject).Center.X;
        var answers = new[] { widget.rejectButton!, widget.acceptButton!, widget.confirmButton! }.Where(b => b.ActiveInHierarchy).Select(b => Bounds(b).Center.X).ToList();
        if (answers.Count == 1)
            Assert.Equal(middle, answers[0], 1);
        else
        {
            Assert.Equal(2, answers.Count);
            Assert.Equal(middle, (answers[0] + answers[1]) / 2, 1);
            // Two buttons stacked on the middle would pass the midpoint check, so their gap must
            // also exceed a third of the width: over 200 for a window 600 wide.
            Assert.True(Math.Abs(answers[0] - answers[1]) > Bounds(widget.GameObject).Width / 3);
        }
    }
}
