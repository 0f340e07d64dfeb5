using System.Numerics;
using Platform.Core;
using Platform.Drawing;

namespace Vantor.Korv;

/// <summary>Draws an aim section as a row of dots from its object along its local depth axis, as long as its depth scale.</summary>
public sealed class AimLineRenderer : Renderer
{
    /// <summary>Dot spacing and radius in world units.</summary>
    public float Spacing { get; set; } = 0.45f;
    public float DotRadius { get; set; } = 0.09f;

    public override void Draw(DrawList list, Camera camera)
    {
        float length = MathF.Abs(Transform.LossyScale.Z);
        var forward = Transform.Forward;
        if (length <= 0f || forward.LengthSquared() < 1e-12f)
            return;
        var start = Transform.Position;
        for (float t = Spacing * 0.5f; t < length; t += Spacing)
        {
            var point = camera.WorldToScreenPoint(start + forward * t);
            float radius = DotRadius * camera.PixelsPerUnit(point.Z);
            list.Circle(new Vector2(point.X, point.Y), radius, Color, SortingLayer, SortingOrder);
        }
    }
}
