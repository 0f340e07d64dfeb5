using System.Numerics;
using Platform.Core;

namespace Vantor.Korv;

/// <summary>
/// The animator of drawn art that pops in and out (the hook and its skins, the ceiling line): "init" shows the
/// art at once, "hook" grows it from nothing, "in" grows it back from where it is, "out" shrinks it away.
/// Other triggers are ignored.
/// </summary>
public class PopAnimator : Behaviour, IAnimatorController
{
    public const float Duration = 0.25f;
    public const string IN_TRIGGER = "in";
    public Transform? target;
    private float _from = 1f;
    private float _to = 1f;
    private float _time = Duration;

    public string LastTrigger { get; private set; } = "";

    /// <summary>The scale the art has now, 0 once it is out.</summary>
    public float Shown => target?.LocalScale.X ?? 0f;

    public void SetTrigger(string trigger)
    {
        switch (trigger)
        {
            case HookLayeredSkin.HOOK_INIT_ANIM_TRIGGER: Play(1f, 1f); break;
            case HookLayeredSkin.HOOK_IN_ANIM_TRIGGER: Play(0f, 1f); break;
            case HookLayeredSkin.HOOK_OUT_ANIM_TRIGGER: Play(Shown, 0f); break;
            case IN_TRIGGER: Play(Shown, 1f); break;
            default: return;
        }
        LastTrigger = trigger;
    }

    public void SetInt(string name, int value) { }

    public void SetBool(string id, bool value) { }

    public void Activate(bool activate) => Enabled = activate;

    private void Play(float from, float to)
    {
        _from = from;
        _to = to;
        _time = from == to ? Duration : 0f;
        Apply();
    }

    protected override void Update()
    {
        if (_time >= Duration)
            return;
        _time += Time.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        if (target == null)
            return;
        float t = MathF.Min(1f, _time / Duration);
        float s = _from + (_to - _from) * t;
        target.LocalScale = new Vector3(s, s, 1f);
    }
}
