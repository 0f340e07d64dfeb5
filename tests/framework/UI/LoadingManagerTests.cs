/*
 * Drives scene switches through LoadingManagerImpl and checks the order of its notifications, the
 * life of the loading screen, and how it handles failed and overlapping requests. Fixture
 * registers the scenes and the screen template, starts in scene 0 and then records events and
 * progress. Tests call SwitchScene, step frames of mostly 0.05 s until the switcher is idle, and
 * compare the log. The switcher can be idle while the loading screen is still open, because the
 * screen also waits for a game mode to start.
 */
using Platform.Core;
using Platform.Diagnostics;
using Vantor;
using Vantor.Common;
using Vantor.Common.UI;

namespace Tests.framework.UI;

public class LoadingManagerTests
{
    /// <summary>Scenes 0 and 1 (1 with a game mode that starts with the scene), 2 without a game mode, and a
    /// loading screen template.</summary>
    private sealed class Fixture : IDisposable
    {
        public readonly List<string> Events = new();
        public readonly List<float> Progress = new();

        public Fixture(bool startGameMode = true)
        {
            Host = new HeadlessHost();
            var scenes = Host.Engine.Scenes;
            scenes.Register(0, "Zero", _ => new GameObject("Zero"));
            scenes.Register(1, "One", _ =>
            {
                var mode = new GameObject("Mode").AddComponent<TestGameMode>();
                // With false, scene 1 loads but its mode waits for an explicit start, which keeps
                // the loading screen open.
                mode.StartOnStart = startGameMode;
            });
            scenes.Register(2, "Two", _ => new GameObject("NoMode"));
            Host.Engine.Resources.RegisterTemplate(LoadingManagerImpl.LOADING_PREFAB_RESOURCES_PATH + "Default", () =>
            {
                var go = new GameObject("Loading");
                go.AddComponent<LoadingUIPopUpController>().popUpType = PopUpType.Loading;
                go.SetActive(false);
                return go;
            });
            // Scene 0 is loaded before the subscriptions are made, so it leaves no entry in the
            // log and becomes the "from 0" of the first switch.
            scenes.LoadScene(0);
            Host.Step();
            _ = global::Platform.Core.Subscription.To<float>(global::Platform.Core.Engine.Current,
                h => LoadingManagerImpl.OnLoadingProgressUpdated += h, h => LoadingManagerImpl.OnLoadingProgressUpdated -= h, OnProgress);
            _ = global::Platform.Core.Subscription.To<int>(global::Platform.Core.Engine.Current,
                h => LoadingManagerImpl.OnSceneLoaded += h, h => LoadingManagerImpl.OnSceneLoaded -= h, OnLoaded);
            _ = global::Platform.Core.Subscription.To<int, int>(global::Platform.Core.Engine.Current,
                h => LoadingManagerImpl.OnLoadingScreenFinished += h, h => LoadingManagerImpl.OnLoadingScreenFinished -= h, OnFinished);
            Switcher = Singleton<LoadingManagerImpl>.instance!;
        }

        public HeadlessHost Host { get; }
        public LoadingManagerImpl Switcher { get; }
        /// <summary>
        /// The screen sits below the switcher and is inactive before showing and after closing, so
        /// the search has to include inactive objects.
        /// </summary>
        public LoadingUIPopUpController Screen => Switcher.GetComponentInChildren<LoadingUIPopUpController>(includeInactive: true)!;

        private void OnProgress(float p) => Progress.Add(p);
        /// <summary>
        /// Reads the current scene inside the handler, which shows that it is already updated when
        /// the notification is raised.
        /// </summary>
        private void OnLoaded(int s) => Events.Add($"loaded {s} current {Switcher.GetCurrentScene()}");
        private void OnFinished(int c, int p) => Events.Add($"finished {c} from {p}");

        /// <summary>
        /// Gives up after 600 frames, which is 30 s of simulated time, so a switch that hangs fails
        /// the caller's assertion instead of looping on.
        /// </summary>
        public bool StepUntilIdle(int frames = 600) => Host.StepUntil(() => !Switcher.IsSwitching, frames, 0.05f);

        public void Dispose()
        {
            Host.Dispose();
        }
    }

    [Fact]
    public void ASwitchRaisesProgressBelowOneThenSceneLoadedThenFinished()
    {
        using var f = new Fixture();
        f.Switcher.SwitchScene(1, false);
        Assert.True(f.Switcher.IsSwitching);
        Assert.True(f.StepUntilIdle());
        Assert.Equal(new[] { "loaded 1 current 1", "finished 1 from 0" }, f.Events);
        Assert.NotEmpty(f.Progress);
        // Progress stays below 1 during the switch, and the sorted copy on the next line must
        // equal the list, so it may repeat a value but not fall.
        Assert.All(f.Progress, p => Assert.InRange(p, 0f, 0.9999f));
        Assert.Equal(f.Progress.OrderBy(p => p), f.Progress);
        Assert.Equal(1, f.Host.Engine.Scenes.ActiveScene.BuildIndex);
    }

    [Fact]
    public void TheSameSceneSwitchesOnlyWhenForced()
    {
        using var f = new Fixture();
        f.Switcher.SwitchScene(0, false);
        // Without force, a request for the current scene is dropped at once; the 30 frames that
        // follow show that it was not merely delayed.
        Assert.False(f.Switcher.IsSwitching);
        f.Host.StepFrames(30);
        Assert.Empty(f.Events);
        f.Switcher.SwitchScene(0, true);
        Assert.True(f.StepUntilIdle());
        Assert.Equal("finished 0 from 0", f.Events[^1]);
    }

    [Fact]
    public void TheLoadingScreenShowsFromPreloadAndClosesHalfASecondAfterBothConditions()
    {
        using var f = new Fixture(startGameMode: false);
        f.Switcher.SwitchScene(1, false);
        f.Host.StepFrames(3, 0.05f);
        var screen = f.Screen;
        Assert.True(screen.IsShowed);
        Assert.True(screen.GameObject.ActiveSelf);
        Assert.True(f.StepUntilIdle());
        // The switch is over, but a full second later the screen is still open, since the mode in
        // scene 1 has not started.
        f.Host.StepFrames(20, 0.05f);
        Assert.True(screen.GameObject.ActiveSelf);
        Assert.True(screen.IsWaitingForConditions);

        GameObject.FindObjectOfType<TestGameMode>()!.StartGameMode();
        // Nine frames are 0.45 s and three more make 0.6 s, which brackets the half second between
        // the mode's start and the closing of the screen.
        f.Host.StepFrames(9, 0.05f);
        Assert.True(screen.GameObject.ActiveSelf);
        f.Host.StepFrames(3, 0.05f);
        Assert.False(screen.GameObject.ActiveSelf);
        // A screen without a loading bar counts as full, so this checks the fill only where a bar
        // exists.
        Assert.Equal(1f, screen.loadingBarUIController?.CurrentFillAmount ?? 1f);
    }

    [Fact]
    public void WithoutAGameModeTheLoadingScreenStillClosesAfterItsTimeLimit()
    {
        using var f = new Fixture();
        f.Switcher.SwitchScene(2, false);
        Assert.True(f.StepUntilIdle());
        var screen = f.Screen;
        Assert.True(screen.GameObject.ActiveSelf);
        using var log = Log.Capture();
        // Scene 2 has no mode to wait for, so only the time limit can close the screen. The 400
        // frames allow it up to 20 s, and the captured log must name the reason.
        Assert.True(f.Host.StepUntil(() => !screen.GameObject.ActiveSelf, 400, 0.05f));
        Assert.Contains(log.Entries, e => e.Message.Contains("No game mode started after loading"));
    }

    [Fact]
    public void ASceneThatCannotLoadEndsTheSwitchWithTheScreenClosed()
    {
        using var f = new Fixture();
        using var log = Log.Capture();
        // Scene 6 is declared for multi-board levels but nothing builds it.
        f.Switcher.SwitchScene(6, false);
        Assert.True(f.StepUntilIdle());
        f.Host.StepFrames(20, 0.05f);
        Assert.False(f.Screen.GameObject.ActiveSelf);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Scene switch to 6 stopped"));
        // The failed switch leaves scene 0 current, so the next one reports "from 0" and shows
        // that the switcher still accepts requests.
        Assert.Equal(0, f.Switcher.GetCurrentScene());

        f.Switcher.SwitchScene(1, false);
        Assert.True(f.StepUntilIdle());
        Assert.Equal("finished 1 from 0", f.Events[^1]);
    }

    [Fact]
    public void ARequestDuringASwitchWaitsForItAndThenRuns()
    {
        using var f = new Fixture();
        f.Switcher.SwitchScene(1, false);
        f.Host.StepFrames(2, 0.05f);
        // Sent two frames into the first switch, so it has to wait its turn.
        f.Switcher.SwitchScene(2, false);
        // Each switch logs two entries. Waiting for four as well as for idle avoids stopping in a
        // gap between the two switches.
        Assert.True(f.Host.StepUntil(() => f.Events.Count >= 4 && !f.Switcher.IsSwitching, 800, 0.05f));
        Assert.Equal(new[] { "loaded 1 current 1", "finished 1 from 0", "loaded 2 current 2", "finished 2 from 1" }, f.Events);
    }
}
