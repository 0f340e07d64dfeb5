namespace Tools.LevelCurve;

/// <summary>
/// Draws the level curve from a table of per-level win rates and moves left (format: <see cref="CurveTable"/>):
/// <c>dotnet run --project tools/LevelCurve -- TABLE [OUT.png]</c>; the plot goes beside the table by default.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length is < 1 or > 2)
        {
            Console.Error.WriteLine("usage: LevelCurve TABLE [OUT.png]");
            return 2;
        }
        var output = args.Length == 2 ? args[1] : Path.ChangeExtension(args[0], ".png");
        try
        {
            var rows = CurveTable.Parse(File.ReadAllText(args[0]));
            File.WriteAllBytes(output, CurvePlot.RenderPng(rows));
            Console.WriteLine($"{rows.Count} levels drawn to {output}");
            return 0;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"LevelCurve: {args[0]}: {e.Message}");
            return 1;
        }
    }
}
