using System.Text.Json;
using System.Text.Json.Nodes;
using Amazon.Runtime;
using Platform.Net;

namespace Vantor.Taliq;

/// <summary>
/// Temporary credentials of an identity pool, asked of the identity service over the engine's web-request facility:
/// an identity id for the registered logins first (kept), then credentials for that identity, asked again in the
/// background from a minute before they expire. The logins (provider → access token) are never logged; a refusal of the service fails the
/// request that needed the credentials. Thread-safe: the service client asks for credentials on pool threads.
/// </summary>
public sealed class CognitoCredentials : RefreshingAWSCredentials
{
    private const string Target = "AWSCognitoIdentityService.";
    private static readonly TimeSpan CallTimeout = TimeSpan.FromSeconds(30);

    private readonly HttpService _http;
    private readonly string _url;
    private readonly object _lock = new();
    private readonly Dictionary<string, string> _logins = new(StringComparer.Ordinal);
    private string? _identityId;

    public CognitoCredentials(HttpService http, string identityUrl, string identityPoolId)
    {
        _http = http;
        _url = identityUrl;
        IdentityPoolId = identityPoolId;
        // Credentials count as expired 15 s before their end and are renewed in the background from a minute before.
        ExpirationBuffer = TimeSpan.FromSeconds(15);
        PreemptExpiryTime = TimeSpan.FromMinutes(1);
    }

    public string IdentityPoolId { get; }

    /// <summary>The identity the pool gave for the logins, once asked; null before and after <see cref="Clear"/>.</summary>
    public string? IdentityId
    {
        get { lock (_lock) return _identityId; }
    }

    /// <summary>Forgets the identity, the cached credentials and every login.</summary>
    public void Clear()
    {
        lock (_lock)
        {
            _identityId = null;
            _logins.Clear();
        }
        ClearCredentials();
    }

    public void AddLogin(string provider, string token)
    {
        lock (_lock)
            _logins[provider] = token ?? "";
        ClearCredentials();
    }

    /// <summary>Removes the provider's login; the identity and credentials got with it go too. Without that login nothing changes.</summary>
    public void RemoveLogin(string provider)
    {
        lock (_lock)
        {
            if (!_logins.Remove(provider))
                return;
            _identityId = null;
        }
        ClearCredentials();
    }

    public bool ContainsProvider(string provider)
    {
        lock (_lock)
            return _logins.ContainsKey(provider);
    }

    protected override CredentialsRefreshState GenerateNewCredentials() =>
        GenerateNewCredentialsAsync().GetAwaiter().GetResult();

    protected override async Task<CredentialsRefreshState> GenerateNewCredentialsAsync()
    {
        JsonObject logins;
        string? identity;
        lock (_lock)
        {
            logins = new JsonObject();
            foreach (var (provider, token) in _logins)
                logins[provider] = token;
            identity = _identityId;
        }
        if (identity is null)
        {
            var answer = await Call("GetId", new JsonObject { ["IdentityPoolId"] = IdentityPoolId, ["Logins"] = logins.DeepClone() })
                .ConfigureAwait(false);
            identity = Text(answer, "IdentityId");
            lock (_lock)
                _identityId = identity;
        }
        var reply = await Call("GetCredentialsForIdentity", new JsonObject { ["IdentityId"] = identity, ["Logins"] = logins })
            .ConfigureAwait(false);
        if (!reply.TryGetProperty("Credentials", out var credentials) || credentials.ValueKind != JsonValueKind.Object)
            throw new CognitoException("the identity service answered without credentials");
        if (!credentials.TryGetProperty("Expiration", out var expiration) || !expiration.TryGetDouble(out var seconds))
            throw new CognitoException("the identity service answered credentials without an expiry");
        var expires = DateTimeOffset.FromUnixTimeMilliseconds((long)(seconds * 1000)).UtcDateTime;
        return new CredentialsRefreshState(
            new ImmutableCredentials(Text(credentials, "AccessKeyId"), Text(credentials, "SecretKey"), Text(credentials, "SessionToken")),
            expires);
    }

    private async Task<JsonElement> Call(string action, JsonObject body)
    {
        var request = WebRequest.PostRaw(_url, body.ToJsonString(), "application/x-amz-json-1.1")
            .WithHeader("X-Amz-Target", Target + action)
            .WithTimeout(CallTimeout)
            .WithMaxResponseBytes(64 * 1024);
        var response = await _http.SendAsync(request).ConfigureAwait(false);
        if (response.Result == WebResult.HttpError)
            throw new CognitoException(action + " was refused: " + ErrorType(response));
        if (!response.IsSuccess)
            throw new CognitoException(action + " failed: " + response.Error);
        try
        {
            using var document = JsonDocument.Parse(response.Data);
            return document.RootElement.Clone();
        }
        catch (JsonException e)
        {
            throw new CognitoException(action + " answered with no readable JSON: " + e.Message);
        }
    }

    /// <summary>The error kind the service names ("__type"), never its message, which may echo a token.</summary>
    private static string ErrorType(WebResponse response)
    {
        try
        {
            using var document = JsonDocument.Parse(response.Data);
            if (document.RootElement.ValueKind == JsonValueKind.Object && document.RootElement.TryGetProperty("__type", out var type))
                return (type.GetString() ?? "").Split('#')[^1];
        }
        catch (JsonException)
        {
        }
        return "HTTP " + response.StatusCode;
    }

    private static string Text(JsonElement element, string name) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()!
            : throw new CognitoException("the identity service answered without " + name);
}

/// <summary>The identity service refused or could not give the credentials.</summary>
public sealed class CognitoException : AmazonClientException
{
    public CognitoException(string message) : base(message)
    {
    }
}
