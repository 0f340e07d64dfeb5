using System.Globalization;
using System.Text;

namespace Platform.Diagnostics;

/// <summary>
/// Text from outside (level ids, file names, server answers) made safe for one line of a log or a terminal:
/// control characters (line breaks, escape sequences, C1 controls, the Unicode line and paragraph separators)
/// are written as visible escapes (<c>\n</c>, <c>\x1b</c>, <c>\u2028</c>), so no such text can forge a line or
/// drive the terminal. Everything else is kept as it is.
/// </summary>
public static class LogText
{
    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return text ?? "";
        int first = IndexOfControl(text);
        if (first < 0)
            return text;
        var escaped = new StringBuilder(text.Length + 16);
        escaped.Append(text, 0, first);
        for (int i = first; i < text.Length; i++)
        {
            char c = text[i];
            if (!IsControl(c))
                escaped.Append(c);
            else
                escaped.Append(c switch
                {
                    '\n' => "\\n",
                    '\r' => "\\r",
                    '\t' => "\\t",
                    < '\u0100' => "\\x" + ((int)c).ToString("x2", CultureInfo.InvariantCulture),
                    _ => "\\u" + ((int)c).ToString("x4", CultureInfo.InvariantCulture),
                });
        }
        return escaped.ToString();
    }

    private static bool IsControl(char c) => char.IsControl(c) || c is '\u2028' or '\u2029';

    private static int IndexOfControl(string text)
    {
        for (int i = 0; i < text.Length; i++)
            if (IsControl(text[i]))
                return i;
        return -1;
    }
}
