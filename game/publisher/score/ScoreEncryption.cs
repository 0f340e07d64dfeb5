using System.Collections;
using System.Security.Cryptography;
using System.Text;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Threading;
using Ravelo.UserConsent;

namespace Ravelo.ScoreSender;

/// <summary>
/// This run's signing key: a fresh RSA-2048 pair made off the main thread, its public half registered with the
/// publisher ("post/game-key"), its private half signing every score report (PKCS#1 v1.5, SHA-256). The pair
/// lives in memory only, is never stored and never logged. Made by the score reporter; main thread, except the
/// key worker, which publishes its texts before the ready flag.
/// </summary>
public sealed class ScoreEncryption
{
    public enum HandshakeStatus
    {
        NONE = 0,
        COMPLETED = 1,
        FAILED = 2,
        IN_PROGRESS = 9,
    }

    /// <summary>Base64 of the 33 DER bytes before the modulus of an RSA-2048 SubjectPublicKeyInfo.</summary>
    public const string PublicKeyPrefix = "MIIBIjANBgkqhkiG9w0BAQEFAAOCAQ8AMIIBCgKCAQEA";

    public const string Endpoint = "post/game-key";
    public const int KeyBits = 2048;
    public const int WorkerPauseMs = 50;
    public const float CheckInterval = 0.1f;

    /// <summary>Seconds of unscaled time the handshake waits for the identifiers, then for the remote configuration, before it goes ahead without them.</summary>
    public const float IdentifiersWait = 0.5f;

    public const float RemoteConfigurationWait = 3f;

    /// <summary>Seconds of unscaled time before the first new handshake after a failed one; each failure doubles it up to <see cref="RetryDelayMax"/>.</summary>
    public const float RetryDelayFirst = 2f;

    public const float RetryDelayMax = 60f;

    private sealed class Box
    {
        public volatile bool isInitializedKey;
    }

    private readonly Box _box = KitRuntime.Current.Static<Box>();
    private RSA? rsa;
    private string keyXmlPriv = "";
    private string keyXmlPub = "";
    private HandshakeStatus handshakeStatus = HandshakeStatus.NONE;
    private Coroutine? handshakeRoutine;
    private readonly ConditionWaitActionQueue queueWaiting;
    private float _retryDelay = RetryDelayFirst;
    private float _retryAt;
    private bool _unconfiguredLogged;

    public ScoreEncryption()
    {
        queueWaiting = new ConditionWaitActionQueue(() => IsReady);
        _ = Worker.Run("score key pair", MakeKeyPair);
        Coroutines.StartCoroutine(Wait(RunHandshake));
    }

    /// <summary>Whether this engine's key pair is complete; false while its worker runs.</summary>
    public static bool isInitializedKey => KitRuntime.Current.Static<Box>().isInitializedKey;

    public bool IsKeyReady => _box.isInitializedKey;

    public string EncodedPublic { get; private set; } = "";

    public string EncodedPublicUrlFriendly { get; private set; } = "";

    public HandshakeStatus Status => handshakeStatus;

    public bool IsKeySended => handshakeStatus == HandshakeStatus.COMPLETED;

    public bool IsReady => handshakeStatus == HandshakeStatus.COMPLETED;

    public void ExecuteOnReady(Action action)
    {
        if (IsReady)
            action();
        else
            queueWaiting.InvokeOnReady(action);
    }

    public string userId => UserIdController.instance?.UserId ?? "";

    private void MakeKeyPair()
    {
        _box.isInitializedKey = false;
        Thread.Sleep(WorkerPauseMs);
        var pair = RSA.Create(KeyBits);
        Thread.Sleep(WorkerPauseMs);
        keyXmlPriv = pair.ToXmlString(true);
        Thread.Sleep(WorkerPauseMs);
        keyXmlPub = pair.ToXmlString(false);
        Thread.Sleep(WorkerPauseMs);
        var p = pair.ExportParameters(false);
        string modulus = Convert.ToBase64String(p.Modulus!);
        string exponent = Convert.ToBase64String(p.Exponent!);
        Thread.Sleep(WorkerPauseMs);
        EncodedPublic = PublicKeyPrefix + modulus.TrimEnd('=') + "ID" + exponent;
        EncodedPublicUrlFriendly = EncodedPublic.ToUrlFriendly();
        rsa = pair;
        Thread.Sleep(WorkerPauseMs);
        // Everything above is written before the flag; the main thread reads the texts only after seeing it.
        _box.isInitializedKey = true;
    }

    /// <summary>Waits for the key, the consent decision, the identifiers (a budget of 0.5 less one frame's time per
    /// 0.1 s check) and the remote configuration (3 s of frames).</summary>
    private IEnumerator Wait(Action? then)
    {
        yield return null;
        var check = new WaitForSeconds(CheckInterval);
        while (!_box.isInitializedKey)
            yield return check;
        while (!UserConsentController.IsConsentSet)
            yield return check;
        // The budgets count one frame's time per check: a check every tenth of a second thus waits for the
        // identifiers about six times longer than its half second at 60 frames a second.
        float budget = IdentifiersWait;
        while (UserIdController.instance is not { IsGettersDone: true } && budget > 0)
        {
            yield return check;
            budget -= Time.UnscaledDeltaTime;
        }
        budget = RemoteConfigurationWait;
        while (!FirebaseRemoteConfigController.IsUpdated && budget > 0)
        {
            yield return null;
            budget -= Time.UnscaledDeltaTime;
        }
        then?.Invoke();
    }

    /// <summary>
    /// Starts a new handshake after a failed one, once the back-off since that failure has passed (2 s, doubling up
    /// to 60 s); does nothing while one runs or after one succeeded. The score reporter asks for it while it keeps
    /// reports, so a short outage at start does not lose them.
    /// </summary>
    public void RetryHandshake()
    {
        if (handshakeStatus != HandshakeStatus.FAILED || Time.UnscaledSinceStart < _retryAt)
            return;
        RunHandshake();
    }

    private void Failed()
    {
        handshakeStatus = HandshakeStatus.FAILED;
        _retryAt = Time.UnscaledSinceStart + _retryDelay;
        _retryDelay = MathF.Min(_retryDelay * 2f, RetryDelayMax);
    }

    private void RunHandshake()
    {
        Coroutines.StopCoroutine(handshakeRoutine);
        handshakeRoutine = Coroutines.StartCoroutine(Handshake());
    }

    private IEnumerator Handshake()
    {
        handshakeStatus = HandshakeStatus.IN_PROGRESS;
        yield return Wait(null);
        if (!KitNet.IsSendable(UrlBuilder.ApiBaseUrl))
        {
            if (!_unconfiguredLogged)
                Log.Warning("[ScoreEncryption] No publisher API address is configured; the game key is not registered and score reports wait.");
            _unconfiguredLogged = true;
            Failed();
            handshakeRoutine = null;
            yield break;
        }
        bool? ok = null;
        new RvWebRequest(GetUrlScoreSend(), _ => ok = true, () => ok = false).WithAuth().Run();
        while (ok is null)
            yield return null;
        if (ok.Value)
        {
            handshakeStatus = HandshakeStatus.COMPLETED;
        }
        else
        {
            Failed();
            Log.Error("[ScoreEncryption] The game key was not registered; score reports wait; it is tried again in " +
                      (_retryAt - Time.UnscaledSinceStart).ToString("0.#", System.Globalization.CultureInfo.InvariantCulture) + " s.");
        }
        handshakeRoutine = null;
    }

    /// <summary>The handshake URL; the builder encodes the key's "%2B" and "%2F" once more.</summary>
    public string GetUrlScoreSend()
    {
        var ids = UserIdController.instance;
        return UrlBuilder.Build(Endpoint,
        [
            new("applicationId", KitDevice.PackageId),
            new("gameVersion", KitDevice.Version),
            new("gaid", ids?.Gaid ?? ""),
            new("userId", ids?.UserId ?? ""),
            new("idfv", ids?.AppSetId ?? ""),
            new("publicKey", EncodedPublicUrlFriendly),
        ]);
    }

    /// <summary>Base64 of the PKCS#1 v1.5 SHA-256 signature of the UTF-8 bytes of <paramref name="a"/>; errors pass on.</summary>
    public string GetSignature(string a, string? key = null)
    {
        using var signer = RSA.Create(KeyBits);
        signer.FromXmlString(string.IsNullOrEmpty(key) ? keyXmlPriv : key);
        return Convert.ToBase64String(signer.SignData(Encoding.UTF8.GetBytes(a), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1));
    }

    /// <summary>The public key's modulus and exponent (for checks), or null before the key is ready.</summary>
    public RSAParameters? PublicParameters => _box.isInitializedKey ? rsa!.ExportParameters(false) : null;
}
