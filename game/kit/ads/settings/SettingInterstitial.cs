namespace Ravelo.AdNetworks;

/// <summary>The interstitial's settings: its ids and its presets (the main one and named custom ones).</summary>
public class SettingInterstitial : AdUnitSettingBase
{
    public InterstitialPreset main = new();
    public InterstitialPreset[] custom = [];

    public InterstitialPreset GetPreset() => main;

    /// <summary>The custom preset of that exact name; the main one for an empty or unknown name.</summary>
    public InterstitialPreset GetPreset(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return main;
        foreach (var preset in custom ?? [])
        {
            if (string.Equals(preset.name, name, StringComparison.Ordinal))
                return preset;
        }
        return main;
    }
}
