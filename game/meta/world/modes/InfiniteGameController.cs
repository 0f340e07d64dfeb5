using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>The loop object of the endless run: the run's turns ("GameplayInfinite"), the chain's level systems,
/// an init that keeps the stage from one level to the next, and a clean between two levels that can rebuild the
/// stage when the scene asks for it.</summary>
public class InfiniteGameController : ChainedGameController
{
    public const string INFINITE_GAMEPLAY_GAMEMODE = "GameplayInfinite";

    public override string getGameModeName() => INFINITE_GAMEPLAY_GAMEMODE;

    protected override Feature getLevelFeature(Contexts contexts) => new InfiniteLevelFeature(contexts, "LevelSystems");

    protected override Feature getGameInitFeature(Contexts contexts) => new InfiniteGameInitFeature(contexts, "GameInitSystems");

    public override void Clean()
    {
        var run = Singleton<BlackboardImpl>.instance?.transientData.infinite;
        var levels = Singleton<LevelManagerImpl>.instance;
        currentLevel = string.IsNullOrEmpty(run?.currentLevel) ? null : levels?.GetLevelJson(run!.currentLevel, true);
        lastLevel = string.IsNullOrEmpty(run?.lastLevel) ? null : levels?.GetLevelJson(run!.lastLevel, true);
        base.Clean();
    }
}
