namespace Tools.LevelGen;

/// <summary>
/// Writes the level file of every line of the level plan into the content folder:
/// <c>dotnet run --project tools/LevelGen [-- PLAN OUT_DIR]</c> (default: the plan beside this tool and
/// content/levels), then the recipes' level maps of recipemaps.txt into content/maps. Levels named in edited.txt
/// beside the plan were edited by hand and are left as they are. A test keeps the committed files equal to this tool's output.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string root = FindRoot(AppContext.BaseDirectory);
        string planPath = args.Length > 0 ? args[0] : Path.Combine(root, "tools", "LevelGen", "plan.txt");
        string outDir = args.Length > 1 ? args[1] : Path.Combine(root, "content", "levels");
        List<LevelPlan> plans;
        try
        {
            plans = LevelPlan.Parse(File.ReadAllText(planPath));
        }
        catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{planPath}: {e.Message}");
            return 1;
        }
        Directory.CreateDirectory(outDir);
        int written = 0;
        // A level a designer edited by hand keeps the editor's file.
        var edited = LevelPlan.ReadEdited(planPath);
        foreach (var plan in plans)
        {
            if (edited.Contains(plan.Id) && File.Exists(Path.Combine(outDir, plan.Id + ".json")))
                continue;
            // A file that already holds the level is left alone, so only the levels whose text changed are touched.
            string path = Path.Combine(outDir, plan.Id + ".json"), text = LevelWriter.Write(plan);
            if (File.Exists(path) && File.ReadAllText(path) == text)
                continue;
            File.WriteAllText(path, text);
            written++;
        }
        Console.WriteLine($"{plans.Count} levels planned, {written} written to {outDir}");
        return args.Length > 0 ? 0 : WriteRecipeMaps(root);
    }

    /// <summary>The recipes' level maps of the description beside this tool, into content/maps.</summary>
    private static int WriteRecipeMaps(string root)
    {
        string path = Path.Combine(root, "tools", "LevelGen", "recipemaps.txt"), outDir = Path.Combine(root, "content", "maps");
        List<RecipeMaps.RecipeMap> maps;
        try
        {
            maps = RecipeMaps.Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{path}: {e.Message}");
            return 1;
        }
        foreach (var map in maps)
            File.WriteAllText(Path.Combine(outDir, map.Id + ".json"), RecipeMaps.Write(map));
        Console.WriteLine($"{maps.Count} recipe maps written to {outDir}");
        return 0;
    }

    /// <summary>The repository folder: the first folder above <paramref name="start"/> that holds the solution.</summary>
    public static string FindRoot(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "HexKitchen.sln")))
                return dir.FullName;
        return Directory.GetCurrentDirectory();
    }
}
