using Platform.Core;
using Vantor.Common;

namespace Vantor.Korv;

/// <summary>The mask over the rows above the board's top: shown exactly while the current visible row is above 0.</summary>
public class GameStageTileMask : Behaviour, ICurrentVisibleRowListener
{
    private GameEntity? _listenerEntity;

    protected override void Start() =>
        Listen<GameMode>(h => GameMode.OnGameModeStarted += h, h => GameMode.OnGameModeStarted -= h, OnGameModeStarted);

    private void OnGameModeStarted(GameMode mode)
    {
        _listenerEntity = Contexts.sharedInstance.game.CreateEntity();
        _listenerEntity.AddCurrentVisibleRowListener(this);
        GameObject.SetActive(false);
    }

    public void OnCurrentVisibleRow(GameEntity entity, int value) => GameObject.SetActive(value > 0);
}
