/*
 * Completes a number of levels, presses Play on the menu's home and checks whether the level info
 * popup offers the start-level video: not after 0 levels, but after 3. When it is offered, the
 * video runs to its end on the local ad network, and the popup must then hold a booster and a
 * locked button.
 */
using Platform.Ads;
using Platform.Core;
using Vantor;
using Vantor.Common.UI;
using Vantor.Taliq;

namespace Tests.meta.world;

/// <summary>The menu's Play offers the start-level video in the level info popup, as the level scene does.</summary>
public sealed class MenuVideoTests
{
    /// <summary>
    /// Gives null when no such popup is open, so it serves as the wait condition and as the lookup.
    /// </summary>
    private static T? Shown<T>() where T : UIPopUpController => GameObject.FindObjectsOfType<T>().FirstOrDefault(p => p.IsShowed);

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void TheHomesPlayOpensTheLevelInfoWithTheStartLevelVideoOnceEnoughLevelsArePlayed(int played, bool offered)
    {
        using var host = MenuRun.Open(MenuScene.BuildIndex);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        var players = PlayerManager.instance!;
        // Completes Level_0001 up to Level_0003 in order for 3, and nothing for 0.
        for (int i = 1; i <= played; i++)
            players.AddLevelCompletedToCurrentPlayer("Level_" + i.ToString("D4", System.Globalization.CultureInfo.InvariantCulture), 1000, 2, i == played);
        var home = Singleton<MetaGameManagerImpl>.instance!.CurrentMetaGameGameMode!.mainMenuController!;

        host.Press(home.GameObject, "Play");
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 300));
        var info = Shown<LevelInfoUIPopUpController>()!;
        Assert.Equal(offered, info.data!.showVideo);
        Assert.Equal(offered, info.videoButton!.GameObject.ActiveInHierarchy);
        if (!offered)
            return;
        Assert.IsType<StartLevelVideoRewardData>(Singleton<DataManagerImpl>.instance!.GetVideoRewardData(info.data.videoId));

        host.StepFrames(30);
        info.ShowVideoReward();
        // Showing is set while the video runs and null once it has closed, which makes it the
        // condition to wait on.
        var network = (LocalAdNetwork)AdNetwork.Current;
        Assert.NotNull(network.Showing);
        Assert.True(host.StepUntil(() => network.Showing is null, 600), "The video never closed.");
        host.StepFrames(2);

        Assert.NotEqual("", info.freeBooster);
        // The fallback for a missing key is NO_TIME too, so this proves that a time was really
        // stored.
        Assert.NotEqual(VideoRewardManagerImpl.NO_TIME, host.Engine.Preferences.GetString(VideoRewardManagerImpl.PREF_PRELEVEL_VIDEO, VideoRewardManagerImpl.NO_TIME));
        Assert.False(info.videoButton.Interactable);
    }
}
