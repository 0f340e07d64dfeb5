using System.Numerics;
using Platform.Core;
using Platform.UI;

/// <summary>Spins its rect about its own z axis at <see cref="speed"/> degrees per real second.</summary>
public class UIRotate : Behaviour
{
    public RectTransform? rect;
    public float speed = -20f;

    protected override void Awake() => rect = RectTransform.Of(GameObject);

    protected override void Update()
    {
        if (rect == null)
            return;
        float radians = speed * Time.UnscaledDeltaTime * MathF.PI / 180f;
        rect.Transform.LocalRotation = Quaternion.Normalize(rect.Transform.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, radians));
    }
}
