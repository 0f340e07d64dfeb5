using System.Numerics;
using Platform.Core;
using Platform.Drawing;

/// <summary>The testers' marker of the shooter's dead zone: a flat disc of the zone's size at the shooter's
/// position moved by the level's dead-zone offset, following the shooter every frame.</summary>
public class ShooterDeadZoneTest : Behaviour
{
    /// <summary>A translucent disc with the marker, in the running scene.</summary>
    public static ShooterDeadZoneTest Build()
    {
        var go = new GameObject("ShooterDeadZoneTest") { Layer = "Board" };
        var disc = go.AddComponent<ShapeRenderer>();
        disc.Size = Vector2.One;
        disc.Color = new Color(1f, 0.2f, 0.2f, 0.25f);
        disc.SortingOrder = 30;
        return go.AddComponent<ShooterDeadZoneTest>();
    }

    protected override void Update()
    {
        var contexts = Contexts.sharedInstance;
        var shooter = contexts.game.shooterEntity;
        if (shooter == null || !shooter.hasPosition || !contexts.gameState.hasGameConfig || contexts.gameState.gameConfig.data is not { } config)
            return;
        Transform.Position = shooter.position.value + config.deadZoneOffset;
        Transform.LocalScale = new Vector3(2 * config.deadZone, 2 * config.deadZone, 0.1f);
        Transform.Rotation = LookRotation(new Vector3(0, 0, -100) - Transform.Position);
    }

    /// <summary>The rotation that turns the object's forward (+z) towards <paramref name="direction"/>, up kept near +y.</summary>
    public static Quaternion LookRotation(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-12f)
            return Quaternion.Identity;
        var forward = Vector3.Normalize(direction);
        var up = MathF.Abs(Vector3.Dot(forward, Vector3.UnitY)) > 0.999f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, forward));
        up = Vector3.Cross(forward, right);
        var basis = new Matrix4x4(right.X, right.Y, right.Z, 0, up.X, up.Y, up.Z, 0, forward.X, forward.Y, forward.Z, 0, 0, 0, 0, 1);
        return Quaternion.CreateFromRotationMatrix(basis);
    }
}
