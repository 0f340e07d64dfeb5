namespace Vantor.Korv;

/// <summary>Where the game asks for a level's tutorial; a level without one answers null.</summary>
public class LevelTutorialManagerImpl : Vantor.Common.Manager
{
    public LevelTutorialData? GetLevelTutorial(string id) => Data?.GetLevelTutorialData(id);

    public List<LevelTutorialData?>? GetLevelTutorials() => Data?.GetLevelTutoriaslData();

    private static DataManagerImpl? Data => Vantor.Singleton<DataManagerImpl>.instance;
}

/// <summary>The scene component that reaches the level tutorial manager.</summary>
public class LevelTutorialManager : Vantor.Singleton<LevelTutorialManagerImpl>
{
}
