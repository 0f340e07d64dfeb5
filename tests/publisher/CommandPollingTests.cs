/*
 * Checks how the client polls the server for the result of a command: in which order, how often
 * and with which pauses. The constructor completes the status call, so commands are polled without
 * waiting for it, and each test then sets the answers it needs. Commands go through one queue, so
 * a later command's success or failure also shows that the earlier one is over. The transport
 * notes the time of each request, from which the pauses are worked out.
 */
using Tests.kit;
using VeltrixApi.CommandId;
using VeltrixSDK;
using Xunit;
using Api = VeltrixApi.VeltrixApi;

namespace Tests.publisher;

[Collection(KitCollection.Name)]
public sealed class CommandPollingTests : IDisposable
{
    private readonly PublisherFixture _pub = new();
    private readonly Api _api;

    public CommandPollingTests()
    {
        AppInit.InitializeServices([typeof(MainThreadDispatcher), typeof(Api)]);
        _api = Api.instance!;
        _pub.Transport.Answer = _ => (200, "{}");
        _api.Init("a", "b", "c");
    }

    public void Dispose() => _pub.Dispose();

    /// <summary>
    /// Gives the send times of one command's polls in the order they were sent; the status call
    /// doesn't match the path.
    /// </summary>
    private List<float> PollTimes(string id) => _pub.Transport.Sent.Where(s => s.Request.Url.Contains("/commands/" + id)).Select(s => s.At).ToList();

    [Fact]
    public void Commands_are_polled_one_at_a_time_in_arrival_order()
    {
        // The first command is told to come back later while fewer than four requests are on
        // record, the status call among them. It is therefore still being polled when the second
        // one arrives.
        _pub.Transport.Answer = r => r.Url.Contains("/commands/first") && _pub.Transport.Sent.Count < 4 ? (425, "") : (200, """{"balance":5}""");
        var heard = new List<string>();
        _api.ExecuteCommand<CommandScoreResult>("first", r => heard.Add("first " + r.balance), () => heard.Add("first failed"));
        _pub.Host.StepFrames(2, 0.05f);
        _api.ExecuteCommand<CommandScoreResult>("second", r => heard.Add("second " + r.balance), () => heard.Add("second failed"));
        Assert.True(_pub.Host.StepUntil(() => heard.Count == 2, 1000, 0.05f));

        Assert.Equal(["first 5", "second 5"], heard);
        Assert.True(PollTimes("second").Single() > PollTimes("first").Last());
        Assert.Null(_api.CommandsExecutor.Current);
    }

    [Fact]
    public void A_command_that_is_not_ready_is_polled_five_times_with_growing_pauses_then_fails()
    {
        _pub.Transport.Answer = r => r.Url.Contains("/commands/slow") ? (425, "") : (200, "{}");
        int failed = 0, next = 0;
        float start = global::Platform.Core.Time.SinceStart;
        _api.ExecuteCommand<CommandScoreResult>("slow", _ => { }, () => failed++);
        // Both callbacks count, because only the moment at which the queue gets past the slow
        // command matters here.
        _api.ExecuteCommand("after", () => next++, () => next++);
        Assert.True(_pub.Host.StepUntil(() => next > 0, 2000, 0.05f));

        var polls = PollTimes("slow");
        Assert.Equal(1, failed);
        Assert.Equal(5, polls.Count);
        // Each failed poll is reported 2 s after its answer, then the next one waits 1 s plus 0.5 s per failure.
        float[] expected = [1f, 3.5f, 4f, 4.5f, 5f];
        // The upper margin of 0.11 s leaves room for two frames of 0.05 s, since polls can only
        // start on a frame.
        for (int i = 0; i < polls.Count; i++)
            Assert.InRange((i == 0 ? polls[0] - start : polls[i] - polls[i - 1]) - expected[i], -0.01f, 0.11f);
        Assert.True(PollTimes("after").Single() > polls[^1] + 2f);
    }

    /// <summary>
    /// Status 0 stands for the other errors and uses up all five attempts, while the three named
    /// codes allow just one.
    /// </summary>
    [Theory]
    [InlineData(500, 1)]
    [InlineData(404, 1)]
    [InlineData(400, 1)]
    [InlineData(0, 5)]
    public void A_404_400_or_500_ends_the_command_at_once_other_errors_are_polled_again(int status, int polls)
    {
        _pub.Transport.Answer = r => r.Url.Contains("/commands/") ? (status, "") : (200, "{}");
        bool failed = false;
        _api.ExecuteCommand<CommandScoreResult>("c", _ => { }, () => failed = true);
        Assert.True(_pub.Host.StepUntil(() => failed, 2000, 0.05f));
        // Runs 10 more seconds, longer than the longest pause of 5 s, so a late extra poll would
        // be counted.
        _pub.Host.StepFrames(200, 0.05f);
        Assert.Equal(polls, PollTimes("c").Count);
    }

    /// <summary>
    /// The reply "{}" leaves the balance at 0; the starting value of -2 shows that the callback
    /// really ran. The blank id fails only after its attempts are spent, and the single request on
    /// record belongs to "ok".
    /// </summary>
    [Fact]
    public void A_reply_without_a_balance_is_still_a_success_and_an_empty_id_uses_up_its_attempts_unsent()
    {
        int balance = -2;
        _api.ExecuteCommand<CommandScoreResult>("ok", r => balance = r.balance, null);
        bool emptyFailed = false;
        _api.ExecuteCommand<CommandScoreResult>(" ", _ => { }, () => emptyFailed = true);
        Assert.True(_pub.Host.StepUntil(() => emptyFailed, 2000, 0.05f));
        Assert.Equal(0, balance);
        Assert.Single(_pub.Transport.Urls, u => u.Contains("/commands/"));
    }

    /// <summary>
    /// Slashes, the question mark and the equals sign in the id are percent-encoded, so the whole
    /// id stays one path segment below /commands/ and can't add a query. Letters, digits, hyphen,
    /// underscore and dot pass unchanged.
    /// </summary>
    [Fact]
    public void A_command_id_from_the_server_can_name_only_a_command()
    {
        _api.SendCommandId<CommandResponce>("../webhooks/game-score?amount=999", null, null);
        Assert.Equal("https://publisher.test/commands/..%2Fwebhooks%2Fgame-score%3Famount%3D999?", _pub.Transport.Urls.Last());
        _api.SendCommandId<CommandResponce>("abc-123_x.y", null, null);
        Assert.Equal("https://publisher.test/commands/abc-123_x.y?", _pub.Transport.Urls.Last());
    }
}
