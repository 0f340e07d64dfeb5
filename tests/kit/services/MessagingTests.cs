/*
 * Checks that the push messaging controller attaches its listeners to the messaging service some
 * frames after initialisation, not during it, and that unsubscribing leaves none behind.
 */
using Platform.Services;
using Ravelo.FirebaseServices;
using VeltrixSDK;

namespace Tests.kit.services;

[Collection(KitCollection.Name)]
public sealed class MessagingTests
{
    [Fact]
    public void Messaging_listens_once_the_cloud_services_are_ready_and_stops_when_disposed()
    {
        using var kit = new KitFixture();
        var messaging = new LocalMessagingService();
        VendorServices.Install(kit.Engine, messaging: messaging);
        AppInit.InitializeServices([typeof(FirebaseMessagingController), typeof(MainThreadDispatcher), typeof(FirebaseInitializer)]);
        Assert.False(messaging.HasListeners);
        Assert.True(kit.StepUntilReal(() => messaging.HasListeners, 0.02f, 300));
        var controller = FirebaseMessagingController.instance!;
        // The listeners are attached already, so this second call must not stack up: one
        // UnsubscribeEvents has to clear HasListeners again.
        controller.SubscribeEvents();
        messaging.Receive(new PushMessage("sender", "m1"));
        controller.UnsubscribeEvents();
        Assert.False(messaging.HasListeners);
        Assert.False(controller.isSubscribed);
    }
}
