/*
 * Checks how leftover moves turn into bonus shots and which sound trigger each shooter or tile
 * event plays. The bonus-shot tests step the shooter's systems through a ShooterFixture and read
 * the resulting commands, impulses and move count. The sound tests build a pipeline of sound
 * systems over a fresh Contexts and compare the whole list of ids that a recording service
 * collects. In both, events are raised by hand, by setting flags and components on entities, so a
 * frame must run before a test looks at the outcome.
 */
using System.Numerics;
using Platform.Ecs;
using Vantor.Korv;

namespace Tests.gameplay.shooter;

/// <summary>Bonus shots at the end of a level, and the sound triggers of the shooter and the tiles.</summary>
public class BonusShotAndSoundTests
{
    private static ShooterFixture Fixture() => new(new Vector3(3f, -10f, 0f), "XXXXXXXX", "XXXXXXXXX", ".........");

    private sealed class RecordingSounds : ISoundService
    {
        public readonly List<string> Played = new();
        /// <summary>
        /// PlaySound and PlayMusic don't consult these two flags: a call is recorded even when they
        /// are false.
        /// </summary>
        public bool SoundEnabled { get; set; } = true;
        public bool MusicEnabled { get; set; } = true;
        public void PlaySound(string soundId) => Played.Add(soundId);
        /// <summary>
        /// The prefix keeps music apart from a sound with the same id, so an unexpected music call
        /// would break the exact list comparisons below.
        /// </summary>
        public void PlayMusic(string musicId) => Played.Add("music:" + musicId);
    }

    [Fact]
    public void EveryMoveLeftLeavesAsABonusShotAtItsInterval()
    {
        using var f = Fixture();
        var waiting = f.AddBall(TileColor.Red);
        f.Step();
        // Replaces the fixture's 10 moves; the three commands expected below come from this count.
        f.Contexts.gameState.ReplaceMoves(3);
        var party = f.Game.CreateEntity();
        party.isPartyTime = true;
        party.isCommand = true;
        f.Step();

        // Holds whether the command entity was destroyed or merely lost its flag; the flag is read
        // only while the entity is still enabled.
        Assert.False(party.isEnabled && party.isPartyTime);
        // Sorted by delay, so the check doesn't depend on the order in which the group hands out
        // its entities.
        var commands = f.Game.GetGroup(GameMatcher.TileCreateByPartyTime).GetEntities().OrderBy(c => c.tileCreateByPartyTime.delay).ToList();
        // Shot i waits i times the fixture's partyTimeShootTimeFactor of 0.2, so three moves give
        // 0, 0.2 and 0.4. Rounding absorbs float error.
        Assert.Equal(new[] { 0f, 0.2f, 0.4f }, commands.Select(c => MathF.Round(c.tileCreateByPartyTime.delay, 4)));
        Assert.All(commands, c => Assert.Equal(f.Shooter.position.value, c.tileCreateByPartyTime.position));
        Assert.All(f.BoardService.Draws, d => Assert.Equal(new[] { TileType.Normal }, d.tileTypes));

        // Tile creation turns them into waiting bonus tiles; each is thrown when its wait ends.
        var tiles = new List<GameEntity>();
        for (int i = 0; i < 3; i++)
        {
            var tile = f.Game.CreateEntity();
            tile.isPartyTimeTile = true;
            // Length 2 on purpose: the impulse checked below has length 1, which shows that only
            // the heading is taken from the direction while the force comes from the config.
            tile.AddDirection(new Vector3(0f, 2f, 0f));
            tile.AddDelay(0.2f * i);
            tiles.Add(tile);
        }
        var movesSeen = new List<int>();
        foreach (var tile in tiles)
        {
            // Removing the delay stands for the end of the wait. One tile is released per frame,
            // so each throw can be seen to cost one move: 3 becomes 2, then 1, then 0.
            tile.RemoveDelay();
            f.Step();
            movesSeen.Add(f.Contexts.gameState.moves.count);
            Assert.Equal(new Vector3(0f, 1f, 0f), tile.impulse.direction);
            Assert.Equal(f.Config.partyTimeShootForce, tile.impulse.magnitude);
            Assert.True(tile.isStageElement);
            Assert.Equal(f.Config.tileLifeTime, tile.lifeTime.value);
        }
        Assert.Equal(new[] { 2, 1, 0 }, movesSeen);
    }

    [Fact]
    public void WithoutMovesOrABoardIdNothingIsPreparedButTheCommandIsCleared()
    {
        using var f = Fixture();
        f.Contexts.gameState.ReplaceMoves(0);
        var party = f.Game.CreateEntity();
        party.isPartyTime = true;
        f.Step();
        Assert.Equal(0, f.Game.GetGroup(GameMatcher.TileCreateByPartyTime).count);
        Assert.False(party.isPartyTime);

        // Moves are available again, so only the replaced board can be what stops the preparation
        // this time.
        f.Contexts.gameState.ReplaceMoves(4);
        f.BoardEntity.ReplaceBoard(f.Board, "", null!);
        var second = f.Game.CreateEntity();
        second.isPartyTime = true;
        f.Step();
        Assert.Equal(0, f.Game.GetGroup(GameMatcher.TileCreateByPartyTime).count);
        Assert.False(second.isPartyTime);
    }

    /// <summary>
    /// Builds the sound systems over their own Contexts. The sound service and the shooter's sound
    /// config are set before Initialize, and tests raise their events only after it. Sounds raised
    /// in one Execute are expected in the order the systems are added here, so moving a system can
    /// change the expected lists.
    /// </summary>
    private static (Contexts contexts, RecordingSounds sounds, Systems systems) SoundPipeline()
    {
        var contexts = new Contexts();
        var sounds = new RecordingSounds();
        contexts.game.ReplaceSoundService(sounds);
        contexts.game.SetShooter(null!, "", 0, 0, 0, 0f, new ShooterSoundConfigData
        {
            shootTrigger = "Shot", shootPowerUpTrigger = "PowerShot", partyTimeShot = "PartyShot", swapBallTrigger = "Swap",
        }, new());
        var systems = new Systems();
        systems.Add(new EffectPlayedSoundSystem(contexts)).Add(new EffectFinishedSoundSystem(contexts))
            .Add(new PowerUpActivatedSoundSystem(contexts)).Add(new PowerUpCancelledSoundSystem(contexts))
            .Add(new ShooterShootSoundSystem(contexts)).Add(new ShooterSwapTileSoundSystem(contexts))
            .Add(new TileCollisionSoundSystem(contexts)).Add(new TileAttachedSoundSystem(contexts))
            .Add(new TileMatchedSoundSystem(contexts)).Add(new TileDamagedSoundSystem(contexts))
            .Add(new TileDetachedSoundSystem(contexts)).Add(new StageObstacleHitSoundSystem(contexts))
            .Add(new TileDestroyedSoundSystem(contexts));
        systems.Initialize();
        return (contexts, sounds, systems);
    }

    /// <summary>
    /// Tiles share id, type and colour, so tests tell them apart only by sound config and by the
    /// flags set afterwards.
    /// </summary>
    private static GameEntity Tile(GameContext game, TileSoundConfigData sounds)
    {
        var tile = game.CreateEntity();
        tile.AddTile("TileRed", TileType.Normal, TileColor.Red, 1f, new TileEffectConfigData(), sounds);
        return tile;
    }

    [Fact]
    public void ALandedTileLosesLandedWithItsFallSoundAndKeepsItWithoutOne()
    {
        var (contexts, sounds, systems) = SoundPipeline();
        using var host = new HeadlessHost();
        var silent = Tile(contexts.game, new TileSoundConfigData());
        var loud = Tile(contexts.game, new TileSoundConfigData { fallTrigger = "Fall" });
        // Both tiles get the same force and flag; the fall trigger is the one difference, so it
        // alone decides whether isLanded is cleared.
        foreach (var tile in new[] { silent, loud })
        {
            tile.AddForce(Vector3.UnitY, 1f);
            tile.isLanded = true;
        }

        systems.Execute();

        Assert.True(silent.isLanded);
        Assert.False(loud.isLanded);
        Assert.Equal(new[] { "Fall" }, sounds.Played);
    }

    [Fact]
    public void ShotsPlayTheShootersTriggers()
    {
        var (contexts, sounds, systems) = SoundPipeline();
        using var host = new HeadlessHost();
        var game = contexts.game;
        var ball = Tile(game, new TileSoundConfigData());
        var power = Tile(game, new TileSoundConfigData());
        power.isPowerUpTile = true;
        var bonus = Tile(game, new TileSoundConfigData());
        bonus.isPartyTimeTile = true;

        game.CreateEntity().AddShooterShoot(Vector3.Zero, ball);
        game.CreateEntity().AddShooterShoot(Vector3.Zero, power);
        // A shot without a tile: the pipeline has to get through it without throwing.
        game.CreateEntity().AddShooterShoot(Vector3.Zero, null!);
        // The bonus tile carries an impulse and a shot component at once, the latter naming the
        // plain ball.
        bonus.AddImpulse(Vector3.UnitY, 1f);
        bonus.AddShooterShoot(Vector3.Zero, ball);
        systems.Execute();

        Assert.Equal(new[] { "Shot", "PowerShot", "PartyShot", "Shot" }, sounds.Played);
    }

    [Fact]
    public void TileAndPowerUpEventsPlayTheirTriggers()
    {
        var (contexts, sounds, systems) = SoundPipeline();
        using var host = new HeadlessHost();
        var game = contexts.game;
        var tile = Tile(game, new TileSoundConfigData { matchedTrigger = "Matched", damageTrigger = "Damage", destroyTrigger = "Destroy", attachTrigger = "Attach", detachTrigger = "Detach" });
        var collected = Tile(game, new TileSoundConfigData { destroyTrigger = "Destroy" });
        collected.isCollected = true;
        // Two cancellations in one pass must give two sounds, and the null argument must not
        // prevent either.
        game.CreateEntity().AddPowerUpDisable(null!);
        game.CreateEntity().AddPowerUpDisable(null!);
        systems.Execute();
        Assert.Equal(new[] { "PowerUpCancel", "PowerUpCancel" }, sounds.Played);

        sounds.Played.Clear();
        // Attached while still a shooter tile, then released before a second pass. The list below
        // holds a single Attach, so the two passes together play it once.
        tile.isShooterTile = true;
        var cell = game.CreateEntity();
        tile.AddAttached(cell);
        systems.Execute();
        tile.isShooterTile = false;
        systems.Execute();
        tile.AddMatched("", 1);
        tile.isDamaged = true;
        systems.Execute();
        tile.RemoveAttached();
        // Both tiles have the same destroy trigger and go in the same pass, yet one Destroy is
        // expected; collected carries the isCollected flag.
        collected.isDestroyed = true;
        tile.isDestroyed = true;
        systems.Execute();

        Assert.Equal(new[] { "Attach", "Matched", "Damage", "Detach", "Destroy" }, sounds.Played);
    }
}
