namespace GameDBLibrary;

/// <summary>The request implementation and form factory in use; set once at start-up, before any request.</summary>
public static class WebRequestHelper
{
    public static IWebRequest Request { get; set; } = new HTTPRequest();

    public static IFormFactory FormFactory { get; set; } = new FormFactory();
}

public sealed class FormFactory : IFormFactory
{
    public IForm CreateNewForm() => new PostForm();
}

public sealed class HTTPDownloadHandler : IDownloadHandler
{
    private readonly byte[] _data;

    public HTTPDownloadHandler(byte[] data) => _data = data;

    public byte[] GetData() => _data;

    public string GetText() => System.Text.Encoding.UTF8.GetString(_data);
}
