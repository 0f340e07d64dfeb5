using Vantor.Common.Data;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>A loading tip: its text key, the level from which it may show (empty: always) and its picture.</summary>
public class TipData : DBData, IEnumeration
{
    public string text = "";
    public string minLevel = "";
    public ThumbnailData? thumbnail = new();

    /// <summary>The tip keys of the game database, for the editor's pickers.</summary>
    public virtual string[] getItemIds() => Vantor.Korv.Editor.EditorDropdowns.IdsOf(GetType());

    public TipData Clone() => new() { id = id ?? "", text = text ?? "", minLevel = minLevel ?? "", thumbnail = thumbnail?.Clone() };

}
