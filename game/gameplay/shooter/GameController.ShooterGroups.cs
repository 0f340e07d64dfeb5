/*
 * Creates the sound and shooter services and builds two features from systems that all receive the
 * same contexts. The shooter feature goes from inventory and tile changes through aiming and path
 * work to the shot itself, while the sound feature gathers the systems for effect, power-up,
 * shooter, tile and obstacle sounds. The factory methods are virtual, so a subclass can swap a
 * service or a whole feature.
 */
namespace Vantor.Korv;

/// <summary>
/// The shooter area's services and pipeline groups, each in the game's order (the group order itself lives in
/// GameController.Pipelines): the shooter group, the gameplay sound group, the shooter's set-up systems of the
/// game-initialisation group and its input listeners at the end of the input group.
/// </summary>
public partial class GameController
{
    /// <summary>
    /// The contexts go unused here; the sound service is built without them, unlike the shooter
    /// service.
    /// </summary>
    protected virtual ISoundService? createSoundService(Contexts contexts) => new EngineSoundService();

    protected virtual IShooterService? createShooterService(Contexts contexts) => new EngineShooterService(contexts);

    protected virtual Feature getShooterFeature(Contexts contexts)
    {
        // The order added is the order of work: inventory first, then aim and cancel, the aim
        // helper, and the path, which is created before it is checked.
        var feature = new Feature("ShooterFeature");
        feature.Add(new CheckShooterInventorySystem(contexts));
        feature.Add(new ShooterFillInventorySystem(contexts));
        feature.Add(new ShooterAddTileSystem(contexts));
        feature.Add(new ShooterChangeTileSystem(contexts));
        feature.Add(new ShooterRemoveTileSystem(contexts));
        feature.Add(new ShooterAimSystem(contexts));
        feature.Add(new ShooterAimCancelSystem(contexts));
        feature.Add(new AimHelperCreateSystem(contexts));
        feature.Add(new AimHelperUpdateSystem(contexts));
        feature.Add(new ShooterCreatePathSystem(contexts));
        feature.Add(new ShooterCheckPathSystem(contexts));
        feature.Add(new ShooterPreparePendingShooterTilesSystem(contexts));
        feature.Add(new ShootPartyTimeTilesDelaySystem(contexts));
        // Gameplay modules put their Impulse systems here, after the path and pending tiles are
        // prepared and before the shot; moving this call changes what they see.
        GameplayModules.AddSystems(PipelineSlot.Impulse, feature, contexts);
        feature.Add(new ShooterShootSystem(contexts));
        return feature;
    }

    protected virtual Feature getSoundFeature(Contexts contexts)
    {
        var feature = new Feature("SoundFeature");
        feature.Add(new EffectPlayedSoundSystem(contexts));
        feature.Add(new EffectFinishedSoundSystem(contexts));
        feature.Add(new PowerUpActivatedSoundSystem(contexts));
        feature.Add(new PowerUpCancelledSoundSystem(contexts));
        feature.Add(new ShooterShootSoundSystem(contexts));
        feature.Add(new ShooterSwapTileSoundSystem(contexts));
        feature.Add(new TileCollisionSoundSystem(contexts));
        feature.Add(new TileAttachedSoundSystem(contexts));
        feature.Add(new TileMatchedSoundSystem(contexts));
        feature.Add(new TileDamagedSoundSystem(contexts));
        feature.Add(new TileDetachedSoundSystem(contexts));
        feature.Add(new StageObstacleHitSoundSystem(contexts));
        feature.Add(new TileDestroyedSoundSystem(contexts));
        return feature;
    }

}
