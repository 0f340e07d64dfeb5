/*
 * Re-indents JSON in one pass over its characters, without parsing it, so only surplus closing
 * brackets are detected and unclosed ones pass. Spaces already outside texts are kept, which is
 * why the input should be compact.
 */
using System.Text;

namespace GameDBLibrary;

/// <summary>Lays compact JSON text (as the JSON writer produces it) out over indented lines, for the data tools.</summary>
public static class JsonHelper
{
    public const string INDENT_STRING = "    ";

    /// <exception cref="FormatException">More closing than opening brackets outside texts.</exception>
    public static string FormatJson(string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        var output = new StringBuilder(str.Length * 2);
        int depth = 0;
        bool inText = false;
        // Length of the backslash run just before the current character. A quote after an even run
        // opens or closes a text: in "a\\" the two backslashes escape each other and the quote
        // closes, while in \" the single one keeps the text open.
        int backslashes = 0;
        foreach (char c in str)
        {
            switch (c)
            {
                case '"':
                    output.Append(c);
                    if (backslashes % 2 == 0)
                        inText = !inText;
                    break;
                case '{' or '[' when !inText:
                    output.Append(c);
                    // Depth rises before the break, so {"a":1} puts "a": 1 one indent in, and the
                    // closing bracket drops back first.
                    NewLine(output, ++depth);
                    break;
                case '}' or ']' when !inText:
                    if (depth == 0)
                        throw new FormatException("more closing than opening brackets");
                    NewLine(output, --depth);
                    output.Append(c);
                    break;
                case ',' when !inText:
                    output.Append(c);
                    NewLine(output, depth);
                    break;
                case ':' when !inText:
                    output.Append(": ");
                    break;
                default:
                    output.Append(c);
                    break;
            }
            backslashes = c == '\\' ? backslashes + 1 : 0;
        }
        return output.ToString();
    }

    private static void NewLine(StringBuilder output, int depth)
    {
        output.Append('\n');
        for (int i = 0; i < depth; i++)
            output.Append(INDENT_STRING);
    }
}
