namespace Platform.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over one fixed step (mass matters).</summary>
    Force = 0,
    /// <summary>An instantaneous impulse (mass matters).</summary>
    Impulse = 1,
    /// <summary>An instantaneous change of velocity (mass ignored).</summary>
    VelocityChange = 2,
    /// <summary>An acceleration applied over one fixed step (mass ignored).</summary>
    Acceleration = 5,
}

/// <summary>Axes a rigid body may not move along or turn about, in world space.</summary>
[Flags]
public enum RigidbodyConstraints
{
    None = 0,
    FreezePositionX = 2,
    FreezePositionY = 4,
    FreezePositionZ = 8,
    FreezeRotationX = 16,
    FreezeRotationY = 32,
    FreezeRotationZ = 64,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    FreezeAll = FreezePosition | FreezeRotation,
}

/// <summary>Whether a query reports trigger colliders.</summary>
public enum QueryTriggerInteraction
{
    /// <summary>Follow the world's <see cref="Physics.QueriesHitTriggers"/> setting.</summary>
    UseGlobal = 0,
    Ignore = 1,
    Collide = 2,
}
