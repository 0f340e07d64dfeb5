/*
 * Ties one event to one response while the component is enabled: enabling registers it, each raise
 * arrives at OnEventRaised and invokes the response, and disabling unregisters it.
 */
using OndrelSDK.Events.Game_Events;
using OndrelSDK.Events.Responses;

namespace OndrelSDK.Events.Listeners;

/// <summary>The untyped listener: hears any event (typed events and variables through their untyped list) without a value.</summary>
public abstract class BaseGameEventListener<TEvent, TResponse> : DebuggableGameEventListener, IGameEventListener
    where TEvent : GameEventBase
    where TResponse : EngineEvent, new()
{
    public TEvent? _previouslyRegisteredEvent;
    public TEvent? _event;
    public TResponse _response = new();

    protected override GameEventBase? GameEvent => _event;

    protected override object Response => _response;

    public void OnEventRaised()
    {
        // Runs first, so an exception from a response callback skips the two debug steps.
        RaiseResponse();
        CreateDebugEntry(_response);
        AddStackTrace();
    }

    protected void RaiseResponse() => _response.Invoke();

    protected override void OnEnable()
    {
        if (_event is null)
            return;
        Register();
    }

    protected override void OnDisable() => _event?.RemoveListener(this);

    private void Register()
    {
        // Leaving the earlier event first means that changing _event from A to B before
        // re-enabling moves the registration to B.
        _previouslyRegisteredEvent?.RemoveListener(this);
        _event!.AddListener(this);
        _previouslyRegisteredEvent = _event;
    }
}
