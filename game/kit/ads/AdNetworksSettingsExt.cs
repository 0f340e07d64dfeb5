namespace Ravelo.AdNetworks;

/// <summary>Which ad-unit ids the network is started with.</summary>
public static class AdNetworksSettingsExt
{
    /// <summary>With dynamic units every normalised id of the banner, the interstitial and the rewarded video; else their single ids.</summary>
    public static List<string> GetAdUnitsToInit(AdNetworksSettings settings, bool isDynamicUnits)
    {
        var units = new AdUnitSettingBase[] { settings.banner ?? new SettingsBanner(), settings.interstitial ?? new SettingInterstitial(),
            settings.rewarded ?? new SettingRewarded() };
        return isDynamicUnits ? units.SelectMany(u => u.Identifiers).ToList() : units.Select(u => u.IdentifierSingle).ToList();
    }

    /// <summary>Per unit with two or more ids, the ids other than its single id.</summary>
    public static List<string> GetExtraUnits(AdNetworksSettings settings)
    {
        var result = new List<string>();
        foreach (AdUnitSettingBase unit in new AdUnitSettingBase?[] { settings.banner, settings.interstitial, settings.rewarded }.OfType<AdUnitSettingBase>())
        {
            var ids = unit.Identifiers;
            if (ids.Count >= 2)
                result.AddRange(ids.Where(id => !string.Equals(id, unit.IdentifierSingle, StringComparison.Ordinal)));
        }
        return result;
    }
}
