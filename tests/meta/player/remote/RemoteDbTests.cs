/*
 * Drives the remote user database end to end: the game's manager and controller, the real DynamoDB
 * client, and a compatible table server on loopback. A test creates the fixture, connects through
 * one helper, subscribes to the static result events, starts a request and steps frames until the
 * event has arrived. Helpers with a client of their own write and read the table behind the game's
 * back, so stored items are judged independently of the code under test. Stub servers stand in
 * where an identity refusal or a service that never answers is needed. The table server is shared
 * by the tests, so items use fresh ids and expectations must tolerate what other tests have left
 * there.
 */
using System.Diagnostics;
using Amazon.DynamoDBv2.DataModel;
using Amazon.DynamoDBv2.DocumentModel;
using Amazon.DynamoDBv2.Model;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Net;
using Ravelo;
using Vantor;
using Vantor.Taliq;

namespace Tests.meta.player.remote;

/// <summary>The remote user database on the real service client against a DynamoDB-compatible server on loopback,
/// driven through the game's managers with a registered login token.</summary>
[Trait("Category", "RemoteDb")]
public class RemoteDbTests
{
    /// <summary>
    /// An upper limit for a wait, not a delay: the loop ends as soon as its condition holds.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private static RemoteTableServer Server => RemoteTableServer.Shared;

    /// <summary>
    /// The table outlives a single test, so a random part keeps items apart, while the leading name
    /// keeps ordinal sorting predictable: "a-..." comes before "b-...".
    /// </summary>
    private static string NewId(string name) => name + "-" + Guid.NewGuid().ToString("N");

    /// <summary>The remote manager started on the given addresses (by default the shared server for both the table and
    /// the identity pool) and logged in with a token; <paramref name="tune"/> changes the connection settings first.</summary>
    private static RemoteDBManagerImpl Connect(string? tableUrl = null, string? identityUrl = null, Action<Vantor.Taliq.DynamoDBContext>? tune = null,
        string token = "facebook-token")
    {
        // The addresses have to be in place before Init, since the connection made there is the
        // one checked and tuned below.
        ServiceAddresses.Current = new ServiceAddresses
        {
            userTableUrl = tableUrl ?? Server.Url,
            identityUrl = identityUrl ?? Server.Url,
            identityPoolId = Server.PoolId,
            userTableRegion = RemoteTableServer.Region,
        };
        // Reachability is forced, so the tests do not depend on the machine having a network.
        KitNet.Reachability = new NetworkReachability { ForcedReachable = true };
        var remote = Singleton<RemoteDBManagerImpl>.instance!;
        remote.Init(true);
        var connection = ((AmazonDBController)remote.Controller!).Connection!;
        // Fails early if the manager was given a connection that does not talk to a service, which
        // would make the tests meaningless.
        Assert.True(connection.IsRemote);
        // Settings are changed after Init has made the connection and before the token is added or
        // any request is sent.
        tune?.Invoke(connection);
        remote.AddLoginToken(token);
        return remote;
    }

    /// <summary>Steps frames (the answers arrive through the main-thread queue) until <paramref name="done"/> holds.</summary>
    private static void Until(PlayerFixture f, Func<bool> done, string what)
    {
        // Frames are stepped by hand because nothing else runs the main-thread queue; without the
        // steps an answer would arrive but never be delivered.
        var clock = Stopwatch.StartNew();
        while (!done() && clock.Elapsed < Patience)
        {
            f.Host.Step();
            Thread.Sleep(2);
        }
        Assert.True(done(), what + " did not happen within " + Patience.TotalSeconds + " s");
    }

    /// <summary>
    /// An event cannot be passed as a value, so callers hand in how to add and how to remove a
    /// handler. The using declaration at the call site removes it again, which matters because
    /// these events are static and would carry handlers over into other tests. The overloads differ
    /// only in the number of event arguments.
    /// </summary>
    private static IDisposable On<T>(Action<Action<T>> add, Action<Action<T>> remove, Action<T> handler) =>
        Subscription.To(Engine.Current, add, remove, handler);

    private static IDisposable On<T1, T2>(Action<Action<T1, T2>> add, Action<Action<T1, T2>> remove, Action<T1, T2> handler) =>
        Subscription.To(Engine.Current, add, remove, handler);

    private static IDisposable On(Action<Action> add, Action<Action> remove, Action handler) =>
        Subscription.To(Engine.Current, add, remove, handler);

    /// <summary>
    /// Reads the attributes as the service holds them, without the object mapper, so names and
    /// types can be checked. A missing item becomes an empty dictionary.
    /// </summary>
    private static async Task<Dictionary<string, AttributeValue>> RawItem(string id)
    {
        using var client = Server.Client();
        var answer = await client.GetItemAsync(RemoteUserData.TABLE_NAME, new Dictionary<string, AttributeValue> { ["id"] = new(id) });
        return answer.Item ?? new();
    }

    /// <summary>
    /// Writes attributes as given, which makes it possible to store an item that the object mapper
    /// would not produce.
    /// </summary>
    private static void PutRaw(Dictionary<string, AttributeValue> item)
    {
        using var client = Server.Client();
        client.PutItemAsync(RemoteUserData.TABLE_NAME, item).GetAwaiter().GetResult();
    }

    private static Dictionary<string, AttributeValue> Raw(string id) => RawItem(id).GetAwaiter().GetResult();

    /// <summary>
    /// Saves through the object mapper, so the items have the attribute names the game expects.
    /// Blocking on the tasks is fine here, as these calls do not need the game's frames.
    /// </summary>
    private static void Store(params RemoteUserData[] items)
    {
        using var client = Server.Client();
        // The table description is not fetched, so key and index details come from the class's
        // attributes, and empty strings are stored as such, not turned into null.
        using var context = new DynamoDBContextBuilder().WithDynamoDBClient(() => client)
            .ConfigureContext(c => { c.DisableFetchingTableMetadata = true; c.IsEmptyStringValueEnabled = true; }).Build();
        foreach (var item in items)
            context.SaveAsync(item).GetAwaiter().GetResult();
    }

    [Fact]
    public void AFirstSaveWritesTheItemWithItsNamesAndTypesAndALoadReadsItBack()
    {
        using var f = new PlayerFixture();
        var remote = Connect();
        var id = NewId("first");
        remote.SetUserId(id);
        // Stars are set only on the level; the 3 found in the stored item and in its payload has
        // to be worked out on sending.
        f.Current.levels = [new PlayerLevelData { levelId = "Level_0001", stars = 3, isCompleted = true }];
        var sent = new List<RemoteUserData>();
        using var s = On<RemoteUserData>(h => IRemoteDBController.OnUserDataSendSuccess += h, h => IRemoteDBController.OnUserDataSendSuccess -= h, sent.Add);
        remote.SendPlayerData(f.Current);
        Until(f, () => sent.Count == 1, "the first send");

        var raw = Raw(id);
        // Compares the complete, sorted list of names, so an extra attribute fails as surely as a
        // missing one; "?" marks a type other than string or number.
        Assert.Equal(
            new[] { ("id", "S"), ("maxLevelIndex", "N"), ("stars", "N"), ("status", "S"), ("updateTimestamp", "N"), ("userData", "S") },
            raw.OrderBy(a => a.Key, StringComparer.Ordinal).Select(a => (a.Key, a.Value.S is not null ? "S" : a.Value.N is not null ? "N" : "?")));
        // Numbers travel as text in raw attributes, hence the string comparisons. One completed
        // level gives 3 stars and a maxLevelIndex of 2.
        Assert.Equal((id, "3", "2", "OK", f.Current.updateTimestamp.ToString()),
            (raw["id"].S, raw["stars"].N, raw["maxLevelIndex"].N, raw["status"].S, raw["updateTimestamp"].N));
        Assert.Equal(3, PlayerDataJson.FromRemoteJson(raw["userData"].S).leaderboard!.stars);

        var fetched = new List<(string id, RemoteUserData? item)>();
        using var l = On<string, RemoteUserData?>(h => IRemoteDBController.OnUserDataFetchSuccess += h,
            h => IRemoteDBController.OnUserDataFetchSuccess -= h, (u, item) => fetched.Add((u, item)));
        var missing = NewId("nobody");
        remote.FetchUserData(id);
        remote.FetchUserData(missing);
        // Results are looked up by id afterwards, so the order of the two answers does not matter
        // here.
        Until(f, () => fetched.Count == 2, "two loads");
        var (loadedId, loaded) = fetched.Single(x => x.id == id);
        Assert.Equal((3, 2, f.Current.updateTimestamp, "OK"), (loaded!.stars, loaded.maxLevelIndex, loaded.updateTimestamp, loaded.status));
        Assert.Equal(3, loaded.SavedGame!.leaderboard!.stars);
        // An unknown id is a success with a null item, not a failure; callers have to check the
        // item before using it.
        Assert.Null(fetched.Single(x => x.id == missing).item);
        // The manager keeps the very object it announced, so later lookups by id need no second
        // request.
        Assert.Same(loaded, remote.GetUserData(id));
    }

    [Fact]
    public void ABatchOfIdsAnswersTheItemsFoundAndLeavesOutTheMissingOnes()
    {
        using var f = new PlayerFixture();
        var remote = Connect();
        var (a, b) = (NewId("a"), NewId("b"));
        Store(new RemoteUserData { id = a, stars = 4 }, new RemoteUserData { id = b, stars = 7 });
        List<RemoteUserData>? list = null;
        using var s = On<List<RemoteUserData>>(h => IRemoteDBController.OnUsersListFetchSuccess += h, h => IRemoteDBController.OnUsersListFetchSuccess -= h, u => list = u);
        // The ids are asked for in the order b, missing, a, and the answer is sorted before
        // comparing, because a batch read promises no order.
        remote.FetchUsers([b, NewId("missing"), a]);
        Until(f, () => list is not null, "the batch");
        Assert.Equal([(a, 4), (b, 7)], list!.Select(u => (u.id, u.stars)).OrderBy(x => x.id, StringComparer.Ordinal));
    }

    [Fact]
    public void AnItemOfTheWrongShapeFailsItsFetchAndTheGameGoesOn()
    {
        using var f = new PlayerFixture();
        var remote = Connect();
        var id = NewId("broken");
        // A word where a number belongs, and a list where a time stamp belongs: the service
        // accepts both, and only the conversion to the class fails.
        PutRaw(new Dictionary<string, AttributeValue>
        {
            ["id"] = new(id),
            ["stars"] = new("many"),
            ["updateTimestamp"] = new AttributeValue { L = [new AttributeValue("x")] },
        });
        var outcome = new List<string>();
        // Both outcomes go into one list, so a success reported besides the failure would be seen
        // as well.
        using var s = On<string>(h => IRemoteDBController.OnUserDataFetchFailed += h, h => IRemoteDBController.OnUserDataFetchFailed -= h, u => outcome.Add("failed " + u));
        using var t = On<string, RemoteUserData?>(h => IRemoteDBController.OnUserDataFetchSuccess += h, h => IRemoteDBController.OnUserDataFetchSuccess -= h,
            (u, item) => outcome.Add("fetched " + item));
        remote.FetchUserData(id);
        Until(f, () => outcome.Count == 1, "the answer");
        Assert.Equal(["failed " + id], outcome);
        // A failure in conversion has to release the request gate too, otherwise later requests
        // would wait forever.
        Assert.False(((AmazonDBController)remote.Controller!).HasActiveTransaction);
    }

    [Fact]
    public void TheLeaderboardIsAPageOfTheMostStarsOfStatusOkAboveZero()
    {
        using var f = new PlayerFixture();
        var remote = Connect();
        // Above whatever the table already holds (a kept server may hold earlier runs' items).
        int top = LeaderboardTop() + 1000;
        var ids = Enumerable.Range(1, 5).Select(i => NewId("board" + i)).ToArray();
        // The stars rise with the index, from top for board1 to top + 4 for board5, so the
        // expected order is the ids reversed.
        Store(ids.Select((id, i) => new RemoteUserData { id = id, stars = top + i }).ToArray());
        // The banned user has the most stars and would lead the board if the status were ignored;
        // the other has none and must be left out.
        Store(new RemoteUserData { id = NewId("banned"), stars = top + 100, status = "BANNED" }, new RemoteUserData { id = NewId("zero"), stars = 0 });

        var boards = new List<List<RemoteUserData>>();
        using var s = On<List<RemoteUserData>>(h => IRemoteDBController.OnUsersFetchSuccess += h, h => IRemoteDBController.OnUsersFetchSuccess -= h, boards.Add);
        using var log = Log.Capture();
        remote.FetchAllUsers(3);
        Until(f, () => boards.Count == 1, "the first page");
        // A page of three holds board5, board4 and board3.
        Assert.Equal(ids.Reverse().Take(3), boards[0].Select(u => u.id));
        // The success message is logged at error level and starts with the leading user, so a
        // filter on that level has to expect it.
        Assert.True(log.Contains("[RemoteDBManagerImpl] Users data fetch success: {id: " + ids[^1], LogLevel.Error));

        // Zero means no page limit, so the answer holds the whole board, including what other
        // tests have stored.
        remote.FetchAllUsers(0);
        Until(f, () => boards.Count == 2, "the whole board");
        var all = boards[1];
        Assert.All(all, u => Assert.True(u.status == "OK" && u.stars > 0, u.ToString()));
        // The full contents are unknown, so the order is checked against a sorted copy of the list
        // itself.
        Assert.Equal(all.Select(u => u.stars).OrderByDescending(x => x), all.Select(u => u.stars));
        Assert.Equal(ids.Reverse(), all.Take(5).Select(u => u.id));
    }

    /// <summary>
    /// Asks the star index for its highest entry with status OK: descending order and a limit of
    /// one make that a single read. The result is 0 for an empty index, which puts the test's own
    /// scores at 1000 and up.
    /// </summary>
    private static int LeaderboardTop()
    {
        using var client = Server.Client();
        var answer = client.QueryAsync(new QueryRequest
        {
            TableName = RemoteUserData.TABLE_NAME,
            IndexName = RemoteUserData.STARS_INDEX,
            KeyConditionExpression = "#s = :ok",
            ExpressionAttributeNames = new() { ["#s"] = "status" },
            ExpressionAttributeValues = new() { [":ok"] = new AttributeValue("OK") },
            ScanIndexForward = false,
            Limit = 1,
        }).GetAwaiter().GetResult();
        return answer.Items is { Count: > 0 } items ? int.Parse(items[0]["stars"].N) : 0;
    }

    /// <summary>
    /// The local record has 1 step and the cloud record 7, so the step count tells which one won.
    /// Stamps of 200 against 100 keep the local record, 100 against 200 take the cloud's.
    /// </summary>
    [Theory]
    [InlineData(200L, 100L, 1)]
    [InlineData(100L, 200L, 7)]
    public void ALoginSyncKeepsTheNewerRecordAndSendsIt(long localStamp, long cloudStamp, int expectSteps)
    {
        using var f = new PlayerFixture();
        var id = NewId("sync");
        f.Current.ftueSteps = 1;
        f.Current.updateTimestamp = localStamp;
        // Cloned before the changes, so the two records differ only in the step count and the time
        // stamp.
        var cloud = f.Current.Clone();
        cloud.ftueSteps = 7;
        cloud.updateTimestamp = cloudStamp;
        // The cloud item must be in the table before the fetch below, because that fetch is what
        // starts the sync.
        Store(new RemoteUserData { id = id, updateTimestamp = cloudStamp, userData = PlayerDataJson.ToRemoteJson(cloud) });
        var remote = Connect();
        remote.SetUserId(id);
        Singleton<FacebookManager>.instance!.SetLocalUser(new FBUser { id = id, firstName = "Ana" });   // as a connected provider would
        var auth = Singleton<AuthenticationManagerImpl>.instance!;
        var synced = 0;
        using var s = On(h => AuthenticationManagerImpl.OnSyncSuccess += h, h => AuthenticationManagerImpl.OnSyncSuccess -= h, () => synced++);
        var sent = 0;
        using var t = On<RemoteUserData>(h => IRemoteDBController.OnUserDataSendSuccess += h, h => IRemoteDBController.OnUserDataSendSuccess -= h, _ => sent++);
        remote.FetchUserData(id);
        // The sync ends before its send does, so both are awaited; reading the table earlier could
        // still find the old item.
        Until(f, () => synced == 1 && sent == 1, "the sync and its send");
        Assert.Equal(("PlayerRemote", expectSteps), (f.Manager.currentPlayerId, f.Current.ftueSteps));
        // Read from the table directly, which proves that the winner was written and not just
        // installed in memory. For the first row the stored 7 must have become 1.
        var stored = PlayerDataJson.FromRemoteJson(Raw(id)["userData"].S);
        Assert.Equal(expectSteps, stored.ftueSteps);
    }

    [Fact]
    public void ALoginThatAsksThePlayerInstallsAndSendsTheChosenRecord()
    {
        using var f = new PlayerFixture();
        var id = NewId("choice");
        f.Current.ftueSteps = 1;
        // The local record is the newer one, so a sync that decided by time stamp would keep 1;
        // the 7 expected at the end can only come from the choice.
        f.Current.updateTimestamp = 300;
        var cloud = f.Current.Clone();
        cloud.ftueSteps = 7;
        cloud.updateTimestamp = 100;
        Store(new RemoteUserData { id = id, updateTimestamp = 100, userData = PlayerDataJson.ToRemoteJson(cloud) });
        var remote = Connect();
        remote.SetUserId(id);
        Singleton<FacebookManager>.instance!.SetLocalUser(new FBUser { id = id, firstName = "Ana" });   // as a connected provider would
        var auth = Singleton<AuthenticationManagerImpl>.instance!;
        (PlayerData local, PlayerData remote)? asked = null;
        // Only records the question; nothing is decided until SelectData is called.
        auth.AskUser = (l, r) => asked = (l, r);
        auth.Login(false);                       // the login itself fails here, and leaves the choice to the player
        remote.FetchUserData(id);
        Until(f, () => asked is not null, "the question");
        Assert.Equal((1, 7), (asked!.Value.local.ftueSteps, asked.Value.remote.ftueSteps));
        // While the question is open, the local player stays in place.
        Assert.Equal("PlayerLocal", f.Manager.currentPlayerId);

        var sent = 0;
        using var t = On<RemoteUserData>(h => IRemoteDBController.OnUserDataSendSuccess += h, h => IRemoteDBController.OnUserDataSendSuccess -= h, _ => sent++);
        auth.SelectData(asked.Value.remote, true);  // the player picks the cloud record, though it is older
        Until(f, () => sent == 1, "the chosen record's send");
        Assert.Equal(("PlayerRemote", 7), (f.Manager.currentPlayerId, f.Current.ftueSteps));
        Assert.Equal(7, PlayerDataJson.FromRemoteJson(Raw(id)["userData"].S).ftueSteps);
    }

    [Fact]
    public void TheThreeStarEventFindsAFriendWithABetterScore()
    {
        using var f = new PlayerFixture();
        var friend = NewId("friend");
        var record = f.Current.Clone();
        // The friend's level sits inside the serialised saved game, so the lookup has to unpack
        // the user data and not rely on the item's own star count.
        record.levels = [new PlayerLevelData { levelId = "Level_0004", stars = 3, score = 9000, isCompleted = true }];
        Store(new RemoteUserData { id = friend, stars = 3, userData = PlayerDataJson.ToRemoteJson(record) });
        var remote = Connect();
        var stars = Singleton<ThreeStarsEventManagerImpl>.instance!;
        // The second id has no item, and the friends must still count as loaded.
        remote.FetchUsers([friend, NewId("stranger")]);
        Until(f, () => stars.remoteFriendsLoaded, "the friends' items");
        // The friend's 9000 beats 5000 and is found; against 9500 in the last check the same
        // lookup gives null.
        var found = stars.GetFriendsLevelWithMoreScore(new PlayerThreeStarsEventData.ThreeStarsEventLevel { levelId = "Level_0004", points = 5000 }, []);
        Assert.Equal((friend, 9000f), (found!.remoteUserData.id, (float)found.remoteLevelData.score));
        Assert.Null(stars.GetFriendsLevelWithMoreScore(new PlayerThreeStarsEventData.ThreeStarsEventLevel { levelId = "Level_0004", points = 9500 }, []));
    }

    [Fact]
    public void ARefusedCredentialFailsTheRequestAndNeverShowsTheToken()
    {
        using var f = new PlayerFixture();
        using var identity = new StubServer(refuse: true);
        // Captured before connecting, so messages written while the token is registered are
        // searched as well.
        using var log = Log.Capture();
        var remote = Connect(identityUrl: identity.Url, token: "secret-facebook-token");
        var id = NewId("refused");
        var failed = new List<string>();
        using var s = On<string>(h => IRemoteDBController.OnUserDataFetchFailed += h, h => IRemoteDBController.OnUserDataFetchFailed -= h, failed.Add);
        remote.FetchUserData(id);
        Until(f, () => failed.Count == 1, "the failure");
        var controller = (AmazonDBController)remote.Controller!;
        Assert.Equal(id, failed[0]);
        Assert.False(controller.HasActiveTransaction);
        // Shows that the token and the pool id really went out, which gives the search of the log
        // below its value.
        Assert.Contains(identity.Bodies, b => b.Contains("secret-facebook-token") && b.Contains(Server.PoolId));
        Assert.DoesNotContain(log.Messages(), m => m.Contains("secret-facebook-token"));
        // A refusal does not forget the login; only an explicit removal does.
        Assert.True(controller.ContainsProvider(RemoteTableServer.Provider));
    }

    [Fact]
    public void TheIdentityServiceHearsOnlyTheLastTokenAndNoneAfterItsRemoval()
    {
        using var f = new PlayerFixture();
        using var identity = new StubServer(refuse: true);
        var remote = Connect(identityUrl: identity.Url, token: "first-token");
        // No request has been made yet, so the first token must be replaced without ever having
        // reached the identity service.
        remote.AddLoginToken("second-token");
        var failed = 0;
        using var s = On<string>(h => IRemoteDBController.OnUserDataFetchFailed += h, h => IRemoteDBController.OnUserDataFetchFailed -= h, _ => failed++);
        remote.FetchUserData(NewId("tokens"));
        Until(f, () => failed == 1, "the first refusal");
        var controller = (AmazonDBController)remote.Controller!;
        // Retries may send several bodies, so each one is checked, not just the last.
        Assert.All(identity.Bodies, b => Assert.True(b.Contains("second-token") && !b.Contains("first-token"), b));

        remote.RemoveLoginToken();
        remote.RemoveLoginToken();                 // a second removal changes nothing
        Assert.False(controller.ContainsProvider(RemoteTableServer.Provider));
        // Marks how far the recorded bodies reached with the token still registered, so that only
        // later ones are examined.
        int before = identity.Requests;
        remote.FetchUserData(NewId("tokens"));
        Until(f, () => failed == 2, "the second refusal");
        // The check below would pass on an empty list; this one makes sure that the identity
        // service was asked again after the removal.
        Assert.True(identity.Requests > before);
        // Without a token the request still goes out, but with an empty map of logins.
        Assert.All(identity.Bodies.Skip(before), b => Assert.Contains("\"Logins\":{}", b));
    }

    [Fact]
    public void AServiceThatDoesNotAnswerTimesOutAfterItsRetries()
    {
        using var f = new PlayerFixture();
        using var silent = new StubServer(refuse: false);
        // Only the table is silent; the identity service is still the shared server, so the
        // time-out comes from the table request. One second for each of two tries keeps the test
        // short.
        var remote = Connect(tableUrl: silent.Url, tune: c => (c.timeoutSeconds, c.maxErrorRetry) = (1, 1));
        var failed = 0;
        using var s = On<string>(h => IRemoteDBController.OnUserDataFetchFailed += h, h => IRemoteDBController.OnUserDataFetchFailed -= h, _ => failed++);
        remote.FetchUserData(NewId("late"));
        Until(f, () => failed == 1, "the time-out");
        Assert.Equal(2, silent.Requests);          // the request and its one retry
        // A time-out has to free the gate just as an answer does.
        Assert.False(((AmazonDBController)remote.Controller!).HasActiveTransaction);
    }

    [Fact]
    public void ASecondRequestWaitsAtTheGateUntilTheFirstIsAnswered()
    {
        using var f = new PlayerFixture();
        using var silent = new StubServer(refuse: false);
        // With no retries each save makes exactly one request, so the number of requests equals
        // the number of saves that got through the gate.
        var remote = Connect(tableUrl: silent.Url, tune: c => (c.timeoutSeconds, c.maxErrorRetry) = (2, 0));
        var seenAtFailure = new List<int>();
        var most = 0;
        // The request count is taken inside the failure handler, at the moment the first save
        // gives up its place.
        using var s = On<RemoteUserData>(h => IRemoteDBController.OnUserDataSendFailed += h, h => IRemoteDBController.OnUserDataSendFailed -= h,
            _ => seenAtFailure.Add(silent.Requests));
        remote.SendUserData(new RemoteUserData { id = NewId("one") });
        remote.SendUserData(new RemoteUserData { id = NewId("two") });
        Until(f, () =>
        {
            // Sampled on every frame, but only until the first failure, since afterwards the
            // second request is allowed to arrive.
            if (seenAtFailure.Count == 0)
                most = Math.Max(most, silent.Requests);
            return seenAtFailure.Count == 2;
        }, "both time-outs");
        Assert.Equal(1, most);                     // while the first was in flight the second never reached the service
        // The first failure sees its own request alone; the second save is then let through and
        // fails after a time-out of its own.
        Assert.Equal([1, 2], seenAtFailure);
    }

    [Fact]
    public void TheGenericRequestsReachTheTable()
    {
        using var f = new PlayerFixture();
        var remote = Connect();
        var controller = (AmazonDBController)remote.Controller!;
        var (a, b, c) = (NewId("ga"), NewId("gb"), NewId("gc"));
        var steps = new List<string>();
        // The three requests are issued without waiting in between; the gate runs them one after
        // another, which is why the update finds the item that the first save has written.
        controller.SaveAsync<RemoteUserData>(new RemoteUserData { id = a, stars = 1 }, _ => steps.Add("saved"), _ => steps.Add("save failed"));
        controller.SaveAsync<RemoteUserData>(new RemoteUserData { id = b, stars = 2 }, _ => steps.Add("saved"), _ => steps.Add("save failed"));
        controller.UpdateItem(new UpdateItemRequest
        {
            TableName = RemoteUserData.TABLE_NAME,
            Key = new() { ["id"] = new AttributeValue(a) },
            UpdateExpression = "SET stars = :s",
            ExpressionAttributeValues = new() { [":s"] = new AttributeValue { N = "11" } },
        }, () => steps.Add("updated"), () => steps.Add("update failed"));
        Until(f, () => steps.Count == 3, "two saves and an update");
        // The order of the callbacks has to match the order of the calls.
        Assert.Equal(["saved", "saved", "updated"], steps);

        RemoteUserData? loaded = null;
        List<RemoteUserData>? batch = null, built = null;
        controller.LoadAsync<RemoteUserData>(a, (_, item) => loaded = item, null);
        // The id in the middle was never stored and is left out of the answer, without failing the
        // batch.
        controller.GetBatch<RemoteUserData>([a, c, b], items => batch = items, null);
        var prepared = controller.Connection!.Remote!.BatchOf<RemoteUserData>([b]);
        controller.GetBatch(prepared, items => built = items, null);
        Until(f, () => loaded is not null && batch is not null && built is not null, "the load and the batches");
        // The update set only the stars, from 1 to 11.
        Assert.Equal(11, loaded!.stars);
        Assert.Equal([a, b], batch!.Select(u => u.id).OrderBy(x => x, StringComparer.Ordinal));
        Assert.Equal([b], built!.Select(u => u.id));

        var filter = new ScanFilter();
        filter.AddCondition("id", ScanOperator.In, a, b);
        List<RemoteUserData>? page = null, every = null;
        // In a DynamoDB scan the limit counts items examined before the filter applies. A single
        // page of one may therefore hold no match at all, which is why the check below accepts
        // zero or one.
        controller.Scan<RemoteUserData>(false, new ScanOperationConfig { Filter = filter, Limit = 1 }, null, items => page = items, null);
        // The first argument asks for all pages, so the scan goes on to the end and finds both
        // items although each page examines just one.
        controller.Scan<RemoteUserData>(true, new ScanOperationConfig { Filter = filter, Limit = 1 }, null, items => every = items, null);
        Until(f, () => page is not null && every is not null, "the scans");
        Assert.True(page!.Count <= 1);
        Assert.Equal([a, b], every!.Select(u => u.id).OrderBy(x => x, StringComparer.Ordinal));

        var deleted = false;
        // Starts as an object, so that a null later can only have come from the load's answer.
        RemoteUserData? after = new();
        controller.Delete(new RemoteUserData { id = a }, () => deleted = true, null);
        // Queued behind the delete, so it already sees the table without the item.
        controller.LoadAsync<RemoteUserData>(a, (_, item) => after = item, null);
        Until(f, () => deleted && after is null, "the delete");
    }

    [Fact]
    public void TheStandaloneComponentUsesTheSameClient()
    {
        using var f = new PlayerFixture();
        // Called for the service addresses it sets; the standalone component below makes its own
        // connection.
        Connect();
        var manager = new GameObject("dynamo").AddComponent<DynamoDBManager>();
        // The pool id has to be set before Initialize.
        manager.dynamoDBContext!.identityPoolID = Server.PoolId;
        manager.Initialize();
        manager.AddLogin("first", "t1");
        manager.AddLogin(RemoteTableServer.Provider, "t2");
        // A second login replaces the first, so only the last provider is known.
        Assert.Equal((false, true), (manager.ContainsProvider("first"), manager.ContainsProvider(RemoteTableServer.Provider)));
        var id = NewId("standalone");
        RemoteUserData? loaded = null;
        var saved = 0;
        manager.SaveAsync(new RemoteUserData { id = id, stars = 4 }, () => saved++, null);
        manager.LoadAsync(id, item => loaded = item, null);
        Until(f, () => loaded is not null, "the standalone load");
        // Only the load was awaited, so a saved count of 1 shows that the save had finished before
        // it.
        Assert.Equal((1, 4), (saved, loaded!.stars));
        List<RemoteUserData>? page = null;
        manager.Scan<RemoteUserData>(new ScanOperationConfig { Limit = 1 }, null, items => page = items, null);
        Until(f, () => page is not null, "the standalone scan");
        // The limit again counts examined items, and the shared table's contents are unknown, so
        // only the upper bound is checked.
        Assert.True(page!.Count <= 1);
        Assert.False(manager.hasActiveTransaction);
    }
}
