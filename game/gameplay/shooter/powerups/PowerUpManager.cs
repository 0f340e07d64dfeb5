namespace Vantor.Korv;

/// <summary>The scene component that reaches the power-up manager.</summary>
public class PowerUpManager : Singleton<PowerUpManagerImpl>
{
}
