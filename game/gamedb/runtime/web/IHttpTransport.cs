namespace GameDBLibrary;

/// <summary>Sends one HTTP request; the seam under both request implementations. Thread-safe.</summary>
public interface IHttpTransport
{
    Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken);
}
