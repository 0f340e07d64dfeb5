using Vantor.Common.Data;

namespace Vantor.Korv;

/// <summary>A sprite atlas: its key and the resource path of its sprites.</summary>
public class AtlasData : DBData, IEnumeration
{
    public string path = "";
    public bool persistent;


    public AtlasData Clone() => new() { id = id ?? "", path = path ?? "", persistent = persistent };
}
