namespace Vantor.Taliq;

/// <summary>A what's-new popup: its text key, its content resource and the level from which it shows.</summary>
public class WhatsNewData : Vantor.Korv.IEnumeration
{
    public string[]? getItemIds() => Editor.EditorHelper.getWhatsNewIds();

    public string id = "";
    public string descriptionText = "";
    public string contentResourcePath = "";
    public string minLevelToShow = "";

    public WhatsNewData Clone() => new()
    {
        id = id ?? "", descriptionText = descriptionText ?? "", contentResourcePath = contentResourcePath ?? "", minLevelToShow = minLevelToShow ?? "",
    };
}
