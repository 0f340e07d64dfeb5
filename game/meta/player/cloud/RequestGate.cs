using System.Collections;
using Platform.Core;

namespace Vantor.Taliq;

/// <summary>
/// Lets one request at a time reach the table service: a request waits, checking once per frame, until the
/// gate is open, takes it in one atomic step, and releases it when its answer arrives.
/// </summary>
public sealed class RequestGate
{
    private int _active;
    private readonly string? _logTag;

    /// <param name="logTag">When set ("[" and the owner's class name), taking and releasing the gate is logged under it.</param>
    public RequestGate(string? logTag) => _logTag = logTag;

    public bool IsActive => Volatile.Read(ref _active) != 0;

    public void Open() => Volatile.Write(ref _active, 0);

    public bool TryStart()
    {
        if (Interlocked.CompareExchange(ref _active, 1, 0) != 0)
            return false;
        if (_logTag is not null)
            Debug.LogWarning(_logTag + "] StartTransaction: " + WallClock.Now.ToLongTimeString());
        return true;
    }

    public void Finish()
    {
        if (_logTag is not null)
            Debug.LogWarning(_logTag + "] FinishTransaction: " + WallClock.Now.ToLongTimeString());
        Open();
    }

    /// <summary>Runs <paramref name="request"/> as a frame-stepped task of <paramref name="owner"/> once the gate is
    /// taken; the request must call the finish action it is given exactly once, before it answers.</summary>
    public void Run(Behaviour owner, Action<Action> request) => owner.StartCoroutine(Wait(request));

    private IEnumerator Wait(Action<Action> request)
    {
        while (!TryStart())
            yield return null;
        request(Finish);
    }
}
