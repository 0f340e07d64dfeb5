namespace Ravelo.AdNetworks;

/// <summary>A unit's ad-unit ids: one single id and, for units that rotate, a list.</summary>
public class AdUnitSettingBase : IAdUnitSettingBase
{
    public string identifierAndroid = "";
    public List<string>? identifiersAndroid;
    public string identifierIos = "";
    public List<string>? identifiersIos;

    public string IdentifierSingle => identifierAndroid;

    public List<string> Identifiers
    {
        get
        {
            CheckIdentifiersAndSet();
            return identifiersAndroid!;
        }
    }

    /// <summary>The list's valid ids when it has any, else the single id alone (even when empty).</summary>
    public void CheckIdentifiersAndSet() =>
        identifiersAndroid = IsHasData(identifiersAndroid) ? GetValidIds(identifiersAndroid!) : new List<string> { identifierAndroid };

    public static bool IsHasData(List<string>? ids) => ids is { Count: > 0 } && ids.Any(id => !string.IsNullOrEmpty(id));

    /// <summary>The ids in order without empty entries and repeats (the first stays).</summary>
    public static List<string> GetValidIds(List<string> ids) => ids.Where(id => !string.IsNullOrEmpty(id)).Distinct(StringComparer.Ordinal).ToList();

    /// <summary>One remote id: the single id and a list of it alone.</summary>
    public void SetIdetifier(string identifier)
    {
        identifierAndroid = identifier ?? "";
        identifiersAndroid = [identifierAndroid];
        RvLogger.Log("Use ad identifier: " + identifierAndroid, true);
    }

    /// <summary>Remote ids: the list's valid ids, and the single id.</summary>
    public void SetIdetifiers(List<string> identifiersNew, string identifierSingle)
    {
        identifiersAndroid = GetValidIds(identifiersNew);
        identifierAndroid = identifierSingle ?? "";
        RvLogger.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Use ids: multi x{0} = {1}, single = {2}", identifiersAndroid.Count,
            string.Join(" ", identifiersAndroid), identifierAndroid), true);
    }
}
