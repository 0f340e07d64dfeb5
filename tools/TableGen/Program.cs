/*
 * Loads the table description, has Generator check it and build the full file list, then brings
 * the output folder up to date and prints the counts. Generation finishes in memory before the
 * first write, so a faulty description leaves the folder untouched.
 */
namespace Tools.TableGen;

/// <summary>
/// Writes game/gamedb/tables/Generated from tools/TableGen/description. Run from anywhere inside the repository:
/// <c>dotnet run --project tools/TableGen</c>; a repository root may be given as the only argument.
/// </summary>
public static class Program
{
    /// <summary>
    /// Generator also hands this path to the writers as the source name.
    /// </summary>
    public const string DescriptionPath = "tools/TableGen/description";
    public const string OutputPath = "game/gamedb/tables/Generated";

    /// <summary>
    /// Only InvalidDataException, thrown for a description that fails parsing or checking, becomes
    /// a message and exit code 1; other exceptions leave Main.
    /// </summary>
    public static int Main(string[] args)
    {
        var root = args.Length > 0 ? args[0] : FindRoot(Directory.GetCurrentDirectory());
        IReadOnlyList<GeneratedFile> files;
        try
        {
            files = Generator.Generate(Description.Load(Path.Combine(root, DescriptionPath)));
        }
        catch (InvalidDataException e)
        {
            Console.Error.WriteLine("TableGen: " + e.Message);
            return 1;
        }
        var output = Path.Combine(root, OutputPath);
        var stale = Directory.Exists(output)
            ? Directory.GetFiles(output, "*.cs", SearchOption.AllDirectories).ToHashSet()
            : new HashSet<string>();
        int written = 0;
        foreach (var file in files)
        {
            var path = Path.Combine(output, file.Path);
            stale.Remove(path);
            // Generated paths have subfolders, such as Enums/NAMESPACE/NAME.cs, which may not
            // exist yet.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Equal text is not rewritten, so written counts only new or changed files.
            if (!File.Exists(path) || File.ReadAllText(path) != file.Text)
            {
                File.WriteAllText(path, file.Text);
                written++;
            }
        }
        foreach (var path in stale)
            File.Delete(path);
        Console.WriteLine($"TableGen: {files.Count} files in {OutputPath}, {written} written, {stale.Count} stale removed.");
        return 0;
    }

    /// <summary>The nearest folder at or above <paramref name="start"/> that holds HexKitchen.sln.</summary>
    public static string FindRoot(string start)
    {
        // Parent is null at the top of the drive, which ends the walk.
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "HexKitchen.sln")))
                return dir.FullName;
        throw new DirectoryNotFoundException("No HexKitchen.sln at or above " + start + ".");
    }
}
