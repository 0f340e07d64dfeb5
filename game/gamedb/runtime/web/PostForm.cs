using System.Text;

namespace GameDBLibrary;

/// <summary>
/// A multipart/form-data body (CRLF line ends, "form-data" field parts and "file" file parts, file data as raw bytes). The boundary starts
/// as <see cref="Boundary"/> and is lengthened until no part contains it.
/// </summary>
public sealed class PostForm : IForm
{
    public const string Boundary = "AaB03x";

    public enum ParamType
    {
        Field = 0,
        File = 1,
    }

    /// <summary>One part: a text field, or a file whose bytes are in <see cref="Data"/>.</summary>
    public sealed record Param(string Name, string? FileName, string Value, ParamType Type, byte[]? Data = null);

    private readonly List<Param> _params = new();

    public IReadOnlyList<Param> Params => _params;

    public void AddField(string key, string value) => _params.Add(new Param(key, null, value, ParamType.Field));

    public void AddBinaryData(string key, byte[] data, string fileName) =>
        _params.Add(new Param(key, fileName, "", ParamType.File, data.ToArray()));

    /// <summary>The boundary this body uses: no part's content contains it.</summary>
    public string GetBoundary()
    {
        var boundary = Boundary;
        for (int n = 1; _params.Any(p => Contains(p, boundary)); n++)
            boundary = Boundary + "-" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return boundary;
    }

    public string ContentType => "multipart/form-data; boundary=" + GetBoundary();

    public byte[] GetPostData()
    {
        var boundary = GetBoundary();
        using var body = new MemoryStream();
        foreach (var param in _params)
        {
            Line(body, "--" + boundary);
            if (param.Type == ParamType.File)
            {
                Line(body, $"Content-Disposition: file; name=\"{Quote(param.Name)}\"; filename=\"{Quote(param.FileName ?? "")}\"");
                Line(body, "Content-Type: application/octet-stream");
                Line(body, "");
                body.Write(param.Data);
                Line(body, "");
            }
            else
            {
                Line(body, $"Content-Disposition: form-data; name=\"{Quote(param.Name)}\"");
                Line(body, "");
                Line(body, param.Value);
            }
        }
        Line(body, "--" + boundary + "--");
        return body.ToArray();
    }

    private static bool Contains(Param param, string boundary)
    {
        if (param.Data is not null && param.Data.AsSpan().IndexOf(Encoding.UTF8.GetBytes(boundary)) >= 0)
            return true;
        return param.Value.Contains(boundary, StringComparison.Ordinal);
    }

    private static string Quote(string name) => name.Replace("\"", "%22").Replace("\r", "%0D").Replace("\n", "%0A");

    private static void Line(MemoryStream body, string text)
    {
        body.Write(Encoding.UTF8.GetBytes(text));
        body.Write("\r\n"u8);
    }
}
