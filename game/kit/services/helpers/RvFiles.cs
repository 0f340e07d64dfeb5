namespace Ravelo;

public static class RvFiles
{
    public static void HandleRecursively(string directory, Action<string>? fileHandler, Action<string>? directoryHandler)
    {
        if (!Directory.Exists(directory))
            return;
        foreach (var file in Directory.GetFiles(directory))
            fileHandler?.Invoke(file);
        foreach (var sub in Directory.GetDirectories(directory))
        {
            HandleRecursively(sub, fileHandler, directoryHandler);
            directoryHandler?.Invoke(sub);
        }
    }

    public static void PrepareDirectories(string path, bool isFile)
    {
        var dir = isFile ? Path.GetDirectoryName(path) : path;
        if (!string.IsNullOrEmpty(dir))
            Directory.CreateDirectory(dir);
    }

    public static void DeleteDirectoryRecursively(string dirPath)
    {
        if (!Directory.Exists(dirPath))
            return;
        Directory.Delete(dirPath, recursive: true);
        if (File.Exists(dirPath + ".meta"))
            File.Delete(dirPath + ".meta");
    }

    public static string GetWithoutExtension(string path)
    {
        int dot = path.LastIndexOf('.');
        return dot < 0 ? path : path[..dot];
    }
}
