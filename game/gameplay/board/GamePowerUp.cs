namespace Vantor.Korv;

/// <summary>The view of the power-up scene objects the power-up factory makes.</summary>
public class GamePowerUp : EngineViewController
{
}
