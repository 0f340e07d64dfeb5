namespace Vantor.Korv;

/// <summary>A win condition as the level file lists it.</summary>
public class LevelWinConditionData
{
}
