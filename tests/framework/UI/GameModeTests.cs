/*
 * Checks a game mode's life cycle on a headless engine: the frame rate picked at Init, the
 * notifications raised by start, finish, restart and pause, the scene-change flag, story popups
 * and changing modes by id. Each test creates a HeadlessHost before any game object and disposes
 * it at the end. Except in the frame rate and story tests, StartOnStart is switched off, so the
 * mode moves only through explicit calls. Where order matters, a Recorder turns the static events
 * of one mode into a list of words that the test compares as a whole.
 */
using Platform.Core;
using Vantor.Common;

namespace Tests.framework.UI;

public class GameModeTests
{
    [Theory]
    [InlineData(null, 60, true)]
    [InlineData(0, 60, true)]
    [InlineData(1, 30, false)]
    [InlineData(2, 60, true)]
    public void PowerSaveModeChoosesTheFrameRate(int? preference, int fps, bool vsync)
    {
        using var host = new HeadlessHost();
        // A null preference leaves the key unwritten, so that row covers the default, which must
        // match 0 and 2 (60 with vsync); only 1 gives 30 without it.
        if (preference is { } value)
            host.Engine.Preferences.SetInt(GameMode.PREF_POWER_SAVE_MODE, value);
        // Cleared first, so that the 30 or 60 asserted below can only have been set after this
        // point.
        host.Engine.Screen.TargetFrameRate = 0;
        var mode = new GameObject("Mode").AddComponent<TestGameMode>();
        mode.Init(false);
        Assert.Equal(fps, host.Engine.Screen.TargetFrameRate);
        Assert.Equal(vsync, host.Engine.Screen.VSync);
    }

    /// <summary>
    /// Logs the notifications of one mode in the order they arrive. Each subscription is given a
    /// pair of add and remove lambdas for its static event, and Dispose releases them; tests
    /// declare the recorder after the host, so it is disposed first.
    /// </summary>
    private sealed class Recorder : IDisposable
    {
        public readonly List<string> Events = new();
        private readonly GameMode _mode;

        public Recorder(GameMode mode)
        {
            _mode = mode;
            _listening.Add(global::Platform.Core.Subscription.To<GameMode>(global::Platform.Core.Engine.Current,
                h => GameMode.OnGameModeStarted += h, h => GameMode.OnGameModeStarted -= h, Started));
            _listening.Add(global::Platform.Core.Subscription.To<GameMode>(global::Platform.Core.Engine.Current,
                h => GameMode.OnGameModeFinished += h, h => GameMode.OnGameModeFinished -= h, Finished));
            _listening.Add(global::Platform.Core.Subscription.To<GameMode>(global::Platform.Core.Engine.Current,
                h => GameMode.OnGameModeRestarted += h, h => GameMode.OnGameModeRestarted -= h, Restarted));
        }

        /// <summary>
        /// The events are static and carry the mode that raised them, so the comparison keeps
        /// another mode's notifications out of the list.
        /// </summary>
        private void Started(GameMode m) { if (m == _mode) Events.Add("started"); }
        private void Finished(GameMode m) { if (m == _mode) Events.Add("finished"); }
        private void Restarted(GameMode m) { if (m == _mode) Events.Add("restarted"); }

        /// <summary>
        /// Field initialisers run before the constructor body, so the list exists when the
        /// constructor adds to it.
        /// </summary>
        private readonly List<global::Platform.Core.Subscription> _listening = new();

        public void Dispose() => _listening.ForEach(s => s.Dispose());
    }

    [Fact]
    public void StartAndFinishRaiseOnceEach()
    {
        using var host = new HeadlessHost();
        var mode = new GameObject("Mode").AddComponent<TestGameMode>();
        mode.StartOnStart = false;
        using var rec = new Recorder(mode);
        mode.StartGameMode();
        // The repeated start, like the repeated finish below, must add nothing: the whole list is
        // compared, so a second "started" would fail the test.
        mode.StartGameMode();
        mode.FinishGameMode();
        mode.FinishGameMode();
        Assert.Equal(new[] { "started", "finished" }, rec.Events);
        Assert.True(mode.IsGameFinished);
    }

    [Fact]
    public void RestartRaisesEvenWhenNeverStartedAndCountsAsStarted()
    {
        using var host = new HeadlessHost();
        var mode = new GameObject("Mode").AddComponent<TestGameMode>();
        mode.StartOnStart = false;
        using var rec = new Recorder(mode);
        // The mode was never started, yet a restart leaves it started and raises "restarted"
        // alone, without a "started" before it.
        mode.RestartGameMode();
        Assert.Equal(new[] { "restarted" }, rec.Events);
        Assert.True(mode.IsStarted);
    }

    [Fact]
    public void AFinishDuringAPauseIsSilentAndResumingRaisesNothing()
    {
        using var host = new HeadlessHost();
        var mode = new GameObject("Mode").AddComponent<TestGameMode>();
        mode.StartOnStart = false;
        mode.StartGameMode();
        // Created after the start, so "started" is not recorded and the empty list speaks only for
        // pause, finish and resume.
        using var rec = new Recorder(mode);
        mode.PauseGameMode(true);
        mode.FinishGameMode();
        mode.PauseGameMode(false);
        Assert.Empty(rec.Events);
        // The finish made during the pause did not end the mode: it still counts as started after
        // resuming.
        Assert.True(mode.IsStarted);
    }

    [Fact]
    public void ChangingSceneSwitchesInputOffUntilTheNextStart()
    {
        using var host = new HeadlessHost();
        var input = new GameObject("EventSystem");
        var mode = new GameObject("Mode").AddComponent<TestGameMode>();
        mode.StartOnStart = false;
        mode.eventSystem = input;
        mode.StartGameMode();
        mode.SetChangingScene();
        Assert.True(mode.IsChangingScene);
        Assert.False(input.ActiveSelf);
        mode.StartGameMode();
        Assert.False(mode.IsChangingScene);
    }

    [Fact]
    public void AStoryShowsACopyOfItsTemplateWithItsRecordAndAMissingTemplateShowsNothing()
    {
        using var host = new HeadlessHost();
        host.Engine.Resources.RegisterTemplate("UI/Story/Test", () =>
        {
            var go = new GameObject("Story");
            go.AddComponent<TestPopUp>();
            // The template is inactive, so the shown popup asserted below comes from ShowStory and
            // not from the template's own state.
            go.SetActive(false);
            return go;
        });
        var mode = new GameObject("Mode").AddComponent<TestGameMode>();
        mode.ShowStory(new Vantor.Taliq.StoryData { prefabPath = "UI/Story/Missing" });
        Assert.Null(GameObject.FindObjectOfType<TestPopUp>());
        var story = new Vantor.Taliq.StoryData { id = "intro", prefabPath = "UI/Story/Test" };
        mode.ShowStory(story);
        var shown = GameObject.FindObjectOfType<TestPopUp>()!;
        Assert.True(shown.IsShowed);
        // Same compares references: the popup must receive the very record passed to ShowStory,
        // not an equal one.
        Assert.Same(story, shown.DataSeen[0]);
    }

    /// <summary>
    /// Knows only id 2, but InstantiateGameMode does not check the id itself and would build a mode
    /// for any number. The null mode expected for id 5 therefore has to be decided by the manager.
    /// </summary>
    private sealed class Factory : GameModeFactory<TestGameMode>
    {
        public override bool HasGameMode(int gameModeId) => gameModeId == 2;

        public override TestGameMode? InstantiateGameMode(int gameModeId)
        {
            var mode = new GameObject("Mode" + gameModeId).AddComponent<TestGameMode>();
            mode.Id = gameModeId;
            mode.StartOnStart = false;
            return mode;
        }
    }

    private sealed class Modes : GameManager<TestGameMode> { }

    [Fact]
    public void ChangingModeByIdFinishesTheCurrentAndStartsTheNew()
    {
        using var host = new HeadlessHost();
        var manager = new GameObject("Manager").AddComponent<Modes>();
        manager.GameModeFactory = manager.GameObject.AddComponent<Factory>();
        manager.CurrentGameMode = manager.GameModeFactory.InstantiateGameMode(2);
        manager.CurrentGameMode!.StartGameMode();
        var first = manager.CurrentGameMode;
        // The current mode already has id 2, so the change keeps the same instance.
        manager.ChangeGameMode(2);
        Assert.Same(first, manager.CurrentGameMode);
        // An unknown id still finishes the current mode and then leaves none, which the next
        // change to 2 must cope with.
        manager.ChangeGameMode(5);
        Assert.True(first.IsGameFinished);
        Assert.Null(manager.CurrentGameMode);
        manager.ChangeGameMode(2);
        // The factory switches StartOnStart off, so a started mode here means that ChangeGameMode
        // started it.
        Assert.True(manager.CurrentGameMode!.IsStarted);
    }
}
