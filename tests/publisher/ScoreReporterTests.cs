/*
 * Follows a score report from SubmitData through the queue, the key handshake, the signature and
 * the throttle to the request that leaves. The handshake goes to a real loopback server, while
 * score requests are answered and recorded by the fixture's FakeTransport, so waits for the key
 * need real time and the rest runs on stepped frames. A test may script answers and identifiers
 * first, then calls StartReporter, submits, steps, and reads the sent addresses through Scores.
 * Tests that need refusals or two runs build further instances of this class, each with its own
 * engine and server.
 */
using System.Security.Cryptography;
using System.Text;
using Platform.Core;
using Tests.kit;
using Tests.kit.services;
using VeltrixSDK;
using Xunit;
using Api = VeltrixApi.VeltrixApi;

namespace Tests.publisher;

[Collection(KitCollection.Name)]
public sealed class ScoreReporterTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 3, 1, 10, 0, 0, DateTimeKind.Utc);
    private readonly LoopbackServer _handshake;
    private readonly PublisherFixture _pub;
    /// <summary>
    /// Seconds the wall clock is ahead of Start. Step alone advances it; frames stepped through
    /// StepUntilReal leave the wall clock where it was.
    /// </summary>
    private double _seconds;

    /// <summary>
    /// xUnit creates an instance per test through this public constructor, with a handshake that is
    /// accepted.
    /// </summary>
    public ScoreReporterTests() : this(200)
    {
    }

    /// <summary>
    /// The statuses answer the handshake requests in order. WallClock, PublisherTransport.Current
    /// and KitDevice.Identifiers are static, so the instance built last takes them over from the
    /// one xUnit made.
    /// </summary>
    private ScoreReporterTests(params int[] handshakeStatuses)
    {
        _handshake = new LoopbackServer("ok", handshakeStatuses);
        _pub = new PublisherFixture(_handshake.Url);
        // The wall clock moves with the stepped game clock, so the throttle can be measured.
        WallClock.Set(() => Start.AddSeconds(_seconds));
        _pub.Ids.Shared["key.userId"] = "user-7";
    }

    public void Dispose()
    {
        _pub.Dispose();
        _handshake.Dispose();
    }

    private void Step(int frames, float seconds = 0.05f)
    {
        for (int i = 0; i < frames; i++)
        {
            // Moved before the frame runs, so code inside the frame already reads the new time.
            _seconds += seconds;
            _pub.Host.Step(seconds);
        }
    }

    /// <summary>
    /// Starts the kit and the sender, so it must run before anything uses
    /// NetworkStatsSender.instance. Pass false for waitForKey when the handshake is scripted to be
    /// refused, since the wait asserts that the key gets registered.
    /// </summary>
    private NetworkStatsSender StartReporter(bool waitForKey = true)
    {
        _pub.StartKit(true, typeof(Api), typeof(NetworkStatsSender));
        var sender = NetworkStatsSender.instance!;
        if (waitForKey)
            Assert.True(_pub.Kit.StepUntilReal(() => sender.Encryption?.IsKeySended == true));
        return sender;
    }

    /// <summary>
    /// The match also takes in the /webhooks/game-score/async address. At is the send time the
    /// transport recorded, from which the spacing is measured.
    /// </summary>
    private List<(string Url, float At)> Scores() =>
        _pub.Transport.Sent.Where(s => s.Request.Url.Contains("/webhooks/game-score")).Select(s => (s.Request.Url, s.At)).ToList();

    [Fact]
    public void Reports_made_together_leave_one_by_one_spaced_by_the_throttle_and_signed_with_the_registered_key()
    {
        // The status reply's userId is what the score carries as user_id: the query checked below
        // holds pub-9, not the user-7 set in the constructor.
        _pub.Transport.Answer = r => r.Url.Contains("/android/status") ? (200, """{"userId":"pub-9"}""") : (200, "{}");
        var sender = StartReporter();
        int accepted = 0;
        sender.StatSendMessageSuccess.Add(() => accepted++);
        sender.SubmitData(amount: 101);
        sender.SubmitData(amount: 102);
        sender.SubmitData(amount: 103);
        // 80 frames of 0.05 s are four seconds, room for three reports more than a second apart.
        Step(80);

        var scores = Scores();
        Assert.Equal(["101", "102", "103"], scores.Select(s => s.Url.Split("amount=")[1].Split('&')[0]));
        Assert.True(scores[1].At - scores[0].At > 1f);
        Assert.True(scores[2].At - scores[1].At > 1f);
        Assert.Equal(3, accepted);

        // The signature covers the text between the question mark and &signature=, still
        // percent-encoded, so that exact text is verified. The signature comes last and unescaped,
        // which lets the tail be decoded as Base64 directly.
        var (query, signature) = (scores[0].Url.Split('?')[1].Split("&signature=")[0], scores[0].Url.Split("&signature=")[1]);
        using var rsa = RSA.Create();
        rsa.ImportParameters(sender.Encryption!.PublicParameters!.Value);
        Assert.True(rsa.VerifyData(Encoding.UTF8.GetBytes(query), Convert.FromBase64String(signature), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1));
        Assert.Contains("user_id=pub-9&gaid=", query);
    }

    [Fact]
    public void A_report_whose_game_key_was_refused_waits_for_a_new_handshake_and_then_arrives()
    {
        // 404 is never tried again by the request itself: each refusal fails a whole handshake.
        using var refused = new ScoreReporterTests(404, 404, 200);
        var sender = refused.StartReporter(waitForKey: false);
        // Waiting for the first refusal ensures that the report is submitted while no registered
        // key exists.
        Assert.True(refused._pub.Kit.StepUntilReal(() => sender.Encryption?.Status == Ravelo.ScoreSender.ScoreEncryption.HandshakeStatus.FAILED));
        int accepted = 0;
        sender.StatSendMessageSuccess.Add(() => accepted++);
        sender.SubmitData(amount: 102);

        Assert.True(refused._pub.Kit.StepUntilReal(() => refused.Scores().Count == 1));
        // Five more seconds would reveal a second send of the same report. The three handshakes
        // counted below are two refusals and the accepted one.
        refused.Step(100);
        Assert.Equal(3, refused._handshake.Heads.Count);
        Assert.Single(refused.Scores());
        Assert.Equal(1, accepted);
        Assert.Empty(sender.Pending);
    }

    [Fact]
    public void A_report_not_sent_in_its_run_is_kept_and_sent_by_the_next_run()
    {
        string kept;
        using (var first = new ScoreReporterTests(404))
        {
            var sender = first.StartReporter(waitForKey: false);
            sender.SubmitData(amount: 103);
            // Ten seconds pass without a registered key, and the report stays queued instead of
            // being sent unsigned or dropped.
            first.Step(200);
            Assert.Empty(first.Scores());
            // Read before the first engine is disposed. The stored name is PREFS_PENDING with two
            // underscores in front, and the text is carried by hand into the second engine's
            // preferences.
            kept = first._pub.Kit.Engine.Preferences.GetString("__" + NetworkStatsSender.PREFS_PENDING, "");
            Assert.Contains("\"amount\":103", kept);
        }
        using var second = new ScoreReporterTests(200);
        // Has to be in place before StartReporter, so that the sender finds the kept queue when it
        // starts.
        second._pub.Kit.Engine.Preferences.SetString("__" + NetworkStatsSender.PREFS_PENDING, kept);
        var next = second.StartReporter();
        second.Step(20);
        Assert.Equal(["103"], second.Scores().Select(s => s.Url.Split("amount=")[1].Split('&')[0]));
        Assert.Empty(next.Pending);
        // The sent report is also gone from storage, which now holds an empty JSON array;
        // otherwise a third run would send it again.
        Assert.Equal("[]", second._pub.Kit.Engine.Preferences.GetString("__" + NetworkStatsSender.PREFS_PENDING, ""));
    }

    [Fact]
    public void A_desktop_without_device_identifiers_reports_under_its_install_id()
    {
        _pub.Ids.Gaid = null;
        _pub.Ids.AppSetId = null;
        _pub.Ids.AppSetIdSource = () => Ravelo.UserId.InstallId.Value; // as the desktop's own identifier services answer
        // Also removes the user-7 set by the constructor, and like the lines above must precede
        // the start of the identifier service.
        _pub.Ids.Shared.Clear();
        StartReporter();
        NetworkStatsSender.instance!.SubmitData(amount: 101);
        Step(20);
        var id = UserIdController.instance!.AppSetId;
        Assert.True(UserIdController.IsIdValid(id));
        Assert.Contains("idfv=" + id, Assert.Single(Scores()).Url);
        Assert.Contains("idfv=" + id, _handshake.Heads.Single());
    }

    [Fact]
    public void An_asynchronous_report_polls_its_command_and_hands_out_the_balance_before_the_success()
    {
        _pub.Remote.SetValue("score_send_async", "true");
        // The async address answers with a command id, the poll for that id answers with the
        // balance, and other requests get an empty object.
        _pub.Transport.Answer = r => r.Url.Contains("/webhooks/game-score/async") ? (200, """{"commandId":"cmd-1"}""")
            : r.Url.Contains("/commands/cmd-1") ? (200, """{"balance":250}""") : (200, "{}");
        var sender = StartReporter();
        var heard = new List<string>();
        // Records both the argument and the static Balance, so "balance 250 250" proves that the
        // property is already updated when listeners run.
        NetworkStatsSender.OnBalanceUpdated.Add(b => heard.Add("balance " + b + " " + NetworkStatsSender.Balance));
        sender.StatSendMessageSuccess.Add(() => heard.Add("success"));
        Assert.Equal(-1, NetworkStatsSender.Balance);
        sender.SubmitData(amount: 401);
        Step(60);
        Assert.Equal(["balance 250 250", "success"], heard);
    }

    /// <summary>
    /// The amount is 300 plus the final digit: Level_0017 ends in 7 and gives 307. A final 0, a
    /// letter or an empty id gives null, and then no request may leave.
    /// </summary>
    [Theory]
    [InlineData("Level_0017", 307)]
    [InlineData("Recipe_2_Level_9", 309)]
    [InlineData("Level_0010", null)]
    [InlineData("Level_A", null)]
    [InlineData("", null)]
    public void An_extra_map_win_reports_300_and_the_last_digit_of_its_id(string levelId, int? amount)
    {
        var sender = StartReporter();
        Assert.Equal(amount, Vantor.Korv.LevelAnalytics.SubmitExtraMapScoreReport(levelId));
        Step(20);
        Assert.Equal(amount is null ? [] : [amount.Value.ToString()], Scores().Select(s => s.Url.Split("amount=")[1].Split('&')[0]));
    }

    [Fact]
    public void A_failed_report_is_logged_raised_and_not_sent_again()
    {
        // Just the webhook addresses fail, so the start of the kit is not disturbed.
        _pub.Transport.Answer = r => r.Url.Contains("/webhooks/") ? (503, "") : (200, "{}");
        var sender = StartReporter();
        int failed = 0;
        sender.StatSendMessageFailed.Add(() => failed++);
        using var log = global::Platform.Diagnostics.Log.Capture();
        sender.SubmitData(amount: 201);
        // Ten seconds exceed the throttle's spacing several times over, so a repeated send would
        // show up.
        Step(200);
        Assert.Equal(1, failed);
        Assert.Single(Scores());
        Assert.Contains(log.Entries, e => e.Message == "[ScoreSend]: Data send ERROR!");
    }
}
