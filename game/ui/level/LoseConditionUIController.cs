using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;

namespace Vantor.Common.UI;

/// <summary>
/// The moves left: the amount of the level's lose condition. A move spent shows at once; moves added (a booster, a
/// bought continue, a moves tile) are kept back until their delayed arrival ends, then shown with the "addMove"
/// effect. Shown and hidden with the shooter, and while shown it hangs centred under the launcher, its top edge just
/// clear of the launcher's ring so that the loaded ball is never covered (followed every frame through the main
/// camera); without a launcher it stays where the HUD placed it.
/// </summary>
public class LoseConditionUIController : UIController, IMovesListener, IMaxMovesListener, IDelayedAddMovesRemovedListener
{
    public const string IN_TRIGGER = "in";
    public const string OUT_TRIGGER = "out";
    public const string ADD_MOVE_TRIGGER = "addMove";

    public Korv.LoseConditionType type;
    public int loseConditionAmount;
    public Animator? animator;
    public Text? loseConditionText;
    public Text? titleText;

    /// <summary>The template of the added moves' flight into <see cref="loseConditionText"/>; none shows no flight.</summary>
    public Taliq.AddMoveEffectController? addMoveEffectController;

    private Func<GameObject?>? _target;

    /// <summary>How far the launcher reaches down, in world units, when it draws no ring of its own.</summary>
    public const float DefaultLauncherReach = 0.75f;

    /// <summary>The space between the launcher's ring and the widget's top edge, in world units.</summary>
    public const float GapBelowLauncher = 0.05f;

    /// <summary>Shown with the launcher: the widget follows it.</summary>
    private bool _withLauncher;
    private Camera? _camera;

    public virtual void SetData(int startAmount, Korv.LoseConditionType conditionType)
    {
        loseConditionAmount = startAmount;
        type = conditionType;
    }

    /// <summary>While enabled, the added moves fly to the amount.</summary>
    protected override void BindEvents()
    {
        base.BindEvents();
        Taliq.EffectTargets.MovesText = _target ??= () => this && loseConditionText != null ? loseConditionText.GameObject : null;
    }

    protected override void UnBindEvents()
    {
        if (Taliq.EffectTargets.MovesText == _target)
            Taliq.EffectTargets.MovesText = null;
        base.UnBindEvents();
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        var contexts = Contexts.sharedInstance;
        var moves = contexts.gameState.CreateEntity();
        moves.AddMovesListener(this);
        contexts.game.CreateEntity().AddDelayedAddMovesRemovedListener(this);
        Refresh();
    }

    public override void Refresh()
    {
        if (loseConditionText != null)
            loseConditionText.Value = loseConditionAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>With the shooter: the widget shows, at the moves the level has now.</summary>
    public virtual void Show()
    {
        GameObject.SetActive(true);
        _withLauncher = true;
        FollowLauncher();
        animator?.SetTrigger(IN_TRIGGER);
        var state = Contexts.sharedInstance.gameState;
        if (state.hasMaxMoves && state.hasMoves)
        {
            loseConditionAmount = System.Math.Max(0, state.moves.count);
            Refresh();
        }
    }

    /// <summary>With the shooter (a restart, the party time): the widget goes.</summary>
    public virtual void Hide()
    {
        if (animator != null && GameObject.ActiveInHierarchy)
            animator.SetTrigger(OUT_TRIGGER);
        GameObject.SetActive(false);
        _withLauncher = false;
    }

    protected override void LateUpdate() => FollowLauncher();

    /// <summary>Hangs the widget's top edge centred on the screen point just under the launcher's ring.</summary>
    private void FollowLauncher()
    {
        if (!_withLauncher || Contexts.sharedInstance.game.shooterEntity is not { hasView: true } shooter || shooter.view.instance is not { } launcher)
            return;
        if (_camera == null || _camera.IsDestroyed)
            _camera = Camera.Main;
        var screen = Engine.Current.Screen;
        if (_camera == null || screen.Width <= 0 || screen.Height <= 0)
            return;
        var point = _camera.WorldToScreenPoint(UnderLauncher(launcher));
        var place = new Vector2(point.X / screen.Width, point.Y / screen.Height);
        var rect = RectTransform.Of(GameObject);
        rect.AnchorMin = place;
        rect.AnchorMax = place;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// The world point where the widget's top edge stands: under the launcher, past the bottom of the ring it draws
    /// (its size at its scale), which holds the loaded ball.
    /// </summary>
    public static Vector3 UnderLauncher(Korv.IViewController launcher)
    {
        float reach = DefaultLauncherReach;
        if (launcher is Component view && view.GetComponent<ShapeRenderer>() is { } ring)
            reach = ring.Size.Y * System.MathF.Abs(view.Transform.LossyScale.Y) / 2;
        return launcher.Position - new Vector3(0, reach + GapBelowLauncher, 0);
    }

    /// <summary>Refreshes and plays the added moves' effect.</summary>
    public virtual void ShowAddMovesFx()
    {
        Refresh();
        animator?.SetTrigger(ADD_MOVE_TRIGGER);
    }

    public void OnMoves(GameStateEntity entity, int count) => TakeMoves(count);

    public void OnMaxMoves(GameStateEntity entity, int count) => TakeMoves(count);

    /// <summary>A spent move shows at once; an increase is kept until the added moves arrive.</summary>
    private void TakeMoves(int count)
    {
        if (Singleton<Korv.GameManagerImpl>.instance?.CurrentGameplayGameMode is null)
            return;
        int previous = loseConditionAmount;
        loseConditionAmount = System.Math.Max(0, count);
        if (count < previous)
            Refresh();
        else if (loseConditionAmount > previous)
            FlyAddedMoves(loseConditionAmount - previous);
    }

    /// <summary>Added moves fly into the counter while they are on their way (their marker's delay); the counter
    /// shows them when they arrive.</summary>
    private void FlyAddedMoves(int amount)
    {
        if (addMoveEffectController == null || !GameObject.ActiveInHierarchy)
            return;
        var effect = Instantiate(addMoveEffectController.GameObject, Vector3.Zero, Quaternion.Identity);
        AddMoveEffect.SetAmount(effect, amount);
        effect.Transform.LocalScale = Vector3.One;
        effect.SetActive(true);
    }

    public void OnDelayedAddMovesRemoved(GameEntity entity) => ShowAddMovesFx();
}
