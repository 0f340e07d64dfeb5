/*
 * Connects the change-colour type to its flag, its view and the system for the SpecialActions
 * slot. That system only marks tiles as changing colour; the ChangeColorGameTile view listens for
 * the mark, picks the next colour and replaces the tile's data.
 */
using Platform.Core;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The change-colour tile: it changes colour at each special action.</summary>
public sealed class ChangeColorTileKind : TileKind
{
    public override IReadOnlyList<TileType> Types { get; } = new[] { TileType.ChangeColor };

    public override void ClearFlags(GameEntity tile) => tile.isTileChangeColor = false;

    public override void Apply(GameEntity tile, TileData data) => tile.isTileChangeColor = true;

    public override TileMark Mark => TileMark.ChangeColor;

    public override EngineViewController? View(GameObject tileObject) => ViewOn<ChangeColorGameTile>(tileObject);

    public override void AddSystems(TileKindSlot slot, Systems group, Contexts contexts)
    {
        if (slot == TileKindSlot.SpecialActions)
        {
            group.Add(new TileChangeColorSpecialActionSystem(contexts));
        }
    }
}
