/*
 * Covers the Text component: choosing a font size, breaking and placing lines, rich text, and the
 * commands that reach the screen. Layout tests read t.Layout or ResolvedFontSize straight after
 * changing a property, with no frame between, so those results must follow the current properties.
 * Drawing tests step the host and read the commands of its last frame. Expected widths and heights
 * come from TextMeasure.Current, so they hold whatever the font's metrics are.
 */
using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;

namespace Tests.Platform.UI;

public class TextTests
{
    /// <summary>
    /// The label sits in the middle of the canvas with a centred pivot, so its local rect runs from
    /// minus half to plus half of the size given.
    /// </summary>
    private static Text Label(UiFixture ui, string value, Vector2 size)
    {
        var rt = ui.Node("t").Set(new Vector2(.5f), new Vector2(.5f), new Vector2(.5f), Vector2.Zero, size);
        var t = rt.GameObject.AddComponent<Text>();
        t.Value = value;
        return t;
    }

    private static float Width(string s, float size) => TextMeasure.Current.Measure(s, size, false).X;
    private static float Height(float size) => TextMeasure.Current.Measure("A", size, false).Y;

    [Fact]
    public void BestFitPicksTheLargestWholeSizeThatFits()
    {
        using var ui = new UiFixture();
        var t = Label(ui, "Level complete", new Vector2(300, 100));
        t.ResizeTextForBestFit = true;
        t.ResizeTextMinSize = 10;
        t.ResizeTextMaxSize = 80;
        // With wrapping off the text must fit on one line, so the width limits the size as well as
        // the height.
        t.HorizontalOverflow = HorizontalWrapMode.Overflow;
        float size = t.ResolvedFontSize;
        Assert.True(Width("Level complete", size) <= 300 && Height(size) <= 100);
        // One size larger has to break at least one limit; otherwise a size that is merely small
        // enough would pass too.
        Assert.True(Width("Level complete", size + 1) > 300 || Height(size + 1) > 100);

        t.Value = "Hi";
        Assert.Equal(80, t.ResolvedFontSize);   // short text: the maximum
        // 200 wide letters do not fit even at size 10, and the search stops there and lets them
        // run over.
        t.Value = new string('W', 200);
        Assert.Equal(10, t.ResolvedFontSize);   // never below the minimum
    }

    [Fact]
    public void ALabelTurnedAboutAnotherPivotIsLaidOutWhereItNowLies()
    {
        using var ui = new UiFixture();
        var t = Label(ui, "Score", new Vector2(300, 100));
        var centred = t.Layout.Lines[0].Segments[0].TopLeft;
        // The local rect moves from -150..150 by -50..50 to 0..300 by 0..100. The size is the
        // same, so a layout kept by size alone would be out of date; the text has to shift by
        // (150, 50).
        t.RectTransform.Pivot = Vector2.Zero;   // the same size, its lower left corner now at the pivot
        var moved = t.Layout.Lines[0].Segments[0].TopLeft;
        Assert.Equal(centred + new Vector2(150, 50), moved);
    }

    [Fact]
    public void WrapsAtWordsBreaksLongWordsAndTruncatesLines()
    {
        using var ui = new UiFixture();
        // Just wide enough for "three four", with 1 to spare against rounding, so the break must
        // fall after "two". The space at the break belongs to neither line.
        var t = Label(ui, "one two three four", new Vector2(Width("three four", 40) + 1, 1000));
        t.FontSize = 40;
        Assert.Equal(new[] { "one two", "three four" }, t.Layout.Lines.Select(l => l.Segments[0].Text));

        // A word without spaces, wider than the rect, is broken inside, and each piece keeps
        // within the width.
        t.Value = new string('m', 40);
        Assert.True(t.Layout.Lines.Count > 1);
        Assert.All(t.Layout.Lines, l => Assert.True(l.Width <= t.RectTransform.Size.X + 0.01f));

        t.Value = "a\nb\nc\nd";
        // Room for two and a half lines: the third would be cut, so it is left out whole and
        // Truncated is set. With vertical overflow the four lines return.
        t.RectTransform.SizeDelta = new Vector2(300, Height(40) * 2.5f);
        Assert.Equal(2, t.Layout.Lines.Count);
        Assert.True(t.Layout.Truncated);
        t.VerticalOverflow = VerticalWrapMode.Overflow;
        Assert.Equal(4, t.Layout.Lines.Count);
    }

    [Theory]
    [InlineData("Play", 1.0f)]
    [InlineData("a\nb\nc", 1.0f)]                               // three lines
    [InlineData("a\n\n<size=60>big</size> and small", 1.5f)]   // an empty line, a line of mixed sizes, spaced out
    [InlineData("one two three four five six", 1.0f)]            // wrapped at the rect's width
    public void ALayoutSpansItsLinesAndItsBlockIsCentredAsAWhole(string value, float spacing)
    {
        using var ui = new UiFixture();
        var t = Label(ui, value, new Vector2(Width("one two", 40) + 1, 1000));
        (t.FontSize, t.LineSpacing, t.Alignment) = (40, spacing, TextAnchor.MiddleCenter);
        var layout = t.Layout;

        // A line's Height is its full step down to the next line, spacing included, which is why
        // the heights add up to the block even at spacing 1.5.
        Assert.Equal(layout.Lines.Sum(l => l.Height), layout.Height);
        Assert.Equal(layout.Lines.Max(l => l.Width), layout.Width);
        // Local y grows upwards: the first line starts half the block's height above the centre,
        // and each following top is lower by the height of the line before.
        Assert.Equal(t.RectTransform.Rect.Center.Y + layout.Height / 2, layout.Lines[0].Top, 3);
        for (int i = 1; i < layout.Lines.Count; i++)
            Assert.Equal(layout.Lines[i - 1].Top - layout.Lines[i - 1].Height, layout.Lines[i].Top, 3);
    }

    /// <summary>
    /// fx and fy are the share of the spare room left of and below the line. Fully up is 1, where
    /// Top equals the rect's upper edge; fully down is 0, where Top is one line height above the
    /// lower edge.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 1f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1f, 0f)]
    public void AlignmentPlacesTheLineInTheRect(TextAnchor anchor, float fx, float fy)
    {
        using var ui = new UiFixture();
        var t = Label(ui, "Play", new Vector2(400, 200));
        t.Alignment = anchor;
        var line = t.Layout.Lines[0];
        var rect = t.RectTransform.Rect;
        float x = line.Segments[0].TopLeft.X;
        Assert.Equal(rect.XMin + (rect.Width - line.Width) * fx, x, 2);
        Assert.Equal(rect.YMin + line.Height + (rect.Height - line.Height) * fy, line.Top, 2);
    }

    [Fact]
    public void RichTextStylesRunsAndCharactersAreLaidOutInOrder()
    {
        // The unknown tag and the closing tag with no opening partner are kept as plain text,
        // joined with the space before them into one run. Strip follows the same rule.
        var runs = RichText.Parse("Get <b>3</b> <color=#FF0000>stars</color> <size=60>now</size> <x>ok</b>");
        Assert.Equal(new[] { "Get ", "3", " ", "stars", " ", "now", " <x>ok</b>" }, runs.Select(r => r.Text));
        Assert.True(runs[1].Bold);
        Assert.Equal(new Color(1, 0, 0), runs[3].Color);
        Assert.Equal(60, runs[5].Size);
        Assert.Equal("Get 3 stars now <x>ok</b>", RichText.Strip("Get <b>3</b> <color=#FF0000>stars</color> <size=60>now</size> <x>ok</b>"));

        using var ui = new UiFixture();
        var t = Label(ui, "<b>Hi</b> you", new Vector2(600, 100));
        var chars = t.Layout.Characters;
        // Spaces are left out of the comparison, so it tests only the order of the visible letters
        // and the removal of the tags.
        Assert.Equal("Hiyou", string.Concat(chars.Where(c => c.Char != ' ').Select(c => c.Char)));
        Assert.True(chars[0].Bold && !chars[^1].Bold);
        for (int i = 1; i < chars.Count; i++)
            Assert.True(chars[i].Rect.X >= chars[i - 1].Rect.XMax - 0.01f);
    }

    [Fact]
    public void DrawsOneTextCommandPerStyledSegmentInScreenPixels()
    {
        using var ui = new UiFixture(540, 960);
        var t = Label(ui, "A <color=#00FF00>B</color>", new Vector2(400, 100));
        t.FontSize = 40;
        ui.Host.Step();
        // The colour change splits the line into two commands. The first keeps its trailing space,
        // and the font size of 40 reaches the screen as 40 * 0.5 = 20.
        var texts = ui.Host.LastFrame.Commands.Where(c => c.Kind == DrawKind.Text).ToList();
        Assert.Equal(new[] { "A ", "B" }, texts.Select(c => c.Text));
        Assert.All(texts, c => Assert.Equal(20, c.Size.X, 3));   // canvas scale 0.5
        Assert.Equal(new Color(0, 1, 0), texts[1].Color);
    }

    [Fact]
    public void EachLabelIsSizedByItsOwnScaleAsItIsNow()
    {
        using var ui = new UiFixture(540, 960);
        var plain = Label(ui, "A", new Vector2(400, 100));
        var grown = Label(ui, "B", new Vector2(400, 100));
        plain.FontSize = grown.FontSize = 40;
        grown.Transform.LocalScale = new Vector3(2, 2, 1);
        // Runs a new frame on each call, so a scale changed just before is already in the size
        // returned. Single also fails if the label is drawn twice or not at all.
        float SizeOf(string text)
        {
            ui.Host.Step();
            return ui.Host.LastFrame.Commands.Single(c => c.Kind == DrawKind.Text && c.Text == text).Size.X;
        }
        Assert.Equal(20, SizeOf("A"), 3);   // canvas scale 0.5
        Assert.Equal(40, SizeOf("B"), 3);
        grown.Transform.LocalScale = new Vector3(3, 3, 1);
        Assert.Equal(60, SizeOf("B"), 3);
        // Read again after the other label has grown, to show that one label's scale does not leak
        // into its neighbour's size.
        Assert.Equal(20, SizeOf("A"), 3);
    }
}
