/*
 * Lets raisers and listeners of an event meet through registration alone, in one form without a
 * value and one with.
 */
using OndrelSDK.Events.Listeners;

namespace OndrelSDK.Events.Game_Events;

public interface IGameEvent
{
    void Raise();
    void AddListener(IGameEventListener listener);
    void RemoveListener(IGameEventListener listener);
    void RemoveAll();
}

public interface IGameEvent<T>
{
    void Raise(T value);
    void AddListener(IGameEventListener<T> listener);
    void RemoveListener(IGameEventListener<T> listener);
    void RemoveAll();
}
