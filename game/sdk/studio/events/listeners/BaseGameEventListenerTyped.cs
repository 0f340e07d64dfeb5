using OndrelSDK.Events.Game_Events;
using OndrelSDK.Events.Responses;

namespace OndrelSDK.Events.Listeners;

/// <summary>
/// Connects a typed event to a response while enabled: each raise invokes the response with the value. Enabling
/// moves the registration from the previously registered event to the current one.
/// </summary>
public abstract class BaseGameEventListener<TType, TEvent, TResponse> : DebuggableGameEventListener, IGameEventListener<TType>
    where TEvent : GameEventBase<TType>
    where TResponse : EngineEvent<TType>, new()
{
    public TEvent? _previouslyRegisteredEvent;
    public TEvent? _event;
    public TResponse _response = new();
    public TType _debugValue = default!;

    protected override GameEventBase? GameEvent => _event;

    protected override object Response => _response;

    public void OnEventRaised(TType value)
    {
        RaiseResponse(value);
        CreateDebugEntry(_response);
        AddStackTrace(value!);
    }

    private void RaiseResponse(TType value) => _response.Invoke(value);

    protected override void OnEnable()
    {
        if (_event is null)
            return;
        Register();
    }

    protected override void OnDisable() => _event?.RemoveListener(this);

    private void Register()
    {
        _previouslyRegisteredEvent?.RemoveListener(this);
        _event!.AddListener(this);
        _previouslyRegisteredEvent = _event;
    }
}
