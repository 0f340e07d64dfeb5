namespace Vantor.Korv;

/// <summary>Gameplay tuning record of a level, chosen by game-mode id.</summary>
public class GameConfigData
{
}
