using Vantor.Common.Data;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>A loading tip: its text key, the level from which it may show (empty: always) and its picture.</summary>
public class TipData : DBData
{
    public string text = "";
    public string minLevel = "";
    public ThumbnailData? thumbnail;
}
