/*
 * Keeps a scene reference as plain data that JSON can restore: JsonInclude lets the serializer
 * fill the private fields, among them the name, which has no setter.
 */
using System.Text.Json.Serialization;

namespace OndrelSDK.Variables;

/// <summary>A scene by name and build index (-1 when the scene is not in the build).</summary>
public sealed class SceneInfo
{
    [JsonInclude] private string _sceneName = "";
    [JsonInclude] private int _sceneIndex = -1;
    [JsonInclude] private bool _isSceneEnabled;

    public SceneInfo() { }

    public SceneInfo(string sceneName, int sceneIndex = -1, bool isSceneEnabled = false)
    {
        _sceneName = sceneName;
        _sceneIndex = sceneIndex;
        _isSceneEnabled = isSceneEnabled;
    }

    public string SceneName => _sceneName;

    public int SceneIndex { get => _sceneIndex; set => _sceneIndex = value; }

    public bool IsSceneEnabled { get => _isSceneEnabled; set => _isSceneEnabled = value; }

    /// <summary>
    /// Only -1 means absent, so index 0 counts as in the build; IsSceneEnabled plays no part.
    /// </summary>
    public bool IsSceneInBuildSettings => _sceneIndex != -1;
}
