namespace Platform.Core;

public enum LoadSceneMode
{
    /// <summary>Unloads every loaded scene (persistent objects stay) and makes the new one active.</summary>
    Single,
    /// <summary>Adds the scene beside the loaded ones; the active scene stays.</summary>
    Additive,
}
