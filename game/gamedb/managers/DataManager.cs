namespace Vantor.Korv;

/// <summary>The scene component that reaches the gameplay data manager.</summary>
public class DataManager : Singleton<DataManagerImpl>
{
}
