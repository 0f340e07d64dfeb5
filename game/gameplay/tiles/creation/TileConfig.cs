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
        ApplyKind(tileEntity, tileData);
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

    private static void ClearKind(GameEntity tile)
    {
        tile.isSpecialTile = false;
        tile.isExplosiveTile = false;
        tile.isDestroyLineTile = false;
        tile.isDestroyVerticalLineTile = false;
        tile.isButterflyTile = false;
        tile.isDestroyDirectionalLineTile = false;
        tile.isTileChangeDirection = false;
        tile.isRescueTile = false;
        tile.isBlockerTile = false;
        tile.isMimeticTile = false;
        tile.isMimeticV2Tile = false;
        tile.isDestroySameColorTile = false;
        tile.isDestroyableBlockerTile = false;
        tile.isMoreLessTile = false;
        tile.isAddMovesTile = false;
        tile.isTileChange = false;
        tile.isTileChangeColor = false;
        if (tile.hasAmount)
            tile.RemoveAmount();
        if (tile.hasTileDirectionalDirection)
            tile.RemoveTileDirectionalDirection();
        if (tile.hasRange)
            tile.RemoveRange();
    }

    private static void ApplyKind(GameEntity tile, TileData data)
    {
        switch (data.type)
        {
            case TileType.Explosive or TileType.ExplosivePU:
                tile.isExplosiveTile = tile.isSpecialTile = true;
                tile.ReplaceRange(data.ToExplosiveTileData()?.range ?? 0f);
                break;
            case TileType.DestroyLine or TileType.DestroyLinePU:
                tile.isDestroyLineTile = tile.isSpecialTile = true;
                tile.ReplaceRange(data.ToDestroyLineTileData()?.range ?? 0f);
                break;
            case TileType.DestroyVerticalLine or TileType.DestroyVerticalLinePU:
                tile.isDestroyVerticalLineTile = tile.isSpecialTile = true;
                tile.ReplaceRange(data.ToDestroyVerticalLineTileData()?.range ?? 0f);
                break;
            case TileType.Butterfly:
                tile.isButterflyTile = tile.isSpecialTile = true;
                tile.ReplaceRange(data.ToButterflyTileData()?.range ?? 1f);
                break;
            case TileType.DestroyDirectionalLine:
                tile.isDestroyDirectionalLineTile = tile.isSpecialTile = true;
                var directional = data.ToDestroyDirectionalLineTileData();
                tile.isTileChangeDirection = directional?.changeDirection ?? false;
                tile.ReplaceTileDirectionalDirection(directional?.initialDirection ?? new DirectionData(), directional?.directions ?? new List<DirectionData>());
                break;
            case TileType.Mimetic:
                tile.isMimeticTile = tile.isSpecialTile = true;
                break;
            case TileType.MimeticV2:
                tile.isMimeticV2Tile = tile.isSpecialTile = true;
                break;
            case TileType.DestroySameColor:
                tile.isDestroySameColorTile = tile.isSpecialTile = true;
                break;
            case TileType.MoreLess:
                tile.isMoreLessTile = tile.isSpecialTile = true;
                tile.ReplaceAmount(data.ToMoreLessTileData()?.amount ?? 0);
                break;
            case TileType.AddMoves:
                tile.isAddMovesTile = tile.isSpecialTile = true;
                if (data.ToAddMovesTileData() is { } addMoves)
                    tile.ReplaceAmount(addMoves.amount);
                break;
            case TileType.Change:
                tile.isTileChange = tile.isSpecialTile = true;
                tile.ReplaceRange(data.ToChangeTileData()?.range ?? 1);
                break;
            case TileType.ChangeColor:
                tile.isTileChangeColor = true;
                break;
            case TileType.Rescue:
                tile.isRescueTile = true;
                break;
            case TileType.Blocker:
                tile.isBlockerTile = true;
                break;
            case TileType.DestroyableBlocker:
                tile.isDestroyableBlockerTile = true;
                break;
            case TileType.Boss:
                tile.isSpecialTile = true;
                break;
        }
    }
}
