using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>The loop object of the event level scene: the event's turns ("GameplayEvent"), the chain's level
/// systems, the run's init that keeps the stage from one level to the next, and a clean between two levels that
/// keeps the stage.</summary>
public class EventGameController : ChainedGameController
{
    public const string EVENT_GAMEPLAY_GAMEMODE = "GameplayEvent";

    public override string getGameModeName() => EVENT_GAMEPLAY_GAMEMODE;

    protected override Feature getLevelFeature(Contexts contexts) => new InfiniteLevelFeature(contexts, "LevelSystems");

    protected override Feature getGameInitFeature(Contexts contexts) => new InfiniteGameInitFeature(contexts, "GameInitSystems");

    public override void Clean()
    {
        var run = Singleton<BlackboardImpl>.instance?.transientData.events;
        currentLevel = run?.currentLevel;
        lastLevel = string.IsNullOrEmpty(run?.lastLevel) ? null : Singleton<LevelManagerImpl>.instance?.GetLevelJson(run!.lastLevel, true);
        base.Clean();
    }
}
