/*
 * Receives an event's raises, either bare or with their value.
 */
namespace OndrelSDK.Events.Listeners;

public interface IGameEventListener
{
    void OnEventRaised();
}

public interface IGameEventListener<T>
{
    void OnEventRaised(T value);
}
