using Platform.Core;
using Platform.Diagnostics;
using Platform.Services;
using Platform.UI;

namespace Ravelo.UserConsent;

/// <summary>One line of the consent panel's partner links; a click opens it when it is an address.</summary>
public sealed class GdprLinkButton : Behaviour
{
    public bool isLink;
    public Text? t;

    public string Line { get; private set; } = "";

    public void Initilize(string text)
    {
        Line = text;
        isLink = text.StartsWith("https://", StringComparison.Ordinal) || text.StartsWith("http://", StringComparison.Ordinal);
        if (t != null)
            t.Value = text;
    }

    public void OnClick()
    {
        if (isLink)
            VendorServices.Urls.Open(Line);
    }
}

/// <summary>A text that opens itself as an address when clicked.</summary>
public sealed class GdprClickableLink : Behaviour
{
    public Text? t;

    protected override void Start()
    {
        t ??= GetComponent<Text>();
        GetComponent<Button>()?.OnClick.AddListener(Open);
    }

    public void Open()
    {
        if (t != null && !string.IsNullOrWhiteSpace(t.Value))
            VendorServices.Urls.Open(t.Value.Trim());
    }
}

/// <summary>Sets its text by the app's company: <see cref="tHask"/> for the studio's own apps, else <see cref="tWelm"/>.</summary>
public sealed class GdprCompanydepTextSetter : Behaviour
{
    public string tHask = "";
    public string tWelm = "";

    protected override void Start()
    {
        var text = GetComponent<Text>();
        if (text == null)
        {
            Log.Error("No Text found");
            return;
        }
        text.Value = GDPRConsentProvider.IsOndrelApp ? tHask : tWelm;
    }
}
