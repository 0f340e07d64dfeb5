using System.Numerics;
using Platform.Core;

namespace Vantor.Korv;

/// <summary>
/// The animator and the material of a drawn collector zone. Its art is a list of step objects, shown in order
/// as the zone fills: a float parameter (or the material's "_Factor") shows as many steps as its share of
/// <see cref="full"/>; a trigger named in <see cref="stepTriggers"/> shows the steps up to its index, and
/// <see cref="advanceTrigger"/> one more step each time. Every
/// trigger also gives the art a short squash; "restart" hides every step again. Main thread only.
/// </summary>
public class ZoneAnimator : Behaviour, IAnimatorController
{
    public const string RESTART_TRIGGER = "restart";
    public const float PulseDuration = 0.3f;

    /// <summary>The objects shown one after the other as the zone fills.</summary>
    public List<GameObject> steps = new();
    /// <summary>Triggers that show the steps up to their index (a checkpoint's main animation).</summary>
    public List<string> stepTriggers = new();
    /// <summary>A trigger that shows one more step, starting again with the first after the last.</summary>
    public string advanceTrigger = "";
    /// <summary>The value of a float parameter at which every step shows.</summary>
    public float full = 1f;
    /// <summary>The object squashed by a trigger; the zone's own when unset.</summary>
    public Transform? pulseTarget;
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private float _pulse;

    public string LastTrigger { get; private set; } = "";

    public List<string> Triggers { get; } = new();

    /// <summary>The steps shown now.</summary>
    public int Shown { get; private set; }

    public void SetTrigger(string trigger)
    {
        LastTrigger = trigger;
        Triggers.Add(trigger);
        _pulse = PulseDuration;
        if (trigger == RESTART_TRIGGER)
            Show(0);
        if (trigger == advanceTrigger && steps.Count > 0)
            Show(Shown % steps.Count + 1);
        int index = stepTriggers.IndexOf(trigger);
        if (index >= 0)
            Show(index + 1);
    }

    public void SetFloat(string name, float value)
    {
        _floats[name] = value;
        Show(full <= 0f ? 0 : (int)MathF.Round(Math.Clamp(value / full, 0f, 1f) * steps.Count));
    }

    public float GetFloat(string name) => _floats.TryGetValue(name, out var value) ? value : 0f;

    public void SetInt(string name, int value) => SetFloat(name, value);

    public void SetBool(string id, bool value) => SetFloat(id, value ? full : 0f);

    public void Activate(bool activate) => Enabled = activate;

    private void Show(int count)
    {
        Shown = Math.Clamp(count, 0, steps.Count);
        for (int i = 0; i < steps.Count; i++)
            if (steps[i] != null && steps[i].ActiveSelf != i < Shown)
                steps[i].SetActive(i < Shown);
    }

    protected override void Update()
    {
        var target = pulseTarget ?? Transform;
        if (_pulse <= 0f)
        {
            target.LocalScale = Vector3.One;
            return;
        }
        _pulse -= Time.DeltaTime;
        float s = 1f + 0.12f * MathF.Sin(MathF.Max(0f, _pulse) / PulseDuration * MathF.PI);
        target.LocalScale = new Vector3(s, s, 1f);
    }
}
