/*
 * Runs five combinations of difficulty, offer and video through LevelInfoUIPopUpController.Kind,
 * then builds the window from the matching LevelInfoPopUpLayout row and checks that both agree on
 * the kind. Difficulty goes to Kind as its own argument, while offer and video travel inside the
 * popup data.
 */
using Platform.Core;
using Platform.UI;
using Vantor.Common.UI;
using static Tests.ui.gameplay.LevelPopUps;

namespace Tests.ui.gameplay;

/// <summary>The four kinds of the level-info popup: which one a level gets and how a difficult level's looks.</summary>
public sealed class LevelInfoKindsTests
{
    [Theory]
    [InlineData(false, false, false, PopUpType.LevelInfo)]
    [InlineData(false, true, false, PopUpType.LevelInfo)]        // an offer alone keeps the plain window
    [InlineData(false, true, true, PopUpType.LevelInfoOfferAndVideo)]
    [InlineData(true, false, true, PopUpType.LevelInfoHard)]
    [InlineData(true, true, true, PopUpType.LevelInfoHardVideoAndOffer)]
    public void EachLevelGetsTheKindOfItsDifficultyAndOfWhatItOffersAndOnlyADifficultOneIsMarked(bool hard, bool offer, bool video, PopUpType kind)
    {
        using var host = OpenWithInfo();
        // The level's own info popup is closed and given 60 frames to go, so the window examined
        // below is the one built from the row.
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 120));
        Shown<LevelInfoUIPopUpController>()!.Close(true);
        host.StepFrames(60);

        var data = new LevelInfoUIPopUpController.LevelInfoPopUpData("Level_0001", null, offer, video, "");
        Assert.Equal(kind, LevelInfoUIPopUpController.Kind(hard, data));
        var popUp = Assert.IsAssignableFrom<LevelInfoUIPopUpController>(LevelInfoPopUpLayout.RowFor(kind).ShowForced(data));
        Assert.Equal(kind, popUp.popUpType);
        // The search takes in inactive children, so a null tag means none was built, not that one
        // is hidden.
        var tag = popUp.GetComponentsInChildren<Text>(true).FirstOrDefault(t => t.GameObject.Transform.Parent?.GameObject.Name == "HardTag");
        Assert.Equal(hard, tag is not null);
        if (tag is not null)
            Assert.Equal("Hard level", tag.Value);
        // Every kind lists the level's goals.
        Assert.Single(popUp.winConditionListUIController!.winConditionControllerList);
    }
}
