/*
 * Checks how a tile record becomes components and flags on a game entity, and the rules next to
 * that step: points, mark texts and layer spawning. Most tests go through Configure, which builds
 * fresh contexts, runs TileConfig.AddTileConfig once and hands back the entity for its components
 * to be read. The points test calls ApplyScore directly so that it can pass in a fixed draw. Two
 * tests load shipped records through the data manager, which they initialise under a headless host
 * before looking anything up.
 */
using System.Numerics;
using Platform.Randomness;
using Vantor.Korv;

namespace Tests.gameplay.tiles;

/// <summary>What the factory writes onto a tile entity from its record.</summary>
public class TileConfigTests
{
    /// <summary>
    /// Makes the multiplier draw predictable: the float range returns the given value without
    /// looking at its bounds, so a row must itself pick a draw that suits its minimum and maximum.
    /// The other members return their lowest result.
    /// </summary>
    private sealed class FixedRandom(float value) : IRandomSource
    {
        public int Next(int maxExclusive) => 0;
        public int Range(int minInclusive, int maxExclusive) => minInclusive;
        public double NextDouble() => 0;
        public float Range(float min, float max) => value;
    }

    /// <summary>
    /// Builds new contexts on each call, so two tiles made in one test share no state. The game
    /// config has to be set before AddTileConfig runs, because the detach switches in it affect the
    /// flags written there. A null config leaves the contexts without one.
    /// </summary>
    private static GameEntity Configure(TileData data, GameConfigData? config = null, List<TileColor>? colors = null)
    {
        var contexts = new Contexts();
        if (config != null)
            contexts.gameState.SetGameConfig(config);
        var tile = contexts.game.CreateEntity();
        TileConfig.AddTileConfig(contexts, tile, data, new Vector2(2, 3), colors, applyBoardPosition: true, keepLayer: false);
        return tile;
    }

    /// <summary>
    /// A non-zero score wins over the score config: the first row gives 5 although base 10 and draw
    /// 2.5 are present. Otherwise the draw is cut to a whole number before multiplying, so 2.9
    /// gives 2 x 10 = 20 and 3 gives 30. A draw of 0.9 becomes 0, and then no score component is
    /// added at all.
    /// </summary>
    [Theory]
    [InlineData(5f, 10f, 1f, 3f, 2.5f, 5f)]
    [InlineData(0f, 10f, 1f, 3f, 1f, 10f)]
    [InlineData(0f, 10f, 1f, 3f, 2.9f, 20f)]
    [InlineData(0f, 10f, 1f, 3f, 3f, 30f)]
    [InlineData(0f, 10f, 0.2f, 0.9f, 0.9f, null)]
    public void PointsAreFixedOrBaseTimesAWholeMultiplier(float score, float scoreBase, float min, float max, float draw, float? expected)
    {
        var data = new TileData { score = score, scoreConfig = new TileScoreConfigData { scoreBase = scoreBase, scoreMultiplierMin = min, scoreMultiplierMax = max } };
        var tile = new Contexts().game.CreateEntity();

        TileConfig.ApplyScore(tile, data, new FixedRandom(draw));

        // The component is tested first because a tile without points has none to read; null
        // stands for that case in the rows.
        Assert.Equal(expected, tile.hasTileScore ? tile.tileScore.amount : null);
    }

    /// <summary>
    /// Both records are at their defaults, which allow detaching, so the difference between the two
    /// tiles comes from the config alone. With no game config set, the record's own flags stand.
    /// </summary>
    [Fact]
    public void TheGameConfigCanSwitchFallingOffWhateverTheRecordSays()
    {
        var on = Configure(new TileData());
        var off = Configure(new TileData(), new GameConfigData { detachByMatchEnabled = false, detachByIslandEnabled = false });

        Assert.True(on.isDetachable && on.isDetachableByIsland);
        Assert.False(off.isDetachable || off.isDetachableByIsland);
    }

    /// <summary>
    /// ChangeColor has a flag of its own yet does not count as special, whereas both explosive
    /// types share one flag and are special.
    /// </summary>
    [Theory]
    [InlineData(TileType.Normal, false)]
    [InlineData(TileType.ChangeColor, false)]
    [InlineData(TileType.Boss, true)]
    [InlineData(TileType.Explosive, true)]
    [InlineData(TileType.ExplosivePU, true)]
    public void OnlySpecialKindsAreSpecial(TileType type, bool special)
    {
        var tile = Configure(new TileData { type = type });
        Assert.Equal(special, tile.isSpecialTile);
        Assert.Equal(type == TileType.ChangeColor, tile.isTileChangeColor);
        Assert.Equal(type is TileType.Explosive or TileType.ExplosivePU, tile.isExplosiveTile);
    }

    /// <summary>
    /// The record's class supplies the value, not its type field: a plain TileData marked AddMoves
    /// gets no amount, while an AddMovesTileData with amount 4 yields 4.
    /// </summary>
    [Fact]
    public void KindValuesComeFromTheKindRecordOnly()
    {
        Assert.False(Configure(new TileData { type = TileType.AddMoves }).hasAmount);
        Assert.Equal(4, Configure(new AddMovesTileData { type = TileType.AddMoves, amount = 4 }).amount.value);
        Assert.Equal(2f, Configure(new ExplosiveTileData { type = TileType.Explosive, range = 2 }).range.value);
    }

    [Fact]
    public void TheShippedExtraMovesTileGivesMovesAndShowsThem()
    {
        using var host = new HeadlessHost();
        Vantor.Singleton<DataManagerImpl>.instance!.Init(true);
        // The lookup needs the initialised data manager, and the cast returns null unless the
        // record has the AddMoves class, so this also proves which class the shipped entry is
        // loaded as.
        var data = Vantor.Singleton<DataManagerImpl>.instance!.GetTileData("TileAddMoves1").ToAddMovesTileData();
        Assert.NotNull(data);
        var tile = Configure(data!);
        Assert.True(tile.amount.value > 0);
        Assert.Equal("+" + tile.amount.value, TileKinds.Of(TileType.AddMoves)!.MarkText(tile.amount.value));
    }

    /// <summary>
    /// The two kinds treat signs differently. MoreLess keeps the sign and shows zero as "+-", while
    /// AddMoves puts a plus before the absolute value, so -7 reads "+7". Amounts of three digits
    /// are shown in full.
    /// </summary>
    [Theory]
    [InlineData(TileType.MoreLess, 3, "+3")]
    [InlineData(TileType.MoreLess, -3, "-3")]
    [InlineData(TileType.MoreLess, 0, "+-")]
    [InlineData(TileType.MoreLess, -250, "-250")]
    [InlineData(TileType.AddMoves, 99, "+99")]
    [InlineData(TileType.AddMoves, -7, "+7")]
    [InlineData(TileType.AddMoves, 100, "+100")]
    public void AMarkShowsItsAmountWithItsSignAskedOnceOrAgain(TileType type, int amount, string expected)
    {
        var kind = TileKinds.Of(type)!;
        Assert.Equal(expected, kind.MarkText(amount));
        // The repeated call guards against a text that changes once the same amount has been asked
        // for before.
        Assert.Equal(expected, kind.MarkText(amount));
    }

    [Fact]
    public void TheShippedPlusMinusChangeAndFirstMimicTilesHaveRecordsTheirKindsCanPlay()
    {
        using var host = new HeadlessHost();
        var data = Vantor.Singleton<DataManagerImpl>.instance!;
        data.Init(true);
        // The plus-minus tile starts giving two moves and shows it.
        var moreLess = Configure(Assert.IsType<MoreLessTileData>(data.GetTileData("TileMoreLess2")));
        Assert.True(moreLess.isMoreLessTile && moreLess.isSpecialTile);
        Assert.Equal("+2", TileKinds.Of(TileType.MoreLess)!.MarkText(moreLess.amount.value));
        // The change tile's wave reaches its neighbours (a wave of no reach, or one lost per cell of 0, plays
        // nothing or never ends) and turns what it changes into plain tiles.
        var change = Assert.IsType<ChangeTileData>(data.GetTileData("TileChangeNormal"));
        Assert.True(change.range >= 1 && change.amplitudeFactor > change.amplitudeReduction && change.amplitudeReduction > 0f && change.switchTime > 0f);
        Assert.Equal((TileType.Normal, TileColor.Any), (change.changeToType, change.changeToColor));
        Assert.True(Configure(change).isTileChange);
        // The first mimic tile is the kind a shot beside it sets off, after a delay of its own.
        var mimetic = Assert.IsType<MimeticTileData>(data.GetTileData("TileMimetic"));
        Assert.Equal(TileType.Mimetic, mimetic.type);
        Assert.True(mimetic.matchDelay > 0f);
        Assert.True(Configure(mimetic).isMimeticTile);
    }

    /// <summary>
    /// Gives the record values that differ from the defaults where it matters, so a flag that was
    /// merely left alone would show up. The board position is the (2, 3) that Configure passes in,
    /// not something from the record.
    /// </summary>
    [Fact]
    public void IdentityHealthAndMatchFlagsComeFromTheRecord()
    {
        var data = new TileData { id = "TileBlue", color = TileColor.Blue, health = 2 };
        data.matchConfig.isMatchedBySource = false;
        data.damageConfig.isDamagedByPowerUps = true;

        var tile = Configure(data);

        Assert.Equal(("TileBlue", TileColor.Blue), (tile.tile.id, tile.tile.color));
        Assert.Equal(new Vector2(2, 3), tile.boardPosition.value);
        Assert.Equal(2f, tile.health.value);
        Assert.True(tile.isMatchedByColor);
        Assert.False(tile.isMatchedBySource);
        Assert.True(tile.isDamagedByPowerUp);
        // The tile must own its effect config; with a shared instance, a change made on one tile
        // would reach the record and other tiles built from it.
        Assert.NotSame(data.effectConfig, tile.tile.effectConfig);
        // Zero health means no health component, rather than a component holding 0.
        Assert.False(Configure(new TileData { health = 0 }).hasHealth);
    }

    /// <summary>
    /// Zero and negative modifiers are replaced by 1, so they neither stop nor reverse the tile;
    /// positive ones pass through unchanged.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2f, 1f)]
    [InlineData(1.5f, 1.5f)]
    public void AVelocityModifierOfZeroOrLessPlaysAsOne(float recorded, float played)
    {
        Assert.Equal(played, Configure(new TileData { velocityModifier = recorded }).tile.velocityModifier);
    }

    /// <summary>
    /// Two conditions must hold together: the record's colour is Multicolor and a colour list is
    /// given. The first and last assertions each drop one of them, and the middle one also checks
    /// that the list keeps its order.
    /// </summary>
    [Fact]
    public void AMulticolourTileGetsItsColoursOnlyWhenGivenSome()
    {
        Assert.False(Configure(new TileData { color = TileColor.Multicolor }).hasMulticolor);
        var tile = Configure(new TileData { color = TileColor.Multicolor }, colors: new() { TileColor.Red, TileColor.Blue });
        Assert.Equal(new[] { TileColor.Red, TileColor.Blue }, tile.multicolor.colors);
        Assert.False(Configure(new TileData(), colors: new() { TileColor.Red }).hasMulticolor);
    }

    /// <summary>
    /// The factor is angle / 90, so 45 gives 0.5 and 90 gives exactly 1. An angle of 91 is out of
    /// range and yields 0 instead of being held at 1.
    /// </summary>
    [Theory]
    [InlineData(45, 0.5f)]
    [InlineData(90, 1f)]
    [InlineData(91, 0f)]
    public void TheBonusShotTiltIsTheAngleOverNinety(int angle, float factor)
    {
        var contexts = new Contexts();
        contexts.gameState.SetGameConfig(new GameConfigData { partyTimeShooterAngle = angle });
        Assert.Equal(factor, new TileCreateSystem(contexts).GetPartyTimeShooterAngle(), 5);
    }

    /// <summary>
    /// The words "None" and "LayerData" count as no layer, just like an empty id.
    /// </summary>
    [Theory]
    [InlineData("Stone", true)]
    [InlineData("None", false)]
    [InlineData("", false)]
    [InlineData("LayerData", false)]
    public void OnlyARealLayerConfigOfACellCommandMakesLayers(string layerConfigId, bool spawns)
    {
        var contexts = new Contexts();
        var system = new TileCreateSystem(contexts);
        var cell = contexts.game.CreateEntity();
        Assert.Equal(spawns, system.canSpawnLayer(contexts.game.CreateTileCreateByCellCommand("TileRed", cell, layerConfigId, "", null)));
        // A booster command never spawns a layer in these rows, not even with "Stone", so the kind
        // of command matters as well as the id.
        Assert.False(system.canSpawnLayer(contexts.game.CreateTileCreateByBoosterCommand("TileRed", cell, layerConfigId, "")));
    }
}
