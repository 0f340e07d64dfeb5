namespace Vantor.Korv;

/// <summary>A lose condition as the level file lists it.</summary>
public class LevelLoseConditionData
{
}
