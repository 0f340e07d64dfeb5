namespace Vantor.Korv;

/// <summary>The scene component that reaches the booster manager.</summary>
public class BoosterManager : Singleton<BoosterManagerImpl>
{
}
