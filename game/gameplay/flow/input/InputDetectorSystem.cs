using System.Numerics;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Turns raw touches into inputs on the board plane that wait the tuning's aim delay. A release drops the
/// inputs still waiting and is itself handled without delay.
/// </summary>
public sealed class InputDetectorSystem : ReactiveSystem<InputEntity>
{
    /// <summary>The recogniser's state of a finished touch (also a recognised tap).</summary>
    public const int Released = 4;

    private readonly Contexts _contexts;
    private readonly IGroup<InputEntity> _waiting;

    public InputDetectorSystem(Contexts contexts) : base(contexts.input.CreateCollector(InputMatcher.RawInput.Added()))
    {
        _contexts = contexts;
        _waiting = contexts.input.GetGroup(InputMatcher.AllOf(InputMatcher.Input, InputMatcher.Delay));
    }

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) =>
        context.CreateCollector(InputMatcher.RawInput.Added());

    protected override bool Filter(InputEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<InputEntity> entities)
    {
        var physics = _contexts.game.physicServiceEntity?.physicService.instance;
        var state = _contexts.gameState;
        foreach (var raw in entities)
        {
            var input = raw.rawInput;
            var world = physics?.ScreenToWorldPoint(new Vector3(input.position, 0)) ?? Vector3.Zero;
            float delay = state.hasGameConfig ? state.gameConfig.data.aimDelay : 0f;
            if (input.state == Released)
            {
                foreach (var waiting in _waiting.GetEntities())
                    waiting.isDestroyed = true;
                delay = 0;
            }
            _contexts.input.CreateInput(world, input.position, input.index, input.state,
                raw.hasInputType ? raw.inputType.type : InputType.Tap, delay, input.timeStamp);
            raw.isConsumed = true;
            raw.isDestroyed = true;
        }
    }
}
