using Platform.Core;
using Tests.meta.world;
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;
using Vantor.Taliq;
using static Tests.ui.gameplay.LevelPopUps;

namespace Tests.ui;

/// <summary>The back key answers the popup on top first: a story over a level, a place's item popup over the home
/// and a popup the key closes leave the screen beneath alone.</summary>
public sealed class BackKeyTests
{
    /// <summary>A tap of the back key as a quick typist makes it: down and up before the next frame.</summary>
    internal static void TapBack(HeadlessHost host)
    {
        host.Engine.Input.QueueKey(KeyCode.Escape, true);
        host.Engine.Input.QueueKey(KeyCode.Escape, false);
        host.StepFrames(3);
    }

    private static string? CurrentPhase => Contexts.sharedInstance.gameState.currentPhaseEntity?.currentPhase.id;

    [Fact]
    public void ALevelsStoryKeepsTheBackKeyAndThePauseOpensOnlyOnceItHasGone()
    {
        using var host = new HeadlessHost();
        Contexts.sharedInstance = new Contexts();
        Singleton<LevelManagerImpl>.instance!.RequestLevel("Level_0001");
        host.Engine.Scenes.LoadSceneAsync(LevelScene.BuildIndex);
        Assert.True(host.StepUntil(() => Shown<StoryUIPopUpController>() is not null, 900));
        var story = Shown<StoryUIPopUpController>()!;
        // The level's goals go from beneath the story: then no popup of the stack is open, only the story.
        Assert.True(host.StepUntil(() => PopUpManagerImpl.Current!.isQueueEmpty(), 600));
        host.StepFrames(20);
        Assert.True(story.IsShowed);

        TapBack(host);
        host.StepFrames(60);   // a pause popup asked for would be up by now
        Assert.Null(Shown<PauseUIPopUpController>());
        Assert.True(story.IsShowed);

        for (int step = 0; step < 3; step++)
        {
            host.Press(story.GameObject, "Next");
            host.StepFrames(20);
        }
        Assert.False(story.IsShowed);
        Assert.True(host.StepUntil(() => CurrentPhase == PhaseActivateSystem.WaitForMovePhaseId || Shown<LevelTutorialUIPopUpController>() is not null, 900));
        for (int i = 0; i < 5 && Shown<LevelTutorialUIPopUpController>() is { } tutorial; i++)
        {
            tutorial.CloseTutorialPanel();
            host.StepFrames(60);
        }
        Assert.True(host.StepUntil(() => CurrentPhase == PhaseActivateSystem.WaitForMovePhaseId && PopUpManagerImpl.Current!.isQueueEmpty(), 900),
            $"phase {CurrentPhase}, {PopUpManagerImpl.Current!.Queue.Count} popups: {string.Join(", ", PopUpManagerImpl.Current.Queue.Select(p => p.popUpType))}");
        host.StepFrames(30);
        TapBack(host);
        Assert.True(host.StepUntil(() => Shown<PauseUIPopUpController>() is not null, 120));
    }

    [Fact]
    public void TheBackKeyThatClosesThePauseDoesNotOpenItAgain()
    {
        using var host = OpenWaitingForMove();
        TapBack(host);
        Assert.True(host.StepUntil(() => Shown<PauseUIPopUpController>() is not null, 120));
        var pause = Shown<PauseUIPopUpController>()!;
        host.StepFrames(60);
        TapBack(host);
        Assert.False(pause.IsShowed);
        host.StepFrames(60);
        Assert.Null(Shown<PauseUIPopUpController>());
    }

    [Fact]
    public void APlacesItemPopUpIsOnThePopUpStackAndTheBackKeyClosesItBeforeAskingToQuit()
    {
        using var host = MenuRun.OpenMenuWithoutSplash(0);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        var item = GameObject.FindObjectsOfType<GameItem>().First(i => i.GameObject.ActiveInHierarchy);

        item.Clicked();
        host.StepFrames(30);
        var popUp = Shown<PlaceItemUIPopUpController>();
        Assert.NotNull(popUp);
        Assert.Same(popUp, PopUpManagerImpl.Current!.Queue[^1]);

        TapBack(host);
        Assert.False(popUp.IsShowed);
        Assert.Null(Shown<ConfirmUIPopUpController>());
        Assert.True(PopUpManagerImpl.Current.isQueueEmpty());

        // The look popup takes the item popup's place on the stack; the back key closes it alone.
        item.Clicked();
        host.StepFrames(30);
        popUp.ChangeSkin();
        host.StepFrames(30);
        var looks = Shown<PlaceItemSkinUIPopUpController>();
        Assert.NotNull(looks);
        Assert.False(popUp.IsShowed);
        Assert.Equal([looks], PopUpManagerImpl.Current.Queue);
        TapBack(host);
        Assert.False(looks.IsShowed);
        Assert.Null(Shown<ConfirmUIPopUpController>());

        host.StepFrames(60);
        TapBack(host);
        Assert.NotNull(Shown<ConfirmUIPopUpController>());
    }

    /// <summary>Settings opened over the welcome screen (from the splash) or over the home, and its language list or
    /// credits opened over it: each tap of the back key closes one of them, and the home asks to quit only on the third.</summary>
    [Theory]
    [InlineData(true, "Languages")]
    [InlineData(true, "Credits")]
    [InlineData(false, "Languages")]
    [InlineData(false, "Credits")]
    public void OneTapOfTheBackKeyClosesOneOfTwoStackedPopUps(bool welcome, string inner)
    {
        using var host = welcome ? MenuRun.Open(SplashScene.BuildIndex) : MenuRun.OpenMenuWithoutSplash(0);
        if (welcome)
        {
            Assert.True(host.StepUntil(() => GameObject.FindObjectOfType<SplashController>() is { isFinished: true }, 900));
            host.Press(GameObject.FindObjectOfType<SplashController>()!.welcomePopUp!.GameObject, "Settings");
        }
        else
        {
            Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
            SettingsPopUpLayout.Row.Show(forceInit: true);
        }
        Assert.True(host.StepUntil(() => Shown<SettingsUIPopUpController>() is not null, 60));
        var settings = Shown<SettingsUIPopUpController>()!;
        host.StepFrames(40);
        host.Press(settings.GameObject, inner);
        host.StepFrames(40);
        UIPopUpController over = inner == "Languages" ? settings.languageSelectionUIPopUp! : settings.creditsUIPopUp!;
        Assert.True(over.IsShowed);

        TapBack(host);
        Assert.False(over.IsShowed);
        Assert.True(settings.IsShowed);
        host.StepFrames(60);
        Assert.True(settings.IsShowed);

        TapBack(host);
        Assert.False(settings.IsShowed);
        host.StepFrames(60);
        Assert.Null(Shown<ConfirmUIPopUpController>());
        if (welcome)
            return;
        TapBack(host);
        Assert.NotNull(Shown<ConfirmUIPopUpController>());
    }
}
