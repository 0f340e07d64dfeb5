/*
 * Keeps the animator's parameter values and its queue of fired triggers. Setters pass through one
 * check of name, controller and declared type; a refused call warns and changes nothing. Bools,
 * ints and floats share one float table, which transition conditions read when playback looks for
 * a transition or a queued trigger is tried, so setting a value starts no transition by itself.
 */
namespace Platform.Animation;

public sealed partial class Animator
{
    /// <summary>Fires a trigger; see the class notes for when it is taken.</summary>
    public void SetTrigger(string name)
    {
        if (!Check(name, AnimatorParameterType.Trigger))
            return;
        // Queued even when the animator can't run yet, so OnEnable can still process it; firing
        // twice queues two entries.
        _pendingTriggers.Add(name);
        if (Runs)
            ProcessPendingTriggers();
    }

    /// <summary>Drops a trigger that is still waiting.</summary>
    public void ResetTrigger(string name) => _pendingTriggers.RemoveAll(t => t == name);

    public bool HasParameter(string name) => name is not null && _controller?.Parameters.ContainsKey(name) == true;

    public void SetBool(string name, bool value) => SetValue(name, AnimatorParameterType.Bool, value ? 1 : 0);
    public void SetInt(string name, int value) => SetValue(name, AnimatorParameterType.Int, value);
    public void SetFloat(string name, float value) => SetValue(name, AnimatorParameterType.Float, value);

    /// <summary>
    /// Unknown names and triggers read as 0, hence false, without a warning.
    /// </summary>
    public bool GetBool(string name) => GetFloat(name) != 0;
    /// <summary>
    /// The cast drops the fraction: 2.9 reads as 2.
    /// </summary>
    public int GetInt(string name) => (int)GetFloat(name);
    public float GetFloat(string name) => name is not null ? _parameters.GetValueOrDefault(name) : 0;

    private void SetValue(string name, AnimatorParameterType type, float value)
    {
        if (!Check(name, type))
            return;
        _parameters[name] = value;
    }

    private bool Check(string? name, AnimatorParameterType type)
    {
        // Must precede the table lookup, which throws on a null key.
        if (string.IsNullOrEmpty(name))
        {
            Warn($"A {type} needs a name.");
            return false;
        }
        if (_controller is null)
        {
            Warn($"No controller to take \"{name}\".");
            return false;
        }
        if (!_controller.Parameters.TryGetValue(name, out var p))
        {
            Warn(type == AnimatorParameterType.Trigger ? $"Unknown trigger \"{name}\"." : $"Unknown parameter \"{name}\".");
            return false;
        }
        if (p.Type != type)
        {
            Warn($"Parameter \"{name}\" is a {p.Type}, not a {type}.");
            return false;
        }
        return true;
    }

    private bool ConditionsHold(AnimatorTransition t)
    {
        // An empty condition list holds; a parameter with no stored value is tested as 0.
        foreach (var c in t.Conditions)
            if (!c.Holds(_parameters.GetValueOrDefault(c.Parameter)))
                return false;
        return true;
    }
}
