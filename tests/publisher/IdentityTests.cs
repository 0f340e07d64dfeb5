/*
 * Runs the two identity services, UnifiedIdController and LiveRampController, against scripted
 * HTTP answers and recording partners. The constructor installs the clock, the partners and a
 * default answer; each test then sets its remote values, starts the kit and steps frames until a
 * token or envelope turns up. Results are read from the request URLs and from the ordered call
 * lists of the partners. The wall clock is derived from a field, so token ages change only when a
 * test moves it.
 */
using Platform.Core;
using Platform.Services;
using Ravelo.LiveRamp;
using Ravelo.UnifiedId;
using Tests.kit;
using Xunit;
using Api = VeltrixApi.VeltrixApi;

namespace Tests.publisher;

[Collection(KitCollection.Name)]
public sealed class IdentityTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 3, 1, 10, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// These source names become the keys handed to partners, as in "uid-source=" plus the token.
    /// </summary>
    private readonly PublisherFixture _pub = new(extraSettings: ",\"liveRampSettings\":{\"UnifiedIdSourceName\":\"uid-source\",\"LiveRampSourceName\":\"ramp-source\"}");
    private readonly LocalIdentityPartners _partners = new();
    private double _seconds;

    public IdentityTests()
    {
        // The lambda reads _seconds at each call, so a test can jump the clock later just by
        // adding to the field.
        WallClock.Set(() => Start.AddSeconds(_seconds));
        IdentityPartners.Current = _partners;
        // The transport records a request before asking for its answer, so Sent.Count already
        // includes the current one and each issued token gets a different text.
        _pub.Transport.Answer = r =>
            r.Url.Contains("/unifiedid/status") ? (200, """{"shouldUseUnifiedId":true}""")
            : r.Url.Contains("/unifiedid/token") || r.Url.Contains("/unifiedid/refresh")
                ? (200, "{\"advertisingToken\":\"tok-" + _pub.Transport.Sent.Count + "\"," + Stamps + "}")
            : (200, "{}");
    }

    /// <summary>
    /// Measured from Start, the token expires after 600 s and its refresh window closes after 1800
    /// s. Refresh answers carry the same fixed stamps, so a refresh does not move these limits.
    /// </summary>
    private const string Stamps =
        "\"refreshFrom\":\"2026-03-01T10:00:00Z\",\"identityExpires\":\"2026-03-01T10:10:00Z\",\"refreshExpires\":\"2026-03-01T10:30:00Z\"";

    public void Dispose() => _pub.Dispose();

    private int Requests(string path) => _pub.Transport.Urls.Count(u => u.Contains(path));

    /// <summary>Advances the wall clock with the frames, so the token's age moves with them.</summary>
    private void Step(int frames, float seconds = 0.05f)
    {
        for (int i = 0; i < frames; i++)
        {
            // The clock moves before the frame runs, so code in that frame sees the new time. At
            // the default length, 200 frames are 10 s.
            _seconds += seconds;
            _pub.Host.Step(seconds);
        }
    }

    [Fact]
    public void With_the_switch_off_no_unified_id_is_ever_asked_for()
    {
        _pub.StartKit(true, typeof(Api), typeof(UnifiedIdController));
        Step(400);
        Assert.Equal(0, Requests("/unifiedid/"));
        Assert.Empty(_partners.Calls);
    }

    [Fact]
    public void A_token_goes_to_the_partners_and_an_expired_one_is_refreshed_without_a_new_token_event()
    {
        _pub.Remote.SetValue("unified_id_enabled", "true");
        _pub.StartKit(true, typeof(Api), typeof(UnifiedIdController));
        var ids = UnifiedIdController.instance!;
        int tokens = 0;
        // The listener goes on after the kit has started but before any frame is stepped, and
        // still has to hear the first token.
        ids.OnTokenSet.Add(() => tokens++);
        Assert.True(_pub.Host.StepUntil(() => ids.Token.Length > 0, 100, 0.05f));
        Assert.Equal(1, tokens);
        Assert.Contains("mediation uid2_token=" + ids.Token, _partners.Calls);
        Assert.Contains("mobilefuse id uid-source=" + ids.Token, _partners.Calls);
        Assert.Contains("inmobi ids uid-source=" + ids.Token, _partners.Calls);

        Step(200); // within the token's ten minutes: nothing more
        Assert.Equal(1, Requests("/unifiedid/token"));
        // A jump without frames puts the clock past 600 s but well short of 1800 s, so the token
        // can still be refreshed; the frames that follow let the service notice.
        _seconds += 10 * 60;
        Step(120);
        Assert.Equal(1, Requests("/unifiedid/refresh"));
        Assert.Equal(1, tokens);

        _seconds += 40 * 60; // past the refresh window as well: a new token
        Step(120);
        Assert.Equal(2, Requests("/unifiedid/token"));
        Assert.Equal(2, tokens);
    }

    [Fact]
    public void Without_a_configuration_id_the_envelope_is_not_asked_for()
    {
        // The service is switched on but has no configuration id: it may set the SDK's log switch,
        // and must stop before any request or initialization.
        _pub.Remote.SetValue("liveramp_enabled", "true");
        var ats = new LocalLiveRampAts();
        IdentityPartners.Ats = ats;
        _pub.StartKit(true, typeof(Api), typeof(LiveRampController));
        Step(100);
        Assert.Equal(0, Requests("/rampid/"));
        Assert.Equal(["logs False"], ats.Calls);
        Assert.Equal("", LiveRampController.instance!.Envelope);
    }

    [Fact]
    public void The_envelope_reaches_every_partner_and_the_sdks_callback_object_is_let_go_with_the_service()
    {
        _pub.Remote.SetValue("liveramp_enabled", "true");
        _pub.Remote.SetValue("liveramp_config_id", "cfg-1");
        // Replaces the constructor's script. The three hashes differ so that the call list below
        // can prove the order in which they reach the SDK.
        _pub.Transport.Answer = r =>
            r.Url.Contains("/rampid/status") ? (200, """{"shouldUseRampId":true}""")
            : r.Url.Contains("/rampid/emailHash") ? (200, """{"SHA256":"h256","SHA1":"h1","MD5":"h5"}""")
            : (200, "{}");
        var ats = new LocalLiveRampAts { Envelope = "env-1" };
        IdentityPartners.Ats = ats;
        _pub.StartKit(true, typeof(Api), typeof(LiveRampController));
        var ramp = LiveRampController.instance!;
        Assert.True(_pub.Host.StepUntil(() => ramp.Envelope.Length > 0, 200, 0.05f));

        Assert.Equal("env-1", ramp.Envelope);
        // The whole order matters: the callback is registered before initialization, and the
        // envelope is asked for last. Calls about legislation are filtered out, so their number
        // and place are left open.
        Assert.Equal(["logs False", "callback", "initialize cfg-1", "envelope h256,h1,h5"], ats.Calls.Where(c => !c.StartsWith("no-legislation")));
        Assert.Equal(["mobilefuse test False", "inmobi log Error", "openwrap log error", "mediation ramp-source=env-1",
            "mobilefuse envelope env-1", "inmobi ids ramp-source=env-1", "openwrap id ramp-source=env-1"], _partners.Calls);
        // Kept in a local variable before Dispose, so its listeners can still be checked
        // afterwards. Raising an event and an error must pass without an exception.
        var callback = ats.Callback!;
        Assert.True(callback.HasListeners);
        callback.RaiseEvent("ready");
        callback.RaiseError("ignored");

        ramp.Dispose();
        Assert.False(callback.HasListeners);
        Assert.Equal(["reset", "dispose"], ats.Calls.TakeLast(2));
    }
}
