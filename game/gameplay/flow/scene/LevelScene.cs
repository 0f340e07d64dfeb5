using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.Physics;

namespace Vantor.Korv;

/// <summary>
/// The level scene: the main camera looking at the board plane (z = 0), the input catcher on the layer
/// "Input" in front of it, the level's game mode (which makes the loop object), the big-match effect, and a status line that shows
/// the level being played or why it cannot be played.
/// </summary>
public static class LevelScene
{
    public const int BuildIndex = 3;
    public const string SceneName = "GameLevel";
    public const string InputCatcherPath = "Gameplay/InputCatcher";

    public static void Build(Scene scene) => Build<Vantor.Taliq.GameplayGameMode>(scene, Common.UI.HudScreen.Build);

    /// <summary>A level scene with its own game mode and HUD (the event level scene's).</summary>
    public static void Build<TMode>(Scene scene, Func<Common.UI.HUDUIController> buildHud) where TMode : GameplayGameMode, new()
    {
        RegisterTemplates(Engine.Current);
        Vantor.Taliq.SceneParts.Install(Engine.Current);
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        var cam = camera.AddComponent<Camera>();
        cam.OrthographicSize = 9f;
        // The level camera looks at the board in perspective; the set-up fits it to the board bounds.
        cam.Orthographic = false;
        cam.FieldOfView = 60f;
        camera.AddComponent<GameCamera>();
        camera.AddComponent<CameraShake>();
        cam.BackgroundColor = new Color(0.98f, 0.91f, 0.8f);
        camera.Transform.Position = new Vector3(0, 0, -16);

        EngineObject.Instantiate(Engine.Current.Resources.Load<GameObject>(InputCatcherPath)!).Name = "InputCatcher";
        new GameObject("InputDetector").AddComponent<InputDetector>();

        new GameObject("GameplayGameMode").AddComponent<TMode>();
        var bigMatch = new GameObject("BigMatchEffect").AddComponent<GameBigMatchEffect>();
        bigMatch.bigMatchParticles = BigMatchParticles.Create(bigMatch.Transform);
        StageScene.Build(Engine.Current);

        var status = new GameObject("LevelStatus");
        // Under the HUD's top bar and score.
        status.Transform.Position = new Vector3(0, 4.6f, 0);
        var text = status.AddComponent<TextRenderer>();
        text.FontSize = 0.55f;
        text.Color = new Color(0.35f, 0.18f, 0.08f);
        text.SortingOrder = 20;
        status.AddComponent<LevelStatusView>();

        Common.UI.GameplayPopUps.Install(Engine.Current);
        Common.UI.StoryPopUps.Install(Engine.Current);
        Common.UI.StorePopUps.Install(Engine.Current);
        Common.UI.StoreScreen.Install(Engine.Current);
        buildHud();
        Common.UI.GameplayPopUps.PaintEndOfLevelArt(Engine.Current);
    }

    /// <summary>Why the level of the running scene could not be played or stopped on its own; null while it plays
    /// (or when no level scene runs). A headless run fails on it.</summary>
    public static string? Failure()
    {
        if (GameObject.FindObjectOfType<GameplayGameMode>() is { LevelLoadError: { } error })
            return error;
        return GameController.Current?.abortReason;
    }

    /// <summary>The scene parts that views and the level load by resource path, as templates of our own.</summary>
    public static void RegisterTemplates(Engine engine)
    {
        if (engine.Resources.HasTemplate(InputCatcherPath))
            return;
        engine.Resources.RegisterTemplate(InputCatcherPath, () =>
        {
            // A wide thin box at the board plane: touches cast against "Input" land on it.
            var catcher = new GameObject("InputCatcher") { Layer = "Input" };
            catcher.AddComponent<BoxCollider>().Size = new Vector3(60f, 60f, 0.02f);
            return catcher;
        });
    }
}
