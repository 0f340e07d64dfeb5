using Vantor.Common;

namespace Vantor.Taliq;

/// <summary>
/// The remote configuration document shipped with the app, the settings object named "RemoteConfigSettings":
/// its text lies in the content folder at <see cref="ShippedPath"/>.
/// </summary>
public sealed class RemoteConfigSettings
{
    /// <summary>The settings object's resource name.</summary>
    public const string ResourceName = "RemoteConfigSettings";

    /// <summary>Where the resource's document lies in the content folder.</summary>
    public const string ShippedPath = "remote/RemoteConfig.json";

    /// <summary>A name for the document; nothing reads it.</summary>
    public string configName = "config";

    public RemoteConfigData RemoteConfig = new();

    /// <summary>The shipped settings object; none when its document is missing, and none (logged) when it does not read.</summary>
    public static RemoteConfigSettings? Load()
    {
        var content = Platform.Core.Engine.Current.Resources.Content;
        string? text = content.Exists(ShippedPath) ? content.ReadText(ShippedPath) : null;
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            var document = System.Text.Json.JsonSerializer.Deserialize<RemoteConfigData>(text, Korv.LevelJsonSerializer.Options)
                           ?? throw new System.Text.Json.JsonException("the document is null");
            return new RemoteConfigSettings { RemoteConfig = document };
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or NotSupportedException or InvalidOperationException)
        {
            Debug.LogError("[" + ResourceName + "] The shipped configuration " + ShippedPath + " cannot be read: " + e.Message);
            return null;
        }
    }
}
