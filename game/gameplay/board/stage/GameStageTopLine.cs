/*
 * Watches the active board's height each frame and fires an animator trigger when the line's
 * hidden state flips. The board entity is cached at game start and looked up again once it is
 * missing or disabled.
 */
using Platform.Core;
using Vantor.Common;

namespace Vantor.Korv;

/// <summary>The board's ceiling line: it goes ("out") while the board has moved up and comes back ("in", with its sound) when the board is back.</summary>
public class GameStageTopLine : Behaviour
{
    public const string SHOW_SOUND = "GameTopShow";
    public GameObject? lineGameObject;
    public IAnimatorController? animator;
    private bool _isHidden;
    private GameEntity? _boardEntity;

    public bool IsHidden => _isHidden;

    protected override void Start() =>
        Listen<GameMode>(h => GameMode.OnGameModeStarted += h, h => GameMode.OnGameModeStarted -= h, OnGameModeStarted);

    private void OnGameModeStarted(GameMode mode)
    {
        // Resets the flag without a trigger; if the board is still raised, the next Update sends
        // "out" again.
        _isHidden = false;
        var game = Contexts.sharedInstance.game;
        _boardEntity = game.hasLevel ? game.level.activeBoardEntity : null;
    }

    protected override void Update()
    {
        if (_boardEntity is not { isEnabled: true })
        {
            var game = Contexts.sharedInstance.game;
            _boardEntity = game.hasLevel ? game.level.activeBoardEntity : null;
        }
        // Heights up to 0.01 count as back in place, so 0.005 shows the line. A missing board or
        // line object also counts as not hidden.
        bool hidden = lineGameObject != null && _boardEntity is { hasPosition: true } board && board.position.value.Y > 0.01f;
        if (hidden == _isHidden)
            return;
        animator?.SetTrigger(hidden ? "out" : "in");
        if (!hidden)
            SoundManager.instance?.PlaySound(SHOW_SOUND);
        _isHidden = hidden;
    }
}
