using Platform.Core;

namespace Platform.UI;

/// <summary>A piece of text with one style. <see cref="Size"/> is an absolute size in canvas units, or below 0
/// for the text's own size; <see cref="Color"/> null uses the text's colour.</summary>
public readonly record struct TextRun(string Text, bool Bold, Color? Color, float Size);

/// <summary>
/// Parses the simple markup texts use: &lt;b&gt;…&lt;/b&gt;, &lt;color=#RRGGBB[AA]&gt; or a colour name, and
/// &lt;size=N&gt;, nested. &lt;i&gt; is accepted and ignored (the fonts have no italic face). Anything that is
/// not a well-formed known tag, and a closing tag without its opening one, stays literal text.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White, ["black"] = Color.Black, ["red"] = Color.Red, ["green"] = Color.Green,
        ["blue"] = Color.Blue, ["yellow"] = Color.Yellow, ["grey"] = Color.Grey, ["gray"] = Color.Grey,
        ["orange"] = new(1f, 0.65f, 0f), ["purple"] = new(0.5f, 0f, 0.5f), ["cyan"] = new(0f, 1f, 1f),
    };

    public static List<TextRun> Parse(string text, bool enabled = true)
    {
        var runs = new List<TextRun>();
        if (!enabled || text.IndexOf('<') < 0)
        {
            runs.Add(new TextRun(text, false, null, -1));
            return runs;
        }
        int bold = 0;
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        var open = new Stack<string>();
        var sb = new System.Text.StringBuilder();
        void Flush()
        {
            if (sb.Length == 0) return;
            runs.Add(new TextRun(sb.ToString(), bold > 0, colors.Count > 0 ? colors.Peek() : null, sizes.Count > 0 ? sizes.Peek() : -1));
            sb.Clear();
        }
        int i = 0;
        while (i < text.Length)
        {
            int close = text[i] == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close > i && TryTag(text.Substring(i + 1, close - i - 1), out var name, out var value, out bool closing)
                && Apply(name, value, closing))
            {
                i = close + 1;
                continue;
            }
            sb.Append(text[i]);
            i++;
        }
        Flush();
        if (runs.Count == 0) runs.Add(new TextRun("", false, null, -1));
        return runs;

        bool Apply(string name, string? value, bool closing)
        {
            if (closing)
            {
                if (open.Count == 0 || open.Peek() != name) return false;
                Flush();
                open.Pop();
                switch (name)
                {
                    case "b": bold--; break;
                    case "color": colors.Pop(); break;
                    case "size": sizes.Pop(); break;
                }
                return true;
            }
            switch (name)
            {
                case "b" when value is null:
                    Flush(); bold++; break;
                case "i" when value is null:
                    Flush(); break;
                case "color" when value is not null && (Color.TryParseHex(value, out var c) || Names.TryGetValue(value, out c)):
                    Flush(); colors.Push(c); break;
                case "size" when value is not null && float.TryParse(value.TrimEnd('x', 'p'), System.Globalization.NumberStyles.Float,
                                      System.Globalization.CultureInfo.InvariantCulture, out var s) && s > 0:
                    Flush(); sizes.Push(s); break;
                default:
                    return false;
            }
            open.Push(name);
            return true;
        }
    }

    private static bool TryTag(string body, out string name, out string? value, out bool closing)
    {
        closing = body.StartsWith('/');
        if (closing) body = body[1..];
        int eq = body.IndexOf('=');
        name = (eq >= 0 ? body[..eq] : body).Trim().ToLowerInvariant();
        value = eq >= 0 ? body[(eq + 1)..].Trim().Trim('"') : null;
        if (closing && value is not null) return false;
        return name is "b" or "i" or "color" or "size";
    }

    /// <summary>The text without its markup.</summary>
    public static string Strip(string text) => string.Concat(Parse(text).Select(r => r.Text));
}
