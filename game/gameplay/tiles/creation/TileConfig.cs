using System.Numerics;
using Platform.Randomness;

namespace Vantor.Korv;

/// <summary>
/// Writes a tile record onto a tile entity: identity, detach switches, health, points, match and damage flags,
/// and the flags and values of its kind. Used for new tiles and, with <c>keepLayer</c>, for a tile switched in
/// place, which keeps its health and its match and damage flags.
/// </summary>
public static class TileConfig
{
    public static void AddTileConfig(Contexts contexts, GameEntity tileEntity, TileData tileData, Vector2 boardPosition,
        List<TileColor>? multicolorData, bool applyBoardPosition, bool keepLayer)
    {
        var config = contexts.gameState.hasGameConfig ? contexts.gameState.gameConfig.data : null;
        tileEntity.ReplaceDirection(Vector3.Zero);
        tileEntity.ReplaceVelocity(1f);
        tileEntity.isMovable = false;
        tileEntity.ReplacePosition(Vector3.Zero);
        tileEntity.isDetachable = tileData.isDetachable && (config?.detachByMatchEnabled ?? true);
        tileEntity.isDetachableByIsland = tileData.isDetachableByIsland && (config?.detachByIslandEnabled ?? true);
        tileEntity.ReplaceTile(tileData.id, tileData.type, tileData.color, ShotVelocityModifier(tileData.velocityModifier),
            tileData.effectConfig?.Clone() ?? new TileEffectConfigData(), tileData.soundConfig?.Clone() ?? new TileSoundConfigData());
        if (applyBoardPosition)
            tileEntity.ReplaceBoardPosition(boardPosition);
        if (tileData.shape is { offsets.Count: > 0 })
            tileEntity.ReplaceShape(new List<Vector2>(tileData.shape.offsets), null!);
        if (tileData.health > 0f && !keepLayer)
            tileEntity.ReplaceHealth(tileData.health);
        ApplyScore(tileEntity, tileData, RandomSource.Current);
        if (tileData.matchConfig != null && !keepLayer)
            ApplyMatchFlags(tileEntity, tileData.matchConfig);
        if (tileData.damageConfig != null && !keepLayer)
            ApplyDamageFlags(tileEntity, tileData.damageConfig);
        ClearKind(tileEntity);
        TileKinds.Of(tileData.type)?.Apply(tileEntity, tileData);
        if (multicolorData != null && tileData.color == TileColor.Multicolor)
        {
            var multicolor = Singleton<DataManagerImpl>.instance?.GetMulticolorTileData(tileData.id);
            tileEntity.ReplaceMulticolor(multicolorData, multicolor?.destroyOnMatch ?? false, "");
        }
    }

    /// <summary>
    /// The factor on a shot's speed: a factor of 0 or less would leave the shot standing where it was fired and
    /// the turn waiting for it forever, so it counts as 1 (the data checker reports such rows).
    /// </summary>
    public static float ShotVelocityModifier(float velocityModifier) => velocityModifier > 0f ? velocityModifier : 1f;

    /// <summary>Fixed points when the record has them; else base points times a whole multiplier drawn from the score config.</summary>
    public static void ApplyScore(GameEntity tileEntity, TileData tileData, IRandomSource random)
    {
        if (tileData.score > 0f)
        {
            tileEntity.ReplaceTileScore(tileData.score);
            return;
        }
        if (tileData.scoreConfig is not { } score)
            return;
        float multiplier = MathF.Floor(random.Range(score.scoreMultiplierMin, score.scoreMultiplierMax));
        float points = multiplier * score.scoreBase;
        if (points > 0f)
            tileEntity.ReplaceTileScore(points);
    }

    private static void ApplyMatchFlags(GameEntity tile, TileMatchConfigData match)
    {
        tile.isMatchedByAny = match.isMatchedByAny;
        tile.isMatchedByNone = match.isMatchedByNone;
        tile.isMatchedByColor = match.isMatchedByColor;
        tile.isMatchedByType = match.isMatchedByType;
        tile.isMatchedBySource = match.isMatchedBySource;
        tile.isMatchedByNeighbours = match.isMatchedByNeighbours;
        tile.isMatchedByTypeAndColor = match.isMatchedByTypeAndColor;
        tile.isMatchFinderBlocker = match.isMatchFinderBlocker;
    }

    private static void ApplyDamageFlags(GameEntity tile, TileDamageConfigData damage)
    {
        tile.isDamagedByIsolatedMatch = damage.isDamagedByIsolatedMatch;
        tile.isDamagedByMatch = damage.isDamagedByMatch;
        tile.isDamagedByPowerUp = damage.isDamagedByPowerUps;
        tile.isDamagedBySpecials = damage.isDamagedBySpecials;
    }

    /// <summary>Clears what any kind may have put on a tile switched in place, before its new kind's.</summary>
    private static void ClearKind(GameEntity tile)
    {
        tile.isSpecialTile = false;
        TileKinds.ClearFlags(tile);
        if (tile.hasAmount)
            tile.RemoveAmount();
        if (tile.hasTileDirectionalDirection)
            tile.RemoveTileDirectionalDirection();
        if (tile.hasRange)
            tile.RemoveRange();
    }
}
