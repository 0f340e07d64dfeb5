using System.Numerics;

namespace Vantor.Korv;

/// <summary>
/// The small questions the shooter's systems share: the active board, the level's tuning record, the aim's
/// validity tests (cancel zone, minimum angle, below the shooter) and the entity helpers for selection,
/// parenting and attachment.
/// </summary>
public static class ShooterQueries
{
    /// <summary>The level's active board entity, or null.</summary>
    public static GameEntity? ActiveBoard(GameContext context) =>
        context.hasLevel ? context.level.activeBoardEntity : null;

    /// <summary>The active board's id, or the empty text.</summary>
    public static string ActiveBoardId(GameContext context) =>
        ActiveBoard(context) is { hasBoard: true } board ? board.board.boardId ?? "" : "";

    /// <summary>The level's tuning record; a record of defaults before one is set.</summary>
    public static GameConfigData Config(Contexts contexts) =>
        contexts.gameState.hasGameConfig && contexts.gameState.gameConfig.data is { } data ? data : new GameConfigData();

    /// <summary>Inside the cancel zone: within <c>deadZone</c> (boundary included) of the shooter plus <c>deadZoneOffset</c>.</summary>
    public static bool InDeadZone(Vector3 point, Vector3 shooter, GameConfigData config) =>
        Vector3.Distance(point, shooter + config.deadZoneOffset) <= config.deadZone;

    /// <summary>The angle of the aim above or below the horizontal, in degrees, side and sign ignored.</summary>
    public static float AimAngle(Vector3 point, Vector3 shooter)
    {
        var v = point - shooter;
        float length = v.Length();
        if (length < 1e-15f)
            return 0f;
        return MathF.Acos(Math.Clamp(MathF.Abs(v.X) / length, -1f, 1f)) * 57.29578f;
    }

    /// <summary>Steep enough: strictly above the shooter's minimum aim angle.</summary>
    public static bool ValidAngle(Vector3 point, Vector3 shooter, float minAimAngle) => AimAngle(point, shooter) > minAimAngle;

    public static bool BelowShooter(Vector3 point, Vector3 shooter) => point.Y <= shooter.Y;

    /// <summary>The point mirrored through the shooter.</summary>
    public static Vector3 Mirror(Vector3 point, Vector3 shooter) => shooter + (shooter - point);

    /// <summary>Unit length, or zero for a vector of length 1e-5 or less.</summary>
    public static Vector3 Normalised(Vector3 v)
    {
        float length = v.Length();
        return length <= 1e-5f ? Vector3.Zero : v / length;
    }

    /// <summary>The shooter's selected tile, or null.</summary>
    public static GameEntity? Selected(GameContext context) =>
        context.hasSelectedEntity ? context.selectedEntity.e : null;

    /// <summary>The shooter stands on the board with a ball to shoot: its selected tile or the first of its
    /// queue.</summary>
    public static bool HasBallToShoot(GameContext context) =>
        context.shooterEntity is { hasPosition: true } shooter
        && (Selected(context) is { hasTile: true } || shooter.hasShooterInventory && shooter.shooterInventory.inventory.Count > 0);

    /// <summary>Sets or replaces the shooter's selected tile.</summary>
    public static void Select(GameEntity? shooter, GameEntity? selected)
    {
        if (shooter is null)
            return;
        if (shooter.hasSelectedEntity)
            shooter.ReplaceSelectedEntity(selected!);
        else
            shooter.AddSelectedEntity(selected!);
    }

    /// <summary>Puts the entity's view under the parent's view (once both exist); without a parent, detaches it.</summary>
    public static void SetParentEntity(GameEntity entity, GameEntity? parent)
    {
        if (parent is null)
        {
            if (entity.hasView && entity.view.instance is { } own)
                own.SetViewParent(null);
            return;
        }
        if (!parent.hasView || parent.view.instance is not { } parentView)
            return;
        if (entity.hasParent)
            entity.ReplaceParent(parentView);
        else
            entity.AddParent(parentView);
    }

    public static void AttachTo(GameEntity? entity, GameEntity? docker)
    {
        if (entity is null || docker is null)
            return;
        if (entity.hasAttached)
            entity.ReplaceAttached(docker);
        else
            entity.AddAttached(docker);
    }

    /// <summary>The shooter's aim entity (its <c>Attached</c>), or null.</summary>
    public static GameEntity? Aim(GameEntity? shooter) => shooter is { hasAttached: true } ? shooter.attached.entity : null;

    public static void SetVisible(GameEntity? entity, bool visible)
    {
        if (entity is { hasView: true } && entity.view.instance is { } view)
            view.Active = visible;
    }
}
