using Platform.Core;
using Platform.Drawing;

namespace Vantor.Korv;

/// <summary>The level scene's status line: the level and its running turn and phase, or why it cannot be played.</summary>
public sealed class LevelStatusView : Behaviour
{
    private TextRenderer? _text;
    private GameplayGameMode? _mode;

    protected override void Start()
    {
        _text = GetComponent<TextRenderer>();
        _mode = GameObject.FindObjectOfType<GameplayGameMode>();
    }

    protected override void LateUpdate()
    {
        if (_text == null)
            return;
        _text.Text = Describe();
    }

    private string Describe()
    {
        if (_mode != null && _mode.LevelLoadError is { } error)
            return error;
        var level = Singleton<LevelManagerImpl>.instance?.currentLevel;
        var state = Contexts.sharedInstance.gameState;
        string turn = state.turnEntity is { } t ? t.turn.id + " / " + (state.currentPhaseEntity?.currentPhase.id ?? "") : "";
        if (_mode?.gameController is { abortReason: { } reason })
            return reason;
        return (level?.id ?? "") + (turn.Length > 0 ? "  " + turn : "");
    }
}
