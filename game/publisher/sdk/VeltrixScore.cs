using Ravelo;

namespace VeltrixSDK;

/// <summary>
/// Score reports for a game. <see cref="SubmitData"/> goes to the reporter at once (it does its own waiting);
/// <see cref="WaitExec"/> runs an action once the remote configuration and the identifiers are ready.
/// </summary>
public static class VeltrixScore
{
    private sealed class Box
    {
        public ConditionWaitActionQueue? queue;
    }

    private static ConditionWaitActionQueue queue =>
        KitRuntime.Current.Static<Box>().queue ??= new ConditionWaitActionQueue(IsConditionsReady);

    public static void SubmitData(int? score, int? amount, bool? isNewRecord, bool? isBoss, int? milestone) =>
        NetworkStatsSender.instance?.SubmitData(score, amount, isNewRecord, isBoss, milestone);

    public static bool IsConditionsReady() => FirebaseRemoteConfigController.IsUpdated && UserIdController.instance is { IsGettersDone: true };

    public static void WaitExec(Action action)
    {
        if (IsConditionsReady())
            action();
        else
            queue.InvokeOnReady(action);
    }
}
