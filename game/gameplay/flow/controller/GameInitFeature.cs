namespace Vantor.Korv;

/// <summary>
/// The one-shot initialisation systems of a level, in the game's order: board, next board and bounds; shooter;
/// stage; conditions; HUD; character and camera; missions check. Each area fills its hook in its own folder.
/// </summary>
public partial class GameInitFeature : Feature
{
    public GameInitFeature(Contexts contexts, string name) : base(name)
    {
        addBoardInitSystems(contexts);
        addShooterInitSystems(contexts);
        addStageInitSystems(contexts);
        addConditionInitSystems(contexts);
        Add(new HudInitializeSystem(contexts));
        addCharacterAndCameraInitSystems(contexts);
        Add(new MissionCheckSystem(contexts));
    }

    /// <summary>BoardInitializeSystem, NextBoardInitializeSystem, BoundInitializeSystem.</summary>
    partial void addBoardInitSystems(Contexts contexts);

    /// <summary>ShooterInitializeSystem, ShooterRefreshSystem.</summary>
    partial void addShooterInitSystems(Contexts contexts);

    /// <summary>StageInitializeSystem, StageCreateSystem, StageActivateSystem, StageDestroySystem.</summary>
    partial void addStageInitSystems(Contexts contexts);

    /// <summary>ConditionsCreateSystem, ConditionsInitializeSystem.</summary>
    partial void addConditionInitSystems(Contexts contexts);

    /// <summary>CharacterInitializeSystem, CameraInitializeSystem, CameraAdjustSystem.</summary>
    partial void addCharacterAndCameraInitSystems(Contexts contexts);
}
