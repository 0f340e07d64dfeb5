using Platform.Localization;
using Vantor.Common;

namespace Vantor.Taliq;

/// <summary>
/// Looks up every text the player reads by key: the localisation package's text in the chosen language,
/// replaced per key by the remote configuration's texts. The language is chosen once per run (the device's
/// when the package supports it, else English). A key without any text yields the key itself.
/// Reach it as <c>Singleton&lt;LocalizationManagerImpl&gt;.instance</c>. Main thread only.
/// </summary>
public partial class LocalizationManagerImpl : Manager
{
    public const string DEFAULT_LANGUAGE_ISO = "en";

    /// <summary>Raised after the package changed its language.</summary>
    public static event Action? OnLanguageChanged;

    private LanguageManager? _package;
    private LanguageManager? _boundPackage;

    public bool isInitialized { get; set; }

    /// <summary>The language in use, or null before the first load.</summary>
    public LanguageCulture? currentLanguage;

    /// <summary>The remote replacement texts, or null while no remote configuration is held.</summary>
    public RemoteLocalizationData? remoteLocalization;

    /// <summary>The localisation package; the process-wide one unless <see cref="UsePackage"/> gave another.</summary>
    public LanguageManager Package => _package ??= LanguageManager.Instance;

    /// <summary>Serves texts from another package (a test's, a tool's); handlers move to it.</summary>
    public void UsePackage(LanguageManager package)
    {
        bool bound = _boundPackage is not null;
        if (bound)
            UnBindEvents();
        _package = package;
        if (bound)
            BindEvents();
    }

    protected override void LoadData()
    {
        LoadCurrentLanguage();
        LoadRemoteLanguage();
    }

    public void LoadCurrentLanguage()
    {
        Package.KeepAcrossScenes();
        if (currentLanguage is null)
        {
            currentLanguage = Package.GetDeviceCultureIfSupported() ?? Package.GetSupportedCulture(DEFAULT_LANGUAGE_ISO);
            if (currentLanguage is null)
                return;
        }
        ApplyLanguage(currentLanguage.Code);
    }

    public void LoadRemoteLanguage() =>
        remoteLocalization = Singleton<RemoteConfigManagerImpl>.instance?.GetRemoteLocalization();

    public void ApplyLanguage(string? languageISO)
    {
        if (string.IsNullOrEmpty(languageISO) || !Package.IsLanguageSupported(languageISO))
            return;
        currentLanguage = Package.GetSupportedCulture(languageISO);
        Package.ChangeLanguage(currentLanguage!);
    }

    public void ApplyCurrentLanguage()
    {
        if (currentLanguage is not null)
            ApplyLanguage(currentLanguage.Code);
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        _boundPackage = Package;
        _boundPackage.LanguageChanged += HandleLanguageChanged;
    }

    protected override void UnBindEvents()
    {
        if (_boundPackage is not null)
            _boundPackage.LanguageChanged -= HandleLanguageChanged;
        _boundPackage = null;
        base.UnBindEvents();
    }

    private static void HandleLanguageChanged(LanguageManager _) => OnLanguageChanged?.Invoke();
}
