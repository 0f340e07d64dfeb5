/*
 * Keeps the frame hooks' running order consistent in three places: the HookOrder constants, the
 * table in ARCHITECTURE.md and the hook classes themselves. Table reads the constants by
 * reflection, and one regex pulls the documented rows out of the note. Another regex scans the
 * source folders for hooks that return an order of their own. The tests therefore need the
 * repository on disk, located from the test's output folder.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Platform.Core;

namespace Tests.Platform.Core;

/// <summary>The engine's frame hooks run in the one documented order, each at a number of its own.</summary>
public partial class HookOrderTests
{
    private static readonly string Root = Tools.TableGen.Program.FindRoot(AppContext.BaseDirectory);

    /// <summary>
    /// IsLiteral keeps the const fields and leaves out static readonly ones. The cast unboxes, so a
    /// constant of another type than int would throw here.
    /// </summary>
    private static (string Name, int Value)[] Table() =>
        typeof(HookOrder).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .Select(f => (f.Name, (int)f.GetRawConstantValue()!))
            .ToArray();

    [Fact]
    public void NoTwoHooksShareANumber()
    {
        // Joins the names that share a value, so a failure message shows which hooks collide.
        var shared = Table().GroupBy(e => e.Value).Where(g => g.Count() > 1).Select(g => string.Join(" = ", g.Select(e => e.Name)));
        Assert.Empty(shared);
    }

    /// <summary>
    /// A row such as "| `HookOrder.X` | -5 |" yields X and -5; headings and other tables do not
    /// match.
    /// </summary>
    [GeneratedRegex(@"^\|\s*`HookOrder\.(\w+)`\s*\|\s*(-?\d+)\s*\|", RegexOptions.Multiline)]
    private static partial Regex DocumentedRow();

    /// <summary>The architecture note's table of the frame lists every hook, in running order, with its number.</summary>
    [Fact]
    public void TheOrderIsTheDocumentedOne()
    {
        var text = File.ReadAllText(Path.Combine(Root, "ARCHITECTURE.md"));
        var documented = DocumentedRow().Matches(text).Select(m => (m.Groups[1].Value, int.Parse(m.Groups[2].Value))).ToArray();
        var running = Table().OrderBy(e => e.Value).ToArray();
        // The documented rows are not sorted first, so a row in the wrong place fails just as a
        // wrong number does.
        Assert.Equal(running, documented);
        Assert.Equal(
            ["ResourceLoads", "Gestures", "Physics", "UIEvents", "RemoteConfigPoll", "DesktopNotifications", "UILayout", "Render", "Audio"],
            running.Select(e => e.Name));
    }

    /// <summary>
    /// Matches an Order property, written as an arrow or a getter, whose value does not start with
    /// HookOrder. The atomic group around the blanks matters: if the regex could give a blank back,
    /// the lookahead would be tried in front of it, see " HookOrder." and wrongly report a correct
    /// hook.
    /// </summary>
    [GeneratedRegex(@"\bint\s+Order\s*(?:=>|\{\s*get\s*\{\s*return)(?>\s*)(?!(?:global::)?(?:Platform\.Core\.)?HookOrder\.)[^;]*;")]
    private static partial Regex OwnNumber();

    /// <summary>A hook takes its order from the table, never from a number of its own.</summary>
    [Fact]
    public void EveryHookTakesItsOrderFromTheTable()
    {
        var own = new List<string>();
        // The tests folder is not scanned, so hooks written for tests may use plain numbers.
        foreach (var folder in new[] { "platform", "platform.raylib", "game" })
            foreach (var file in Directory.EnumerateFiles(Path.Combine(Root, folder), "*.cs", SearchOption.AllDirectories))
            {
                // Build output under obj can contain generated sources, which are skipped.
                if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
                    continue;
                foreach (Match m in OwnNumber().Matches(File.ReadAllText(file)))
                    own.Add($"{Path.GetRelativePath(Root, file)}: {m.Value}");
            }
        Assert.Empty(own);
    }

    [Fact]
    public void TheRunningHooksReportTheirPlaceInTheTable()
    {
        using var host = new HeadlessHost();
        Assert.Equal(HookOrder.Render, host.Engine.GetHook<global::Platform.Drawing.RenderHook>()!.Order);
        Assert.Equal(HookOrder.Audio, host.Engine.GetHook<global::Platform.Audio.AudioSystem>()!.Order);
        Assert.Equal(HookOrder.Gestures, host.Engine.GetHook<global::Platform.Input.GestureRecognizer>()!.Order);
        Assert.Equal(HookOrder.UIEvents, new global::Platform.UI.EventSystem().Order);
    }
}
