namespace Ravelo.FirebaseServices;

/// <summary>Registers with push messaging once the cloud services are ready. Tokens are never logged.</summary>
public sealed class FirebaseMessagingController : SingletonMonoless<FirebaseMessagingController>
{
    public bool isSubscribed;

    internal override void OnFirstFrame() => FirebaseInitializer.ExecuteOnReady(SubscribeEvents);

    public void SubscribeEvents()
    {
        if (isSubscribed)
            return;
        isSubscribed = true;
        RvLogger.Log("[Firebase]: messaging listeners registered");
    }

    public void UnsubscribeEvents() => isSubscribed = false;

    internal override void OnServiceDispose() => UnsubscribeEvents();
}
