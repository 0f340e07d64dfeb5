using Vantor.Common.Data;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>A loading tip: its text key, the level from which it may show (empty: always) and its picture.</summary>
public class TipData : DBData, Vantor.Korv.IEnumeration
{
    public string text = "";
    public string minLevel = "";
    public ThumbnailData? thumbnail = new();

    public TipData Clone() => new() { id = id ?? "", text = text ?? "", minLevel = minLevel ?? "", thumbnail = thumbnail?.Clone() };

    /// <summary>The tip keys a design-time chooser offers, or null without a game database.</summary>
    public string[]? getItemIds() => Singleton<DataManagerImpl>.instance?.GetTips()?.Where(t => t is not null).Select(t => t!.id).ToArray();
}
