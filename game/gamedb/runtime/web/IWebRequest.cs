namespace GameDBLibrary;

/// <summary>How the database run time sends HTTP requests; installed in <see cref="WebRequestHelper.Request"/>.</summary>
public interface IWebRequest
{
    /// <param name="requestParams">Sent as form fields (POST) or as the query (GET), in order; null counts as none.</param>
    RequestUpdater StartRequest(string url, RequestMethod method, IEnumerable<KeyValuePair<string, string>>? requestParams, RequestCallback callback);

    RequestUpdater StartPostRequest(string url, IForm form, RequestCallback callback);
}
