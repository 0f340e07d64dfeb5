using System.Numerics;
using Platform.Core;
using Platform.UI;
using Vantor.Taliq;

namespace Tests.meta.world;

/// <summary>Steps the start-up and menu tests share: opening a scene headless on fresh contexts and pressing a
/// button with the pointer where it is drawn.</summary>
internal static class MenuRun
{
    /// <summary>The shipped stories' ids: a story is shown once, and its id's preference remembers it.</summary>
    public static readonly string[] StoryIds = System.Text.Json.Nodes.JsonNode.Parse(Tests.gamedb.data.ShippedTexts.Game)!["tables"]!["Story"]!
        .AsObject().Select(p => p.Key).ToArray();

    /// <summary>Opens the scene for a player who has seen every story already (so that no story stops the menu's
    /// opening), unless <paramref name="before"/> clears that.</summary>
    public static HeadlessHost Open(int scene, Action<Engine>? before = null, HeadlessHost? host = null)
    {
        host ??= new HeadlessHost();
        Contexts.sharedInstance = new Contexts();
        MarkStoriesSeen(host.Engine);
        before?.Invoke(host.Engine);
        host.Engine.Scenes.LoadSceneAsync(scene);
        host.Step();
        return host;
    }

    /// <summary>Every shipped story counts as shown, so that none stops a level's set-up or the menu's opening.</summary>
    public static void MarkStoriesSeen(Engine engine)
    {
        foreach (var id in StoryIds)
            engine.Preferences.SetInt(id, 1);
    }

    /// <summary>Opens the menu the way a run started on it does, without the splash (the live events load first), for
    /// a player who has completed that many levels and seen every story and this version's news.</summary>
    public static HeadlessHost OpenMenuWithoutSplash(int completed, Action<Engine>? before = null)
    {
        var host = new HeadlessHost();
        Contexts.sharedInstance = new Contexts();
        var preferences = host.Engine.Preferences;
        MarkStoriesSeen(host.Engine);
        preferences.SetInt(SplashGameMode.PREF_USER_FIRST_TIME, 1);
        preferences.SetString(WhatsNewPhaseLogicSystem.PREF_WHATS_NEW_VERSION, ApplicationVersion.Shipped);
        before?.Invoke(host.Engine);
        SplashSkip.LoadScene(host.Engine, MenuScene.BuildIndex);
        var players = PlayerManager.instance!;
        for (int n = 1; n <= completed; n++)
            players.AddLevelCompletedToCurrentPlayer("Level_" + n.ToString("0000"), 1000 + n, 2, n == completed);
        return host;
    }

    public static int ActiveScene(this HeadlessHost host) => host.Engine.Scenes.ActiveScene.BuildIndex;

    /// <summary>The enabled button of that name under <paramref name="root"/>, pressed and let go at its centre.</summary>
    public static void Press(this HeadlessHost host, GameObject root, string name)
    {
        var button = root.GetComponentsInChildren<Button>().First(b => b.GameObject.Name == name && b.GameObject.ActiveInHierarchy);
        var at = RectTransformUtility.ScreenBounds(button.GameObject.GetComponent<RectTransform>()!, null).Center;
        var input = host.Engine.Input;
        input.QueuePointer(new PointerEvent(0, PointerPhase.Down, at, 0));
        host.StepFrames(2);
        input.QueuePointer(new PointerEvent(0, PointerPhase.Up, at, 0));
        host.StepFrames(2);
    }

    /// <summary>The menu's opening sequence has run to its end: the machine rests after its last turn.</summary>
    public static bool MenuRests() =>
        Contexts.sharedInstance.gameState is { hasMetagameGameMode: true } state && state.metagameGameMode.currentTurnId == "TurnMetaGameChecker"
        && state.currentPhaseEntity?.currentPhase.entity is not { isEnabled: true, isFinished: false };
}
