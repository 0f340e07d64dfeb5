using Vantor.Common.Data;

namespace Vantor.Taliq;

/// <summary>Texts spoken at a level; <see cref="minLevel"/> is that level's id (the record's id again).</summary>
public class TarnelTextData : DBData, Vantor.Korv.IEnumeration
{
    public string[]? getItemIds() => Editor.EditorHelper.getTipIds();

    public List<string> texts = new();
    public string minLevel = "";

    public TarnelTextData Clone() => new()
    {
        id = string.IsNullOrEmpty(id) ? "" : id,
        minLevel = string.IsNullOrEmpty(minLevel) ? "" : minLevel,
        texts = new List<string>(texts),
    };
}
