using Platform.Net;
using Platform.Storage;
using Platform.Threading;
using Ravelo;

/// <summary>
/// Downloads one file in the background. Progress (bytes received, total, percentage) and completion
/// (error text or null, cancelled) are reported on a worker thread; the file is replaced whole, and only when
/// the whole body arrived, so a failed or interrupted download leaves the old file as it was.
/// </summary>
public sealed class FileDownloader
{
    private volatile bool _completed;
    private Action<long, long, int>? _onProgress;
    private Action<string?, bool>? _onDone;

    public bool DownloadCompleted => _completed;

    public void DownloadFile(string address, string location, Action<long, long, int>? onProgress, Action<string?, bool>? onDone)
    {
        Volatile.Write(ref _onProgress, onProgress);
        Volatile.Write(ref _onDone, onDone);
        _completed = false;
        if (!KitNet.IsSendable(address))
        {
            Finish("Only http and https addresses are downloaded.", false);
            return;
        }
        var http = KitNet.Http;
        _ = Worker.Run(nameof(FileDownloader) + " " + KitNet.SafeForLog(address), async () =>
        {
            var response = await http.SendAsync(WebRequest.Get(address)).ConfigureAwait(false);
            if (!response.IsSuccess)
            {
                Finish(response.Error ?? "HTTP " + response.StatusCode, response.Result == WebResult.Aborted);
                return;
            }
            try
            {
                RvFiles.PrepareDirectories(location, true);
                AtomicFile.WriteAllBytes(location, response.Data);
                Volatile.Read(ref _onProgress)?.Invoke(response.Data.Length, response.Data.Length, 100);
                Finish(null, false);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Finish(e.Message, false);
            }
        });
    }

    private void Finish(string? error, bool cancelled)
    {
        _completed = true;
        Volatile.Read(ref _onDone)?.Invoke(error, cancelled);
    }
}
