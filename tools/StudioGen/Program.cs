/*
 * Writes each text that Generate returns, then deletes the .g.cs files directly in the folder
 * whose names Generate did not return.
 */
namespace Tools.StudioGen;

/// <summary>Writes the studio SDK's typed families into game/sdk/studio/Generated and removes stale files.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var folder = StudioTypesGenerator.OutputFolder();
        Directory.CreateDirectory(folder);
        var files = StudioTypesGenerator.Generate();
        foreach (var (name, text) in files)
            File.WriteAllText(Path.Combine(folder, name), text);
        int stale = 0;
        foreach (var path in Directory.GetFiles(folder, "*.g.cs"))
        {
            // Generate keys its files by bare name, so the path is cut down to its file name
            // first.
            if (files.ContainsKey(Path.GetFileName(path)))
                continue;
            File.Delete(path);
            stale++;
        }
        Console.WriteLine($"StudioGen: {files.Count} files in game/sdk/studio/Generated, {stale} stale removed.");
        return 0;
    }
}
