namespace Ravelo.UserConsent;

/// <summary>The consent texts file of the kit's own consent panel: {"data": [{"name": ..., "text": ...}]}.</summary>
public sealed class GdprData
{
    public GdprTextItem[] data = [];
}

/// <summary>One named text of the consent panel ("main_text", "analytics_text", "ads_text", "links_to_partners").</summary>
public sealed class GdprTextItem
{
    public string name = "";
    public string text = "";

    public GdprTextItem() { }

    public GdprTextItem(string name, string text)
    {
        this.name = name;
        this.text = text;
    }
}
