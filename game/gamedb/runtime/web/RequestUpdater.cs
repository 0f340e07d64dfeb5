namespace GameDBLibrary;

/// <summary>
/// The handle of a running request. Implementations that complete by polling add their poll to
/// <see cref="OnUpdate"/>; the owner calls <see cref="Update"/> regularly (each frame) until the callback ran.
/// Adding and removing may happen on other threads: lock <see cref="OnUpdate"/> when changing it.
/// </summary>
public class RequestUpdater
{
    public readonly List<Action> OnUpdate = new();

    public void Update()
    {
        Action[] polls;
        lock (OnUpdate)
        {
            if (OnUpdate.Count == 0)
                return;
            polls = OnUpdate.ToArray();
        }
        foreach (var poll in polls)
            poll();
    }

    public void Add(Action poll)
    {
        lock (OnUpdate)
            OnUpdate.Add(poll);
    }

    public void Remove(Action poll)
    {
        lock (OnUpdate)
            OnUpdate.Remove(poll);
    }
}
