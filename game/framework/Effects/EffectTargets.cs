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
    public static Func<GameObject?>? MovesText { get; set; }

    public static Func<GameObject?>? SoftCoinCounter { get; set; }

    public static Func<GameObject?>? MissionProgressText { get; set; }

    /// <summary>The place of star 1, 2 or 3 in the score bar.</summary>
    public static Func<int, GameObject?>? StarPlace { get; set; }

    /// <summary>Called when a star effect arrives at its place (the star widget plays its completed animation).</summary>
    public static Action<GameObject>? StarArrived { get; set; }

    /// <summary>The goal widget in the level's goal list of the first goal whose row key is in the list.</summary>
    public static Func<IReadOnlyList<string>, GameObject?>? GoalWidget { get; set; }

    /// <summary>Where the shooter stands; by default the position of the Game context's shooter entity.</summary>
    public static Func<Vector3?> ShooterPosition { get; set; } = DefaultShooterPosition;

    /// <summary>The level being played, or nothing.</summary>
    public static Func<LevelData?>? CurrentLevel { get; set; }

    /// <summary>The recipe of the live event being played, or nothing outside an event.</summary>
    public static Func<RecipeData?>? CurrentEventRecipe { get; set; }

    private static Vector3? DefaultShooterPosition()
    {
        var shooter = Contexts.sharedInstance.game.shooterEntity;
        return shooter != null && shooter.hasPosition ? shooter.position.value : null;
    }

    /// <summary>The world point in front of the main camera, at <paramref name="depthZ"/>, over which an element
    /// of the interface (or of the world) appears on the screen.</summary>
    public static Vector3 ToWorld(GameObject element, float depthZ)
    {
        var main = Camera.Main;
        if (main == null)
            return element.Transform.Position;
        Vector2 screen;
        if (element.GetComponent<RectTransform>() != null)
        {
            var canvas = element.Transform.Root.GameObject.GetComponent<Canvas>();
            screen = RectTransformUtility.WorldToScreenPoint(canvas?.EventCamera, element.Transform.Position);
        }
        else
        {
            var p = main.WorldToScreenPoint(element.Transform.Position);
            screen = new Vector2(p.X, p.Y);
        }
        return main.ScreenToWorldPoint(new Vector3(screen, depthZ - main.Transform.Position.Z));
    }
}
