/*
 * Checks how login, the remote user table and cloud records act on the player's data. Tests start
 * from a PlayerFixture, whose host steps the engine and whose Manager, Current and Prefs give the
 * player manager, the current record and the saved preferences. Requests to the table run one at a
 * time and are answered as frames are stepped, so a test sends, steps, and then reads static
 * events or stored state. Auth records authentication events, Cloud prepares a logged-in remote,
 * and HeldTable takes the table's place where the test must decide when an answer comes.
 */
using Platform.Diagnostics;
using Vantor;
using Vantor.Taliq;

namespace Tests.meta.player;

public class CloudTests
{
    /// <summary>
    /// Runs the action while listening to four authentication events and returns their names in the
    /// order raised. Listening ends on return, so an action that waits for a reply has to step the
    /// frames itself.
    /// </summary>
    private static List<string> Auth(Action action)
    {
        var seen = new List<string>();
        // The flag becomes part of the text, so "initialized:True" and "initialized:False" can be
        // told apart in the expected lists.
        void Init(bool wait) => seen.Add("initialized:" + wait);
        void Failed() => seen.Add("loginFailed");
        void Synced() => seen.Add("sync");
        void Out() => seen.Add("logout");
        // The events are static. Each using removes its handler on leaving the method, so a later
        // test isn't heard by this list.
        using var listen1 = global::Platform.Core.Subscription.To<bool>(global::Platform.Core.Engine.Current,
            h => AuthenticationManagerImpl.OnInitialized += h, h => AuthenticationManagerImpl.OnInitialized -= h, Init);
        using var listen2 = global::Platform.Core.Subscription.To(global::Platform.Core.Engine.Current,
            h => AuthenticationManagerImpl.OnLoginFailed += h, h => AuthenticationManagerImpl.OnLoginFailed -= h, Failed);
        using var listen3 = global::Platform.Core.Subscription.To(global::Platform.Core.Engine.Current,
            h => AuthenticationManagerImpl.OnSyncSuccess += h, h => AuthenticationManagerImpl.OnSyncSuccess -= h, Synced);
        using var listen4 = global::Platform.Core.Subscription.To(global::Platform.Core.Engine.Current,
            h => AuthenticationManagerImpl.OnLogoutSuccess += h, h => AuthenticationManagerImpl.OnLogoutSuccess -= h, Out);
        action();
        return seen;
    }

    /// <summary>
    /// Without a stored user, Init reports False and tries no login. With "fb42" it reports True
    /// first and the failed login follows; the comparison covers that order.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { "initialized:False" })]
    [InlineData("fb42", new[] { "initialized:True", "loginFailed" })]
    public void StartLogsInOnlyAReturningUserAndTheLoginFails(string? storedUser, string[] expect)
    {
        using var f = new PlayerFixture();
        // The stored id has to be there before Init, which decides by it whether to log in.
        if (storedUser is not null)
            f.Manager.SetUserID(storedUser);
        // Capture starts before Init so the login error isn't missed. The error must appear only
        // for a stored user.
        using var log = Log.Capture();
        Assert.Equal(expect, Auth(() => Singleton<AuthenticationManagerImpl>.instance!.Init(true)));
        Assert.Equal(storedUser is not null, log.Contains("[AuthenticationManagerImpl] Error occurred while login to facebook. ", LogLevel.Error));
        Assert.False(Singleton<AuthenticationManagerImpl>.instance!.IsLoggedIn());
    }

    [Fact]
    public void SavesAskingForSyncSendNothingWhileNobodyIsLoggedIn()
    {
        using var f = new PlayerFixture();
        var remote = Singleton<RemoteDBManagerImpl>.instance!;
        remote.Init(true);
        // A send would show in the record's update stamp, so an unchanged stamp after the save
        // stands for no send.
        var before = f.Current.updateTimestamp;
        f.Manager.SaveCurrentPlayerData(true);
        f.Host.StepFrames(3);
        Assert.Equal(before, f.Current.updateTimestamp);
        Assert.Null(remote.GetUserData(""));
    }

    [Fact]
    public void TheOfflineTableKeepsWhatIsSentAndAnswersOneRequestAtATime()
    {
        using var f = new PlayerFixture();
        var remote = Singleton<RemoteDBManagerImpl>.instance!;
        remote.Init(true);
        var sent = new List<RemoteUserData>();
        void Sent(RemoteUserData item) => sent.Add(item);
        using var listen5 = global::Platform.Core.Subscription.To<RemoteUserData>(global::Platform.Core.Engine.Current,
            h => IRemoteDBController.OnUserDataSendSuccess += h, h => IRemoteDBController.OnUserDataSendSuccess -= h, Sent);
        // A login has to be registered before the table accepts requests; without one they are
        // refused.
        remote.AddLoginToken("token");
        remote.SetUserId("u1");
        f.Current.levels = [new PlayerLevelData { levelId = "Level_0001", stars = 3, isCompleted = true }];
        // Two sends in a row without a frame between them, so the second has to queue behind the
        // first.
        remote.SendPlayerData(f.Current);
        remote.SendPlayerData(f.Current);
        var gate = (AmazonDBController)remote.Controller!;
        f.Host.Step();
        Assert.True(sent.Count <= 1);     // the second send waits for the first answer
        Assert.True(f.Host.StepUntil(() => sent.Count == 2, 20));
        Assert.False(gate.HasActiveTransaction);
        var item = remote.GetUserData("u1")!;
        // One completed level with 3 stars gives 3 stars in total and a maxLevelIndex of 2, one
        // above the level's number. The stored stamp equals the one on the current record after
        // sending.
        Assert.Equal((3, 2, "OK", f.Current.updateTimestamp), (item.stars, item.maxLevelIndex, item.status, item.updateTimestamp));
        Assert.Equal(3, remote.GetPlayerDataFromRemoteUserData(item)!.leaderboard!.stars);
        // Each conversion builds a new record, so two callers don't share one object.
        Assert.NotSame(remote.GetPlayerDataFromRemoteUserData(item), remote.GetPlayerDataFromRemoteUserData(item));
    }

    [Fact]
    public void ListsLeaderboardAndRefusedRequests()
    {
        using var f = new PlayerFixture();
        var remote = Singleton<RemoteDBManagerImpl>.instance!;
        remote.Init(true);
        List<RemoteUserData>? list = null, board = null;
        var failed = 0;
        void List(List<RemoteUserData> users) => list = users;
        void Board(List<RemoteUserData> users) => board = users;
        void Failed(string id) => failed++;
        using var listen6 = global::Platform.Core.Subscription.To<List<RemoteUserData>>(global::Platform.Core.Engine.Current,
            h => IRemoteDBController.OnUsersListFetchSuccess += h, h => IRemoteDBController.OnUsersListFetchSuccess -= h, List);
        using var listen7 = global::Platform.Core.Subscription.To<List<RemoteUserData>>(global::Platform.Core.Engine.Current,
            h => IRemoteDBController.OnUsersFetchSuccess += h, h => IRemoteDBController.OnUsersFetchSuccess -= h, Board);
        using var listen8 = global::Platform.Core.Subscription.To<string>(global::Platform.Core.Engine.Current,
            h => IRemoteDBController.OnUserDataFetchFailed += h, h => IRemoteDBController.OnUserDataFetchFailed -= h, Failed);
        // An empty id list is answered with an empty list at once, without a login and without
        // stepping a frame.
        remote.FetchUsers([]);
        Assert.Empty(list!);

        remote.FetchUserData("u9");                      // no login registered: refused
        f.Host.StepFrames(3);
        Assert.Equal(1, failed);

        remote.AddLoginToken("token");
        foreach (var (id, stars) in new[] { ("a", 5), ("b", 0), ("c", 9), ("d", 2) })
            remote.SendUserData(new RemoteUserData { id = id, stars = stars });
        // Takes the two users with the most stars, highest first: of 5, 0, 9 and 2 stars that is
        // c, then a.
        remote.FetchAllUsers(2);
        // The answer follows the order of the ids asked for and leaves out "zz", which has no
        // record.
        remote.FetchUsers(["d", "zz", "a"]);
        // Four saves and two fetches are queued and run one after another, so enough frames are
        // stepped for all six.
        f.Host.StepFrames(20);
        Assert.Equal(["c", "a"], board!.Select(u => u.id));
        Assert.Equal(["d", "a"], list!.Select(u => u.id));
    }

    [Fact]
    public void AnInstalledCloudRecordIsLocalAgainAfterLogout()
    {
        using var f = new PlayerFixture();
        Singleton<UpdaterManagerImpl>.instance!.Init(true);
        // Saved locally with 1 step, so that the logout below has a record to come back to that
        // differs from the cloud's 7.
        f.Current.ftueSteps = 1;
        f.Manager.SaveCurrentPlayerData(false);
        var auth = Singleton<AuthenticationManagerImpl>.instance!;
        // A separate copy: setting 7 steps on it must leave the local record at 1.
        var cloud = f.Current.Clone();
        cloud.ftueSteps = 7;
        cloud.gameVersion = ApplicationVersion.Text;

        Assert.Equal(["sync"], Auth(() => auth.SelectData(cloud, false)));
        // Installing the record switches the current player id, and the data is saved under that
        // id's own key, so the local record isn't overwritten.
        Assert.Equal(("PlayerRemote", 7), (f.Manager.currentPlayerId, f.Current.ftueSteps));
        Assert.True(f.Prefs.HasKey("PlayerRemote_data"));
        Assert.Equal(-1, f.Prefs.GetInt("star_reward_already_showed"));

        Assert.Equal(["logout"], Auth(auth.Logout));
        // Logout goes back to the local id and its 1 step; the asserts after this check that the
        // remote copy and the user id are gone.
        Assert.Equal(("PlayerLocal", 1), (f.Manager.currentPlayerId, f.Current.ftueSteps));
        Assert.False(f.Prefs.HasKey("PlayerRemote_data"));
        Assert.Equal("", f.Manager.GetUserID());
    }

    /// <summary>A table whose answers wait until the test releases them.</summary>
    private sealed class HeldTable : IUserTableService
    {
        /// <summary>
        /// One entry per request, in order of arrival. Calling an entry delivers that request's
        /// answer.
        /// </summary>
        public readonly List<Action> Pending = new();
        /// <summary>
        /// Goes up when a save arrives, not when it is answered, so it shows how many saves were
        /// let through.
        /// </summary>
        public int Saves;

        /// <summary>
        /// Answers with null, as for an id that has no record.
        /// </summary>
        public void Load(string id, Action<RemoteUserData?> done, Action<Exception> failed) => Pending.Add(() => done(null));
        /// <summary>
        /// Every save ends in a TimeoutException once released, which gives the tests a failing
        /// request.
        /// </summary>
        public void Save(RemoteUserData item, Action done, Action<Exception> failed) { Saves++; Pending.Add(() => failed(new TimeoutException())); }
        public void GetBatch(IReadOnlyList<string> ids, Action<List<RemoteUserData>> done, Action<Exception> failed) => Pending.Add(() => done([]));
        public void QueryByStars(string status, int limit, Action<List<RemoteUserData>> done, Action<Exception> failed) => Pending.Add(() => done([]));
        public void ClearLogins() { }
        public void AddLogin(string provider, string token) { }
        public void RemoveLogin(string provider) { }
        public bool ContainsProvider(string provider) => false;
    }

    [Fact]
    public void ASecondRequestStartsOnlyAfterTheFirstIsAnsweredEvenWhenItFails()
    {
        using var f = new PlayerFixture();
        var remote = Singleton<RemoteDBManagerImpl>.instance!;
        remote.Init(true);
        var table = new HeldTable();
        // The table is swapped after Init, because the component that holds it sits on the
        // controller's own object.
        remote.Controller!.GameObject.GetComponent<AmazonDBController.DynamoDBContext>()!.UseClient(table);
        var failures = 0;
        void Failed(RemoteUserData item) => failures++;
        using var listen9 = global::Platform.Core.Subscription.To<RemoteUserData>(global::Platform.Core.Engine.Current,
            h => IRemoteDBController.OnUserDataSendFailed += h, h => IRemoteDBController.OnUserDataSendFailed -= h, Failed);
        remote.SendUserData(new RemoteUserData { id = "a" });
        remote.SendUserData(new RemoteUserData { id = "b" });
        f.Host.StepFrames(5);
        // Five frames pass without an answer, and the second save must still be waiting.
        Assert.Equal(1, table.Saves);
        // Releases the first answer, a failure, which has to free the queue just as a success
        // would.
        table.Pending[0]();
        f.Host.StepFrames(2);
        // The second save has now started but its own answer is still held, so there are two saves
        // and one failure.
        Assert.Equal((2, 1), (table.Saves, failures));
        using var log = Log.Capture();
        // A null item is reported as an error in the log and doesn't throw.
        remote.Controller.SendUserData(null);
        Assert.True(log.Contains("DynamoDBManager -> SaveAsync null", LogLevel.Error));
    }

    [Fact]
    public void TheStandaloneComponentKeepsOneLoginAndOneRequestAtATime()
    {
        using var f = new PlayerFixture();
        // The component is put on a bare object and set up by its own Initialize, without the
        // remote manager.
        var manager = new global::Platform.Core.GameObject("dynamo").AddComponent<DynamoDBManager>();
        manager.Initialize();
        manager.AddLogin("first", "t1");
        // Adding a login replaces the earlier one, even under a different provider name.
        manager.AddLogin("second", "t2");
        Assert.Equal((false, true), (manager.ContainsProvider("first"), manager.ContainsProvider("second")));

        RemoteUserData? loaded = null;
        var saved = 0;
        manager.SaveAsync(new RemoteUserData { id = "x", stars = 4 }, () => saved++, null);
        // Queued behind the save, so it finds the item that was saved just before. Both calls pass
        // null for the failure callback.
        manager.LoadAsync("x", item => loaded = item, null);
        Assert.True(f.Host.StepUntil(() => loaded is not null, 20));
        Assert.Equal((1, 4), (saved, loaded!.stars));
        Assert.False(manager.hasActiveTransaction);

        // A transaction taken by hand holds the next request until it is finished.
        manager.StartTransaction();
        Assert.True(manager.hasActiveTransaction);
        // Cleared so that a value left from the first load can't be taken for an answer to the
        // second.
        loaded = null;
        manager.LoadAsync("x", item => loaded = item, null);
        f.Host.StepFrames(10);
        Assert.Null(loaded);
        // Finishing the transaction lets the waiting load run; it was held back, not dropped.
        manager.FinishTransaction();
        Assert.True(f.Host.StepUntil(() => loaded is not null, 20));
    }
    /// <summary>A logged-in cloud with one stored item for "u1"; the authentication manager is made after it was
    /// stored, so storing it is no reply the manager hears.</summary>
    private static (RemoteDBManagerImpl remote, AuthenticationManagerImpl auth) Cloud(PlayerFixture f, PlayerData? stored)
    {
        var remote = Singleton<RemoteDBManagerImpl>.instance!;
        remote.Init(true);
        remote.AddLoginToken("token");
        remote.SetUserId("u1");
        // With no stored record the user is logged in but the table has no item for it.
        if (stored is not null)
        {
            // The item is built by hand so that it carries the stamp the test chose.
            remote.SendUserData(new RemoteUserData { id = "u1", updateTimestamp = stored.updateTimestamp, userData = PlayerDataJson.ToRemoteJson(stored) });
            f.Host.StepFrames(5);
        }
        return (remote, Singleton<AuthenticationManagerImpl>.instance!);
    }

    /// <summary>
    /// Local 200 against cloud 100 keeps the local 1 step; 100 against 200 takes the cloud's 7;
    /// equal stamps keep the local 1.
    /// </summary>
    [Theory]
    [InlineData(200L, 100L, 1)]
    [InlineData(100L, 200L, 7)]
    [InlineData(100L, 100L, 1)]
    public void ASyncKeepsTheNewerRecordAndTheLocalOneOnATie(long localStamp, long cloudStamp, int expectSteps)
    {
        using var f = new PlayerFixture();
        f.Current.ftueSteps = 1;
        f.Current.updateTimestamp = localStamp;
        var cloud = f.Current.Clone();
        cloud.ftueSteps = 7;
        cloud.updateTimestamp = cloudStamp;
        var (remote, _) = Cloud(f, cloud);

        // Asks only that a sync is among the events, since others may be raised as well.
        Assert.Contains("sync", Auth(() =>
        {
            remote.FetchUserData("u1");
            f.Host.StepFrames(20);
        }));
        // The player id becomes the remote one whichever record wins; only the contents differ.
        Assert.Equal(("PlayerRemote", expectSteps), (f.Manager.currentPlayerId, f.Current.ftueSteps));
    }

    /// <summary>
    /// The record is sent with 100 coins and then changed to 150 before the reply. If its stamp
    /// still equals the sent one, 150 stays; one lower makes it older than the send, and the reply
    /// brings back 100.
    /// </summary>
    [Theory]
    [InlineData(0L, 150)]
    [InlineData(-1L, 100)]
    public void ASendReplyReplacesTheRecordOnlyWhenTheCurrentOneIsOlderThanTheSend(long stampAfterSend, int expectCoins)
    {
        using var f = new PlayerFixture();
        var (remote, _) = Cloud(f, null);
        f.Current.economy!.softCoins = 100;
        remote.SendPlayerData(f.Current);
        // No frame has been stepped since the send, so this change falls between the request and
        // its reply.
        f.Current.economy.softCoins = 150;
        f.Current.updateTimestamp += stampAfterSend;
        f.Manager.SaveCurrentPlayerData(false);
        f.Host.StepFrames(20);
        Assert.Equal(expectCoins, f.Current.economy!.softCoins);
        // The saved copy has to agree with the record in memory, so a replacement must be written
        // to the preferences too.
        Assert.Equal(expectCoins, PlayerDataJson.FromLocalJson(f.Prefs.GetString(f.Manager.currentPlayerId + "_data")).economy!.softCoins);
    }

    /// <summary>
    /// A record written by this version and not asked to be sent gives 0 saves. Either a different
    /// version or an explicit request gives 1.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0)]
    [InlineData(false, false, 1)]
    [InlineData(true, true, 1)]
    public void AnInstalledRecordIsSentWhenAskedOrWhenAnotherVersionWroteIt(bool thisVersion, bool send, int expectSends)
    {
        using var f = new PlayerFixture();
        var (remote, auth) = Cloud(f, null);
        var table = new HeldTable();
        remote.Controller!.GameObject.GetComponent<AmazonDBController.DynamoDBContext>()!.UseClient(table);
        var record = f.Current.Clone();
        record.gameVersion = thisVersion ? ApplicationVersion.Text : "0.0.1";
        auth.SelectData(record, send);
        f.Host.StepFrames(3);
        // Saves is counted as the request arrives, so the held answer needn't be released.
        Assert.Equal(expectSends, table.Saves);
    }
}
