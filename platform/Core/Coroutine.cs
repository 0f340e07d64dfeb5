using System.Collections;

namespace Platform.Core;

/// <summary>A running coroutine. Yield from it: null (next frame), <see cref="WaitForEndOfFrame"/>,
/// <see cref="WaitForFixedUpdate"/>, <see cref="WaitForSeconds"/> (game time), <see cref="WaitForSecondsRealtime"/>,
/// <see cref="WaitUntil"/>, <see cref="WaitWhile"/>, an <see cref="AsyncOperation"/>, a <see cref="Task"/>,
/// another <see cref="Coroutine"/> or a nested <see cref="IEnumerator"/>.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal object? Wait;
    internal int WaitFrame;
    internal double WaitUntilTime;
    internal CoroutineScheduler? Scheduler;
    // Started while its owner was not running (in its Awake, say): it is looked at in every pass.
    internal bool IdleOwner;

    internal Coroutine(IEnumerator routine, Behaviour? owner)
    {
        Stack.Push(routine);
        Owner = owner;
    }

    public Behaviour? Owner { get; }

    public bool IsDone { get; internal set; }

    public void Stop()
    {
        if (IsDone)
            return;
        IsDone = true;
        Scheduler?.Remove(this);
    }
}

public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

public sealed class WaitForFixedUpdate
{
    public static readonly WaitForFixedUpdate Instance = new();
}

public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}

public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
