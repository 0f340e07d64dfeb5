namespace Vantor.Korv;

/// <summary>The scene component that reaches the stage manager.</summary>
public class StageManager : Singleton<StageManagerImpl>
{
}
