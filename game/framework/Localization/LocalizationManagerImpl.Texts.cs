using System.Globalization;

namespace Vantor.Taliq;

public partial class LocalizationManagerImpl
{
    /// <summary>The text to show for a key: a remote replacement, else the package's text, else (logged) the key.</summary>
    public string GetTextValueByKey(string? key)
    {
        key ??= "";
        var local = key.Length > 0 && Package.HasKey(key) ? Package.GetText(key) ?? "" : "";
        var remote = GetKeyFromRemoteLocalization(key, local.Length == 0);
        if (remote.Length > 0)
            return remote;
        if (local.Length > 0)
            return local;
        Debug.LogWarning("[LOCALIZATION MANAGER] No text found for key " + key);
        return key;
    }

    /// <summary>The text of a key with its numbered placeholders filled from <paramref name="value"/>; empty when
    /// the text is empty. A text whose placeholders do not fit the values is logged and returned unformatted.</summary>
    public string GetFormatedTextKey(string? key, params string[]? value)
    {
        var text = GetTextValueByKey(key);
        if (text.Length == 0)
            return "";
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, value ?? Array.Empty<string>());
        }
        catch (FormatException e)
        {
            Debug.LogError("[" + GetType().Name + "] Unable to format the text of key " + key + ": " + e.Message);
            return text;
        }
    }

    public string GetTextValueByLocalizationData(LocalizationKeyData? localizationKey) =>
        GetTextValueByKey(localizationKey?.id ?? "");

    private string GetKeyFromRemoteLocalization(string key, bool localKeyEmpty)
    {
        if (remoteLocalization is null)
        {
            LoadRemoteLanguage();
            if (remoteLocalization is null)
                return "";
        }
        var keys = remoteLocalization.keys;
        if (keys is null || keys.Count == 0)
            return "";
        foreach (var entry in keys)
        {
            if (entry is null || entry.key != key)
                continue;
            if (localKeyEmpty || !entry.dontOverrideKey)
                return Translation(entry);
        }
        return "";
    }

    /// <summary>An entry's text in the device's system language (not the package's), English for others and
    /// when that text is empty.</summary>
    private string Translation(RemoteLocalizationData.RemoteLocalizedKeyData entry)
    {
        var text = Package.DeviceLanguageCode switch
        {
            "fr" => entry.french,
            "de" => entry.german,
            "it" => entry.italian,
            "pt" => entry.portuguese,
            "es" => entry.spanish,
            _ => entry.english,
        };
        return string.IsNullOrEmpty(text) ? entry.english ?? "" : text;
    }
}
