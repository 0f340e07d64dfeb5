/*
 * Calls SpecialTileTargets.Hit directly on bare entities, with no board and no systems running,
 * and checks its return value, the state of the target and the commands it left in the context.
 */
using Vantor.Korv;

namespace Tests.gameplay.tiles;

/// <summary>How a destroying special hits one target.</summary>
public sealed class SpecialTileHitTests
{
    private static GameEntity Tile(Contexts contexts, string id)
    {
        var tile = contexts.game.CreateEntity();
        tile.AddTile(id, TileType.Normal, TileColor.Red, 1f, new TileEffectConfigData(), new TileSoundConfigData());
        return tile;
    }

    [Fact]
    public void A_tile_still_waiting_for_one_specials_hit_gets_a_delayed_match_from_the_next_special_too()
    {
        var contexts = new Contexts();
        var target = Tile(contexts, "Red");

        // Both hits come before any system runs, so the target is still waiting when the second
        // special reaches it.
        Assert.True(SpecialTileTargets.Hit(contexts, target, Tile(contexts, "Line"), 1, 0.2f));
        Assert.True(SpecialTileTargets.Hit(contexts, target, Tile(contexts, "Bomb"), 1, 0.5f));

        var commands = contexts.game.GetEntities().Where(e => e.hasTileMatch && e.tileMatch.tile == target).ToList();
        // Sorted so that the check does not depend on the order of the entities.
        Assert.Equal(new[] { 0.2f, 0.5f }, commands.Select(c => c.delay.value).OrderBy(d => d));
        Assert.True(target.isNotReady && target.isWaitingForDelayedMatch);
    }

    [Fact]
    public void A_matched_tile_takes_the_extra_damage_and_no_second_delayed_match()
    {
        var contexts = new Contexts();
        var target = Tile(contexts, "Red");
        target.AddMatched("Shot", 1);

        Assert.False(SpecialTileTargets.Hit(contexts, target, Tile(contexts, "Bomb"), 2, 0f));

        // The 1 it was matched with plus the 2 of this hit.
        Assert.Equal(3, target.matched.damage);
        Assert.DoesNotContain(contexts.game.GetEntities(), e => e.hasTileMatch);
    }
}
