namespace OndrelSDK.Actions.ReactiveProperty;

/// <summary>
/// An in-memory value that calls its subscribers, in subscription order, when a write changes it. The
/// subscriber list is replaced as a whole on change, so a notification calls exactly those present when it began.
/// </summary>
public class ReactiveProperty<T> : IReactiveProperty<T>
{
    private T _value = default!;
    private Action<T>[] OnValueChanged = [];

    public ReactiveProperty() => Value = default!;

    public ReactiveProperty(T initialValue) => _value = initialValue;

    public T Value
    {
        get => _value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(_value, value))
                return;
            _value = value;
            foreach (var s in OnValueChanged)
                s(value);
        }
    }

    void IReactiveProperty<T>.Subscribe(Action<T> subscriber, bool triggerUponSubscription)
    {
        if (OnValueChanged.Length > 0 && OnValueChanged.Contains(subscriber))
        {
            Vantor.Debug.LogWarning("Can not subscribe same subscriber twice");
            return;
        }
        if (subscriber is null)
            return;
        OnValueChanged = [.. OnValueChanged, subscriber];
        if (triggerUponSubscription)
            subscriber(_value);
    }

    void IReactiveProperty<T>.Unsubscribe(Action<T> subscriber)
    {
        int index = Array.IndexOf(OnValueChanged, subscriber);
        if (index < 0)
            return;
        OnValueChanged = OnValueChanged.Where((_, i) => i != index).ToArray();
    }
}
