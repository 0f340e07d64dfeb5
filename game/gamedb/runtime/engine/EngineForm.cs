using GameDBLibrary;

namespace GameDBLibraryEngine;

/// <summary>A form for the engine bridge, over the HTTP client's own multipart content.</summary>
public sealed class EngineForm : IForm
{
    private readonly MultipartFormDataContent _form;

    public EngineForm(MultipartFormDataContent form) => _form = form;

    public MultipartFormDataContent Form => _form;

    public void AddField(string key, string value) => _form.Add(new StringContent(value), key);

    public void AddBinaryData(string key, byte[] data, string fileName) => _form.Add(new ByteArrayContent(data), key, fileName);
}
