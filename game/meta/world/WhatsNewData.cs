using Vantor.Korv;
namespace Vantor.Taliq;

/// <summary>A what's-new popup: its text key, its content resource and the level from which it shows.</summary>
public class WhatsNewData : IEnumeration
{
    /// <summary>The ids a design-time chooser offers for this kind.</summary>
    public virtual string[] getItemIds() => Vantor.Korv.Editor.EditorDropdowns.IdsOf(GetType());

    public string id = "";
    public string descriptionText = "";
    public string contentResourcePath = "";
    public string minLevelToShow = "";

    public WhatsNewData Clone() => new()
    {
        id = id ?? "", descriptionText = descriptionText ?? "", contentResourcePath = contentResourcePath ?? "", minLevelToShow = minLevelToShow ?? "",
    };
}
