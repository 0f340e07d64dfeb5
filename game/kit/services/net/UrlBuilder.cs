/*
 * Builds request addresses of the form base/endpoint?name=value and percent-encodes query strings.
 * Build without a base address takes it from the remote setting, then passes through the longer
 * Build, ToParamsString and Escape. The remote value object is created on first use and kept in
 * the Box of the current KitRuntime, so later calls reuse it.
 */
using System.Text;
using Ravelo;

/// <summary>URLs of the publisher's games API on the base address of the remote setting "kx_api_base_url".</summary>
public static class UrlBuilder
{
    public const string API_BASE_URL = "kx_api_base_url";

    private sealed class Box
    {
        public FirebaseRemoteCachedValue<string>? Value;
    }

    /// <summary>The compiled default of the base address: a build setting, empty when not configured.</summary>
    public static string API_BASE_URL_DEFAULT => SerializableSettings<KitSecretsSettings>.i.apiBaseUrlDefault;

    private static FirebaseRemoteCachedValue<string> apiBaseURL =>
        KitRuntime.Current.Static<Box>().Value ??= new FirebaseRemoteCachedValue<string>(API_BASE_URL, API_BASE_URL_DEFAULT);

    public static string ApiBaseUrl => apiBaseURL.Value;

    /// <summary>
    /// With null data or only empty values the query is empty, and trimming the "?" leaves just
    /// "base/endpoint".
    /// </summary>
    public static string Build(string baseUrl, string endpoint, IEnumerable<KeyValuePair<string, string?>>? data) =>
        (baseUrl + "/" + endpoint + "?" + ToParamsString(data, false)).TrimEnd('?');

    public static string Build(string endpoint, IEnumerable<KeyValuePair<string, string?>>? data) => Build(ApiBaseUrl, endpoint, data);

    public static string ToParamsString(IEnumerable<KeyValuePair<string, string?>>? data, bool isAppendSymbol)
    {
        if (data is null)
            return "";
        var sb = new StringBuilder();
        foreach (var (name, value) in data)
        {
            // A pair with a null or empty value is dropped whole, so {a=1, b="", c=2} gives
            // "a=1&c=2".
            if (string.IsNullOrEmpty(value))
                continue;
            if (sb.Length > 0)
                sb.Append('&');
            sb.Append(Escape(name)).Append('=').Append(Escape(value));
        }
        if (isAppendSymbol && sb.Length > 0)
            sb.Insert(0, '&');
        return sb.ToString();
    }

    internal static string Escape(string text)
    {
        var sb = new StringBuilder(text.Length);
        // Works on UTF-8 bytes, not characters: "é" becomes "%C3%A9" and a space "%20".
        foreach (byte b in Encoding.UTF8.GetBytes(text))
        {
            char c = (char)b;
            if (c is >= 'A' and <= 'Z' or >= 'a' and <= 'z' or >= '0' and <= '9' or '-' or '_' or '.' or '~')
                sb.Append(c);
            else
                sb.Append('%').Append(b.ToString("X2"));
        }
        return sb.ToString();
    }
}
