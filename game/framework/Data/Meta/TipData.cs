using Vantor.Common.Data;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>A loading tip: its text key, the level from which it may show (empty: always) and its picture.</summary>
public class TipData : DBData, IEnumeration
{
    public string text = "";
    public string minLevel = "";
    public ThumbnailData? thumbnail = new();

    public TipData Clone() => new() { id = id ?? "", text = text ?? "", minLevel = minLevel ?? "", thumbnail = thumbnail?.Clone() };

}
