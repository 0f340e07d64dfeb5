namespace Vantor.Korv;

/// <summary>
/// The one-shot initialisation systems of a level, in the game's order: board, next board and bounds; shooter;
/// stage; conditions; HUD; character and camera; missions check. Each area fills its place from its module.
/// </summary>
public class GameInitFeature : Feature
{
    public GameInitFeature(Contexts contexts, string name) : base(name)
    {
        GameplayModules.AddSystems(PipelineSlot.BoardInit, this, contexts);
        GameplayModules.AddSystems(PipelineSlot.ShooterInit, this, contexts);
        GameplayModules.AddSystems(PipelineSlot.StageInit, this, contexts);
        GameplayModules.AddSystems(PipelineSlot.ConditionInit, this, contexts);
        Add(new HudInitializeSystem(contexts));
        GameplayModules.AddSystems(PipelineSlot.CharacterAndCameraInit, this, contexts);
        Add(new MissionCheckSystem(contexts));
    }
}
