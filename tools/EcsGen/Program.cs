namespace Tools.EcsGen;

/// <summary>Writes game/ecs/Generated from tools/EcsGen/components.json. Run from anywhere inside the repository.</summary>
public static class Program
{
    public const string ManifestPath = "tools/EcsGen/components.json";
    public const string OutputPath = "game/ecs/Generated";

    public static int Main(string[] args)
    {
        var root = args.Length > 0 ? args[0] : FindRoot(Directory.GetCurrentDirectory());
        var files = Generator.Generate(Manifest.Load(Path.Combine(root, ManifestPath)));
        var output = Path.Combine(root, OutputPath);
        var stale = Directory.Exists(output)
            ? Directory.GetFiles(output, "*.cs", SearchOption.AllDirectories).ToHashSet()
            : new HashSet<string>();
        foreach (var (relative, text) in files)
        {
            var path = Path.Combine(output, relative);
            stale.Remove(path);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (!File.Exists(path) || File.ReadAllText(path) != text)
                File.WriteAllText(path, text);
        }
        foreach (var path in stale)
            File.Delete(path);
        Console.WriteLine("EcsGen: " + files.Count + " files in " + OutputPath + ", " + stale.Count + " stale removed.");
        return 0;
    }

    /// <summary>The nearest folder at or above <paramref name="start"/> that holds HexKitchen.sln.</summary>
    public static string FindRoot(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "HexKitchen.sln")))
                return dir.FullName;
        throw new DirectoryNotFoundException("No HexKitchen.sln at or above " + start + ".");
    }
}
