/*
 * Contract for a readable value with change callbacks; subscribers are by default also called on
 * subscribing.
 */
namespace OndrelSDK.Actions.ReactiveProperty;

public interface IReactiveProperty<T>
{
    T Value { get; }
    void Subscribe(Action<T> subscriber, bool triggerUponSubscription = true);
    void Unsubscribe(Action<T> subscriber);
}
