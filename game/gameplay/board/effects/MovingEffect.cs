using System.Numerics;
using Platform.Core;

namespace Vantor.Korv;

/// <summary>Carries an effect's object from a start to a destination over a duration, on a gentle arc.</summary>
public class MovingEffect : Behaviour
{
    public float duration = 0.6f;
    public float arc = 1f;
    private Vector3 _from;
    private Vector3 _to;
    private float _time;
    private bool _moving;

    public void Init(Vector3 from, Vector3 to, float lifetime)
    {
        _from = from;
        _to = to;
        duration = lifetime > 0f ? lifetime : duration;
        _time = 0f;
        _moving = true;
    }

    protected override void Update()
    {
        if (!_moving)
            return;
        _time += Time.DeltaTime;
        float t = Math.Clamp(_time / duration, 0f, 1f);
        var p = Vector3.Lerp(_from, _to, t);
        p.Y += arc * 4f * t * (1f - t);
        Transform.Position = p;
        _moving = t < 1f;
    }
}
