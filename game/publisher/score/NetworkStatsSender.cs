using Platform.Diagnostics;
using Ravelo;
using Ravelo.ScoreSender;
using VeltrixApi.CommandId;
using VeltrixApi.Requests.Score;

/// <summary>
/// Reports score codes to the publisher. Reports wait for the remote configuration and the identifiers, leave
/// one at a time spaced by the remote throttle time, and are sent signed once this run's game key is
/// registered. A report that finds the key still not registered three seconds after it left the queue is kept:
/// the handshake is tried again (with a growing pause) and the report goes once it succeeds. Reports not sent
/// yet are kept in the kit's preference store ("score_reports_pending", at most <see cref="PendingMax"/>), so a
/// later run sends them with its own key. A report the publisher failed to take is not repeated.
/// Fire-and-forget for the game. Main thread only.
/// </summary>
public sealed class NetworkStatsSender : SingletonMonoless<NetworkStatsSender>
{
    public const string LogPrefix = "[ScoreSend]: ";
    public const int SendRetries = 3;
    public const float SendRetryDelay = 1f;
    public const string PREFS_PENDING = "score_reports_pending";
    public const int PendingMax = 100;

    /// <summary>One report's values, as kept until it is sent.</summary>
    public sealed class PendingReport
    {
        public int? score { get; set; }
        public int? amount { get; set; }
        public bool? isNewRecord { get; set; }
        public bool? isBoss { get; set; }
        public int? milestone { get; set; }
    }

    private sealed class Box
    {
        public readonly KitEvent<Action<int>> OnBalanceUpdated = new(_ => { });
        public bool IsInited;
        public int Balance = -1;
    }

    private static Box B => KitRuntime.Current.Static<Box>();

    public readonly FirebaseRemoteCachedValue<bool> IsSendScoreAsync = new("score_send_async", false);
    public readonly FirebaseRemoteCachedValue<float> ThrottleTime = new("score_submit_throttle_time", 1f);

    /// <summary>A report was accepted (plain) or its balance arrived (asynchronous).</summary>
    public readonly KitEvent<Action> StatSendMessageSuccess = new(() => { });

    /// <summary>A report request failed.</summary>
    public readonly KitEvent<Action> StatSendMessageFailed = new(() => { });

    private ConditionWaitActionQueue QueueDependencies = null!;
    private ConditionWaitActionQueue? QueueThrottle;
    private ConditionWaitActionQueue? _queueKey;
    private readonly List<PendingReport> _pending = new();
    private bool _keptLogged;
    private ScoreEncryption? scoreEncryption;
    private DateTime _lastSendTime;

    public static KitEvent<Action<int>> OnBalanceUpdated => B.OnBalanceUpdated;

    public static bool IsInited => B.IsInited;

    /// <summary>The last balance received; -1 before any.</summary>
    public static int Balance => B.Balance;

    public ScoreEncryption? Encryption => scoreEncryption;

    /// <summary>Reports made and not sent yet, oldest first.</summary>
    public IReadOnlyList<PendingReport> Pending => _pending;

    internal override void OnCreateSingleton()
    {
        _pending.AddRange(ReadPending());
        var earlier = _pending.ToList();
        QueueDependencies = new ConditionWaitActionQueue(() =>
            FirebaseRemoteConfigController.IsUpdated && UserIdController.instance is { IsGettersDone: true });
        QueueDependencies.InvokeOnReady(() => Init(earlier));
    }

    private void Init(List<PendingReport> earlier)
    {
        _lastSendTime = Platform.Core.WallClock.UtcNow.AddDays(-1);
        scoreEncryption = new ScoreEncryption();
        QueueThrottle = new ConditionWaitActionQueue(
            () => (Platform.Core.WallClock.UtcNow - _lastSendTime).TotalSeconds > ThrottleTime.Value).CheckConditionEverytime();
        _queueKey = new ConditionWaitActionQueue(KeyReady);
        B.IsInited = true;
        // Reports an earlier run could not send go first, with this run's key.
        foreach (var report in earlier)
            Throttled(report);
    }

    /// <summary>Whether a report can be signed and sent; asks for a new handshake while the last one failed.</summary>
    private bool KeyReady()
    {
        if (scoreEncryption is { Status: ScoreEncryption.HandshakeStatus.FAILED } key)
            key.RetryHandshake();
        return CanSend;
    }

    private bool CanSend => UserIdController.instance is { IsHasAnyValidId: true } && scoreEncryption is { IsKeySended: true } && VeltrixApi.VeltrixApi.instance is not null;

    public void WaitExec(Action action) => QueueDependencies.InvokeOnReady(action);

    /// <summary>Queues one report; the game's callers pass only an amount.</summary>
    public void SubmitData(int? score = null, int? amount = null, bool? isNewRecord = null, bool? isBoss = null, int? milestone = null)
    {
        var report = new PendingReport { score = score, amount = amount, isNewRecord = isNewRecord, isBoss = isBoss, milestone = milestone };
        Keep(report);
        if (IsInited && QueueThrottle is not null)
            Throttled(report);
        else
            QueueDependencies.InvokeOnReady(() => Throttled(report));
    }

    private void Throttled(PendingReport report) => QueueThrottle!.InvokeOnReady(() => Send(report, SendRetries));

    private void Send(PendingReport report, int retriesLeft)
    {
        if (CanSend)
        {
            var api = VeltrixApi.VeltrixApi.instance!;
            var key = scoreEncryption!;
            _lastSendTime = Platform.Core.WallClock.UtcNow;
            // Handed to the client, the report is no longer kept: a failed request is not repeated.
            Forget(report);
            string Signer(string text) => key.GetSignature(text);
            var (score, amount, isNewRecord, isBoss, milestone) = (report.score, report.amount, report.isNewRecord, report.isBoss, report.milestone);
            if (IsSendScoreAsync.Value)
                api.SendGameScoreAsync(score, amount, isBoss, isNewRecord, milestone, Signer, OnAsyncReply, OnFailed);
            else
                api.SendGameScore(score, amount, isBoss, isNewRecord, milestone, Signer, _ => RaiseSuccess(), OnFailed);
            return;
        }
        if (retriesLeft > 0)
        {
            Coroutines.ActionDelayed(() => Send(report, retriesLeft - 1), SendRetryDelay);
            return;
        }
        if (!_keptLogged)
            Log.Warning(LogPrefix + "The game key is not registered yet; reports are kept until it is.");
        _keptLogged = true;
        // Back through the throttle once the key is there, so kept reports stay spaced.
        _queueKey!.InvokeOnReady(() => Throttled(report));
    }

    private void Keep(PendingReport report)
    {
        _pending.Add(report);
        if (_pending.Count > PendingMax)
        {
            Log.Error(LogPrefix + "More than " + PendingMax + " reports wait; the oldest is dropped.");
            _pending.RemoveAt(0);
        }
        WritePending();
    }

    private void Forget(PendingReport report)
    {
        if (_pending.Remove(report))
            WritePending();
    }

    private void WritePending()
    {
        PlayerPrefsManager.SetString(PREFS_PENDING, System.Text.Json.JsonSerializer.Serialize(_pending));
        PlayerPrefsManager.Save();
    }

    private static List<PendingReport> ReadPending()
    {
        var text = PlayerPrefsManager.GetString(PREFS_PENDING, "");
        if (text.Length == 0)
            return [];
        try
        {
            return (System.Text.Json.JsonSerializer.Deserialize<List<PendingReport>>(text) ?? []).Where(r => r is not null).Take(PendingMax).ToList();
        }
        catch (System.Text.Json.JsonException e)
        {
            Log.Error(LogPrefix + "The kept reports cannot be read and are dropped: " + e.Message);
            return [];
        }
    }

    private void OnAsyncReply(ScoreResponseAsync reply)
    {
        VeltrixApi.VeltrixApi.instance?.ExecuteCommand<CommandScoreResult>(reply.commandId ?? "", result =>
        {
            B.Balance = result.balance;
            foreach (var l in OnBalanceUpdated.Listeners) l(result.balance);
            RaiseSuccess();
        }, () => Log.Error(LogPrefix + "Command FAIL"));
    }

    private void RaiseSuccess()
    {
        foreach (var l in StatSendMessageSuccess.Listeners) l();
    }

    private void OnFailed(string error)
    {
        Log.Error(LogPrefix + "Data send ERROR!");
        foreach (var l in StatSendMessageFailed.Listeners) l();
    }
}
