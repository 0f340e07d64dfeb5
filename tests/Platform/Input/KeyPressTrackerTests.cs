using Platform.Core;

namespace Tests.Platform.Input;

public class KeyPressTrackerTests
{
    private static readonly KeyCode[] None = [];

    /// <summary>Feeds polls to a tracker and returns, per poll, what the game saw in the frame that followed.</summary>
    private static List<string> Play(params (KeyCode[] Presses, KeyCode[] DownNow)[] polls)
    {
        var input = new InputState();
        var tracker = new KeyPressTracker();
        var seen = new List<string>();
        foreach (var (presses, downNow) in polls)
        {
            tracker.Feed(input, presses, k => downNow.Contains(k));
            input.BeginFrame();
            seen.Add($"down {input.GetKeyDownCount(KeyCode.Escape)} up {(input.GetKeyUp(KeyCode.Escape) ? 1 : 0)} held {(input.GetKey(KeyCode.Escape) ? 1 : 0)}");
        }
        return seen;
    }

    public static TheoryData<string, (KeyCode[], KeyCode[])[], string[]> Cases => new()
    {
        // A tap shorter than a frame: pressed and already up when polled.
        { "tap within a frame", [([KeyCode.Escape], None), (None, None)], ["down 1 up 1 held 0", "down 0 up 0 held 0"] },
        // A press held over frames: one down, the up when it is let go.
        { "held", [([KeyCode.Escape], [KeyCode.Escape]), (None, [KeyCode.Escape]), (None, None)],
            ["down 1 up 0 held 1", "down 0 up 0 held 1", "down 0 up 1 held 0"] },
        // Two taps between two polls count twice.
        { "two taps in a frame", [([KeyCode.Escape, KeyCode.Escape], None)], ["down 2 up 1 held 0"] },
        // Let go and pressed again between polls: a new down although the key looks held throughout.
        { "re-pressed while held", [([KeyCode.Escape], [KeyCode.Escape]), ([KeyCode.Escape], [KeyCode.Escape]), (None, None)],
            ["down 1 up 0 held 1", "down 1 up 1 held 1", "down 0 up 1 held 0"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryPressThatReachesTheWindowCounts(string name, (KeyCode[], KeyCode[])[] polls, string[] expected)
    {
        Assert.True(polls.Length == expected.Length, name);
        Assert.Equal(expected, Play(polls));
    }

    [Fact]
    public void FeedSaysWhetherItQueuedAnything()
    {
        var input = new InputState();
        var tracker = new KeyPressTracker();
        Assert.False(tracker.Feed(input, None, _ => false));
        Assert.True(tracker.Feed(input, [KeyCode.Space], _ => true));
        Assert.False(tracker.Feed(input, None, _ => true));   // still held: nothing new
        Assert.True(tracker.Feed(input, None, _ => false));   // let go
        Assert.False(tracker.Feed(input, None, _ => false));  // already up: nothing new
    }

    [Fact]
    public void KeysLetGoInOnePollAreAllUp()
    {
        var input = new InputState();
        var tracker = new KeyPressTracker();
        tracker.Feed(input, [KeyCode.Escape, KeyCode.Space, KeyCode.Return], _ => true);
        input.BeginFrame();
        tracker.Feed(input, None, k => k == KeyCode.Return);
        input.BeginFrame();

        Assert.Equal((true, true, false), (input.GetKeyUp(KeyCode.Escape), input.GetKeyUp(KeyCode.Space), input.GetKeyUp(KeyCode.Return)));
        Assert.Equal((false, false, true), (input.GetKey(KeyCode.Escape), input.GetKey(KeyCode.Space), input.GetKey(KeyCode.Return)));
    }
}
