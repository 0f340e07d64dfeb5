/*
 * Runs the kit's identifier services and its account gate on a headless engine, with network,
 * device plugin, dialogs and remote values replaced by local doubles. The identifier tests plant
 * values in the plugin or the preferences and step frames until the getters have their answers.
 * The gate tests go through StartGate, which starts the services against a loopback server and
 * asks for consent; they then step until a verdict or a dialog appears and press its buttons. The
 * doubles are put into static holders such as KitNet and KitDevice, so a fixture has to be built
 * before they are set.
 */
using System.Numerics;
using Platform.Core;
using Platform.Net;
using Platform.Services;
using Ravelo;
using Ravelo.FirebaseServices;
using Ravelo.UserConsent;
using VeltrixSDK;
using Xunit;

namespace Tests.kit.services;

/// <summary>
/// Tests of one xUnit collection do not run in parallel. These need that, because they write static
/// state such as KitNet.Reachability and KitDevice.Dialogs.
/// </summary>
[Collection(KitCollection.Name)]
public sealed class IdentifierAndGateTests
{
    /// <summary>Interfaces by name, up with an IPv4 address unless the name ends in "/down" or "/v6" (IPv6 only).</summary>
    private sealed class FakeReachability(params string[] names) : INetworkReachability
    {
        /// <summary>
        /// Writable so that a test can change the network while the gate is running; Interfaces
        /// builds its list from the current names on each call.
        /// </summary>
        public string[] Names = names;
        public bool IsReachable => true;

        public IReadOnlyList<NetworkInterfaceInfo> Interfaces() =>
            Names.Select(n => new NetworkInterfaceInfo(n.Split('/')[0], !n.EndsWith("/down"), !n.EndsWith("/v6"))).ToArray();
    }

    /// <summary>
    /// In the fourth case tap0 is passed over for lack of an IPv4 address, and PPP1 wins over utun2
    /// because it comes first. Its capitals do not prevent the match, and the name is reported as
    /// spelled. When nothing matches, the found name is empty.
    /// </summary>
    [Theory]
    [InlineData("eth0,tun0", "tun0")]
    [InlineData("eth0,tun0/v6", "")]
    [InlineData("tun0/down,eth0", "")]
    [InlineData("tap0/v6,PPP1,utun2", "PPP1")]
    [InlineData("lo,wlan0", "")]
    public void The_vpn_scan_takes_the_first_interface_that_is_up_has_an_ipv4_address_and_a_vpn_name(string interfaces, string found)
    {
        using var kit = new KitFixture();
        KitNet.Reachability = new FakeReachability(interfaces.Split(','));
        Assert.Equal(found.Length > 0, Ravelo.VpnChecker.VpnDetector.IsVpnDetected());
        Assert.Equal(found, Ravelo.VpnChecker.VpnDetector.FoundVpnInterfaceName);
    }

    /// <summary>
    /// The middle case is not empty, yet it holds nothing besides zeros, dashes and a blank, so it
    /// counts as no id.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("0000-0000 -00", false)]
    [InlineData("38400000-8cf0-11bd-b23e-10b96e40000d", true)]
    public void Ids_of_zeros_dashes_and_blanks_are_not_valid(string id, bool valid) => Assert.Equal(valid, UserIdController.IsIdValid(id));

    /// <summary>
    /// The shared value "ABC" is refused, so the cached copy is used; with neither value present
    /// the id is an empty string, not null.
    /// </summary>
    [Theory]
    [InlineData("abc-123", null, "abc-123")]
    [InlineData("ABC", "cached-1", "cached-1")]
    [InlineData(null, null, "")]
    public void The_publisher_user_id_is_checked_and_falls_back_to_its_cached_copy(string? shared, string? cached, string expected)
    {
        using var kit = new KitFixture();
        var plugin = new LocalIdentifierPlugin { Gaid = "38400000-8cf0-11bd-b23e-10b96e40000d", AppSetId = "set-1" };
        if (shared is not null) plugin.Shared["key.userId"] = shared;
        if (cached is not null) kit.Engine.Preferences.SetString("__c_userid_cached", cached);
        KitDevice.Identifiers = plugin;
        // The plugin and the cached value must be in place before this call, as the services start
        // here.
        AppInit.InitializeServices([typeof(MainThreadDispatcher), typeof(UserIdController), typeof(UserConsentController)]);
        var ids = UserIdController.instance!;
        // Starting the services is not enough: the getters count as done only once a frame has
        // been stepped.
        Assert.False(ids.IsGettersDone);
        kit.Host.Step();
        Assert.True(ids.IsGettersDone);
        Assert.Equal(expected, ids.UserId);
        Assert.Equal("", ids.Gaid); // no consent decision yet
        // An identifier without a value is left out of the query entirely, so an empty user id
        // makes idfv the first parameter.
        var url = expected.Length == 0 ? "https://a/x?idfv=set-1" : "https://a/x?user_id=" + expected + "&idfv=set-1";
        Assert.Equal(url, UrlBuilder.Build("https://a", "x", ids.GetIdentifiers(false, true)));
    }

    [Fact]
    public void A_desktop_answers_the_app_set_id_with_its_install_id_made_once_and_kept()
    {
        // Plays one whole run of the app in its own fixture. Only the stored argument carries over
        // from one run to the next, which lets the test tell a kept id from a newly made one.
        string Start(string? stored)
        {
            using var kit = new KitFixture();
            if (stored is not null)
                kit.Engine.Preferences.SetString("__desktop_install_id", stored);
            AppInit.InitializeServices([typeof(MainThreadDispatcher), typeof(UserIdController)]);
            kit.Host.StepFrames(2);
            var ids = UserIdController.instance!;
            Assert.True(ids.IsHasAnyValidId);
            // The id handed out must be the one written to the preferences, otherwise the next run
            // would answer with another.
            Assert.Equal(ids.AppSetId, kit.Engine.Preferences.GetString("__desktop_install_id", ""));
            return ids.AppSetId;
        }

        var first = Start(null);
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", first);
        // Restarting with the stored id returns it unchanged, while a start with nothing stored
        // makes a different one.
        Assert.Equal(first, Start(first));
        Assert.NotEqual(first, Start(null));
        // A kept value that is no id (all zeros) is made anew.
        Assert.NotEqual("0000-0000", Start("0000-0000"));
    }

    [Fact]
    public void A_device_without_an_app_set_id_leaves_the_getter_done_without_a_value_and_keeps_the_earlier_one()
    {
        using var kit = new KitFixture();
        // No AppSetId is set on the plugin, so the request ends without a value.
        var plugin = new LocalIdentifierPlugin();
        KitDevice.Identifiers = plugin;
        var getter = new Ravelo.UserId.AppsetUserId();
        getter.Retrieve();
        kit.Host.Step();
        // IsDone tells that an answer has come, IsSet that the latest answer carried a value. Code
        // that waits for IsDone must therefore still check IsSet.
        Assert.True(getter.IsDone);
        Assert.False(getter.IsSet);
        Assert.Equal("", getter.Value);

        var bridge = Ravelo.UserId.UserIdAndroidPluginManager.Instance;
        bridge.SubmitAppSetId("set-7");
        Assert.True(getter.IsSet);
        // An error after a value clears IsSet but leaves Value at "set-7", so the earlier id can
        // still be read.
        bridge.SubmitAppSetIdError("gone");
        Assert.True(getter.IsDone);
        Assert.False(getter.IsSet);
        Assert.Equal("set-7", getter.Value);
        // Asking again resets IsDone until the next answer arrives.
        getter.Retrieve();
        Assert.False(getter.IsDone);
    }

    [Fact]
    public void The_plugin_bridge_is_one_persistent_named_object_whose_answers_reach_the_getters_until_they_dispose()
    {
        using var kit = new KitFixture();
        KitDevice.Identifiers = new LocalIdentifierPlugin { Gaid = "38400000-8cf0-11bd-b23e-10b96e40000d" };
        var getter = new Ravelo.UserId.GaidUserId();
        var bridge = Ravelo.UserId.UserIdAndroidPluginManager.Instance;
        Assert.Same(bridge, Ravelo.UserId.UserIdAndroidPluginManager.Instance);
        // The object's name includes its instance id, and the name to which answers are addressed
        // must be the same text. The scene index of -1 goes with the object being persistent.
        Assert.Equal("UserIdAndroidPluginManager_" + bridge.GameObject.InstanceId, bridge.GameObject.Name);
        Assert.Equal(bridge.GameObject.Name, bridge.answeringObjectName);
        Assert.Equal(-1, bridge.GameObject.Scene!.BuildIndex);

        // The answer does not arrive within the call; it takes a stepped frame to reach the
        // getter.
        getter.Retrieve();
        Assert.False(getter.IsDone);
        kit.Host.Step();
        Assert.Equal("38400000-8cf0-11bd-b23e-10b96e40000d", getter.Value);

        getter.Dispose();
        // A getter still listening would lose IsSet on an error, as the app set id getter does.
        // That it stays set shows that Dispose ended the subscription.
        bridge.SubmitGaidError("late");
        Assert.True(getter.IsSet);
        bridge.SubmitGaid("no one listens"); // nothing happens
    }

    [Fact]
    public void The_plugin_cannot_be_called_without_an_activity()
    {
        using var kit = new KitFixture();
        // Only the activity is removed; the bridge itself exists, so the exception comes from the
        // missing activity.
        Ravelo.UserId.UserIdAndroidPluginManager.Instance.currentActivity = null;
        var e = Assert.Throws<InvalidOperationException>(() => Ravelo.UserId.UserIdAndroidPluginManager.GetGaid());
        Assert.Equal("No parent activity specified", e.Message);
    }

    /// <summary>
    /// Takes the service address from a running loopback server and passes the rest on unchanged.
    /// </summary>
    private static KitFixture StartGate(LoopbackServer api, FakeReachability net, LocalNativeDialogs? dialogs, bool skip = false,
        string? supportEmail = null, string secrets = "", string? company = null) =>
        StartGate(api.Url, net, dialogs, skip, supportEmail, secrets, company);

    /// <param name="dialogs">null: the game's own, drawn dialogs.</param>
    private static KitFixture StartGate(string apiUrl, FakeReachability net, LocalNativeDialogs? dialogs, bool skip = false,
        string? supportEmail = null, string secrets = "", string? company = null)
    {
        // The secrets text is pasted into the JSON right behind the address, so a non-empty one
        // must begin with a comma. Both consent regions are forced on, which keeps the outcome
        // independent of where the test runs.
        var kit = new KitFixture("""{"configScriptable":{"kitSecretsSettings":{"apiBaseUrlDefault":""" + "\"" + apiUrl + "\"" + secrets +
                                 """},"userConsentSettings":{"isForceGdprSet":true,"isForceCaliforniaSet":true}}}""");
        if (company is not null)
            KitDevice.CompanyName = company;
        // Interfaces, dialogs and remote values are all replaced before InitializeServices, so the
        // services find them from their first frame.
        KitNet.Reachability = net;
        if (dialogs is not null)
            KitDevice.Dialogs = dialogs;
        if (skip)
            ((LocalRemoteConfigService)VendorServices.RemoteConfig).SetValue("vpn_check_skip", "true");
        if (supportEmail is not null)
            ((LocalRemoteConfigService)VendorServices.RemoteConfig).SetValue("customer_support_email", supportEmail);
        // Quitting is recorded as an entry titled "quit" in the list of shown dialogs, so a test
        // can see whether and after which dialog it happened. With drawn dialogs the test has to
        // set its own Quit.
        if (dialogs is not null)
            KitDevice.Quit = () => dialogs.Shown.Add(new NativeDialog("quit", "", [], () => { }));
        AppInit.InitializeServices([typeof(FirebaseRemoteConfigController), typeof(MobileNativePopupsController), typeof(UserIdController),
            typeof(MainThreadDispatcher), typeof(VpnCheckerController), typeof(UserConsentController), typeof(FirebaseInitializer)]);
        // AskConsent comes only after the requirements are ready; 200 frames is the limit for
        // that, and running out fails the test here.
        Assert.True(kit.StepUntilReal(() => ConsentRequirements.IsReady, 0.1f, 200));
        UserConsentController.instance!.AskConsent();
        return kit;
    }

    /// <summary>
    /// The server's verdict alone decides about play: in the first case a VPN is found and the
    /// player still passes. The third case shows that the skip flag only changes the header: it
    /// sends "vd: false", yet the refused player is told to disable the VPN, because tun0 is still
    /// up.
    /// </summary>
    [Theory]
    [InlineData("""{"isValidUser":true}""", "tun0", false, "vd: true", true, null)]
    [InlineData("""{"isValidUser":true}""", "eth0", false, "vd: false", true, null)]
    [InlineData("""{"isValidUser":false}""", "tun0", true, "vd: false", false, "In order to play this game you must disable your VPN connection")]
    [InlineData("""{"isValidUser":false}""", "eth0", false, "vd: false", false, "It looks like there is something wrong with your account.")]
    public void The_verdict_gates_play_and_picks_its_dialog(string reply, string iface, bool skip, string vdHeader, bool passed, string? dialog)
    {
        using var api = new LoopbackServer(reply);
        var dialogs = new LocalNativeDialogs();
        using var kit = StartGate(api, new FakeReachability("lo", iface), dialogs, skip);
        var gate = VpnCheckerController.instance!;
        // The reply arrives on a worker thread, so the test waits for the data first and then
        // gives the gate three frames to act on it.
        Assert.True(kit.StepUntilReal(() => gate.request?.DataRetrieved is not null, 0.1f));
        kit.Host.StepFrames(3);

        var head = api.Heads.Single();
        Assert.StartsWith("GET /get/sanityCheck?package=", head);
        Assert.Contains(vdHeader, head);
        Assert.Equal(passed, gate.isTestPassed);
        Assert.Equal(!passed, gate.PanelWanted);
        // Half a second of game time lets the panel reach its final alpha of 0 or 1.
        kit.Host.StepFrames(10, 0.05f);
        Assert.Equal(!passed, gate.vpnCheckerPanel!.Panel!.ActiveSelf);
        Assert.Equal(passed ? 0f : 1f, gate.vpnCheckerPanel.Alpha);
        Assert.Equal(dialog, dialogs.Open.SingleOrDefault()?.Message);
    }

    /// <summary>
    /// Takes the position as fractions of the screen size. Press and release are queued in separate
    /// frames, so the input code sees a full tap and not both ends at once.
    /// </summary>
    private static void Tap(KitFixture kit, float x, float y)
    {
        var at = new Vector2(kit.Engine.Screen.Size.X * x, kit.Engine.Screen.Size.Y * y);
        kit.Engine.Input.QueuePointer(new PointerEvent(0, PointerPhase.Down, at, 0));
        kit.Host.StepFrames(2);
        kit.Engine.Input.QueuePointer(new PointerEvent(0, PointerPhase.Up, at, 0));
        kit.Host.StepFrames(2);
    }

    /// <summary>
    /// Reads what was drawn in the last stepped frame, so a frame must be stepped after a change
    /// before its text shows up here.
    /// </summary>
    private static List<string> Texts(KitFixture kit) =>
        kit.Host.LastFrame.Commands.Where(c => c.Kind == global::Platform.Drawing.DrawKind.Text).Select(c => c.Text ?? "").ToList();

    [Fact]
    public void The_account_gate_is_drawn_holds_against_taps_and_lets_the_player_only_write_to_support_or_quit()
    {
        using var api = new LoopbackServer("""{"isValidUser":false}""");
        using var kit = StartGate(api, new FakeReachability("eth0"), null, supportEmail: "help@studio.example");
        var dialogs = (DrawnNativeDialogs)KitDevice.Dialogs;
        int quits = 0;
        // Replaced after StartGate, which leaves Quit alone when the dialogs are drawn; from here
        // on quitting only counts.
        KitDevice.Quit = () => quits++;
        var urls = new LoggingUrlOpener();
        // Must be installed before the support button is pressed, so that the mail link is
        // recorded instead of opened.
        VendorServices.Install(kit.Engine, urls: urls);
        var gate = VpnCheckerController.instance!;
        Assert.True(kit.StepUntilReal(() => dialogs.Open.Count == 1, 0.1f));
        kit.Host.StepFrames(20, 0.05f);
        Assert.Contains("Contact support", Texts(kit));
        Assert.Contains("Quit", Texts(kit));

        // Taps on the veil, the window and where the menu's buttons would be change nothing.
        foreach (var (x, y) in new[] { (0.5f, 0.1f), (0.5f, 0.5f), (0.5f, 0.85f), (0.05f, 0.95f) })
            Tap(kit, x, y);
        kit.Host.StepFrames(20, 0.05f);
        // One request in total means that no tap set off another check.
        Assert.Single(api.Heads);
        Assert.True(gate.PanelWanted);
        Assert.False(gate.isTestPassed);
        Assert.Single(dialogs.Open);

        dialogs.ButtonOf("Contact support").OnClick.Invoke();
        Assert.Empty(dialogs.Open);
        Assert.StartsWith("mailto:help%40studio.example?subject=", Assert.Single(urls.Opened));
        // Writing to support closes the dialog only for a moment: it comes back, so the player
        // cannot get past the gate this way.
        Assert.True(kit.StepUntilReal(() => dialogs.Open.Count == 1, 0.1f));
        Assert.StartsWith("It looks like", dialogs.Open[0].Message);
        dialogs.ButtonOf("Quit").OnClick.Invoke();
        Assert.Equal(1, quits);
        Assert.True(gate.PanelWanted);
    }

    /// <summary>
    /// Two kinds of failure lead to the same dialog: a reply with status 200 whose body is no
    /// verdict, and an error status.
    /// </summary>
    [Theory]
    [InlineData("not a verdict", 200)]
    [InlineData("", 503)]
    public void A_failed_or_garbled_verdict_shows_the_drawn_connection_dialog_whose_ok_asks_again_while_the_overlay_holds(string body, int status)
    {
        // Bodies and statuses are scripted side by side, so the first request gets the bad pair
        // and the second a valid verdict with status 200.
        using var api = new LoopbackServer([body, """{"isValidUser":true}"""], status, 200);
        using var kit = StartGate(api, new FakeReachability("eth0"), null);
        var dialogs = (DrawnNativeDialogs)KitDevice.Dialogs;
        var gate = VpnCheckerController.instance!;
        bool adsMayStart = false;
        // Stands for work that has to wait for the gate, and is registered before any verdict is
        // in.
        gate.ExecuteWhenInited(() => adsMayStart = true);
        Assert.True(kit.StepUntilReal(() => dialogs.Open.Count == 1, 0.1f));
        Assert.Equal(Ravelo.VpnChecker.VpnCheckerPopups._MSG_TIMEOUT, dialogs.Open[0].Message);
        Assert.True(gate.PanelWanted);

        dialogs.ButtonOf("Ok").OnClick.Invoke();
        // Until the new verdict is in, the overlay stays.
        Assert.True(gate.PanelWanted);
        Assert.True(kit.StepUntilReal(() => gate.isTestPassed, 0.1f));
        Assert.False(gate.PanelWanted);
        // The callback may come some frames after the pass, hence up to 20 more frames.
        Assert.True(kit.StepUntilReal(() => adsMayStart, 0.1f, 20));
        Assert.Empty(dialogs.Open);
    }

    [Fact]
    public void A_verdict_that_does_not_come_within_ten_seconds_of_game_time_shows_the_connection_dialog_and_ok_asks_again()
    {
        // The first request is held without an answer, but it still counts as the first of the two
        // scripted bodies. The empty string only fills that place, and the second request gets the
        // valid verdict.
        using var api = new LoopbackServer(["", """{"isValidUser":true}"""]) { Unanswered = 1 };
        using var kit = StartGate(api, new FakeReachability("eth0"), null);
        var dialogs = (DrawnNativeDialogs)KitDevice.Dialogs;
        var gate = VpnCheckerController.instance!;
        bool adsMayStart = false;
        gate.ExecuteWhenInited(() => adsMayStart = true);
        // The clock must not be advanced before the request has reached the server, or the nine
        // seconds would partly pass before the wait began.
        Assert.True(kit.StepUntilReal(() => api.Heads.Count == 1, 0.1f));

        // Nine seconds of the stepped clock pass in no time on the wall: still waiting for the verdict.
        for (int i = 0; i < 90; i++)
            kit.Host.Step(0.1f);
        Assert.Empty(dialogs.Open);
        Assert.False(gate.isTestPassed);
        // Continues from nine seconds in steps of 0.1, so the ten-second limit is reached after
        // about ten more frames.
        Assert.True(kit.StepUntilReal(() => dialogs.Open.Count == 1, 0.1f));
        Assert.Equal(Ravelo.VpnChecker.VpnCheckerPopups._MSG_TIMEOUT, dialogs.Open[0].Message);
        Assert.True(gate.PanelWanted);
        Assert.False(adsMayStart);

        dialogs.ButtonOf("Ok").OnClick.Invoke();
        Assert.True(kit.StepUntilReal(() => gate.isTestPassed, 0.1f));
        // The held request and the one sent by Ok make two; nothing else was sent meanwhile.
        Assert.Equal(2, api.Heads.Count);
        Assert.False(gate.PanelWanted);
        Assert.True(kit.StepUntilReal(() => adsMayStart, 0.1f, 20));
    }

    [Fact]
    public void Trying_again_without_a_vpn_asks_for_a_new_verdict()
    {
        using var api = new LoopbackServer("""{"isValidUser":false}""");
        var net = new FakeReachability("tun0");
        var dialogs = new LocalNativeDialogs();
        using var kit = StartGate(api, net, dialogs);
        Assert.True(kit.StepUntilReal(() => dialogs.Open.Count == 1, 0.1f));

        // The network changes before Ok is pressed, because the new attempt scans the interfaces
        // again.
        net.Names = ["eth0"];
        dialogs.Press("Ok");
        Assert.True(kit.StepUntilReal(() => api.Heads.Count == 2, 0.1f));
        Assert.True(kit.StepUntilReal(() => dialogs.Open.Count == 1, 0.1f));
        // The verdict is still a refusal, but without a VPN the account dialog replaces the VPN
        // one.
        Assert.StartsWith("It looks like", dialogs.Open[0].Message);
        // Dismissing the account dialog counts as quitting, unlike the connection dialog, which
        // asks again.
        dialogs.DismissOldest();
        Assert.Equal("quit", dialogs.Shown[^1].Title);
    }

    [Fact]
    public void A_gate_without_a_configured_service_address_lets_the_player_in_and_says_so_once()
    {
        var dialogs = new LocalNativeDialogs();
        // Capturing starts before the gate does, so a warning given during start-up is counted
        // too.
        using var log = global::Platform.Diagnostics.Log.Capture();
        using var kit = StartGate("", new FakeReachability("eth0"), dialogs);
        var gate = VpnCheckerController.instance!;
        Assert.True(kit.StepUntilReal(() => gate.isTestPassed, 0.1f, 100));
        // Both ways of checking again are tried, and two seconds are stepped, to show that neither
        // repeats the warning nor closes the gate.
        gate.TryAgainClick();
        gate.Check();
        kit.Host.StepFrames(20, 0.1f);

        Assert.True(gate.isTestPassed);
        Assert.False(gate.PanelWanted);
        Assert.Empty(dialogs.Shown);
        Assert.Single(log.Messages(global::Platform.Diagnostics.LogLevel.Warning), m => m.Contains("[VpnCheckerController]"));
    }

    [Fact]
    public void A_failing_service_asks_again_on_each_answer_of_the_connection_dialog_and_never_quits()
    {
        // A server that only ever fails: a port closed here could be taken by another test's server meanwhile.
        using var api = new LoopbackServer("", 503);
        var dialogs = new LocalNativeDialogs();
        using var kit = StartGate(api, new FakeReachability("eth0"), dialogs);
        var gate = VpnCheckerController.instance!;
        Assert.True(kit.StepUntilReal(() => dialogs.Open.Count == 1, 0.1f));
        Assert.Equal(Ravelo.VpnChecker.VpnCheckerPopups._MSG_TIMEOUT, dialogs.Open[0].Message);

        // Dismissing must have the same effect as pressing Ok. With the first check, one dismissal
        // and one Ok this makes three requests and three dialogs.
        dialogs.DismissOldest();
        Assert.True(kit.StepUntilReal(() => dialogs.Open.Count == 1, 0.1f));
        dialogs.Press("Ok");
        Assert.True(kit.StepUntilReal(() => dialogs.Open.Count == 1, 0.1f));

        Assert.Equal(3, dialogs.Shown.Count(d => d.Message == Ravelo.VpnChecker.VpnCheckerPopups._MSG_TIMEOUT));
        Assert.Equal(3, api.Heads.Count);
        Assert.DoesNotContain(dialogs.Shown, d => d.Title == "quit");
        Assert.False(gate.isTestPassed);
    }

    /// <summary>
    /// A null address leaves the remote value unset, which removes both the contact text and the
    /// support button. The blank at the end of the longer message is part of the expected text.
    /// </summary>
    [Theory]
    [InlineData(null, "It looks like there is something wrong with your account.", new[] { "Quit" })]
    [InlineData("help@studio.example", "It looks like there is something wrong with your account, please contact help@studio.example ",
        new[] { "Contact support", "Quit" })]
    public void The_account_dialog_offers_support_only_with_an_address_to_write_to(string? address, string text, string[] buttons)
    {
        using var api = new LoopbackServer("""{"isValidUser":false}""");
        var dialogs = new LocalNativeDialogs();
        using var kit = StartGate(api, new FakeReachability("eth0"), dialogs, supportEmail: address);
        Assert.True(kit.StepUntilReal(() => dialogs.Open.Count == 1, 0.1f));
        Assert.Equal(text, dialogs.Open[0].Message);
        Assert.Equal(buttons, dialogs.Open[0].Buttons.Select(b => b.Text));
    }

    /// <summary>
    /// The first two names select the first configured address although they differ in case and in
    /// a second word, so the match is on part of the name and ignores case. Any other name gets the
    /// second address.
    /// </summary>
    [Theory]
    [InlineData("Ondrel Games", "own@studio.example")]
    [InlineData("ONDREL", "own@studio.example")]
    [InlineData("Brisvale", "other@studio.example")]
    public void Without_a_remote_address_the_account_dialog_names_the_companys_own(string company, string address)
    {
        using var api = new LoopbackServer("""{"isValidUser":false}""");
        var dialogs = new LocalNativeDialogs();
        using var kit = StartGate(api, new FakeReachability("eth0"), dialogs,
            secrets: ",\"supportEmail\":\"own@studio.example\",\"supportEmailOther\":\"other@studio.example\"", company: company);
        Assert.True(kit.StepUntilReal(() => dialogs.Open.Count == 1, 0.1f));
        Assert.Equal("It looks like there is something wrong with your account, please contact " + address + " ", dialogs.Open[0].Message);
    }

    [Fact]
    public void The_support_mail_link_escapes_the_remote_address_so_it_cannot_add_recipients()
    {
        // The characters ?, = and & would start further fields in a mailto link if they were
        // copied in as they are.
        const string address = "help@studio.example?cc=evil@x.example&bcc=more@x.example";
        using var api = new LoopbackServer("""{"isValidUser":false}""");
        var dialogs = new LocalNativeDialogs();
        var urls = new LoggingUrlOpener();
        using var kit = StartGate(api, new FakeReachability("eth0"), dialogs, supportEmail: address);
        VendorServices.Install(kit.Engine, urls: urls);
        Assert.True(kit.StepUntilReal(() => dialogs.Open.Count == 1, 0.1f));
        // The dialog text shows the address as received; escaping applies to the link only.
        Assert.Contains(address, dialogs.Open[0].Message);

        dialogs.Press("Contact support");
        var link = Assert.Single(urls.Opened);
        // In the escaped address ? becomes %3F, = becomes %3D and & becomes %26. The one plain ?
        // and & left are the link's own, in front of subject and body.
        Assert.Equal("mailto:help%40studio.example%3Fcc%3Devil%40x.example%26bcc%3Dmore%40x.example" +
            "?subject=User%20Support%20Request%20-%20Unable%20to%20Access%20Game&body=ID%3A%20" + UserIdController.instance!.AppSetId, link);
    }

    [Fact]
    public void Native_dialogs_show_one_at_a_time_at_least_three_tenths_apart()
    {
        using var kit = new KitFixture();
        var dialogs = new LocalNativeDialogs();
        KitDevice.Dialogs = dialogs;
        AppInit.InitializeServices([typeof(MobileNativePopupsController)]);
        var popups = MobileNativePopupsController.instance!;
        int answered = 0;
        // The first message opens at once; the second has to wait until the first is answered and
        // the gap has passed.
        popups.ShowMessage("", "one", "Ok", () => answered++, null);
        popups.ShowMessage("", "two", "Ok", () => answered++, null);
        Assert.Single(dialogs.Open);
        dialogs.Press("Ok");
        // Ten frames of 0.02 make 0.2 s, still within the 0.3 s gap; the next twenty add a full
        // second and go well past it.
        kit.Host.StepFrames(10, 0.02f);
        Assert.Empty(dialogs.Open);
        kit.Host.StepFrames(20, 0.05f);
        Assert.Equal("two", dialogs.Open.Single().Message);
        Assert.Equal(1, answered);
    }

    /// <summary>
    /// Plays the part of a screen under the dialogs and counts the frames in which it still sees
    /// the back key. A key used up by a dialog must not be visible here.
    /// </summary>
    private sealed class BackListener : Behaviour
    {
        public int Heard;

        protected override void Update()
        {
            if (Engine.Current.Input.BackPressed)
                Heard++;
        }
    }

    private static void TapBack(KitFixture kit)
    {
        // Down and up are queued together and handled in a single frame, so one call gives a
        // listener at most one press to count.
        kit.Engine.Input.QueueKey(KeyCode.Escape, true);
        kit.Engine.Input.QueueKey(KeyCode.Escape, false);
        kit.Host.Step();
    }

    [Fact]
    public void The_back_key_dismisses_the_drawn_dialog_on_top_and_goes_no_further()
    {
        using var kit = new KitFixture();
        var dialogs = (DrawnNativeDialogs)KitDevice.Dialogs;
        AppInit.InitializeServices([typeof(MobileNativePopupsController)]);
        var listener = new GameObject("Beneath").AddComponent<BackListener>();
        var popups = MobileNativePopupsController.instance!;
        int dismissed = 0, pressed = 0;
        // The button and the dismissal have separate callbacks, which shows that the back key runs
        // the dismissal and not the "Ok" action.
        popups.ShowCustom("", "Ads are not ready. Please wait and try again.", [new("Ok", () => pressed++)], () => dismissed++);
        kit.Host.Step();
        Assert.Single(dialogs.Open);

        TapBack(kit);
        Assert.Empty(dialogs.Open);
        Assert.Equal((1, 0, 0), (dismissed, pressed, listener.Heard));

        int rated = 0;
        // All three answers raise the same counter, so zero afterwards proves that the back key
        // chose none of them.
        popups.ShowRate("Rate us", "Do you like it?", "Rate", "No", "Later", () => rated++, () => rated++, () => rated++);
        popups.ShowMessage("", "next", "Ok", null, null);
        // Up to three seconds of game time leave ample room for the pause between two dialogs.
        Assert.True(kit.StepUntilReal(() => dialogs.Open.Count == 1, 0.05f, 60));
        Assert.Equal("Do you like it?", dialogs.Open[0].Message);
        TapBack(kit);
        Assert.Equal((0, 0), (rated, listener.Heard));
        // The dismissed rate dialog releases the queue like any other.
        Assert.True(kit.StepUntilReal(() => dialogs.Open.Count == 1, 0.05f, 60));
        Assert.Equal("next", dialogs.Open[0].Message);
        // This message has no callbacks, so dismissing it must cope with null.
        TapBack(kit);

        // With no dialog up, the key reaches the screen beneath.
        TapBack(kit);
        // Only the last of the four presses is counted; the three before it each closed a dialog.
        Assert.Equal(1, listener.Heard);
    }
}
