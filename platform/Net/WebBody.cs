using System.Net.Http.Headers;
using System.Text;

namespace Platform.Net;

/// <summary>The body of a request: a URL-encoded form, a multipart form or raw bytes.</summary>
public abstract class WebBody
{
    internal abstract HttpContent ToContent();
}

/// <summary>Fields sent as application/x-www-form-urlencoded, in the order given, keys and values escaped.</summary>
public sealed class FormBody : WebBody
{
    public FormBody(IEnumerable<KeyValuePair<string, string>> fields)
    {
        Fields = fields.ToArray();
    }

    public IReadOnlyList<KeyValuePair<string, string>> Fields { get; }

    /// <summary>The encoded text, for example "a=1&amp;b=x%20y".</summary>
    public string Encode() => string.Join("&", Fields.Select(f => WebRequest.Escape(f.Key) + "=" + WebRequest.Escape(f.Value)));

    internal override HttpContent ToContent() =>
        new ByteArrayContent(Encoding.UTF8.GetBytes(Encode()))
        {
            Headers = { ContentType = new MediaTypeHeaderValue("application/x-www-form-urlencoded") },
        };
}

/// <summary>Bytes sent unchanged with the given content type.</summary>
public sealed class RawBody : WebBody
{
    public RawBody(byte[] data, string contentType = "application/octet-stream")
    {
        Data = data;
        ContentType = contentType;
    }

    public byte[] Data { get; }

    public string ContentType { get; }

    internal override HttpContent ToContent()
    {
        var content = new ByteArrayContent(Data);
        content.Headers.TryAddWithoutValidation("Content-Type", ContentType);
        return content;
    }
}

/// <summary>A multipart/form-data body of text fields and files, in the order added.</summary>
public sealed class MultipartBody : WebBody
{
    private readonly List<(string Name, byte[] Data, string? FileName, string? ContentType)> _parts = new();

    public MultipartBody AddField(string name, string value)
    {
        _parts.Add((name, Encoding.UTF8.GetBytes(value), null, null));
        return this;
    }

    public MultipartBody AddBinaryData(string name, byte[] data, string fileName, string contentType = "application/octet-stream")
    {
        _parts.Add((name, data, fileName, contentType));
        return this;
    }

    public int Count => _parts.Count;

    internal override HttpContent ToContent()
    {
        var content = new MultipartFormDataContent();
        foreach (var part in _parts)
        {
            var body = new ByteArrayContent(part.Data);
            if (part.FileName is null)
            {
                content.Add(body, part.Name);
            }
            else
            {
                body.Headers.TryAddWithoutValidation("Content-Type", part.ContentType);
                content.Add(body, part.Name, part.FileName);
            }
        }
        return content;
    }
}
