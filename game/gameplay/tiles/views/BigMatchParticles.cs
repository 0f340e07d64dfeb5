using System.Numerics;
using Platform.Core;
using Platform.Drawing;

namespace Vantor.Korv;

/// <summary>
/// The big match's burst: a ring of sparks flying out from the board's centre and fading. The sparks sit at
/// fixed angles, so the burst takes nothing from the level's random source. Nothing is drawn between bursts.
/// </summary>
public sealed class BigMatchParticles : Renderer, OndrelSDK.Utils.IParticleEffect
{
    public const int SparkCount = 18;
    public const float Duration = 0.9f;
    /// <summary>How far the sparks fly, in world units.</summary>
    public float reach = 3.2f;
    public float sparkRadius = 0.16f;

    private float _age = Duration;

    public bool IsPlaying => _age < Duration;

    public static BigMatchParticles Create(Transform parent)
    {
        var go = new GameObject("BigMatchParticles");
        go.Transform.SetParent(parent, false);
        var particles = go.AddComponent<BigMatchParticles>();
        particles.SortingOrder = 40;
        particles.Color = new Color(1f, 0.84f, 0.25f);
        return particles;
    }

    public void Clear(bool withChildren) => _age = Duration;

    public void Play(bool withChildren) => _age = 0f;

    protected override void Update()
    {
        if (_age < Duration)
            _age = MathF.Min(Duration, _age + Time.DeltaTime);
    }

    public override void Draw(DrawList list, Camera camera)
    {
        if (!IsPlaying)
            return;
        float t = _age / Duration;
        float spread = reach * (1f - (1f - t) * (1f - t));
        var centre = Transform.Position;
        var fade = new Color(Color.R, Color.G, Color.B, Color.A * (1f - t));
        for (int i = 0; i < SparkCount; i++)
        {
            float angle = i * MathF.Tau / SparkCount;
            var world = centre + new Vector3(MathF.Cos(angle) * spread, MathF.Sin(angle) * spread, 0);
            var screen = camera.WorldToScreenPoint(world);
            float radius = sparkRadius * (1f - 0.5f * t) * camera.PixelsPerUnit(screen.Z);
            list.Circle(new Vector2(screen.X, screen.Y), radius, fade, SortingLayer, SortingOrder);
        }
    }
}
