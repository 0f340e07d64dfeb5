namespace Vantor.Korv;

/// <summary>The named places in the level's pipeline groups that an area fills from its module
/// (<see cref="GameplayModules"/>); the group that holds each place keeps it where the game's order puts it.</summary>
public enum PipelineSlot
{
    /// <summary>Game init: the first board, the next one and the stage's bounds.</summary>
    BoardInit,

    /// <summary>Game init: the shooter, after the boards.</summary>
    ShooterInit,

    /// <summary>Game init: the stage, after the shooter.</summary>
    StageInit,

    /// <summary>Game init: the level's conditions, before the HUD.</summary>
    ConditionInit,

    /// <summary>Game init: the character and the camera, after the HUD.</summary>
    CharacterAndCameraInit,

    /// <summary>Input: the shooter's aim, shoot and tap listeners, after the touch input.</summary>
    ShooterInput,

    /// <summary>Animation: the stage's obstacle hit animation, last.</summary>
    StageObstacleHitAnimation,

    /// <summary>Setup phases: the boss's "SetupBoss" phase, between the stage and the character.</summary>
    BossSetup,

    /// <summary>Core phases: the story phase and its twin, between the boosters and the level tutorial.</summary>
    Stories,

    /// <summary>Shooter group: the impulse of a shot tile.</summary>
    Impulse,

    /// <summary>Tile group: the collector and the collect of falling tiles, after the kinds' match damage.</summary>
    TileCollectors,

    /// <summary>State group: the collider systems at its head.</summary>
    Colliders,

    /// <summary>Position group: the two tile movers at its head.</summary>
    TileMovers,

    /// <summary>Position group: the board position, after the move and the acceleration.</summary>
    BoardPosition,

    /// <summary>Fixed step: the collision processing of tiles, stage and bounds.</summary>
    CollisionProcess,
}
