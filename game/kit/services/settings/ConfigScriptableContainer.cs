using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Platform.Core;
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
        public ConfigScriptableContainer? Instance;
    }

    private static Slot S => KitRuntime.Current.Static<Slot>();

    /// <summary>The loaded container; a missing or malformed resource raises.</summary>
    public static ConfigScriptableContainer instance => S.Instance ??= GetSettingsContainerJson();

    public static ConfigScriptableContainer GetSettingsContainerJson()
    {
        var text = Engine.Current.Resources.Load<TextAsset>(PATH_JSON_RES)
            ?? throw new FileNotFoundException("The kit's settings resource \"" + PATH_JSON_RES + "\" is missing.");
        return FromJson(text.Text);
    }

    /// <summary>A container built from <paramref name="text"/>; every settings class gets exactly one object.</summary>
    public static ConfigScriptableContainer FromJson(string text)
    {
        var root = JsonNode.Parse(text) as JsonObject ?? throw new JsonException("The kit's settings are not a JSON object.");
        var holder = root["configScriptable"] as JsonObject;
        var container = new ConfigScriptableContainer();
        foreach (var field in typeof(ConfigScriptable).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var node = holder?[field.Name] ?? (field.GetCustomAttribute<FormerKeyAttribute>() is { } former ? holder?[former.Key] : null);
            // Either way the constructor runs and registers the object; the one from text wins because it is made last.
            object value = node is JsonObject
                ? node.Deserialize(field.FieldType, Json)!
                : Activator.CreateInstance(field.FieldType)!;
            field.SetValue(container.configScriptable, value);
        }
        S.Instance = container;
        return container;
    }

    public static string ToJson(ConfigScriptableContainer container) => JsonSerializer.Serialize(container, Json);

    public static void ResetLoadedConfig() => S.Instance = null;
}
