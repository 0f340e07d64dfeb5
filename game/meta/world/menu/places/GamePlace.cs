using Platform.Animation;
using Platform.Ecs;

namespace Vantor.Taliq;

/// <summary>
/// The view of the place on show. On its first active frame it plays "in", or "initState" while a place just
/// unlocked waits for its zone-unlock sequence, and brings its items into the menu world. Its link to the place entity is not kept as its
/// <see cref="EngineMetaGameViewController.Entity"/>, which stays none. Main thread only.
/// </summary>
public class GamePlace : EngineMetaGameViewController
{
    public const string InTrigger = "in";
    public const string InitStateTrigger = "initState";
    public const string TransitionTrigger = "transition";

    /// <summary>The place is seen behind the home tab only; the other tabs have the kitchen wall behind them.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        Listen<Common.UI.SectionName>(h => Common.UI.MainMenuButtonsUIController.OnButtonActive += h, h => Common.UI.MainMenuButtonsUIController.OnButtonActive -= h,
            section => { if (GetComponent<Platform.UI.Canvas>() is { } canvas) canvas.Enabled = section == Common.UI.SectionName.Home; });
    }

    protected override void Start()
    {
        var animator = GetComponent<Animator>() ?? GetComponentInChildren<Animator>();
        if (animator != null)
            animator.SetTrigger(string.IsNullOrEmpty(PlaceUnlock.PendingPlaceId) ? InTrigger : InitStateTrigger);
        foreach (var item in GetGameItems())
            item.Activate(false);
    }

    /// <summary>The item views of the object and of its active children.</summary>
    public override GameItem[] GetGameItems() => GameObjectUtils.GetComponentsInHierarchy<GameItem>(GameObject, useChildren: true, useParent: false);

    public override void Link(Entity entity) => LinkObject(entity);
}
