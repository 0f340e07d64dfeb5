namespace GameDBLibrary;

/// <summary>The request implementation and form factory in use; set once at start-up, before any request.</summary>
public static class WebRequestHelper
{
    public static IWebRequest Request { get; set; } = new HTTPRequest();

    public static IFormFactory FormFactory { get; set; } = new FormFactory();
}
