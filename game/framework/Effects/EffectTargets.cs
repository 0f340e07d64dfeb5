using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>
/// Where the interface's counters are for the effects that fly into them. The level and menu widgets (the moves
/// counter, the soft-coin counter, the mission chest, the score bar's star places) set their entry while they
/// are enabled; an unset entry means there is no such widget in the scene.
/// </summary>
public static class EffectTargets
{
    /// <summary>What each engine sets here: per engine, so no engine (nor test) sees another's.</summary>
    private sealed class EngineHooks
    {
        public Func<GameObject?>? MovesText;
        public Func<GameObject?>? SoftCoinCounter;
        public Func<GameObject?>? MissionProgressText;
        public Func<int, GameObject?>? StarPlace;
        public Action<GameObject>? StarArrived;
        public Func<IReadOnlyList<string>, GameObject?>? GoalWidget;
        public Func<Vector3?> ShooterPosition = DefaultShooterPosition;
        public Func<LevelData?>? CurrentLevel = DefaultCurrentLevel;
        public Func<RecipeData?>? CurrentEventRecipe = DefaultCurrentEventRecipe;
    }

    private static readonly EngineLocal<EngineHooks> Hooks = new(static _ => new EngineHooks());

    /// <summary>The running engine's entries; the defaults when no engine runs.</summary>
    private static EngineHooks Entries => Hooks.Current ?? new EngineHooks();

    public static Func<GameObject?>? MovesText
    {
        get => Entries.MovesText;
        set => Hooks.Of(Engine.Current).MovesText = value;
    }

    public static Func<GameObject?>? SoftCoinCounter
    {
        get => Entries.SoftCoinCounter;
        set => Hooks.Of(Engine.Current).SoftCoinCounter = value;
    }

    public static Func<GameObject?>? MissionProgressText
    {
        get => Entries.MissionProgressText;
        set => Hooks.Of(Engine.Current).MissionProgressText = value;
    }

    /// <summary>The place of star 1, 2 or 3 in the score bar.</summary>
    public static Func<int, GameObject?>? StarPlace
    {
        get => Entries.StarPlace;
        set => Hooks.Of(Engine.Current).StarPlace = value;
    }

    /// <summary>Called when a star effect arrives at its place (the star widget plays its completed animation).</summary>
    public static Action<GameObject>? StarArrived
    {
        get => Entries.StarArrived;
        set => Hooks.Of(Engine.Current).StarArrived = value;
    }

    /// <summary>The goal widget in the level's goal list of the first goal whose row key is in the list.</summary>
    public static Func<IReadOnlyList<string>, GameObject?>? GoalWidget
    {
        get => Entries.GoalWidget;
        set => Hooks.Of(Engine.Current).GoalWidget = value;
    }

    /// <summary>Where the shooter stands; by default the position of the Game context's shooter entity.</summary>
    public static Func<Vector3?> ShooterPosition
    {
        get => Entries.ShooterPosition;
        set => Hooks.Of(Engine.Current).ShooterPosition = value;
    }

    /// <summary>The level being played, or nothing; by default the level manager's current level.</summary>
    public static Func<LevelData?>? CurrentLevel
    {
        get => Entries.CurrentLevel;
        set => Hooks.Of(Engine.Current).CurrentLevel = value;
    }

    /// <summary>The recipe of the live event being played, or nothing outside an event; by default the recipe of
    /// the blackboard's current event.</summary>
    public static Func<RecipeData?>? CurrentEventRecipe
    {
        get => Entries.CurrentEventRecipe;
        set => Hooks.Of(Engine.Current).CurrentEventRecipe = value;
    }

    private static LevelData? DefaultCurrentLevel() => Singleton<LevelManagerImpl>.instance?.GetCurrentLevelData();

    private static RecipeData? DefaultCurrentEventRecipe() =>
        Singleton<BlackboardImpl>.instance?.transientData.events.currentEvent?.recipeId is { Length: > 0 } recipeId
            ? Singleton<RecipeManagerImpl>.instance?.GetRecipeData(recipeId)
            : null;

    private static Vector3? DefaultShooterPosition()
    {
        var shooter = Contexts.sharedInstance.game.shooterEntity;
        return shooter != null && shooter.hasPosition ? shooter.position.value : null;
    }

    /// <summary>The screen point (pixels, origin bottom left) over which an element of the interface (or of the
    /// world) appears.</summary>
    public static Vector2 ToScreen(GameObject element)
    {
        if (element.GetComponent<RectTransform>() != null)
        {
            var canvas = element.Transform.Root.GameObject.GetComponent<Canvas>();
            return RectTransformUtility.WorldToScreenPoint(canvas?.EventCamera, element.Transform.Position);
        }
        var main = Camera.Main;
        if (main == null)
            return new Vector2(element.Transform.Position.X, element.Transform.Position.Y);
        var p = main.WorldToScreenPoint(element.Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The world point in front of the main camera, at <paramref name="depthZ"/>, over which an element
    /// of the interface (or of the world) appears on the screen.</summary>
    public static Vector3 ToWorld(GameObject element, float depthZ)
    {
        var main = Camera.Main;
        if (main == null)
            return element.Transform.Position;
        return main.ScreenToWorldPoint(new Vector3(ToScreen(element), depthZ - main.Transform.Position.Z));
    }
}
