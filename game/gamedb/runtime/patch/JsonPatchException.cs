namespace GameDBLibrary;

/// <summary>A JSON Patch operation that failed its test or named a path or position that does not exist.</summary>
public sealed class JsonPatchException : Exception
{
    public JsonPatchException(string message, Exception? inner = null) : base(message, inner) { }
}

/// <summary>A path or position fault inside one operation; reported wrapped as "patch path invalid".</summary>
internal sealed class PatchPathException(string message) : Exception(message);

/// <summary>A test operation that found another value; reported wrapped as "patch failed".</summary>
internal sealed class PatchTestException(string message) : Exception(message);
