/*
 * Shows the place handed to SetData, which has to come before InitControllers because that step
 * alone passes the thumbnail to the flags; Refresh only refreshes them and writes the name again.
 */
using Platform.UI;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>A place's headline over its recipes: its name and its flags.</summary>
public class RecipeHeadlineUIController : UIController
{
    public PlaceMetaData? data;
    public Text? nameText;
    public List<ThumbnailUIController> flags = new();

    public void SetData(PlaceMetaData? data) => this.data = data;

    protected override void InitControllers()
    {
        base.InitControllers();
        foreach (var flag in flags)
        {
            if (flag == null || data?.flagThumbnail is not { } thumbnail)
                continue;
            flag.SetData(thumbnail);
            flag.Init(true);
        }
        SetName();
    }

    public override void Refresh()
    {
        base.Refresh();
        foreach (var flag in flags)
            flag?.Refresh();
        SetName();
    }

    private void SetName()
    {
        // A null or empty translation falls back to the raw name, and without data the text keeps
        // what it last showed.
        if (nameText != null && data is not null)
            nameText.Value = data.name.Localize() is { Length: > 0 } text ? text : data.name;
    }
}
