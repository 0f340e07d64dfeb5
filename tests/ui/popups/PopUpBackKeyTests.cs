/*
 * Checks the back key in two ways. A theory builds each popup template on a bare host and compares
 * its backButton with the Close or Back buttons found under it, without pressing anything. The two
 * facts run the menu, open a level info popup from the home or from a recipe's map, tap back, and
 * check what closed and what stayed. Frames are stepped between the actions, and waits for a popup
 * have a frame limit, so one that never appears fails the test instead of hanging it.
 */
using Platform.Core;
using Platform.UI;
using Tests.meta.world;
using Vantor;
using Vantor.Common.UI;
using Vantor.Taliq;
using Vantor.Taliq.UI;
using static Tests.ui.BackKeyTests;
using static Tests.ui.gameplay.LevelPopUps;

namespace Tests.ui.popups;

/// <summary>The back key does what a popup's X or Back does: the level's info popup from the home and from a
/// recipe's map, and every popup built with a close button.</summary>
public sealed class PopUpBackKeyTests
{
    /// <summary>Popups whose X the key does not press: the end of a lost level and its continue offers answer the key
    /// themselves, a question closes with no answer, and the testers' and start-up popups keep their plain close.</summary>
    private static readonly HashSet<string> OwnAnswer =
    [
        "LoseLevelPopUp", "EventContinuePopUp", "EventContinueNormalPopUp", "ConfirmationPopUp",
    ];

    /// <summary>
    /// Paths serve as the test data so that each template runs as a case of its own; the test finds
    /// the template again by its path.
    /// </summary>
    public static TheoryData<string> Paths() => new(PopUpCatalogue.Templates.Select(t => t.Path));

    [Theory]
    [MemberData(nameof(Paths))]
    public void EveryPopUpWithAnXOrABackLetsTheBackKeyPressIt(string path)
    {
        var declared = PopUpCatalogue.Templates.Single(t => t.Path == path);
        using var host = new HeadlessHost();
        declared.Register(host.Engine);
        var popUp = host.Engine.Resources.Load<GameObject>(declared.Path)!.GetComponent<UIPopUpController>()!;
        // Inactive buttons count too. The check on the parent controller leaves out buttons that
        // belong to another popup nested inside this one.
        var buttons = popUp.GameObject.GetComponentsInChildren<Button>(includeInactive: true)
            .Where(b => b.GameObject.Name is "Close" or "Back" && ReferenceEquals(b.GameObject.GetComponentInParent<UIPopUpController>(), popUp))
            .ToList();
        // Reflection gives the type holding the most derived override, so a declaring type other
        // than the base controller means that the popup, or a class between the two, has its own
        // back behaviour.
        bool answersItself = popUp.GetType().GetMethod(nameof(UIPopUpController.BackButtonActions))!.DeclaringType != typeof(UIPopUpController);
        if (buttons.Count == 0 || answersItself || OwnAnswer.Contains(popUp.GameObject.Name) || path.StartsWith("UI/Debug", StringComparison.Ordinal))
            return;
        Assert.True(popUp.listenBackButtonActions, popUp.GameObject.Name + " does not listen to the back key");
        Assert.Contains(popUp.backButton, buttons);
    }

    [Fact]
    public void TheBackKeyClosesTheLevelInfoPopUpOfTheHomeAndAsksNothingMore()
    {
        using var host = MenuRun.OpenMenuWithoutSplash(2);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        var home = GameObject.FindObjectsOfType<HomeUIController>().First(h => h.GameObject.ActiveInHierarchy);
        home.Play();
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 120));
        var info = Shown<LevelInfoUIPopUpController>()!;
        host.StepFrames(40);

        TapBack(host);
        Assert.False(info.IsShowed);
        host.StepFrames(60);
        // An empty queue and no confirm popup show that back raised no further question, and the
        // scene check shows that it did not leave the menu.
        Assert.True(PopUpManagerImpl.Current!.isQueueEmpty());
        Assert.Null(Shown<ConfirmUIPopUpController>());
        Assert.Equal(MenuScene.BuildIndex, host.ActiveScene());
    }

    [Fact]
    public void TheBackKeyClosesTheLevelInfoPopUpOfARecipesMapAndTheMapAfterIt()
    {
        using var host = MenuRun.Open(MenuScene.BuildIndex);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        // Completes Level_0001 to Level_0006, with the last argument true only for the sixth.
        for (int n = 1; n <= 6; n++)
            PlayerManager.instance!.AddLevelCompletedToCurrentPlayer("Level_" + n.ToString("D4"), 1000, 3, n == 6);
        var saga = Tests.ui.meta.saga.RecipeMapTests.OpenRecipes(host);
        saga.metaRecipesUIScreenController!.Rows.First(r => r.Data!.recipe!.id == "Paella").Select();
        Assert.True(host.StepUntil(() => Shown<MetaMapUIController>() is not null, 120));
        var map = Shown<MetaMapUIController>()!;
        host.StepFrames(40);
        host.Press(map.GameObject, "Play");
        Assert.True(host.StepUntil(() => Shown<SagaLevelInfoUIPopUpController>() is not null, 120));
        var info = Shown<SagaLevelInfoUIPopUpController>()!;
        host.StepFrames(40);

        TapBack(host);
        Assert.False(info.IsShowed);
        host.StepFrames(60);
        Assert.Equal(MenuScene.BuildIndex, host.ActiveScene());
        // One tap may take only the top popup: the map beneath must still be shown 60 frames
        // later, so that the second tap has it to close.
        Assert.True(map.IsShowed);

        TapBack(host);
        Assert.False(map.IsShowed);
    }
}
