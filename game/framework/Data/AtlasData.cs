using Vantor.Common.Data;

namespace Vantor.Korv;

/// <summary>A sprite atlas: its key and the resource path of its sprites.</summary>
public class AtlasData : DBData, IEnumeration
{
    public string path = "";
    public bool persistent;

    /// <summary>The atlas keys a design-time chooser offers, or null without a game database.</summary>
    public string[]? getItemIds() => Vantor.Singleton<DataManagerImpl>.instance?.GetAtlasIds()?.ToArray();

    public AtlasData Clone() => new() { id = id ?? "", path = path ?? "", persistent = persistent };
}
