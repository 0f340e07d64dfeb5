using Platform.Core;
using Platform.Drawing;

namespace Vantor.Korv;

/// <summary>The level scene's status line: empty while the level plays, otherwise why it cannot be played or
/// why it stopped, so the reason stays on screen; the reason also opens the popup that says the level cannot be
/// played and leads back to the menu.</summary>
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
        if (described.Length > 0)
            Common.UI.LevelUnplayableUIPopUpController.Open(described);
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

    private string Describe() => _mode?.LevelLoadError ?? _mode?.gameController?.abortReason ?? "";
}
