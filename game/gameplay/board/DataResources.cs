using Platform.Core;
using Platform.Resources;

namespace Vantor.Korv;

/// <summary>
/// Loads the scene-object resources that database rows name. A row's path is outside input: only a plain
/// relative path inside the content root is looked up; anything else (absolute, "..", backslashes) is refused
/// with an error naming the owner and the path, and gives null.
/// </summary>
public static class DataResources
{
    public static T? Load<T>(string? path, string owner) where T : class =>
        IsAllowed(path, owner) ? Engine.Current.Resources.Load<T>(path!) : null;

    /// <summary>Starts loading the resource on a later frame; null for a path that is refused or empty.</summary>
    public static ResourceRequest? LoadAsync<T>(string? path, string owner) where T : class =>
        IsAllowed(path, owner) ? Engine.Current.Resources.LoadAsync<T>(path!) : null;

    private static bool IsAllowed(string? path, string owner)
    {
        if (string.IsNullOrEmpty(path))
            return false;
        if (!ContentRoot.IsSafeRelativePath(path))
        {
            Debug.LogError("[" + owner + "] Refused resource path outside the content root: \"" + path + "\"");
            return false;
        }
        return true;
    }
}
