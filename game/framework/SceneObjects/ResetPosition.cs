using System.Numerics;
using Platform.Core;

namespace Code.UI;

/// <summary>Keeps its object at its parent's origin, checked at every physics step.</summary>
public class ResetPosition : Behaviour
{
    protected override void FixedUpdate()
    {
        if (Transform.LocalPosition.LengthSquared() >= 1e-10f)
            Transform.LocalPosition = Vector3.Zero;
    }
}
