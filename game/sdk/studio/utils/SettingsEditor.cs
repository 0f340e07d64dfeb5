/*
 * Carries code-generation and menu-order settings for authoring tools. At run time the two lookups
 * give null, while the find and create operations throw, so callers need their own instance to
 * read or change a setting.
 */
using OndrelSDK.Assets;

namespace OndrelSDK.Utils;

/// <summary>Editor settings of the SDK's authoring tools; the game never finds an instance of its own.</summary>
public class SettingsEditor : DataAsset
{
    private static readonly SettingsEditor? _instance = null;
    private string _codeGenerationTargetDirectory = "CODE_GENERATION";
    private bool _codeGenerationAllowOverwrite;
    private int _defualtCreateAssetMenuOrder = 120;

    public string CodeGenerationTargetDirectory { get => _codeGenerationTargetDirectory; set => _codeGenerationTargetDirectory = value; }
    public bool CodeGenerationAllowOverwrite { get => _codeGenerationAllowOverwrite; set => _codeGenerationAllowOverwrite = value; }
    public int DefaultCreateAssetMenuOrder { get => _defualtCreateAssetMenuOrder; set => _defualtCreateAssetMenuOrder = value; }

    /// <summary>
    /// The pattern fails on null, and the readonly field is only ever null, so callers must handle
    /// a null result.
    /// </summary>
    public static SettingsEditor? Instance => _instance is { IsEnabled: true } ? _instance : null;

    public static SettingsEditor? GetInstance() => null;

    /// <summary>
    /// Throws instead of returning null, unlike GetInstance, so probing for an instance belongs
    /// there.
    /// </summary>
    public static SettingsEditor FindInstanceInProject() =>
        throw new InvalidOperationException("[SettingsEditor] Finding the settings asset is an authoring-tool operation.");

    public static SettingsEditor CreateInstance() =>
        throw new InvalidOperationException("[SettingsEditor] Creating the settings asset is an authoring-tool operation.");
}
