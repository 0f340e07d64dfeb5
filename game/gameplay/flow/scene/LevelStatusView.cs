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

    private string _shown = "";

    protected override void LateUpdate()
    {
        if (_text == null)
            return;
        string described = Describe();
        if (described == _shown)
            return;
        _shown = described;
        _text.Text = Wrap(described, 40);
    }

    /// <summary>Breaks a long text into lines of at most <paramref name="width"/> characters at spaces, so an
    /// error stays on screen.</summary>
    internal static string Wrap(string text, int width)
    {
        if (text.Length <= width)
            return text;
        var lines = new List<string>();
        var line = new System.Text.StringBuilder();
        foreach (var word in text.Split(' '))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > width)
            {
                lines.Add(line.ToString());
                line.Clear();
            }
            if (line.Length > 0)
                line.Append(' ');
            line.Append(word);
        }
        if (line.Length > 0)
            lines.Add(line.ToString());
        return string.Join("\n", lines);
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
