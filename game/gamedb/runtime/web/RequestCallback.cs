namespace GameDBLibrary;

/// <summary>
/// The one completion of a request: an error and no response, or no error and the response. Where it runs
/// depends on the request implementation (see <see cref="IWebRequest"/>).
/// </summary>
public delegate void RequestCallback(Exception? error, IDownloadHandler? response);
