using Platform.Diagnostics;
using Ravelo;
using Ravelo.ScoreSender;
using VeltrixApi.CommandId;
using VeltrixApi.Requests.Score;

/// <summary>
/// Reports score codes to the publisher. Reports wait for the remote configuration and the identifiers, leave
/// one at a time spaced by the remote throttle time, and are sent signed once this run's game key is
/// registered; a report whose key is still not registered three seconds after it left the queue is dropped.
/// Fire-and-forget for the game: nothing is repeated. Main thread only.
/// </summary>
public sealed class NetworkStatsSender : SingletonMonoless<NetworkStatsSender>
{
    public const string LogPrefix = "[ScoreSend]: ";
    public const int SendRetries = 3;
    public const float SendRetryDelay = 1f;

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
    private ScoreEncryption? scoreEncryption;
    private DateTime _lastSendTime;

    public static KitEvent<Action<int>> OnBalanceUpdated => B.OnBalanceUpdated;

    public static bool IsInited => B.IsInited;

    /// <summary>The last balance received; -1 before any.</summary>
    public static int Balance => B.Balance;

    public ScoreEncryption? Encryption => scoreEncryption;

    internal override void OnCreateSingleton()
    {
        QueueDependencies = new ConditionWaitActionQueue(() =>
            FirebaseRemoteConfigController.IsUpdated && UserIdController.instance is { IsGettersDone: true });
        QueueDependencies.InvokeOnReady(Init);
    }

    private void Init()
    {
        _lastSendTime = Platform.Core.WallClock.UtcNow.AddDays(-1);
        scoreEncryption = new ScoreEncryption();
        QueueThrottle = new ConditionWaitActionQueue(
            () => (Platform.Core.WallClock.UtcNow - _lastSendTime).TotalSeconds > ThrottleTime.Value).CheckConditionEverytime();
        B.IsInited = true;
    }

    public void WaitExec(Action action) => QueueDependencies.InvokeOnReady(action);

    /// <summary>Queues one report; the game's callers pass only an amount.</summary>
    public void SubmitData(int? score = null, int? amount = null, bool? isNewRecord = null, bool? isBoss = null, int? milestone = null)
    {
        void Throttled() => QueueThrottle!.InvokeOnReady(() => Send(score, amount, isNewRecord, isBoss, milestone, SendRetries));
        if (IsInited && QueueThrottle is not null)
            Throttled();
        else
            QueueDependencies.InvokeOnReady(Throttled);
    }

    private void Send(int? score, int? amount, bool? isNewRecord, bool? isBoss, int? milestone, int retriesLeft)
    {
        var api = VeltrixApi.VeltrixApi.instance;
        if (UserIdController.instance is { IsHasAnyValidId: true } && scoreEncryption is { IsKeySended: true } key && api is not null)
        {
            _lastSendTime = Platform.Core.WallClock.UtcNow;
            string Signer(string text) => key.GetSignature(text);
            if (IsSendScoreAsync.Value)
                api.SendGameScoreAsync(score, amount, isBoss, isNewRecord, milestone, Signer, OnAsyncReply, OnFailed);
            else
                api.SendGameScore(score, amount, isBoss, isNewRecord, milestone, Signer, _ => RaiseSuccess(), OnFailed);
            return;
        }
        if (retriesLeft > 0)
            Coroutines.ActionDelayed(() => Send(score, amount, isNewRecord, isBoss, milestone, retriesLeft - 1), SendRetryDelay);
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
