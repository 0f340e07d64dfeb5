/*
 * Tests the level curve tool from parsing to the written picture. Most cases go to
 * CurveTable.Parse directly; the plot test feeds its rows to CurvePlot and decodes the PNG again,
 * and the last test runs the tool's Main in a temporary folder.
 */
using Platform.Drawing;
using Tools.LevelCurve;

namespace Tests.tools;

public class LevelCurveTests
{
    /// <summary>
    /// Mixes tabs, runs of spaces, a trailing comment, a blank line and both line endings. The last
    /// level was never won, so "-" stands for its moves and parses to null.
    /// </summary>
    private const string Table = "# level\twin_rate\tmoves_left\n\nLevel_0001\t1\t12   # first\r\nLevel_0002  0.67  4.5\nLevel_0003 0 -\n";

    [Fact]
    public void ReadsRowsInOrderIgnoringCommentsBlankLinesAndCarriageReturns()
    {
        Assert.Equal(
            new[] { new CurveRow("Level_0001", 1, 12), new CurveRow("Level_0002", 0.67, 4.5), new CurveRow("Level_0003", 0, null) },
            CurveTable.Parse(Table));
    }

    [Theory]
    [InlineData("Level_0001 1\n", "line 1: expected LEVEL WIN_RATE MOVES_LEFT, found 2 field(s)")]
    [InlineData("a 1 2\nb 1.5 2\n", "line 2: win rate \"1.5\" is not a number from 0 to 1")]
    [InlineData("a 0,5 2\n", "line 1: win rate \"0,5\" is not a number from 0 to 1")]
    [InlineData("a NaN 2\n", "line 1: win rate \"NaN\" is not a number from 0 to 1")]
    [InlineData("a 1 -3\n", "line 1: moves left \"-3\" is neither a number of at least 0 nor \"-\"")]
    [InlineData("a 0.5 -\n", "line 1: level a was won, so its moves left cannot be \"-\"")]
    [InlineData("a 1 2\n# b\na 1 3\n", "line 3: level a is listed twice")]
    [InlineData("# nothing\n\n", "the table lists no level")]
    public void RefusesAMalformedTableNamingTheLine(string text, string message) =>
        Assert.Equal(message, Assert.Throws<InvalidDataException>(() => CurveTable.Parse(text)).Message);

    [Fact]
    public void DrawsAPlotOfTheRequestedSize()
    {
        var png = CurvePlot.RenderPng(CurveTable.Parse(Table), 640, 320);

        var image = ImageDecoder.Decode(png, "curve", out var error);
        Assert.Equal("", error);
        Assert.Equal((640, 320), (image!.Width, image.Height));
        // A correct size alone would also pass for a blank picture, hence the count of distinct
        // colours.
        Assert.True(image.Pixels.Distinct().Count() > 16, "the plot is nearly one flat colour");
    }

    [Fact]
    public void TheToolWritesThePlotBesideTheTableAndFailsOnABadOne()
    {
        var folder = Directory.CreateTempSubdirectory("level-curve-").FullName;
        try
        {
            var table = Path.Combine(folder, "curve.txt");
            File.WriteAllText(table, Table);
            Assert.Equal(0, Program.Main([table]));
            // With no second argument the picture takes the table's name: curve.txt gives
            // curve.png.
            Assert.True(new FileInfo(Path.Combine(folder, "curve.png")).Length > 0);

            // A win rate of 2 is out of range, so the tool returns 1 and must leave no output
            // behind.
            File.WriteAllText(table, "Level_0001 2 1\n");
            Assert.Equal(1, Program.Main([table, Path.Combine(folder, "other.png")]));
            Assert.False(File.Exists(Path.Combine(folder, "other.png")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
