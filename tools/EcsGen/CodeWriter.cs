/*
 * Collects generated text through chained calls; each Open needs one matching Close to bring the
 * depth back.
 */
using System.Text;

namespace Tools.EcsGen;

/// <summary>Builds one generated source file with four-space indentation and LF line ends.</summary>
internal sealed class CodeWriter
{
    private readonly StringBuilder _text = new();
    private int _depth;

    public CodeWriter Line(string line = "")
    {
        // An empty line gets no indentation, so no trailing spaces are written.
        if (line.Length > 0)
            _text.Append(' ', _depth * 4).Append(line);
        _text.Append('\n');
        return this;
    }

    public CodeWriter Open(string line)
    {
        Line(line);
        Line("{");
        _depth++;
        return this;
    }

    public CodeWriter Close(string suffix = "")
    {
        // The depth drops first so that the brace lines up with its opening line.
        _depth--;
        return Line("}" + suffix);
    }

    public override string ToString() => _text.ToString();
}
