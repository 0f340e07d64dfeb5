using System.Reflection;

namespace GameDBLibrary;

/// <summary>
/// Hands a live database to the data editing tool when its module is loaded into the process. The game never
/// calls it: without the tool every call raises.
/// </summary>
public static class GameDBEditorInvoker
{
    public static object? AddRuntimeDB(GameDBBase gameDB) => Invoke("AddRuntimeDB", gameDB);

    /// <summary>Calls the public static operation of the tool's GameDBEditorLibrary.GameDBEditor class.</summary>
    /// <exception cref="InvalidOperationException">No tool module, class or operation is loaded.</exception>
    public static object? Invoke(string methodName, params object?[] parameters)
    {
        var module = AppDomain.CurrentDomain.GetAssemblies()
            .FirstOrDefault(a => a.FullName?.StartsWith("GameDBEditorLibrary", StringComparison.Ordinal) == true)
            ?? throw new InvalidOperationException("no GameDBEditorLibrary module is loaded");
        var editor = module.GetTypes()
            .FirstOrDefault(t => t.Namespace == "GameDBEditorLibrary" && t.FullName?.EndsWith(".GameDBEditor", StringComparison.Ordinal) == true)
            ?? throw new InvalidOperationException("GameDBEditorLibrary has no GameDBEditor class");
        var method = editor.GetMethod(methodName, BindingFlags.Public | BindingFlags.Static)
            ?? throw new InvalidOperationException($"GameDBEditor has no operation {methodName}");
        return method.Invoke(null, parameters);
    }
}
