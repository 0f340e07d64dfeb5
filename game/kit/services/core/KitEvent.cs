namespace Ravelo;

/// <summary>
/// A listener list called in the order listeners were added. Adding and removing swap the whole list
/// atomically, so they are safe from any thread; raising belongs to the main thread. It starts with one empty
/// listener, so raising never finds it empty.
/// </summary>
public sealed class KitEvent<TDelegate> where TDelegate : Delegate
{
    private TDelegate[] _listeners;

    public KitEvent(TDelegate empty) => _listeners = [empty];

    public IReadOnlyList<TDelegate> Listeners => Volatile.Read(ref _listeners);

    /// <summary>The listeners as they stand now, for raising every frame without an enumerator; a listener
    /// added or removed while they are called changes the next raise, as with <see cref="Listeners"/>.</summary>
    public ReadOnlySpan<TDelegate> Now => Volatile.Read(ref _listeners);

    public void Add(TDelegate listener)
    {
        while (true)
        {
            var old = Volatile.Read(ref _listeners);
            var next = new TDelegate[old.Length + 1];
            old.CopyTo(next, 0);
            next[^1] = listener;
            if (Interlocked.CompareExchange(ref _listeners, next, old) == old)
                return;
        }
    }

    public void Remove(TDelegate listener)
    {
        while (true)
        {
            var old = Volatile.Read(ref _listeners);
            int at = Array.IndexOf(old, listener);
            if (at < 0)
                return;
            var next = new TDelegate[old.Length - 1];
            Array.Copy(old, 0, next, 0, at);
            Array.Copy(old, at + 1, next, at, old.Length - at - 1);
            if (Interlocked.CompareExchange(ref _listeners, next, old) == old)
                return;
        }
    }
}
