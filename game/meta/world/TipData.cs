using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>A loading-screen tip: a localisation key, the level from which it shows (or empty) and a picture.</summary>
public class TipData
{
    public string id = "";
    public string? text = "";
    public string? minLevel = "";
    public ThumbnailData? thumbnail;
}
