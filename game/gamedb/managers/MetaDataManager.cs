namespace Vantor.Taliq;

/// <summary>The scene component that reaches the meta-game data manager.</summary>
public class DataManager : Vantor.Singleton<DataManagerImpl>
{
}
