namespace Vantor.Korv;

/// <summary>Gameplay service over the running level.</summary>
public interface ILevelService
{
    /// <summary>Makes the level entity for the level and its view; none when it cannot.</summary>
    GameEntity? CreateLevel(LevelJson data, IViewController view);
}
