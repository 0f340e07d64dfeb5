using System.Numerics;
using Platform.Core;
using Platform.Input;
using Platform.UI;

namespace Vantor.Korv;

/// <summary>
/// The level scene's touch catcher: a press, tap or drag on the playing field becomes a raw input while a
/// level game mode runs and is not paused. A touch that starts on the interface is never a world touch.
/// </summary>
public class InputDetector : Behaviour
{
    private static readonly EngineLocal<InputDetector?[]> Instances = new(static _ => new InputDetector?[1]);

    /// <summary>Raised after every raw input.</summary>
    public static event Action? OnInputDetected;

    public bool testing;
    private GestureRecognizer? _recognizer;

    public static InputDetector? Instance => Engine.CurrentOrNull is { } engine ? Instances.Of(engine)[0] : null;

    protected override void Awake()
    {
        Instances.Of(Engine.Current)[0] = this;
        _recognizer = GestureRecognizer.For(Engine.Current);
        _recognizer.Tap += OnTap;
        _recognizer.Drag += OnDrag;
    }

    protected override void OnDestroy()
    {
        if (_recognizer is not null)
        {
            _recognizer.Tap -= OnTap;
            _recognizer.Drag -= OnDrag;
        }
        var slot = Instances.Of(Engine.Current);
        if (slot[0] == this)
            slot[0] = null;
    }

    protected override void Update()
    {
        var input = Engine.Current.Input;
        if (Contexts.sharedInstance.gameState.hasTick && input.PointerDownThisFrame() && !IsPointerOverUIObject())
            CreateRawInput(input.PointerPosition, 0, (int)GestureState.Ready, InputType.Tap);
    }

    public void OnTap(Gesture gesture)
    {
        if (!gesture.IsOverUI && !IsPointerOverUIObject())
            CreateRawInput(gesture.Position, 0, (int)gesture.State, InputType.Tap);
    }

    public void OnDrag(Gesture gesture)
    {
        if (!gesture.IsOverUI && !IsPointerOverUIObject())
            CreateRawInput(gesture.Position, 0, (int)gesture.State, InputType.Drag);
    }

    /// <summary>The shooter's change button: a press on the interface that the level takes as a touch.</summary>
    public void OnClick()
    {
        if (IsPointerOverUIObject())
            CreateRawInput(Engine.Current.Input.PointerPosition, 0, (int)GestureState.Ready, InputType.Tap);
    }

    public void CreateRawInput(Vector2 inputPosition, int inputIndex, int inputState, InputType inputType)
    {
        var state = Contexts.sharedInstance.gameState;
        if (state.gameplayGameModeEntity is not { } mode || mode.isPaused)
            return;
        Contexts.sharedInstance.input.CreateRawInput(inputPosition, inputIndex, inputState, inputType, WallClock.UtcNow.ToFileTimeUtc());
        OnInputDetected?.Invoke();
    }

    /// <summary>
    /// Whether the pointer is over an interface element. Any element under it counts, selected or not, so a
    /// touch on the interface is never taken as a touch of the playing field.
    /// </summary>
    public bool IsPointerOverUIObject() =>
        EventSystem.Current is { Enabled: true } events && events.IsOverUI(Engine.Current.Input.PointerPosition);

    /// <summary>A development shortcut: every lose condition is met.</summary>
    public void Lose()
    {
        foreach (var entity in Contexts.sharedInstance.game.GetGroup(GameMatcher.LoseCondition).GetEntities())
            entity.isCompleted = true;
    }

    /// <summary>A development shortcut: every active goal is reached.</summary>
    public void Win()
    {
        foreach (var entity in Contexts.sharedInstance.game.GetGroup(GameMatcher.AllOf(GameMatcher.WinCondition, GameMatcher.Active)).GetEntities())
            if (entity.isEnabled)
                entity.isCompleted = true;
    }
}
