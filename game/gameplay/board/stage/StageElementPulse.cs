using System.Numerics;
using Platform.Core;

namespace Vantor.Korv;

/// <summary>
/// The animator of a procedural stage element or layer: any trigger (a collect, a hit, a count change) gives the
/// element's art a short squash. Without a target it squashes the element's first child.
/// </summary>
public class StageElementPulse : Behaviour, IAnimatorController
{
    public const float Duration = 0.25f;
    public Transform? target;
    private float _left;

    public string LastTrigger { get; private set; } = "";

    public void Play() => _left = Duration;

    public void SetTrigger(string trigger)
    {
        LastTrigger = trigger;
        Play();
    }

    public void SetInt(string name, int value) { }

    public void SetBool(string id, bool value) { }

    public void Activate(bool activate) { }

    protected override void Update()
    {
        if (target == null && Transform.ChildCount > 0)
            target = Transform.GetChild(0);
        if (target == null)
            return;
        if (_left <= 0f)
        {
            // At rest the art is nearly always at its size already: setting it again would still be a change.
            if (!MathUtil.SameBits(target.LocalScale, Vector3.One))
                target.LocalScale = Vector3.One;
            return;
        }
        _left -= Time.DeltaTime;
        float t = MathF.Max(0f, _left) / Duration;
        float s = 1f + 0.18f * MathF.Sin(t * MathF.PI);
        target.LocalScale = new Vector3(s, 2f - s, 1f);
    }
}
