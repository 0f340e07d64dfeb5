using System.Runtime.InteropServices;
using Platform.Storage;

namespace App;

/// <summary>
/// `dotnet hexkitchen.dll` runs the native program built beside it (hexkitchen.native, compiled ahead of time by
/// Release builds on 64-bit Linux) in its place: the process image is replaced, so the pid, the arguments, the
/// environment and the open standard streams stay. It hands over only when the native program was built together
/// with the assemblies this process runs (hexkitchen.native.stamp lists their module ids), so a stale or missing
/// native program leaves the managed form running. HEXKITCHEN_JIT=1 keeps the managed form.
/// </summary>
internal static partial class NativeHandOver
{
    public const string ProgramName = "hexkitchen.native";
    public const string StampName = "hexkitchen.native.stamp";
    public const string KeepManagedVariable = "HEXKITCHEN_JIT";

    /// <summary>Replaces this process with the native program when it fits; returns only when it does not, or
    /// when the replacement failed (then it says why on the error stream).</summary>
    public static void TryExec(string[] args)
    {
        if (Environment.GetEnvironmentVariable(KeepManagedVariable) == "1" || !OperatingSystem.IsLinux()
            || RuntimeInformation.ProcessArchitecture != Architecture.X64)
            return;
        string folder = AppContext.BaseDirectory;
        string program = Path.Combine(folder, ProgramName);
        if (!File.Exists(program) || !StampMatches(Path.Combine(folder, StampName)))
            return;

        // The runtime's diagnostics socket belongs to this process; the native program opens none and would
        // leave the file behind in the temporary folder.
        try
        {
            foreach (var socket in Directory.EnumerateFiles(Path.GetTempPath(), $"dotnet-diagnostic-{Environment.ProcessId}-*-socket"))
                File.Delete(socket);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }

        var argv = new string?[args.Length + 2];
        argv[0] = program;
        args.CopyTo(argv, 1);
        execv(program, argv);
        // Only a failed exec returns.
        Console.Error.WriteLine($"[App] Could not start {program} (errno {Marshal.GetLastPInvokeError()}); running the managed form.");
    }

    /// <summary>The stamp's "NAME MVID" lines against the module ids of the assemblies loaded here.</summary>
    internal static bool StampMatches(string stampPath)
    {
        string[] lines;
        try
        {
            lines = SafeFile.ReadAllText(stampPath, 64 * 1024).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        var expected = Stamp();
        return lines.Length == expected.Count && lines.All(line => expected.Contains(line));
    }

    /// <summary>"NAME MVID" of the app's own assemblies as this process runs them.</summary>
    internal static HashSet<string> Stamp() => new(StringComparer.Ordinal)
    {
        Line(typeof(NativeHandOver).Assembly),
        Line(typeof(HexKitchen.Boot.GameBoot).Assembly),
        Line(typeof(Platform.Core.Engine).Assembly),
        Line(typeof(Platform.Raylib.WindowHost).Assembly),
    };

    private static string Line(System.Reflection.Assembly assembly) =>
        assembly.GetName().Name + " " + assembly.ManifestModule.ModuleVersionId.ToString("D");

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int execv(string path, string?[] argv);
}
