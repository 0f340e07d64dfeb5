using Platform.Ecs;
using Vantor.Korv;

namespace Tests.gameplay.tiles;

/// <summary>Every special tile type has its kind in the registry, and the kinds bring their records, flags and
/// systems to the places that ask the registry.</summary>
public class TileKindRegistryTests
{
    /// <summary>The types that are plain tiles or stand for a choice, not a kind of tile on the board.</summary>
    private static readonly TileType[] Plain = { TileType.Any, TileType.Normal, TileType.Special, TileType.None, TileType.Error, TileType.Test };

    public static TheoryData<TileType> Types()
    {
        var rows = new TheoryData<TileType>();
        foreach (var type in Enum.GetValues<TileType>())
            rows.Add(type);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void EverySpecialTypeHasExactlyOneKindAndPlainTypesNone(TileType type)
    {
        var owners = TileKinds.All.Where(k => k.Types.Contains(type)).ToList();
        if (Plain.Contains(type))
        {
            Assert.Empty(owners);
            Assert.Null(TileKinds.Of(type));
            return;
        }
        var kind = Assert.Single(owners);
        Assert.Same(kind, TileKinds.Of(type));
        // A special kind is told apart on the board by its mark.
        Assert.NotEqual(TileMark.None, kind.Mark);
    }

    [Fact]
    public void EveryKindIsListedOnceAndEachKindsTypesAreItsOwn()
    {
        Assert.Equal(TileKinds.All.Count, TileKinds.All.Select(k => k.GetType()).Distinct().Count());
        Assert.All(TileKinds.All, k => Assert.NotEmpty(k.Types));
        Assert.All(TileKinds.All, k => Assert.All(k.Types, t => Assert.Same(k, TileKinds.Of(t))));
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void AKindsFlagsAreClearedWhenItsTileIsSwitchedToAPlainTile(TileType type)
    {
        if (Plain.Contains(type))
            return;
        var contexts = new Contexts();
        var tile = contexts.game.CreateEntity();
        var special = TileKinds.Of(type)!.CreateData();
        special.id = "Special";
        special.type = type;
        TileConfig.AddTileConfig(contexts, tile, special, default, null, applyBoardPosition: false, keepLayer: false);
        var plain = new TileData { id = "Plain", type = TileType.Normal, color = TileColor.Red };
        TileConfig.AddTileConfig(contexts, tile, plain, default, null, applyBoardPosition: false, keepLayer: true);

        // A switched tile keeps its match and damage flags, which both records have at their defaults.
        var fresh = contexts.game.CreateEntity();
        TileConfig.AddTileConfig(contexts, fresh, plain, default, null, applyBoardPosition: false, keepLayer: false);
        Assert.Equal(Flags(fresh), Flags(tile));
        Assert.False(tile.hasRange || tile.hasAmount || tile.hasTileDirectionalDirection);
    }

    /// <summary>The names of the flag components a tile has.</summary>
    private static string[] Flags(GameEntity tile) =>
        tile.GetComponents().Where(c => c.GetType().GetFields().Length == 0).Select(c => c.GetType().Name).Order().ToArray();

    [Fact]
    public void TheSlotsHoldEachKindsSystemsInTheRegistrysOrder()
    {
        var contexts = new Contexts();
        string[] Slot(TileKindSlot slot)
        {
            var group = new Feature("Slot");
            TileKinds.AddSystems(slot, group, contexts);
            return group.members.Select(m => m.GetType().Name).ToArray();
        }

        Assert.Equal(new[] { "MimeticTileMatchActionsSystem", "MimeticV2TileNearbyMatchedSystem", "MimeticV2TileMatchActionsSystem" }, Slot(TileKindSlot.MatchActions));
        Assert.Equal(new[]
        {
            "ExplosiveTileMatchSystem", "ButterflyTileMatchSystem", "MoreLessTileMatchSystem", "DestroySameColorTileMatchSystem",
            "DestroyVerticalLineTileMatchSystem", "DestroyDirectionalLineTileMatchSystem", "DestroyLineTileMatchSystem", "AddMovesTileMatchSystem",
        }, Slot(TileKindSlot.Match));
        Assert.Equal(new[] { "ChangeTileMatchSystem" }, Slot(TileKindSlot.LateMatch));
        Assert.Equal(new[] { "ChangeDirectionalTileDirectionSystem" }, Slot(TileKindSlot.DirectionActions));
        Assert.Equal(new[] { "ChangeTileMoreLessAmountSystem", "TileChangeColorSpecialActionSystem" }, Slot(TileKindSlot.SpecialActions));
        Assert.Equal(new[] { "TileButterflyMatchDamageSystem" }, Slot(TileKindSlot.MatchDamage));
    }
}
