using Platform.Core;
using Platform.UI;
using Vantor;
using Vantor.Common.UI;
using static Tests.ui.gameplay.LevelPopUps;

namespace Tests.ui.gameplay;

/// <summary>The level info window is laid out for what it offers: its video row only when a video is offered.</summary>
public sealed class LevelInfoLayoutTests
{
    private static RectF Bounds(GameObject go) => RectTransformUtility.ScreenBounds(go.GetComponent<RectTransform>()!, null);

    private static RectF Named(GameObject root, string name) =>
        Bounds(root.GetComponentsInChildren<RectTransform>(true).First(r => r.GameObject.Name == name).GameObject);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWindowLeavesNoEmptyStripWhereTheHiddenVideoButtonWouldBe(bool video)
    {
        using var host = OpenWaitingForMove();
        Singleton<PopUpManagerImpl>.instance!.ShowPopUp(PopUpType.LevelInfo,
            new LevelInfoUIPopUpController.LevelInfoPopUpData("Level_0001", null, false, video, "StartLevelFreeRandomBooster"), false, false, true);
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 120));
        host.StepFrames(60);
        var info = Shown<LevelInfoUIPopUpController>()!;
        var root = info.GameObject;

        // Screen points grow upwards: a rect's bottom is its Y, its top its YMax.
        float namesBottom = root.GetComponentsInChildren<RectTransform>(true).Where(r => r.GameObject.Name.StartsWith("Name ", StringComparison.Ordinal))
            .Min(r => Bounds(r.GameObject).Y);
        var play = Named(root, "Play");
        var videoButton = Bounds(info.videoButton!.GameObject);
        var window = Bounds(info.window!.GameObject);
        Assert.Equal(video, info.videoButton.GameObject.ActiveInHierarchy);
        Assert.True(window.Y < play.Y && window.YMax > namesBottom);
        if (video)
            Assert.True(videoButton.YMax < namesBottom && videoButton.Y > play.YMax, "The video button does not sit between the boosters and Play.");
        else
            Assert.True(namesBottom - play.YMax < videoButton.Height, $"An empty strip of {namesBottom - play.YMax} px is left above Play.");

        // The boosters' explanation fits the window either way: its last row ends above its OK button, which ends above Play.
        info.boosterInfoListUIController!.Show();
        host.StepFrames(2);
        var panel = info.boosterInfoListUIController.GameObject;
        float rowsBottom = panel.GetComponentsInChildren<RectTransform>().Where(r => r.GameObject.Name.StartsWith("Info ", StringComparison.Ordinal))
            .Min(r => Bounds(r.GameObject).Y);
        var ok = Named(panel, "Ok");
        Assert.True(ok.YMax <= rowsBottom, $"The explanation's rows run {ok.YMax - rowsBottom} px into its OK button.");
        Assert.True(Bounds(panel).Y >= play.YMax);
    }
}
