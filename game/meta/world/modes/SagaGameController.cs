using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>The loop object of the recipe level scene: the recipe levels' turns ("GameplaySaga"), their win and
/// loss bookkeeping on the recipe's map, the run's init that keeps the stage from one level to the next, and a
/// clean between two levels that keeps the stage.</summary>
public class SagaGameController : GameController
{
    public const string SAGA_GAMEPLAY_GAMEMODE = "GameplaySaga";

    public override string getGameModeName() => SAGA_GAMEPLAY_GAMEMODE;

    protected override Feature getLevelFeature(Contexts contexts) => new SagaLevelFeature(contexts, "LevelSystems");

    protected override Feature getGameInitFeature(Contexts contexts) => new InfiniteGameInitFeature(contexts, "GameInitSystems");
}

/// <summary>The level systems of a recipe level: level start, continues, the map's win and loss bookkeeping, the finish.</summary>
public class SagaLevelFeature : Feature
{
    public SagaLevelFeature(Contexts contexts, string name) : base(name)
    {
        Add(new LevelInitializeSystem(contexts));
        Add(new ContinueLoseSystem(contexts));
        Add(new SagaLevelWinSystem(contexts));
        Add(new SagaLevelLoseSystem(contexts));
        Add(new LevelFinishSystem(contexts));
    }
}
