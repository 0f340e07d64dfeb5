/*
 * Attaches two logging handlers to push messaging: the first-frame hook hands SubscribeEvents to
 * FirebaseInitializer, which runs it at once or when the cloud services become ready. Disposing
 * the service detaches them again.
 */
using Platform.Services;

namespace Ravelo.FirebaseServices;

/// <summary>Registers with push messaging once the cloud services are ready. Tokens are never logged.</summary>
public sealed class FirebaseMessagingController : SingletonMonoless<FirebaseMessagingController>
{
    public bool isSubscribed;

    private IMessagingService? _messaging;

    internal override void OnFirstFrame() => FirebaseInitializer.ExecuteOnReady(SubscribeEvents);

    public void SubscribeEvents()
    {
        // Without this check a repeat call would attach both handlers again and log each event
        // twice.
        if (isSubscribed)
            return;
        // Kept so that UnsubscribeEvents detaches from this same object, whatever
        // VendorServices.Messaging returns by then.
        _messaging = VendorServices.Messaging;
        _messaging.TokenReceived += OnTokenReceived;
        _messaging.MessageReceived += OnMessageReceived;
        isSubscribed = true;
    }

    public void UnsubscribeEvents()
    {
        if (!isSubscribed || _messaging is null)
            return;
        _messaging.TokenReceived -= OnTokenReceived;
        _messaging.MessageReceived -= OnMessageReceived;
        _messaging = null;
        isSubscribed = false;
    }

    private static void OnTokenReceived(string token) => RvLogger.Log("[Firebase]: Received Registration Token");

    private static void OnMessageReceived(PushMessage message) =>
        RvLogger.Log("[Firebase]: Recieved From: " + message.From + " Message ID: " + message.MessageId);

    internal override void OnServiceDispose() => UnsubscribeEvents();
}
