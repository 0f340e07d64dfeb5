using System.Numerics;
using Platform.Core;
using Platform.Drawing;

namespace Platform.UI;

/// <summary>One laid-out character: its index in the visible (markup-free) text and its box in the text's
/// local space. <see cref="Color"/> is the markup's colour, or null for the text's own colour.</summary>
public readonly record struct TextCharacter(char Char, int Index, RectF Rect, float Size, bool Bold, Color? Color);

/// <summary>A styled piece of one line, placed in local space (top left corner); a null colour is the text's own.</summary>
public readonly record struct TextSegment(string Text, Vector2 TopLeft, float Width, float Size, bool Bold, Color? Color);

/// <summary>A laid-out line: its top edge, height and width in local units.</summary>
public sealed record TextLine(float Top, float Height, float Width, IReadOnlyList<TextSegment> Segments);

/// <summary>The result of laying a text out in a rect.</summary>
public sealed class TextLayout
{
    internal TextLayout(float fontSize, List<TextLine> lines, List<TextCharacter> characters, float width, float height, bool truncated)
    {
        FontSize = fontSize;
        Lines = lines;
        Characters = characters;
        Width = width;
        Height = height;
        Truncated = truncated;
    }

    /// <summary>The base font size used (the best-fit size when best fit is on).</summary>
    public float FontSize { get; }
    public IReadOnlyList<TextLine> Lines { get; }
    public IReadOnlyList<TextCharacter> Characters { get; }
    /// <summary>Width of the widest line and height of all lines, including those cut off.</summary>
    public float Width { get; }
    public float Height { get; }
    /// <summary>Some lines did not fit the rect's height and were dropped.</summary>
    public bool Truncated { get; }

    private readonly record struct Token(string Text, bool Bold, Color? Color, float Size, bool Space, bool NewLine, int Index);

    private sealed class LineBuilder
    {
        public readonly List<(Token Token, float X, float Width)> Items = new();
        public float Width;
        public bool Wrapped;
    }

    /// <summary>The <see cref="Width"/> and <see cref="Height"/> that <see cref="Build"/> gives for the same
    /// text, size and wrap width, without placing the lines and characters (best fit tries many sizes).</summary>
    internal static Vector2 Extent(IReadOnlyList<TextRun> runs, float fontSize, float baseSize, bool baseBold,
        float wrapWidth, float lineSpacing)
    {
        var broken = Break(runs, fontSize, baseSize, baseBold, wrapWidth, lineSpacing, TextMeasure.Current);
        return new Vector2(broken.Widest, broken.TotalHeight);
    }

    internal static TextLayout Build(IReadOnlyList<TextRun> runs, float fontSize, float baseSize, bool baseBold,
        float wrapWidth, float lineSpacing, RectF rect, TextAnchor alignment, bool truncate)
    {
        var measurer = TextMeasure.Current;
        var (lines, heights, totalHeight, widest) = Break(runs, fontSize, baseSize, baseBold, wrapWidth, lineSpacing, measurer);

        int kept = lines.Count;
        bool truncated = false;
        if (truncate)
        {
            float acc = 0;
            for (int i = 0; i < lines.Count; i++)
            {
                acc += heights[i];
                if (acc > rect.Height + 0.01f && i > 0)
                {
                    kept = i;
                    truncated = true;
                    break;
                }
            }
        }
        double block = 0;
        for (int i = 0; i < kept; i++)
            block += heights[i];
        float blockHeight = (float)block;
        int row = (int)alignment / 3, col = (int)alignment % 3;
        float top = row switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + blockHeight / 2,
            _ => rect.YMin + blockHeight,
        };
        var outLines = new List<TextLine>();
        var chars = new List<TextCharacter>();
        for (int i = 0; i < kept; i++)
        {
            var l = lines[i];
            float x0 = col switch
            {
                0 => rect.XMin,
                1 => rect.XMin + (rect.Width - l.Width) / 2,
                _ => rect.XMax - l.Width,
            };
            var segments = new List<TextSegment>();
            foreach (var (token, x, width) in l.Items)
            {
                // Baselines of mixed sizes line up at the bottom of the line.
                float h = measurer.Measure(token.Text, token.Size, token.Bold).Y;
                float segTop = top - heights[i] / lineSpacing + h;
                var tl = new Vector2(x0 + x, segTop);
                if (segments.Count > 0 && segments[^1] is var last && last.Bold == token.Bold && last.Color == token.Color
                    && last.Size == token.Size && MathF.Abs(last.TopLeft.X + last.Width - tl.X) < 0.01f)
                    segments[^1] = last with { Text = last.Text + token.Text, Width = last.Width + width };
                else
                    segments.Add(new TextSegment(token.Text, tl, width, token.Size, token.Bold, token.Color));
                for (int k = 0; k < token.Text.Length; k++)
                {
                    float cx = k == 0 ? 0 : measurer.Measure(token.Text[..k], token.Size, token.Bold).X;
                    float cw = measurer.Measure(token.Text[k].ToString(), token.Size, token.Bold).X;
                    chars.Add(new TextCharacter(token.Text[k], token.Index + k,
                        new RectF(tl.X + cx, tl.Y - h, cw, h), token.Size, token.Bold, token.Color));
                }
            }
            outLines.Add(new TextLine(top, heights[i], l.Width, segments));
            top -= heights[i];
        }
        return new TextLayout(fontSize, outLines, chars, widest, totalHeight, truncated);
    }

    /// <summary>The text broken into lines at the wrap width, with each line's height and the whole extent.</summary>
    private static (List<LineBuilder> Lines, List<float> Heights, float TotalHeight, float Widest) Break(
        IReadOnlyList<TextRun> runs, float fontSize, float baseSize, bool baseBold, float wrapWidth, float lineSpacing,
        ITextMeasurer measurer)
    {
        float scale = baseSize > 0 ? fontSize / baseSize : 1;
        var tokens = Tokenize(runs, fontSize, scale, baseBold);
        var lines = new List<LineBuilder> { new() };
        foreach (var token in tokens)
        {
            var line = lines[^1];
            if (token.NewLine)
            {
                lines.Add(new LineBuilder());
                continue;
            }
            if (token.Space && line.Wrapped && line.Items.Count == 0)
                continue;
            float w = measurer.Measure(token.Text, token.Size, token.Bold).X;
            if (!token.Space && line.Width > 0 && line.Width + w > wrapWidth + 0.01f)
            {
                TrimTrailingSpaces(line);
                line = new LineBuilder { Wrapped = true };
                lines.Add(line);
            }
            if (!token.Space && w > wrapWidth + 0.01f)
            {
                // A word wider than the line is broken between characters.
                int start = 0;
                for (int k = 1; k <= token.Text.Length; k++)
                {
                    float pw = measurer.Measure(token.Text[start..k], token.Size, token.Bold).X;
                    if (pw > wrapWidth + 0.01f && k - 1 > start)
                    {
                        AddItem(line, token with { Text = token.Text[start..(k - 1)], Index = token.Index + start }, measurer);
                        line = new LineBuilder { Wrapped = true };
                        lines.Add(line);
                        start = k - 1;
                    }
                }
                AddItem(line, token with { Text = token.Text[start..], Index = token.Index + start }, measurer);
                continue;
            }
            AddItem(line, token, measurer);
        }
        TrimTrailingSpaces(lines[^1]);

        float emptyHeight = measurer.Measure("A", fontSize, baseBold).Y;
        // In loops rather than queries (best fit breaks a text at many sizes), with the queries' arithmetic: the
        // heights summed in double, the largest as a query finds it.
        var heights = new List<float>(lines.Count);
        double total = 0;
        float widest = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            var items = lines[i].Items;
            float tallest = emptyHeight;
            for (int k = 0; k < items.Count; k++)
            {
                float h = measurer.Measure(items[k].Token.Text, items[k].Token.Size, items[k].Token.Bold).Y;
                tallest = k == 0 ? h : Larger(tallest, h);
            }
            float height = tallest * lineSpacing;
            heights.Add(height);
            total += height;
            widest = i == 0 ? lines[i].Width : Larger(widest, lines[i].Width);
        }
        return (lines, heights, (float)total, widest);
    }

    /// <summary>The next largest as a query's maximum takes it: a value that is not a number gives way to the next.</summary>
    private static float Larger(float largest, float next) => float.IsNaN(largest) || next > largest ? next : largest;

    private static void AddItem(LineBuilder line, Token token, ITextMeasurer measurer)
    {
        float w = measurer.Measure(token.Text, token.Size, token.Bold).X;
        line.Items.Add((token, line.Width, w));
        line.Width += w;
    }

    private static void TrimTrailingSpaces(LineBuilder line)
    {
        while (line.Items.Count > 0 && line.Items[^1].Token.Space)
        {
            line.Width -= line.Items[^1].Width;
            line.Items.RemoveAt(line.Items.Count - 1);
        }
    }

    private static List<Token> Tokenize(IReadOnlyList<TextRun> runs, float fontSize, float scale, bool baseBold)
    {
        var tokens = new List<Token>();
        int index = 0;
        foreach (var run in runs)
        {
            float size = run.Size > 0 ? run.Size * scale : fontSize;
            bool bold = run.Bold || baseBold;
            var color = run.Color;
            int i = 0;
            var s = run.Text;
            while (i < s.Length)
            {
                char c = s[i];
                if (c == '\n')
                {
                    tokens.Add(new Token("\n", bold, color, size, false, true, index + i));
                    i++;
                    continue;
                }
                if (c == '\r') { i++; continue; }
                bool space = c == ' ' || c == '\t';
                int j = i;
                while (j < s.Length && s[j] != '\n' && s[j] != '\r' && (s[j] == ' ' || s[j] == '\t') == space)
                    j++;
                tokens.Add(new Token(s[i..j].Replace('\t', ' '), bold, color, size, space, false, index + i));
                i = j;
            }
            index += s.Length;
        }
        return tokens;
    }
}
