using ScottPlot;

namespace Tools.LevelCurve;

/// <summary>Draws the curve: win rate (left axis, percent) and moves left (right axis) against the level's place in the saga.</summary>
public static class CurvePlot
{
    public const string FontName = "DejaVu Sans";
    private static readonly Lazy<bool> FontAdded = new(() =>
    {
        var path = Path.Combine(AppContext.BaseDirectory, "fonts", "DejaVuSans.ttf");
        if (!File.Exists(path))
            return false;
        Fonts.AddFontFile(FontName, path);
        return true;
    });

    public static byte[] RenderPng(IReadOnlyList<CurveRow> rows, int width = 1200, int height = 600)
    {
        var plot = new Plot();
        if (FontAdded.Value)
            plot.Font.Set(FontName);
        double[] place = Enumerable.Range(1, rows.Count).Select(i => (double)i).ToArray();

        var wins = plot.Add.Scatter(place, rows.Select(r => r.WinRate * 100).ToArray());
        wins.LegendText = "win rate (%)";
        // Levels never won have no moves left: the line breaks there.
        var moves = plot.Add.Scatter(place, rows.Select(r => r.MovesLeft ?? double.NaN).ToArray());
        moves.LegendText = "moves left (won plays)";
        moves.Axes.YAxis = plot.Axes.Right;

        plot.Title($"Level curve ({rows.Count} levels, {rows[0].Level} to {rows[^1].Level})");
        plot.Axes.Bottom.Label.Text = "level (place in the saga)";
        plot.Axes.Left.Label.Text = "win rate (%)";
        plot.Axes.Right.Label.Text = "moves left";
        plot.Axes.SetLimitsX(0.5, rows.Count + 0.5);
        plot.Axes.SetLimitsY(0, 105, plot.Axes.Left);
        double mostMoves = rows.Max(r => r.MovesLeft ?? 0);
        plot.Axes.SetLimitsY(0, Math.Max(1, mostMoves) * 1.1, plot.Axes.Right);
        if (rows.Count <= 30)
            plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericManual(place, rows.Select(r => r.Level).ToArray());
        plot.ShowLegend(Alignment.UpperRight);
        return plot.GetImageBytes(width, height, ImageFormat.Png);
    }
}
