/*
 * Drives ScoreEncryption handshakes against a loopback HTTP server whose scripted statuses decide
 * which attempt is refused. The tests build a PublisherFixture, start the services they need,
 * create the key and step frames until its status or flags change. Where a server is used, the
 * requests it recorded in Heads show how often the publisher was asked. RetryHandshake is polled
 * between frames, because a call may leave the status at FAILED.
 */
using Platform.Core;
using Ravelo.FirebaseServices;
using Ravelo.ScoreSender;
using Tests.kit;
using Tests.kit.services;
using VeltrixSDK;
using Xunit;

namespace Tests.publisher;

/// <summary>A handshake tried again after a refusal waits, as the first did, for what the key registration needs
/// before it asks the publisher; a registered key is not asked for again; nothing of the key is handed out before
/// it exists.</summary>
[Collection(KitCollection.Name)]
public sealed class ScoreHandshakeRetryTests
{
    [Fact]
    public void A_retried_handshake_waits_again_for_the_remote_configuration_before_it_asks()
    {
        // The 404 refuses the first handshake after a single request; the 200 answers the retry.
        using var server = new LoopbackServer("no", 404, 200);
        using var pub = new PublisherFixture(server.Url);
        pub.StartKit(true);
        // StartKit(true) has waited for this flag to be set, so it is cleared afterwards; the
        // first handshake and the retry both find the configuration missing.
        FirebaseRemoteConfigController.IsUpdated = false;
        var key = new ScoreEncryption();
        Assert.True(pub.Kit.StepUntilReal(() => key.Status == ScoreEncryption.HandshakeStatus.FAILED));
        Assert.Single(server.Heads);

        // A call made inside the back-off changes nothing, so a frame is stepped and the call
        // repeated. No frame follows the call that succeeds, so retriedAt is the moment the new
        // attempt starts.
        while (key.Status == ScoreEncryption.HandshakeStatus.FAILED)
        {
            key.RetryHandshake();
            if (key.Status == ScoreEncryption.HandshakeStatus.FAILED)
                pub.Host.Step(0.05f);
        }
        float retriedAt = Time.UnscaledSinceStart;
        // Short of the configuration's budget nothing more is asked, however long the network is given.
        while (Time.UnscaledSinceStart - retriedAt < ScoreEncryption.RemoteConfigurationWait - 0.3f)
        {
            pub.Host.Step(0.05f);
            // Stepping moves the game clock alone; a request sent too early needs real time to
            // reach the server and be counted.
            Thread.Sleep(5);
        }
        Assert.Single(server.Heads);

        Assert.True(pub.Kit.StepUntilReal(() => key.IsKeySended));
        Assert.Equal(2, server.Heads.Count);
    }

    [Fact]
    public void A_registered_key_is_never_asked_for_again()
    {
        using var server = new LoopbackServer("ok");
        using var pub = new PublisherFixture(server.Url);
        pub.StartKit(true);
        var key = new ScoreEncryption();
        Assert.True(pub.Kit.StepUntilReal(() => key.IsKeySended));

        // 100 rounds of 0.1 s are ten seconds of game time, well past the first back-off of 2 s.
        for (int i = 0; i < 100; i++)
        {
            key.RetryHandshake();
            pub.Host.Step(0.1f);
        }
        Thread.Sleep(50);
        pub.Host.Step(0.1f);

        Assert.Single(server.Heads);
        Assert.True(key.IsReady);
    }

    [Fact]
    public void Without_a_publisher_address_each_retry_fails_again_and_the_warning_is_logged_once()
    {
        using var pub = new PublisherFixture("");
        // Captured before the key exists, so the warning of the first failure is counted too.
        using var log = global::Platform.Diagnostics.Log.Capture();
        pub.StartKit(true);
        var key = new ScoreEncryption();
        for (int attempt = 0; attempt < 3; attempt++)
        {
            Assert.True(pub.Kit.StepUntilReal(() => key.Status == ScoreEncryption.HandshakeStatus.FAILED));
            while (key.Status == ScoreEncryption.HandshakeStatus.FAILED)
            {
                key.RetryHandshake();
                if (key.Status == ScoreEncryption.HandshakeStatus.FAILED)
                    pub.Host.Step(0.1f);
            }
        }
        // This is the fourth failure: three were followed by a retry, and the last retry has to
        // fail as well.
        Assert.True(pub.Kit.StepUntilReal(() => key.Status == ScoreEncryption.HandshakeStatus.FAILED));

        Assert.Single(log.Entries, e => e.Message.Contains("No publisher API address is configured", StringComparison.Ordinal));
        Assert.False(key.IsReady);
    }

    [Fact]
    public void Before_the_key_pair_is_made_no_public_half_is_handed_out()
    {
        using var pub = new PublisherFixture();
        // The dispatcher is enough here: the key pair is made without consent, identifiers or
        // configuration.
        AppInit.InitializeServices([typeof(MainThreadDispatcher)]);
        var key = new ScoreEncryption();

        Assert.False(key.IsKeyReady);
        Assert.Null(key.PublicParameters);
        Assert.True(pub.Kit.StepUntilReal(() => key.IsKeyReady));
        Assert.NotNull(key.PublicParameters);
    }
}
