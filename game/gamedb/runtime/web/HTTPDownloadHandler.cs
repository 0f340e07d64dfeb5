/*
 * Holds a received body in memory; GetData returns the same array, not a copy.
 */
namespace GameDBLibrary;

public sealed class HTTPDownloadHandler : IDownloadHandler
{
    private readonly byte[] _data;

    public HTTPDownloadHandler(byte[] data) => _data = data;

    public byte[] GetData() => _data;

    public string GetText() => System.Text.Encoding.UTF8.GetString(_data);
}
