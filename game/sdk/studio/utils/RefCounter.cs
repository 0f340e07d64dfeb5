using Platform.Diagnostics;

namespace OndrelSDK.Utils;

/// <summary>
/// Named holds on one shared condition. Subscribers hear the change from free to held and from held to free
/// (last registered first) and read <see cref="IsEmpty"/> to learn which. Every change is written to the
/// platform log. Main thread only.
/// </summary>
public class RefCounter
{
    private readonly List<string> references = new();
    private readonly List<Action> _actions = new();

    public bool IsEmpty => references.Count == 0;

    public bool NotEmpty => !IsEmpty;

    public void Acquire(string owner)
    {
        bool wasEmpty = IsEmpty;
        references.Add(owner);
        LogChange("acquire", owner);
        if (wasEmpty)
            Notify();
    }

    public void Release(string owner)
    {
        int index = references.FindIndex(r => string.Equals(r, owner, StringComparison.Ordinal));
        if (index < 0)
        {
            Log.Error("[release] Owner " + owner + " not found.");
            return;
        }
        references.RemoveAt(index);
        LogChange("release", owner);
        if (IsEmpty)
            Notify();
    }

    public void Apply(string owner, bool acquire)
    {
        if (acquire) Acquire(owner);
        else Release(owner);
    }

    public void AddListener(Action callback) => _actions.Add(callback);

    public void RemoveListener(Action callback) => _actions.Remove(callback);

    public void ResetReferences()
    {
        references.Clear();
        Log.Info("[reset] All references have been cleared.");
    }

    private void LogChange(string word, string owner)
    {
        int left = references.Count(r => string.Equals(r, owner, StringComparison.Ordinal));
        Log.Info(string.Format("[{0}] Owner: {1}. Refs left: {2}", word, owner, left));
    }

    private void Notify() => OndrelSDK.Events.ListPass.Run(_actions, a => a());
}
