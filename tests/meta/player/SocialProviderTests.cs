/*
 * Runs the friend and request queries of the social provider against an HTTP server on loopback. A
 * test points GRAPH_URL at that server, usually sets a local user with a token, starts a query and
 * then steps the game until one of the two callbacks has run. The server's recorded requests show
 * what was asked, and the callbacks show what was made of the answer. The provider is a singleton,
 * so the fixture has to be created before it is fetched.
 */
using System.Net;
using Tests.Platform.Net;
using Vantor;
using Vantor.Taliq;

namespace Tests.meta.player;

/// <summary>The social provider's friend and request queries: the fields they ask the graph service for, and the one
/// answer each gives.</summary>
public sealed class SocialProviderTests
{
    private const string Friends = """{"data":[{"id":"11","name":"Ana Ruiz","first_name":"Ana","picture":{"data":{"url":"x"}}},{"id":"12","name":"Bo","first_name":"Bo"}]}""";

    private const string Requests = """{"data":[{"id":"r1","action_type":"send","object":{"id":"lives","title":"A life"},"from":{"id":"11","name":"Ana Ruiz"}}]}""";

    /// <summary>Steps the game until <paramref name="done"/>, giving the loopback answer time to arrive.</summary>
    private static bool Until(PlayerFixture f, Func<bool> done)
    {
        // Real time bounds the wait, not a frame count, because the answer travels over a socket;
        // the final call to done lets the caller assert the outcome instead of hanging.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            f.Host.Step();
            Thread.Sleep(2);
        }
        return done();
    }

    /// <summary>
    /// Splits before decoding, so an encoded "&amp;" or "=" inside a value cannot break the pairs,
    /// and splits at the first "=" only. A missing key makes First throw, which fails the test.
    /// </summary>
    private static string Query(RecordedRequest request, string key) =>
        WebUtility.UrlDecode(request.Target.Split('?', 2)[1].Split('&').Select(p => p.Split('=', 2)).First(p => p[0] == key)[1]);

    [Fact]
    public void TheFriendQueryAsksForItsFieldsWithTheTokenAndReadsTheFriends()
    {
        using var f = new PlayerFixture();
        // One server serves both queries: paths beginning with /me/friends get the friend list,
        // any other path gets the requests.
        using var server = new LoopbackHttpServer(r => new CannedAnswer(200, "OK", r.Target.StartsWith("/me/friends", StringComparison.Ordinal) ? Friends : Requests, ContentType: "application/json"));
        var provider = Singleton<FacebookManager>.instance!;
        provider.GRAPH_URL = server.BaseUrl;
        provider.SetLocalUser(new FBUser { id = "10", firstName = "Me" }, "token-1");
        List<FBUser>? friends = null;
        int errors = 0;

        provider.GetFriends(list => friends = list, () => errors++);
        // Also stops on an error, so a failing query ends the wait early and is reported by the
        // checks below.
        Assert.True(Until(f, () => friends is not null || errors > 0));
        var request = Assert.Single(server.Requests);
        Assert.Equal("GET", request.Method);
        Assert.StartsWith("/me/friends?", request.Target);
        Assert.Equal(FacebookManager.FRIENDS_FIELDS, Query(request, "fields"));
        // The line above follows the constant wherever it goes; this literal fails when the
        // constant itself is changed.
        Assert.Equal("id,name,first_name,picture", Query(request, "fields"));
        Assert.Equal("token-1", Query(request, "access_token"));
        Assert.Equal(0, errors);
        Assert.Equal([("11", "Ana Ruiz", "Ana"), ("12", "Bo", "Bo")], friends!.Select(u => (u.id, u.name, u.firstName)));

        List<FBRequest>? received = null;
        provider.GetAppRequests(list => received = list, () => errors++);
        Assert.True(Until(f, () => received is not null || errors > 0));
        Assert.Equal("id,action_type,object,from", Query(server.Requests[^1], "fields"));
        var one = Assert.Single(received!);
        // The object type comes from the nested object's id, "lives", and not from its title "A
        // life".
        Assert.Equal(("r1", "send", "lives", "11"), (one.id, one.actionType, one.objectType, one.user!.id));
    }

    /// <summary>
    /// Covers a server error, a body that is not JSON, and valid JSON without the data key; the
    /// last two arrive with status 200, so the status alone cannot decide.
    /// </summary>
    [Theory]
    [InlineData(500, """{"error":"no"}""")]
    [InlineData(200, "not json")]
    [InlineData(200, """{"nodata":[]}""")]
    public void AFailedOrUnreadableAnswerAnswersWithTheErrorOnce(int status, string body)
    {
        using var f = new PlayerFixture();
        using var server = new LoopbackHttpServer(_ => new CannedAnswer(status, status == 200 ? "OK" : "Error", body));
        var provider = Singleton<FacebookManager>.instance!;
        provider.GRAPH_URL = server.BaseUrl;
        provider.SetLocalUser(new FBUser { id = "10" }, "token-1");
        int answers = 0, errors = 0;
        provider.GetFriends(_ => answers++, () => errors++);
        Assert.True(Until(f, () => errors > 0 || answers > 0));
        // The wait ends at the first callback, so further frames are run to let a second one show
        // itself before the counts are compared.
        f.Host.StepFrames(10);
        Assert.Equal((0, 1), (answers, errors));
    }

    [Fact]
    public void NobodyLoggedInAnswersWithTheErrorAtOnceAndAsksNothing()
    {
        using var f = new PlayerFixture();
        using var server = new LoopbackHttpServer(_ => new CannedAnswer(200, "OK", Friends));
        var provider = Singleton<FacebookManager>.instance!;
        provider.GRAPH_URL = server.BaseUrl;
        int errors = 0;
        provider.GetFriends(_ => { }, () => errors++);
        provider.GetAppRequests(_ => { }, () => errors++);
        // No frame has been stepped yet, so both errors must have been raised inside the calls
        // themselves.
        Assert.Equal(2, errors);
        // Gives a request sent by mistake time to reach the server before the list is checked for
        // being empty.
        f.Host.StepFrames(30);
        Assert.Empty(server.Requests);
    }
}
