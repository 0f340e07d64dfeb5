using System.Security.Cryptography;
using System.Text;
using Platform.Core;
using Ravelo.FirebaseServices;
using Ravelo.ScoreSender;
using Ravelo.UserConsent;
using Tests.kit;
using Tests.kit.services;
using VeltrixSDK;
using Xunit;
using Api = VeltrixApi.VeltrixApi;

namespace Tests.publisher;

[Collection(KitCollection.Name)]
public sealed class ScoreSigningTests
{
    private static RSA PublicKeyOf(ScoreEncryption key)
    {
        var rsa = RSA.Create();
        rsa.ImportParameters(key.PublicParameters!.Value);
        return rsa;
    }

    [Fact]
    public void The_public_key_text_is_the_spki_of_the_pair_and_signatures_verify_with_it()
    {
        using var pub = new PublisherFixture();
        AppInit.InitializeServices([typeof(MainThreadDispatcher)]);
        var key = new ScoreEncryption();
        Assert.True(pub.Kit.StepUntilReal(() => key.IsKeyReady));

        using var rsa = PublicKeyOf(key);
        Assert.Equal(392, key.EncodedPublic.Length);
        Assert.StartsWith(ScoreEncryption.PublicKeyPrefix, key.EncodedPublic);
        Assert.Equal(Convert.ToBase64String(rsa.ExportSubjectPublicKeyInfo()), key.EncodedPublic);
        Assert.Equal("ID", key.EncodedPublic.Substring(44 + 342, 2));
        Assert.EndsWith("AQAB", key.EncodedPublic);
        using var parsed = RSA.Create();
        parsed.ImportSubjectPublicKeyInfo(Convert.FromBase64String(key.EncodedPublic), out _);
        Assert.Equal(rsa.ExportParameters(false).Modulus, parsed.ExportParameters(false).Modulus);
        Assert.Equal(key.EncodedPublic.Replace("+", "%2B").Replace("/", "%2F"), key.EncodedPublicUrlFriendly);

        const string query = "game_id=com.hexkitchen.game&amount=103&timestamp=1772359200";
        var signature = key.GetSignature(query);
        Assert.Equal(344, signature.Length);
        Assert.EndsWith("==", signature);
        Assert.True(rsa.VerifyData(Encoding.UTF8.GetBytes(query), Convert.FromBase64String(signature), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1));
        Assert.False(rsa.VerifyData(Encoding.UTF8.GetBytes(query.Replace("103", "999")), Convert.FromBase64String(signature),
            HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1));
        Assert.Throws<CryptographicException>(() => key.GetSignature(query, "<RSAKeyValue>broken</RSAKeyValue>"));
        // What the key hands out for checks is its public half only.
        var given = key.PublicParameters!.Value;
        Assert.True(given.D is null && given.P is null && given.Q is null && given.DP is null && given.DQ is null && given.InverseQ is null);
    }

    /// <summary>A refused game key is asked again only once its back-off has passed: 2 s after the first refusal,
    /// then twice as long after each one, so an outage is not met with a request every frame.</summary>
    [Fact]
    public void A_refused_handshake_is_tried_again_after_a_back_off_that_doubles()
    {
        using var server = new LoopbackServer("no", 404, 404, 404, 200);   // 404: the request itself never tries again
        using var pub = new PublisherFixture(server.Url);
        pub.StartKit(true);
        var key = new ScoreEncryption();
        foreach (float backOff in new[] { 2f, 4f, 8f })
        {
            Assert.True(pub.Kit.StepUntilReal(() => key.Status == ScoreEncryption.HandshakeStatus.FAILED));
            float failedAt = Time.UnscaledSinceStart;
            int asked = server.Heads.Count;
            while (key.Status == ScoreEncryption.HandshakeStatus.FAILED && Time.UnscaledSinceStart - failedAt < 30f)
            {
                key.RetryHandshake();
                if (key.Status == ScoreEncryption.HandshakeStatus.FAILED)
                    pub.Host.Step(0.05f);
            }
            float waited = Time.UnscaledSinceStart - failedAt;
            Assert.InRange(waited, backOff - 0.01f, backOff + 0.11f);
            Assert.True(pub.Kit.StepUntilReal(() => server.Heads.Count == asked + 1 || key.Status == ScoreEncryption.HandshakeStatus.COMPLETED));
        }
        Assert.True(pub.Kit.StepUntilReal(() => key.IsKeySended));
        Assert.Equal(4, server.Heads.Count);
    }

    [Theory]
    [InlineData(PublisherFixture.Gaid, true)]
    [InlineData(null, false)]
    public void The_game_key_is_registered_with_the_ids_in_order_and_the_key_encoded_twice(string? gaid, bool hasGaid)
    {
        using var server = new LoopbackServer("ok");
        using var pub = new PublisherFixture(server.Url);
        pub.Ids.Gaid = gaid;
        pub.Ids.Shared["key.userId"] = "user-7";
        pub.StartKit(true);
        var key = new ScoreEncryption();
        Assert.True(pub.Kit.StepUntilReal(() => key.IsKeySended));

        var head = server.Heads.Single();
        var path = head.Split(' ')[1];
        var names = path.Split('?')[1].Split('&').Select(p => p.Split('=')[0]);
        Assert.Equal(hasGaid ? ["applicationId", "gameVersion", "gaid", "userId", "idfv", "publicKey"]
            : ["applicationId", "gameVersion", "userId", "idfv", "publicKey"], names);
        var sentKey = path.Split("publicKey=")[1];
        Assert.Equal(key.EncodedPublic.Replace("+", "%252B").Replace("/", "%252F"), sentKey);
        Assert.DoesNotContain("+", sentKey);
        Assert.Equal("user-7", key.userId);
    }

    /// <summary>A game without an identifier service still registers its key, after the identifiers' half second,
    /// and sends no identifier it does not have.</summary>
    [Fact]
    public void Without_an_identifier_service_the_game_key_is_registered_with_no_identifiers()
    {
        using var server = new LoopbackServer("ok");
        using var pub = new PublisherFixture(server.Url);
        AppInit.InitializeServices([typeof(FirebaseRemoteConfigController), typeof(MainThreadDispatcher), typeof(UserConsentController),
            typeof(FirebaseInitializer)]);
        Assert.True(pub.Host.StepUntil(() => ConsentRequirements.IsReady, 200, 0.05f));
        UserConsentController.instance!.AskConsent();
        Assert.True(pub.Host.StepUntil(() => UserConsentController.IsConsentSet, 200, 0.05f));
        Assert.Null(UserIdController.instance);
        var key = new ScoreEncryption();

        Assert.True(pub.Kit.StepUntilReal(() => key.IsKeySended));

        var path = server.Heads.Single().Split(' ')[1];
        Assert.Equal(["applicationId", "gameVersion", "publicKey"], path.Split('?')[1].Split('&').Select(p => p.Split('=')[0]));
        Assert.Equal("", key.userId);
    }

    /// <summary>What waits for the registered key runs once, when the handshake succeeds; what comes after runs at once.</summary>
    [Fact]
    public void Actions_waiting_for_the_registered_key_run_once_when_it_is_registered()
    {
        using var server = new LoopbackServer("ok");
        using var pub = new PublisherFixture(server.Url);
        pub.StartKit(true);
        var key = new ScoreEncryption();
        var ran = new List<string>();
        key.ExecuteOnReady(() => ran.Add("early"));
        Assert.False(key.IsReady);
        Assert.Empty(ran);

        Assert.True(pub.Kit.StepUntilReal(() => key.IsKeySended));
        Assert.True(pub.Kit.StepUntilReal(() => ran.Count > 0));
        Assert.True(key.IsReady);
        key.ExecuteOnReady(() => ran.Add("late"));
        Assert.Equal(["early", "late"], ran);
        pub.Host.StepFrames(10, 0.1f);
        Assert.Equal(["early", "late"], ran);
    }

    [Fact]
    public void Without_a_consent_decision_the_handshake_never_starts()
    {
        using var pub = new PublisherFixture();
        AppInit.InitializeServices([typeof(MainThreadDispatcher), typeof(UserIdController)]);
        var key = new ScoreEncryption();
        Assert.True(pub.Kit.StepUntilReal(() => key.IsKeyReady));
        pub.Host.StepFrames(100, 0.1f);
        Assert.Equal(ScoreEncryption.HandshakeStatus.NONE, key.Status);
    }

    [Fact]
    public void Identifiers_that_never_finish_hold_the_handshake_back_only_half_a_second()
    {
        using var server = new LoopbackServer("ok");
        using var pub = new PublisherFixture(server.Url);
        pub.StartKit(true);
        // A second, unfinished identifier getter: the getters are never all done.
        UserIdController.instance!.Identifiers!.Add(new Ravelo.UserId.AppsetUserId());
        Assert.False(UserIdController.instance.IsGettersDone);
        var key = new ScoreEncryption();
        Assert.True(pub.Kit.StepUntilReal(() => key.IsKeySended));
        Assert.Single(server.Heads);
    }

    /// <summary>Once the key is made, the handshake waits for the identifiers with a budget of half a second, less
    /// one frame's time per check a tenth of a second apart (three seconds at 60 frames a second), and for the remote
    /// configuration three seconds of frames, then goes ahead without them; what comes sooner ends its wait at once.
    /// Frames of a 60 Hz display.</summary>
    [Theory]
    [InlineData("everything there", false, 0f, 0f)]
    [InlineData("identifiers never done", true, 0f, 3f)]
    [InlineData("remote configuration never there", false, float.PositiveInfinity, 3f)]
    [InlineData("remote configuration there after a second", false, 1f, 1f)]
    [InlineData("neither ever there", true, float.PositiveInfinity, 6f)]
    public void The_handshake_waits_for_the_identifiers_and_the_remote_configuration_up_to_their_budgets(
        string name, bool identifiersNeverDone, float configurationAfter, float waits)
    {
        using var server = new LoopbackServer("ok");
        using var pub = new PublisherFixture(server.Url);
        pub.StartKit(true);
        if (identifiersNeverDone)
            UserIdController.instance!.Identifiers!.Add(new Ravelo.UserId.AppsetUserId());
        FirebaseRemoteConfigController.IsUpdated = configurationAfter <= 0f;
        var key = new ScoreEncryption();
        Assert.True(pub.Kit.StepUntilReal(() => key.IsKeyReady));

        float readyAt = Time.UnscaledSinceStart;
        while (key.Status == ScoreEncryption.HandshakeStatus.NONE && Time.UnscaledSinceStart - readyAt < 10f)
        {
            if (Time.UnscaledSinceStart - readyAt >= configurationAfter)
                FirebaseRemoteConfigController.IsUpdated = true;
            pub.Host.Step(1f / 60f);
        }

        // The wait sees the key at one of its checks a tenth of a second apart, and finds the identifiers' budget
        // spent at another: each can come a tenth of a second and a frame late, so the handshake starts within
        // two checks of its time.
        Assert.InRange(Time.UnscaledSinceStart - readyAt, waits, waits + 2f * ScoreEncryption.CheckInterval + 0.05f);
        Assert.NotNull(name);
    }

    [Fact]
    public void Without_a_publisher_address_the_handshake_fails_quietly_and_sends_nothing()
    {
        using var pub = new PublisherFixture("");
        using var log = global::Platform.Diagnostics.Log.Capture();
        pub.StartKit(true);
        var key = new ScoreEncryption();
        Assert.True(pub.Kit.StepUntilReal(() => key.Status == ScoreEncryption.HandshakeStatus.FAILED));
        Assert.DoesNotContain(log.Entries, e => e.Level >= global::Platform.Diagnostics.LogLevel.Error);
    }
}
