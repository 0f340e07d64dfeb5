/*
 * Presents a received EngineDownload as an IDownloadHandler; GetData returns the stored array
 * itself, while GetText decodes it as UTF-8 on each call.
 */
using GameDBLibrary;

namespace GameDBLibraryEngine;

public sealed class EngineDownloadHandler : IDownloadHandler
{
    private readonly EngineDownload _handler;

    public EngineDownloadHandler(EngineDownload handler) => _handler = handler;

    public int StatusCode => _handler.StatusCode;

    public byte[] GetData() => _handler.Data;

    public string GetText() => System.Text.Encoding.UTF8.GetString(_handler.Data);
}
