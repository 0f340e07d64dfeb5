using System.Numerics;
using Platform.Core;
using Platform.Input;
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

    /// <summary>The first shipped boss level, whose goal's record carries the text "Defeat the boss", and its hits.</summary>
    public static (string Id, int Hits) FirstBossLevel()
    {
        var (id, text) = Enumerable.Range(1, 999).Select(n => "Level_" + n.ToString("D4", System.Globalization.CultureInfo.InvariantCulture))
            .Select(level => (level, text: global::Platform.Resources.ContentRoot.Default.ReadText("levels/" + level + ".json")))
            .First(l => l.text is not null && l.text.Contains("\"listen_enemyhit\"", StringComparison.Ordinal));
        return (id, System.Text.Json.JsonDocument.Parse(text!).RootElement.GetProperty("lc").GetProperty("wC")[0].GetProperty("amount").GetInt32());
    }

    /// <summary>The level in the level scene as the player comes into it: behind its info popup.</summary>
    public static HeadlessHost OpenWithInfo(string levelId = "Level_0001")
    {
        var host = new HeadlessHost();
        Tests.meta.world.MenuRun.MarkStoriesSeen(host.Engine);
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

    /// <summary>The one-shot fixture level in the level scene of this host, once it waits for the first shot and its
    /// goals have gone (whatever the test set up on the host before stays).</summary>
    public static void LoadOneShotLevel(HeadlessHost host)
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "fixtures", "OneShotLevel.json"));
        Singleton<LevelManagerImpl>.instance!.RequestLevelText(text, "OneShotLevel.json");
        host.Engine.Scenes.LoadSceneAsync(LevelScene.BuildIndex);
        Assert.True(host.StepUntil(() => Contexts.sharedInstance.gameState.hasInputState && Contexts.sharedInstance.gameState.inputState.enabled
            && Shown<GoalsUIPopUpController>() is null, 900));
    }

    /// <summary>One shot straight up: press above the shooter, drag further up over six frames, let go. It clears
    /// the one-shot fixture's board with two of its three moves left.</summary>
    public static void ShootUp(HeadlessHost host)
    {
        var screen = host.Engine.Screen.Size;
        var input = host.Engine.Input;
        var at = new Vector2(screen.X / 2, screen.Y * 0.45f);
        var to = new Vector2(screen.X / 2, screen.Y * 0.55f);
        input.QueuePointer(new PointerEvent(0, PointerPhase.Down, at, 0));
        host.StepFrames(2);
        for (int i = 1; i <= 6; i++)
        {
            input.QueuePointer(new PointerEvent(0, PointerPhase.Move, Vector2.Lerp(at, to, i / 6f), 0));
            host.StepFrames(1);
        }
        input.QueuePointer(new PointerEvent(0, PointerPhase.Up, to, 0));
        host.StepFrames(2);
    }
}
