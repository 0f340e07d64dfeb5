using System.Globalization;
using Platform.Diagnostics;
using Platform.Resources;

namespace Platform.Localization;

/// <summary>
/// Serves texts by key for the current language. Each language is one JSON file under a content folder
/// ("localization/en.json": {"KEY": "text", …}); the file name is the language code. A file that cannot be read
/// is logged and its language is not supported; the game runs on.
/// <para>
/// Lookups (<see cref="HasKey"/>, <see cref="GetText"/>) answer from the current language and, for a key it
/// lacks, from the fallback language ("en" unless told otherwise). Codes compare without regard to case, and a
/// regional code ("pt-BR") falls back to its neutral language ("pt") when only that is shipped.
/// </para>
/// <para>
/// The current language starts as the device language when supported, else the fallback language, else none;
/// <see cref="ChangeLanguage(string)"/> switches it and raises <see cref="LanguageChanged"/> when it changed.
/// <see cref="Instance"/> is the process-wide manager over the shipped content, made on first use. Main thread only.
/// </para>
/// </summary>
public sealed class LanguageManager
{
    public const string DefaultFolder = "localization";
    public const string DefaultFallbackLanguage = "en";

    private static LanguageManager? _instance;

    private readonly Dictionary<string, Dictionary<string, string>> _texts = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, LanguageCulture> _cultures = new(StringComparer.OrdinalIgnoreCase);
    private readonly Func<string> _deviceLocale;
    private Dictionary<string, string>? _current;
    private Dictionary<string, string>? _fallback;

    public LanguageManager(ContentRoot content, string folder = DefaultFolder,
        string? fallbackLanguage = DefaultFallbackLanguage, Func<CultureInfo>? deviceCulture = null)
    {
        _deviceLocale = deviceCulture is null ? () => DeviceLocale.Name() : () => deviceCulture().Name;
        Load(content, folder);
        SupportedLanguages = _cultures.Values.OrderBy(c => c.Code, StringComparer.Ordinal).ToArray();
        if (fallbackLanguage is not null && Resolve(fallbackLanguage) is { } fallback)
        {
            FallbackLanguage = _cultures[fallback];
            _fallback = _texts[fallback];
        }
        var start = GetDeviceCultureIfSupported() ?? FallbackLanguage;
        if (start is not null)
            SetCurrent(start);
    }

    /// <summary>Raised after the current language changed; carries this manager.</summary>
    public event Action<LanguageManager>? LanguageChanged;

    /// <summary>The manager over the shipped content, made on first use; tests may replace it. Threads that
    /// race on first use all get the same manager.</summary>
    public static LanguageManager Instance
    {
        get => Volatile.Read(ref _instance) ?? MakeDefault();
        set => Volatile.Write(ref _instance, value);
    }

    private static LanguageManager MakeDefault()
    {
        Interlocked.CompareExchange(ref _instance, new LanguageManager(ContentRoot.Default), null);
        return _instance!;
    }

    public IReadOnlyList<LanguageCulture> SupportedLanguages { get; }

    public LanguageCulture? CurrentLanguage { get; private set; }

    public LanguageCulture? FallbackLanguage { get; }

    /// <summary>Set once the owner asked to keep the manager across scene loads; it is not a scene object, so it always is.</summary>
    public bool KeptAcrossScenes { get; private set; }

    public void KeepAcrossScenes() => KeptAcrossScenes = true;

    /// <summary>The language code of the device's culture ("de" for "de-DE"; "en" when the device names none).</summary>
    public string DeviceLanguageCode
    {
        get
        {
            var name = _deviceLocale();
            int dash = name.IndexOf('-');
            var code = (dash >= 0 ? name[..dash] : name).ToLowerInvariant();
            return string.IsNullOrEmpty(code) || code == "iv" ? "en" : code;
        }
    }

    public bool IsLanguageSupported(string? code) => Resolve(code) is not null;

    /// <summary>The supported culture for a code (regional codes fall back to their language), or null.</summary>
    public LanguageCulture? GetSupportedCulture(string? code) => Resolve(code) is { } found ? _cultures[found] : null;

    /// <summary>The device's culture when its language is supported, else null.</summary>
    public LanguageCulture? GetDeviceCultureIfSupported()
    {
        return GetSupportedCulture(_deviceLocale()) ?? GetSupportedCulture(DeviceLanguageCode);
    }

    /// <summary>Switches to a supported language; false (logged) when it is not supported.</summary>
    public bool ChangeLanguage(string? code)
    {
        var culture = GetSupportedCulture(code);
        if (culture is null)
        {
            Log.Warning("[LanguageManager] Language \"" + code + "\" is not supported.");
            return false;
        }
        if (culture.Equals(CurrentLanguage))
            return true;
        SetCurrent(culture);
        LanguageChanged?.Invoke(this);
        return true;
    }

    public bool ChangeLanguage(LanguageCulture culture) => ChangeLanguage(culture.Code);

    public bool HasKey(string? key) => key is not null && TryGetText(key, out _);

    /// <summary>The text of a key in the current language, else in the fallback language, else null.</summary>
    public string? GetText(string? key) => key is not null && TryGetText(key, out var text) ? text : null;

    public bool TryGetText(string key, out string text)
    {
        if (_current is not null && _current.TryGetValue(key, out text!))
            return true;
        if (_fallback is not null && _fallback.TryGetValue(key, out text!))
            return true;
        text = "";
        return false;
    }

    private void SetCurrent(LanguageCulture culture)
    {
        CurrentLanguage = culture;
        _current = _texts[culture.Code];
    }

    private string? Resolve(string? code)
    {
        if (string.IsNullOrWhiteSpace(code))
            return null;
        if (_cultures.TryGetValue(code, out var exact))
            return exact.Code;
        int dash = code.IndexOfAny(new[] { '-', '_' });
        if (dash > 0 && _cultures.TryGetValue(code[..dash], out var neutral))
            return neutral.Code;
        return null;
    }

    private void Load(ContentRoot content, string folder)
    {
        foreach (var path in content.List(folder))
        {
            if (!path.EndsWith(".json", StringComparison.OrdinalIgnoreCase))
                continue;
            var code = Path.GetFileNameWithoutExtension(path);
            if (path.Count(ch => ch == '/') != folder.Count(ch => ch == '/') + 1)
                continue; // only files directly in the folder are languages
            var json = content.ReadText(path);
            if (json is null)
                continue;
            var texts = LanguageTexts.Parse(code, json);
            if (texts is null)
                continue;
            _texts[code] = texts;
            _cultures[code] = LanguageCulture.FromCode(code);
        }
        if (_texts.Count == 0)
            Log.Warning("[LanguageManager] No language texts found under \"" + folder + "\".");
    }
}
