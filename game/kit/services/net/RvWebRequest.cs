using System.Collections;
using System.Text;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Net;
using WebRequest = Platform.Net.WebRequest;

namespace Ravelo;

/// <summary>
/// One HTTP GET or POST with retries (5 tries, 0.5 s apart; none after 400 or 404), a time-out (30 s unless one
/// is given), at most 1 MiB of answer, an optional wait for the network, optional Basic authentication and extra
/// headers. A server that answers "Retry-After" (a 429 or a 503) is asked nothing again, by any request of the
/// kit, before the time it names; one that names more than <see cref="MaxRetryAfter"/> seconds ends the tries.
/// The success callback gets the body; the failure callback runs once after the last try. Only absolute http and
/// https addresses are sent; anything else fails at once. Credentials and queries never reach a log line. Main
/// thread only.
/// </summary>
public sealed class RvWebRequest
{
    /// <summary>The hosts that asked to be left alone, each with the unscaled time before which it is not asked.</summary>
    private sealed class RetryAfterBox
    {
        public readonly Dictionary<string, float> NotBefore = new(StringComparer.OrdinalIgnoreCase);
    }

    /// <summary>The longest wait a "Retry-After" answer is honoured with, in seconds: the retry budget. A longer one
    /// ends the tries at once (the caller's rule for no answer applies), and the host is still not asked before then.</summary>
    public const float MaxRetryAfter = 60f;

    private sealed class AuthBox
    {
        public bool _isAuthInited;
        public string authName = "";
        public string authPass = "";
    }

    private Behaviour? _mono;
    private readonly string _url;
    private readonly Action<string>? _callback;
    private readonly Action? _onFail;
    private bool _isWaitInternet;
    public int maxTryCounter = 5;
    private int _timeout;
    private bool _isPost;
    private string? _dataPost;
    private string? _postContentType;
    private bool _isTryAgainThrottledConnection;
    private bool _isTimeoutInGameTime;
    private string? _username;
    private string? _password;
    private IReadOnlyDictionary<string, string>? _addRequestHeaders;
    public int tryCounter;

    /// <summary>The requests sent so far; unlike <see cref="tryCounter"/> it is not moved to end the tries.</summary>
    private int _triesMade;
    private bool _finished;

    public RvWebRequest(string url, Action<string>? onSuccess, Action? onFail)
    {
        _url = url;
        _callback = onSuccess;
        _onFail = onFail;
    }

    /// <summary>Seconds of game time between two tries.</summary>
    public const float RetryDelay = 0.5f;

    public const float ThrottleDelay = 5f;

    public RvWebRequest SetOptions(int maxTryCount = 5, int timeout = 0, bool isWaitInternet = false, Behaviour? mono = null,
        bool isWaitThrottledConnection = false)
    {
        maxTryCounter = maxTryCount;
        _timeout = timeout;
        _isWaitInternet = isWaitInternet;
        _mono = mono;
        _isTryAgainThrottledConnection = isWaitThrottledConnection;
        return this;
    }

    /// <summary>The time-out is also counted in the frames' unscaled time, so a request that hangs times out on a
    /// stepped clock as it does on the wall's (whichever runs out first).</summary>
    public RvWebRequest WithTimeoutInGameTime()
    {
        _isTimeoutInGameTime = true;
        return this;
    }

    public RvWebRequest SetRequestHeaders(IReadOnlyDictionary<string, string>? requestHeaders)
    {
        _addRequestHeaders = requestHeaders;
        return this;
    }

    public RvWebRequest WithAuth(string username, string password)
    {
        _username = username;
        _password = password;
        return this;
    }

    /// <summary>Uses the kit's own pair from the settings (scrambled there), read once per engine.</summary>
    public RvWebRequest WithAuth()
    {
        var box = KitRuntime.Current.Static<AuthBox>();
        if (!box._isAuthInited)
        {
            var s = SerializableSettings<KitSecretsSettings>.i;
            box.authName = s.authNameE.Length == 0 ? "" : CryptographyHelper.UselessDecode(s.authNameE);
            box.authPass = s.authPassE.Length == 0 ? "" : CryptographyHelper.UselessDecode(s.authPassE);
            box._isAuthInited = true;
        }
        return WithAuth(box.authName, box.authPass);
    }

    public RvWebRequest Post(string dataPost, string postContentType)
    {
        _isPost = true;
        _dataPost = dataPost;
        _postContentType = postContentType;
        return this;
    }

    public RvWebRequest Run()
    {
        if (_finished)
            return this;
        if (!KitNet.IsSendable(_url))
        {
            Platform.Diagnostics.Log.Error("[RvWebRequest] Not sent: " + KitNet.SafeForLog(_url) + " is not an http or https address.");
            Fail();
            return this;
        }
        if (_isWaitInternet && !RvNetworking.isInternetConnectionAvailable)
        {
            RvNetworking.WaitInternetConnection(() => Run());
            return this;
        }
        var task = Try();
        if (_mono != null)
            _mono.StartCoroutine(task);
        else
            Coroutines.StartCoroutine(task);
        return this;
    }

    public void Log(string msg) => RvLogger.Log("RvWebRequest: " + msg, true);

    private IEnumerator Try()
    {
        string host = new Uri(_url).Authority;
        var notBefore = KitRuntime.Current.Static<RetryAfterBox>().NotBefore;
        if (notBefore.TryGetValue(host, out float until) && until > Time.UnscaledSinceStart)
        {
            if (until - Time.UnscaledSinceStart > MaxRetryAfter)
            {
                Platform.Diagnostics.Log.Warning("[RvWebRequest] " + KitNet.SafeForLog(_url) + " not sent: the server asked to be left alone for "
                    + Math.Ceiling(until - Time.UnscaledSinceStart) + " s more, longer than the " + MaxRetryAfter + " s a request waits.");
                Fail();
                yield break;
            }
            Log("The server asked to wait: the try waits " + Math.Ceiling(until - Time.UnscaledSinceStart) + " s");
            yield return new WaitUntil(() => Time.UnscaledSinceStart >= until);
        }
        tryCounter++;
        _triesMade++;
        Log("Try " + tryCounter + " " + KitNet.SafeForLog(_url) + " post: " + _isPost + " headers: " + (_addRequestHeaders is not null));
        var request = _isPost
            ? WebRequest.PostRaw(_url, Encoding.UTF8.GetBytes(_dataPost ?? ""), _postContentType ?? "application/octet-stream")
            : WebRequest.Get(_url);
        if (!string.IsNullOrEmpty(_username) && !string.IsNullOrEmpty(_password))
            request.WithHeader("Authorization", "Basic " + Convert.ToBase64String(Encoding.ASCII.GetBytes(_username + ":" + _password)));
        if (_addRequestHeaders is not null)
            foreach (var (name, value) in _addRequestHeaders)
                request.WithHeader(name, value);
        request.Timeout = TimeSpan.FromSeconds(_timeout);

        var handle = KitNet.Http.Send(request);
        try
        {
            float waited = 0f;
            while (!handle.IsDone && (!_isTimeoutInGameTime || _timeout <= 0 || waited < _timeout))
            {
                yield return null;
                waited += Time.UnscaledDeltaTime;
            }
            if (!handle.IsDone)
            {
                Log("No answer within " + _timeout + " s: timed out");
                handle.Abort();
                yield return new WaitUntil(() => handle.IsDone);
            }
        }
        finally
        {
            if (!handle.IsDone)
                handle.Abort();
        }
        var response = handle.Response!;
        int code = response.StatusCode;
        if (response.IsSuccess)
        {
            Log("Data retrieved OK: " + code);
            Finish(response.Text);
            yield break;
        }
        if (response.Result == WebResult.HttpError)
            Log("Server Error: " + code + " - " + response.Error);
        else
            Log("Client Error " + code + " - " + response.Error);

        if (code == 0 && _isTryAgainThrottledConnection)
        {
            Log("Connection is throttled, try again in 5 sec, no increment fail counter");
            yield return new WaitForSeconds(ThrottleDelay);
            tryCounter--;
        }
        else if (code is 400 or 404)
        {
            Log("No sense to retry - Error " + code + ": " + response.Error);
            tryCounter = maxTryCounter;
        }
        else if (RetryAfter(response) is { } wait)
        {
            notBefore[host] = Time.UnscaledSinceStart + wait;
            if (wait > MaxRetryAfter)
            {
                Log("The server asked to wait " + Math.Ceiling(wait) + " s, longer than a request waits: no retry");
                tryCounter = maxTryCounter;
            }
        }

        if (tryCounter < maxTryCounter)
        {
            Log("Retry " + (tryCounter + 1) + " in 0.5 sec...");
            yield return new WaitForSeconds(RetryDelay);
            Run();
        }
        else
        {
            Platform.Diagnostics.Log.Warning("[RvWebRequest] " + KitNet.SafeForLog(_url) + " failed after " + Tries(_triesMade)
                + (code is 400 or 404 ? " (not tried again after a " + code + " answer)" : "") + ": " + response);
            Fail();
        }
    }

    private static string Tries(int count) => count == 1 ? "1 try" : count + " tries";

    /// <summary>The seconds a 429 or 503 answer's "Retry-After" asks to wait (a number of seconds or a date), or null.</summary>
    internal static float? RetryAfter(WebResponse response)
    {
        if (response.StatusCode is not (429 or 503) || !response.Headers.TryGetValue("Retry-After", out var value))
            return null;
        value = value.Trim();
        if (long.TryParse(value, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out long seconds))
            return (float)Math.Min(seconds, int.MaxValue);
        if (DateTimeOffset.TryParseExact(value, "r", System.Globalization.CultureInfo.InvariantCulture,
                System.Globalization.DateTimeStyles.AdjustToUniversal, out var date))
            return (float)Math.Clamp((date.UtcDateTime - WallClock.UtcNow).TotalSeconds, 0, int.MaxValue);
        return null;
    }

    private void Finish(string body)
    {
        if (_finished)
            return;
        _finished = true;
        _callback?.Invoke(body);
    }

    private void Fail()
    {
        if (_finished)
            return;
        _finished = true;
        _onFail?.Invoke();
    }
}
