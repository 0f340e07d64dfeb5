/*
 * Carries a place's text keys, paths, zone trigger and picture, and copies them.
 */
using Vantor.Common.Data;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>A place of the saga map; <see cref="name"/> and <see cref="description"/> are localisation keys.</summary>
public class PlaceData : DBData, Vantor.Korv.IEnumeration
{
    public string[]? getItemIds() => Editor.EditorHelper.getPlaceIds();

    public string description = "";
    public string resourcePath = "";
    public string name = "";
    public string zoneTrigger = "";
    public ThumbnailData? thumbnail = new();
    public string backgroundPath = "";

    /// <summary>
    /// Null strings become empty in the copy, but a null thumbnail stays null, replacing the new
    /// one the field starts with. A field added to the class must be listed here too.
    /// </summary>
    public PlaceData Clone() => new()
    {
        id = id ?? "",
        resourcePath = resourcePath ?? "",
        name = name ?? "",
        description = description ?? "",
        zoneTrigger = zoneTrigger ?? "",
        backgroundPath = backgroundPath ?? "",
        thumbnail = thumbnail?.Clone(),
    };
}
