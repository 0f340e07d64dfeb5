/*
 * Pointer callbacks only set two flags; CurrentState is worked out from them on demand and never
 * stored. ApplyState pushes that state to the target graphic and to the object's scale. It runs in
 * every Update, so a change of interactability or colours is picked up by polling, and at once on
 * enable, disable and press. _tint carries a fade from one call to the next, while _scaled and
 * _baseScale remember what to undo. Subclasses overriding the lifecycle or pointer methods must
 * call the base versions to keep this working.
 */
using System.Numerics;
using Platform.Core;

namespace Platform.UI;

/// <summary>
/// The base of controls: tracks hover and press, and shows the state (normal, highlighted, pressed, disabled)
/// on <see cref="TargetGraphic"/> by colour tint or sprite swap, and optionally by a press scale of its own
/// object. A control is interactable when <see cref="Interactable"/> is set and every canvas group above allows
/// interaction.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Color _tint = Color.White;
    private bool _scaled;
    /// <summary>
    /// Meaningful only while _scaled is true: the scale to put back when the pressed look ends.
    /// </summary>
    private Vector3 _baseScale = Vector3.One;

    public bool Interactable { get; set; } = true;
    public Transition Transition { get; set; } = Transition.ColorTint;
    public ColorBlock Colors { get; set; } = ColorBlock.Default;
    public SpriteState SpriteState { get; set; }
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Scale of the control's object while pressed (1 leaves it alone).</summary>
    public float PressedScale { get; set; } = 1f;

    protected bool IsPointerInside { get; private set; }
    protected bool IsPointerDown { get; private set; }

    public RectTransform RectTransform => RectTransform.Of(GameObject);

    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(GameObject);

    /// <summary>
    /// The order decides: disabled wins over a held press, and a press dragged off the control
    /// shows as Normal but becomes Pressed again if the pointer returns before release.
    /// </summary>
    public SelectionState CurrentState =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPointerDown && IsPointerInside ? SelectionState.Pressed
        : IsPointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    protected override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
    }

    protected override void OnEnable() => ApplyState(instant: true);

    protected override void OnDisable()
    {
        // The flags are cleared before ApplyState, so the state cannot be Pressed there and a
        // control disabled in mid-press gets its scale back.
        IsPointerDown = false;
        IsPointerInside = false;
        ApplyState(instant: true);
    }

    protected override void Update() => ApplyState(instant: false);

    private void ApplyState(bool instant)
    {
        var state = CurrentState;
        if (TargetGraphic is { } g && g.IsAlive)
        {
            // The multiplier applies only to the colour tint; other transitions head for plain
            // white, which clears an earlier tint.
            var target = Transition != Transition.ColorTint ? Color.White : (state switch
            {
                SelectionState.Highlighted => Colors.HighlightedColor,
                SelectionState.Pressed => Colors.PressedColor,
                SelectionState.Disabled => Colors.DisabledColor,
                _ => Colors.NormalColor,
            }) * Colors.ColorMultiplier;
            float dt = GameObject.Engine.Time.UnscaledDeltaTime;
            // A step covers a share of the remaining gap: 0.02 s of a 0.1 s fade gives k = 0.2. A
            // duration of zero jumps straight to the target and avoids the division.
            float k = instant || Colors.FadeDuration <= 0 ? 1 : Math.Clamp(dt / Colors.FadeDuration, 0, 1);
            _tint = Color.Lerp(_tint, target, k);
            g.TransitionTint = _tint;
            if (g is Image image)
                image.TransitionSprite = Transition != Transition.SpriteSwap ? null : state switch
                {
                    SelectionState.Highlighted => SpriteState.HighlightedSprite,
                    SelectionState.Pressed => SpriteState.PressedSprite,
                    SelectionState.Disabled => SpriteState.DisabledSprite,
                    _ => null,
                };
        }
        bool pressedLook = state == SelectionState.Pressed && PressedScale != 1f;
        // The base is captured only on entering the pressed look; doing it every frame would
        // compound a scale of 0.9 to 0.81 and lose the value to restore.
        if (pressedLook && !_scaled)
        {
            _baseScale = Transform.LocalScale;
            Transform.LocalScale = _baseScale * PressedScale;
            _scaled = true;
        }
        else if (!pressedLook && _scaled)
        {
            Transform.LocalScale = _baseScale;
            _scaled = false;
        }
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        IsPointerDown = true;
        ApplyState(instant: true);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        IsPointerDown = false;
        ApplyState(instant: false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => IsPointerInside = true;

    public virtual void OnPointerExit(PointerEventData eventData) => IsPointerInside = false;
}
