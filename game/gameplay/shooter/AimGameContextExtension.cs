using System.Numerics;

namespace Vantor.Korv;

/// <summary>The entity constructors of the aim and its sections; the shooter service makes them through these.</summary>
public static class AimGameContextExtension
{
    /// <summary>An aim entity of the aim record <paramref name="aimId"/> (its view from the record's resource path),
    /// at the origin, with no sections yet.</summary>
    public static GameEntity CreateAim(this GameContext context, string? aimId)
    {
        var entity = context.CreateEntity();
        entity.AddAsset(Singleton<ShooterManagerImpl>.instance?.GetAimData(aimId ?? "")?.resourcePath ?? "");
        entity.isAim = true;
        entity.AddPosition(Vector3.Zero);
        entity.AddAimSections(new List<GameEntity>());
        return entity;
    }

    /// <summary>One piece of the aim ray, from <paramref name="initialPosition"/> to <paramref name="finalPosition"/>.</summary>
    public static GameEntity CreateAimSection(this GameContext context, GameEntity? target, Vector3 initialPosition, Vector3 finalPosition, Vector3 scale,
        TileColor color, bool visible)
    {
        var entity = context.CreateEntity();
        entity.AddAsset(EngineShooterService.AimSectionAsset);
        entity.AddSegment(new Vector2(initialPosition.X, initialPosition.Y), new Vector2(finalPosition.X, finalPosition.Y), color, target!);
        entity.isVisible = visible;
        entity.AddPosition(initialPosition);
        entity.AddLookAt(finalPosition);
        entity.AddScale(scale);
        return entity;
    }
}
