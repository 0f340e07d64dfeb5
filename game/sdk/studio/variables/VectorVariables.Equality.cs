using System.Numerics;

namespace OndrelSDK.Variables;

// Vectors compare component by component with ==, so a NaN component always counts as a change.
public sealed partial class Vector2Variable
{
    protected override bool AreValuesEqual(Vector2 a, Vector2 b) => a == b;
}

public sealed partial class Vector3Variable
{
    protected override bool AreValuesEqual(Vector3 a, Vector3 b) => a == b;
}

public sealed partial class Vector4Variable
{
    protected override bool AreValuesEqual(Vector4 a, Vector4 b) => a == b;
}
