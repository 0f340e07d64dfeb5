using System.Globalization;
using System.Numerics;
using Platform.Core;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Handles an input once its aim delay has run out, while the level takes input: a press or a move aims; the
/// release of a drag shoots at the last aimed point; a tap aims and taps at its own point. During the board's
/// travel every input speeds the travel up, whether input is taken or not.
/// </summary>
public sealed class InputProcessorSystem : ReactiveSystem<InputEntity>
{
    private readonly Contexts _contexts;
    private Vector3 _lastPosition;

    public InputProcessorSystem(Contexts contexts) : base(contexts.input.CreateCollector(InputMatcher.Delay.Removed()))
    {
        _contexts = contexts;
    }

    /// <summary>Whether a popup of the publisher's coin booster is showing; touches made meanwhile are dropped.</summary>
    public Func<bool>? isCoinBoosterPopupActive { get; set; }

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) =>
        context.CreateCollector(InputMatcher.Delay.Removed());

    protected override bool Filter(InputEntity entity) => entity.isEnabled && !entity.isDestroyed && !entity.isConsumed && entity.hasInput;

    protected override void Execute(List<InputEntity> entities)
    {
        if (isCoinBoosterPopupActive?.Invoke() == true)
        {
            // Inputs made while the popup shows are dropped rather than replayed after it.
            foreach (var entity in entities)
                entity.isDestroyed = true;
            return;
        }
        var state = _contexts.gameState;
        var input = _contexts.input;
        foreach (var entity in entities)
        {
            var touch = entity.input;
            if (state.hasInputState && state.inputState.enabled)
            {
                if (touch.state == InputDetectorSystem.Released)
                {
                    if (state.statsEntity is { } stats)
                        stats.stats.endAimigTime = Now();
                    if (entity.hasInputType && entity.inputType.type == InputType.Drag)
                        input.CreateShootInput(_lastPosition, touch.timeStamp);
                    else
                    {
                        input.CreateAimInput(touch.position, touch.timeStamp);
                        input.CreateTapInput(touch.position, touch.timeStamp);
                    }
                    _lastPosition = Vector3.Zero;
                }
                else
                {
                    _lastPosition = touch.position;
                    input.CreateAimInput(touch.position, touch.timeStamp);
                    if (state.statsEntity is { } stats && string.IsNullOrEmpty(stats.stats.startAimingTime))
                        stats.stats.startAimingTime = Now();
                }
            }
            if (PhaseFlow.IsCurrentPhase(state, "BoardTravelling"))
                _contexts.game.CreateEntity().isBoardAccelerate = true;
            entity.isConsumed = true;
            entity.isDestroyed = true;
        }
    }

    private static string Now() => WallClock.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
}
