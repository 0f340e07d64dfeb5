/*
 * Places the child sparks on a growing circle, working each frame from the time since the object
 * was last enabled.
 */
using System.Numerics;
using Platform.Core;

namespace Vantor.Korv;

/// <summary>Spreads an effect's sparks outwards and fades them while the effect is shown.</summary>
public class EffectBurst : Behaviour
{
    public float duration = 0.5f;
    public float reach = 0.9f;
    public float rise;
    private float _time;

    protected override void OnEnable() => _time = 0f;

    protected override void Update()
    {
        _time += Time.DeltaTime;
        float t = Math.Clamp(_time / duration, 0f, 1f);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var spark = Transform.GetChild(i);
            // Spreads the children evenly over a full turn: four sparks sit at 0, 90, 180 and 270
            // degrees.
            float angle = i * MathF.Tau / Math.Max(1, Transform.ChildCount);
            spark.LocalPosition = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * (reach * t) + new Vector3(0f, rise * t, 0f);
            // Shrinks from 1 to 0.3; halfway through, at t = 0.5, the scale is 0.65.
            float s = 1f - 0.7f * t;
            spark.LocalScale = new Vector3(s, s, 1f);
        }
        if (rise > 0f)
            Transform.LocalScale = Vector3.One;
    }
}
