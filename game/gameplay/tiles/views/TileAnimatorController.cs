using System.Numerics;
using Platform.Core;

namespace Vantor.Korv;

/// <summary>
/// The tiles' animator driver: our tiles carry no animation clips, so the triggers play short procedural
/// moves of the visual instead ("idle" a soft squash, any other trigger a quick pop). With a loop period it
/// also plays a soft pulse of its own every period (an explosive tile's fuse). Off while deactivated; the
/// loop counts only while the behaviour is enabled.
/// </summary>
public class TileAnimatorController : Behaviour, IAnimatorController
{
    public const float PulseTime = 0.35f;
    public const float LoopDepth = 0.06f;

    public Transform? target;
    /// <summary>Seconds between two pulses of the loop; 0 for none.</summary>
    public float loopPeriod;
    private bool _active = true;
    private float _time = -1f;
    private float _depth;
    private float _loopTime;

    public void SetTrigger(string trigger)
    {
        if (!_active || target == null)
            return;
        _depth = trigger == "idle" ? 0.08f : 0.18f;
        _time = 0f;
        ResumeFrameCalls();
    }

    public void SetInt(string name, int value) { }

    public void SetBool(string id, bool value) { }

    public void Activate(bool activate)
    {
        _active = activate;
        ResumeFrameCalls();
    }

    /// <summary>False once deactivated: triggers play nothing.</summary>
    public bool IsActive => _active;

    protected override void Update()
    {
        // Neither a pulse playing nor a loop counting: nothing to do until a trigger or an activation.
        if (_time < 0f && (loopPeriod <= 0f || !_active))
        {
            PauseFrameCalls();
            return;
        }
        if (loopPeriod > 0f && _active)
        {
            _loopTime += Time.DeltaTime;
            if (_loopTime >= loopPeriod)
            {
                _loopTime -= loopPeriod;
                if (_time < 0f)
                    (_depth, _time) = (LoopDepth, 0f);
            }
        }
        if (_time < 0f || target == null || target.IsDestroyed)
            return;
        _time += Time.DeltaTime;
        float t = _time / PulseTime;
        if (t >= 1f)
        {
            _time = -1f;
            target.LocalScale = Vector3.One;
            return;
        }
        float s = MathF.Sin(t * MathF.PI) * _depth;
        target.LocalScale = new Vector3(1f + s, 1f - s, 1f);
    }
}
