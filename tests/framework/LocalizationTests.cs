/*
 * Tests text lookup across shipped language files and remote entries, and the labels that show the
 * result. The constructor writes two small JSON files into a temporary folder and starts a host on
 * it; the Manager helper then wires a language package, optional remote entries and a simulated
 * device culture into the manager singleton. Tests call that helper first, since lookups and
 * labels work through the same singleton. Dispose stops the host and removes the folder.
 */
using System.Globalization;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Localization;
using Platform.Resources;
using Vantor;
using Vantor.Taliq;
using Entry = Vantor.Taliq.RemoteLocalizationData.RemoteLocalizedKeyData;

namespace Tests.framework;

public sealed class LocalizationTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test instance its own folder, so parallel runs cannot delete each
    /// other's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hexkitchen-loc-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;

    public LocalizationTests()
    {
        // The files are written before the host is built on the folder. Spanish holds only HELLO,
        // and BROKEN asks for argument 1 so that formatting with a single argument fails.
        Directory.CreateDirectory(Path.Combine(_folder, "localization"));
        File.WriteAllText(Path.Combine(_folder, "localization", "en.json"),
            """{ "HELLO": "Hello", "LEVEL": "Level {0}", "BROKEN": "Level {1}" }""");
        File.WriteAllText(Path.Combine(_folder, "localization", "es.json"), """{ "HELLO": "Hola" }""");
        _host = new HeadlessHost(content: new ContentRoot(_folder));
    }

    public void Dispose()
    {
        // The host goes first, so the engine is no longer using the folder when it is deleted.
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Prepares the singleton of the current engine in a fixed order: remote entries are set first,
    /// then the package, and the forced Init comes last so that it works with both.
    /// </summary>
    private LocalizationManagerImpl Manager(string device = "en-US", params Entry[] remote)
    {
        var package = new LanguageManager(_host.Engine.Content, deviceCulture: () => CultureInfo.GetCultureInfo(device));
        if (remote.Length > 0)
            Singleton<RemoteConfigManagerImpl>.instance!.SetLoadedConfig(new RemoteConfigData
            {
                remoteLocalization = new RemoteLocalizationData { keys = remote.ToList() },
            });
        var m = Singleton<LocalizationManagerImpl>.instance!;
        m.UsePackage(package);
        m.Init(true);
        return m;
    }

    private static Entry Remote(string key, bool dontOverride, string english, string spanish = "") =>
        new() { key = key, dontOverrideKey = dontOverride, english = english, spanish = spanish };

    /// <summary>
    /// Rows are key, remote entries and expected text. A remote entry replaces the shipped text
    /// unless dontOverrideKey is set, and even then it serves a key that is not shipped. With two
    /// entries for HELLO the one allowed to override wins. Keys are case-sensitive, so "hello"
    /// misses and returns itself; an empty remote text leaves "Hello" in place; and the empty
    /// string works as a key.
    /// </summary>
    public static TheoryData<string, Entry[], string> Overrides => new()
    {
        { "HELLO", new[] { Remote("HELLO", false, "Hi there") }, "Hi there" },
        { "HELLO", new[] { Remote("HELLO", true, "Hi there") }, "Hello" },
        { "ONLY_REMOTE", new[] { Remote("ONLY_REMOTE", true, "From afar") }, "From afar" },
        { "HELLO", new[] { Remote("HELLO", true, "First"), Remote("HELLO", false, "Second") }, "Second" },
        { "hello", new[] { Remote("HELLO", false, "Hi there") }, "hello" },
        { "HELLO", new[] { Remote("HELLO", false, "") }, "Hello" },
        { "", new[] { Remote("", false, "Empty key text") }, "Empty key text" },
    };

    [Theory]
    [MemberData(nameof(Overrides))]
    public void RemoteEntriesReplaceShippedTextsByTheirRules(string key, Entry[] remote, string expected) =>
        Assert.Equal(expected, Manager("en-US", remote).GetTextValueByKey(key));

    /// <summary>
    /// Spanish has a shipped file and a remote text, so both come out in Spanish. Dutch and German
    /// have no shipped file here, so the language falls back to en and the remote entry gives its
    /// english text.
    /// </summary>
    [Theory]
    [InlineData("es-ES", "es", "Hola", "Texto")]
    [InlineData("nl-NL", "en", "Hello", "Text")]
    [InlineData("de-DE", "en", "Hello", "Text")]
    public void TheLanguageComesFromTheDeviceAndRemoteTextsFromItsSystemLanguage(string device, string chosen, string local, string remote)
    {
        var m = Manager(device, Remote("REMOTE", false, "Text", spanish: "Texto"));
        Assert.Equal(chosen, m.currentLanguage!.Code);
        Assert.Equal(chosen, m.Package.CurrentLanguage!.Code);
        Assert.Equal(local, m.GetTextValueByKey("HELLO"));
        Assert.Equal(remote, m.GetTextValueByKey("REMOTE"));
    }

    [Fact]
    public void AMissingKeyReturnsItselfAfterTheWarningAndNullIsTheEmptyKey()
    {
        var m = Manager();
        // Capturing starts after Manager() so that messages from its setup stay out of the list.
        using var log = Log.Capture();
        Assert.Equal("NOPE", m.GetTextValueByKey("NOPE"));
        Assert.Equal("", m.GetTextValueByKey(null));
        // Null is looked up as the empty key, so the second warning ends right after "key ".
        Assert.Equal(new[] { "[LOCALIZATION MANAGER] No text found for key NOPE", "[LOCALIZATION MANAGER] No text found for key " },
            log.Messages(LogLevel.Warning));
        Assert.Equal("Hello", m.GetTextValueByLocalizationData(new LocalizationKeyData { id = "HELLO" }));
    }

    [Fact]
    public void LabelsShowTheTextAndAnEmptyKeyClearsThem()
    {
        var m = Manager();
        var plain = new GameObject("plain").AddComponent<global::Platform.UI.Text>();
        var rich = new GameObject("rich").AddComponent<global::Platform.UI.Text>();
        m.ChangeTextValueByKey("HELLO", plain, rich);
        Assert.Equal(("Hello", "Hello"), (plain.Value, rich.Value));
        // Key data without an id leaves the label as it was, whereas the empty key string below
        // clears it. Either label argument may be null.
        m.ChangeTextValueByLocalizationData(new LocalizationKeyData(), plain, null);
        Assert.Equal("Hello", plain.Value);
        m.ChangeTextValueByKey("", null, rich);
        Assert.Equal("", rich.Value);
    }

    [Fact]
    public void ALocalizedLabelShowsItsKeyWhenItStartsAndAfterRefresh()
    {
        // Called for its effect on the singleton, which the localized label reads.
        Manager();
        var go = new GameObject("label");
        var label = go.AddComponent<global::Platform.UI.Text>();
        var localized = go.AddComponent<UILocalizedText>();
        // Set before the first step, because the label takes its text when the component starts.
        localized.localizedKey = "HELLO";
        _host.Step();
        Assert.Equal("Hello", label.Value);

        // SetData only changes the key; the label keeps the old text until Refresh. The
        // placeholder then stays visible, as Refresh formats nothing.
        localized.SetData("LEVEL");
        Assert.Equal("Hello", label.Value);
        localized.Refresh();
        Assert.Equal("Level {0}", label.Value);
    }

    [Fact]
    public void FormattingFillsPlaceholdersAndNeverThrows()
    {
        var m = Manager("en-US", Remote("REMOTE_FMT", false, "Win {0} coins {oops}"));
        using var log = Log.Capture();
        Assert.Equal("Level 12", m.GetFormatedTextKey("LEVEL", "12"));
        Assert.Equal("NO_TEXT", m.GetFormatedTextKey("NO_TEXT", "x"));
        Assert.Equal("Level {1}", m.GetFormatedTextKey("BROKEN", "only one"));
        Assert.Equal("Win {0} coins {oops}", m.GetFormatedTextKey("REMOTE_FMT", "5"));
        // The two errors come from BROKEN, which lacks an argument, and REMOTE_FMT, whose {oops}
        // is not a valid placeholder; both return the text unformatted. The missing NO_TEXT key
        // returns itself without an error.
        Assert.Equal(2, log.Messages(LogLevel.Error).Count());
    }

    [Fact]
    public void RemoteTextsArePickedUpOnTheFirstLookupAfterTheyArrive()
    {
        var m = Manager();
        // This lookup happens before the remote text arrives, so the later "Howdy" shows that an
        // earlier answer is not kept. No Init is called in between.
        Assert.Equal("Hello", m.GetTextValueByKey("HELLO"));
        Singleton<RemoteConfigManagerImpl>.instance!.SetLoadedConfig(new RemoteConfigData
        {
            remoteLocalization = new RemoteLocalizationData { keys = new() { Remote("HELLO", false, "Howdy") } },
        });
        Assert.Equal("Howdy", m.GetTextValueByKey("HELLO"));
    }

    [Fact]
    public void TheLanguageIsChosenOncePerRunAndChangesAreAnnounced()
    {
        var m = Manager("es-ES");
        int changes = 0;
        void Count() => changes++;
        // The event is static, so the handler is attached through a Subscription, which removes it
        // when the test ends.
        using var listen = global::Platform.Core.Subscription.To(global::Platform.Core.Engine.Current,
            h => LocalizationManagerImpl.OnLanguageChanged += h, h => LocalizationManagerImpl.OnLanguageChanged -= h, Count);
        m.ApplyLanguage("en");
        Assert.Equal("Hello", m.GetTextValueByKey("HELLO"));
        // The device is still Spanish, so a forced Init that chose afresh would return to es; the
        // language applied earlier has to survive.
        m.Init(true);
        Assert.Equal("en", m.currentLanguage!.Code);
        // A code without a shipped file leaves the package on its current language.
        m.ApplyLanguage("xx");
        Assert.Equal("en", m.Package.CurrentLanguage!.Code);
        Assert.True(changes >= 1);
    }
}
