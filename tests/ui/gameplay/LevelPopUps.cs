using Platform.Core;
using Tests.gameplay.board;
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;

namespace Tests.ui.gameplay;

/// <summary>Steps the level-scene popup tests share.</summary>
internal static class LevelPopUps
{
    /// <summary>The popup of that kind that shows now, or none.</summary>
    public static T? Shown<T>() where T : UIPopUpController =>
        GameObject.FindObjectsOfType<T>().FirstOrDefault(p => p.IsShowed);

    /// <summary>The level in the level scene as the player comes into it: behind its info popup.</summary>
    public static HeadlessHost OpenWithInfo(string levelId = "Level_0001")
    {
        var host = new HeadlessHost();
        Contexts.sharedInstance = new Contexts();
        HUDUIController.ShowLevelInfoOnStart = true;
        Singleton<LevelManagerImpl>.instance!.RequestLevel(levelId);
        host.Engine.Scenes.LoadSceneAsync(LevelScene.BuildIndex);
        Assert.True(host.StepUntil(() => GameController.Current is { isStarted: true }));
        return host;
    }

    /// <summary>The level, opened without its info popup, once it waits for the first shot and its goals have gone.</summary>
    public static HeadlessHost OpenWaitingForMove(string levelId = "Level_0001")
    {
        var host = LevelSceneRun.Open(levelId);
        Assert.True(host.StepUntil(() => Contexts.sharedInstance.gameState.currentPhaseEntity?.currentPhase.id == PhaseActivateSystem.WaitForMovePhaseId
            && Shown<GoalsUIPopUpController>() is null, 900));
        return host;
    }
}
