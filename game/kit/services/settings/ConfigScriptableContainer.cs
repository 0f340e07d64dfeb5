using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Resources;

namespace Ravelo;

/// <summary>
/// The kit's settings, loaded once per engine from the text resource "Configs":
/// {"configScriptable": {member: settings}}; members absent from the text keep their class defaults.
/// </summary>
public sealed class ConfigScriptableContainer
{
    public const string PATH_JSON_RES = "Configs";
    public const string PATH_JSON = "Assets/Resources/Configs.json";

    internal static readonly JsonSerializerOptions Json = new() { IncludeFields = true, WriteIndented = true };

    public ConfigScriptable configScriptable = new();

    private sealed class Slot
    {
        public ConfigScriptableContainer? _instance;
    }

    private static Slot S => KitRuntime.Current.Static<Slot>();

    /// <summary>The loaded container. A missing or unreadable resource, or a member that does not read as its
    /// settings class, is logged as an error and gets the class's built-in defaults; the start goes on.</summary>
    public static ConfigScriptableContainer instance => S._instance ??= GetSettingsContainerJson();

    public static ConfigScriptableContainer GetSettingsContainerJson()
    {
        var text = Engine.Current.Resources.Load<TextAsset>(PATH_JSON_RES);
        if (text is null)
        {
            Log.Error("[ConfigScriptableContainer] The kit's settings resource \"" + PATH_JSON_RES + "\" is missing; the built-in defaults are used.");
            return WithServiceAddresses(FromJson("{}"));
        }
        return WithServiceAddresses(FromJson(text.Text));
    }

    /// <summary>The data folder's service addresses (<see cref="ServiceAddresses"/>) over the build's.</summary>
    private static ConfigScriptableContainer WithServiceAddresses(ConfigScriptableContainer container)
    {
        ServiceAddresses.Current.ApplyTo(container.configScriptable);
        return container;
    }

    /// <summary>A container built from <paramref name="text"/>; every settings class gets exactly one object, its
    /// defaults where the text has none for it or what it has cannot be read (each such case logged).</summary>
    public static ConfigScriptableContainer FromJson(string text)
    {
        JsonObject? holder = null;
        try
        {
            var root = JsonNode.Parse(text) as JsonObject ?? throw new JsonException("the top level is not a JSON object");
            holder = root["configScriptable"] as JsonObject;
        }
        catch (JsonException e)
        {
            Log.Error("[ConfigScriptableContainer] The kit's settings \"" + PATH_JSON_RES + "\" cannot be read (" + e.Message + "); the built-in defaults are used.");
        }
        var container = new ConfigScriptableContainer();
        foreach (var field in typeof(ConfigScriptable).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // Either way the constructor runs and registers the object; the one from text wins because it is made last.
            var node = holder?[field.Name] ?? (field.GetCustomAttribute<FormerKeyAttribute>() is { } former ? holder?[former.Key] : null);
            object value = Read(node, field) ?? Activator.CreateInstance(field.FieldType)!;
            field.SetValue(container.configScriptable, value);
        }
        S._instance = container;
        return container;
    }

    private static object? Read(JsonNode? node, FieldInfo field)
    {
        if (node is null)
            return null;
        try
        {
            if (node is not JsonObject)
                throw new JsonException("it is not a JSON object");
            return node.Deserialize(field.FieldType, Json);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or FormatException)
        {
            Log.Error("[ConfigScriptableContainer] The kit's settings \"" + field.Name + "\" cannot be read (" + e.Message + "); its built-in defaults are used.");
            return null;
        }
    }

    /// <summary>
    /// The loader for working on the settings file itself: <see cref="PATH_JSON"/> under the folder above the content
    /// folder when that file exists, else a new container with the built-in defaults. The game never calls it.
    /// </summary>
    public static ConfigScriptableContainer GetSettingsContainerJsonEditor()
    {
        var above = Directory.GetParent(Path.GetFullPath(Engine.Current.Resources.Content.Folder));
        var file = above is null ? null : Path.Combine(above.FullName, PATH_JSON);
        return file is not null && File.Exists(file) ? FromJson(Platform.Storage.SafeFile.ReadAllText(file, 1 << 20)) : new ConfigScriptableContainer();
    }

    public static string ToJson(ConfigScriptableContainer container) => JsonSerializer.Serialize(container, Json);

    public static void ResetLoadedConfig() => S._instance = null;
}
