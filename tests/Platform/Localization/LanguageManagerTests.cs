/*
 * Runs the language manager on a temporary content folder holding small language files, some of
 * them unusable on purpose, and once on the shipped texts. The constructor writes the folder, Make
 * builds a manager with a chosen device culture so that the machine's own language plays no part,
 * and Dispose removes the folder.
 */
using System.Globalization;
using Platform.Diagnostics;
using Platform.Localization;
using Platform.Resources;

namespace Tests.Platform.Localization;

public sealed class LanguageManagerTests : IDisposable
{
    /// <summary>
    /// The random part gives each test instance its own folder, so tests running side by side do
    /// not delete each other's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "loc-" + Guid.NewGuid().ToString("N"));

    public LanguageManagerTests()
    {
        Write("en.json", """{ "HELLO": "Hello", "ONLY_EN": "English only", "FORMAT": "Level {0}" }""");
        Write("es.json", """{ "HELLO": "Hola", "FORMAT": "Nivel {0}" }""");
        Write("pt.json", """{ "HELLO": "Olá", "COUNT": 3 }""");
        Write("broken.json", """{ "HELLO": """);
        Write("notes.txt", "not a language");
        // Neither the text file above nor this file in a subfolder may be listed as a language.
        // That keeps "fr" unsupported for the tests below.
        Write("old/fr.json", """{ "HELLO": "Bonjour" }""");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private void Write(string relative, string text)
    {
        var path = Path.Combine(_folder, "localization", relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    private LanguageManager Make(string device, string? fallback = "en") =>
        new(new ContentRoot(_folder), fallbackLanguage: fallback, deviceCulture: () => CultureInfo.GetCultureInfo(device));

    [Fact]
    public void LoadsOneLanguagePerFileAndLeavesBrokenFilesOut()
    {
        // Capturing has to begin before the manager is made, to catch what is logged while the
        // files load. Broken JSON costs the whole language, a value that is not text only its key:
        // "pt" stays listed.
        using var log = Log.Capture();
        var manager = Make("en-US");
        Assert.Equal(new[] { "en", "es", "pt" }, manager.SupportedLanguages.Select(l => l.Code));
        Assert.True(log.Contains("\"broken\" are not valid JSON", LogLevel.Error));
        Assert.True(log.Contains("Key \"COUNT\" of \"pt\" is not a text", LogLevel.Warning));
        Assert.Equal("Spanish", manager.GetSupportedCulture("es")!.EnglishName);
    }

    /// <summary>
    /// A regional culture finds the file of its plain language. Dutch has no file, and the empty
    /// name is the invariant culture, so both start in the fallback.
    /// </summary>
    [Theory]
    [InlineData("es-ES", "es")]
    [InlineData("pt-BR", "pt")]
    [InlineData("nl-NL", "en")]
    [InlineData("", "en")]
    public void StartsInTheDeviceLanguageOrTheFallback(string device, string expected)
    {
        var manager = Make(device);
        Assert.Equal(expected, manager.CurrentLanguage!.Code);
    }

    [Fact]
    public void WithoutAnySupportedStartThereIsNoCurrentLanguage()
    {
        var manager = Make("nl-NL", fallback: null);
        Assert.Null(manager.CurrentLanguage);
        Assert.Null(manager.GetText("HELLO"));
        Assert.Null(manager.GetDeviceCultureIfSupported());
    }

    /// <summary>
    /// Spanish lacks ONLY_EN, so its text comes from the English file. HasKey follows the same
    /// chain, and a null key counts as missing instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("HELLO", "Hola")]
    [InlineData("ONLY_EN", "English only")]
    [InlineData("MISSING", null)]
    [InlineData(null, null)]
    public void TextsComeFromTheCurrentLanguageThenTheFallback(string? key, string? expected)
    {
        var manager = Make("es-MX");
        Assert.Equal(expected, manager.GetText(key));
        Assert.Equal(expected is not null, manager.HasKey(key));
    }

    [Fact]
    public void ChangingLanguageRaisesTheEventOnlyOnAChange()
    {
        using var log = Log.Capture();
        var manager = Make("en-GB");
        var raised = new List<string>();
        manager.LanguageChanged += m => raised.Add(m.CurrentLanguage!.Code);

        Assert.True(manager.ChangeLanguage("ES"));
        // Choosing the current language again succeeds but raises nothing. The refused "fr" below
        // leaves Portuguese in place.
        Assert.True(manager.ChangeLanguage("es"));
        Assert.True(manager.ChangeLanguage("pt-PT"));
        Assert.False(manager.ChangeLanguage("fr"));

        Assert.Equal(new[] { "es", "pt" }, raised);
        Assert.Equal("Olá", manager.GetText("HELLO"));
        Assert.True(log.Contains("Language \"fr\" is not supported", LogLevel.Warning));
        Assert.True(manager.IsLanguageSupported("EN"));
        Assert.False(manager.IsLanguageSupported(null));
    }

    [Fact]
    public void TheShippedTextsLoadThroughTheDefaultContentRoot()
    {
        var manager = new LanguageManager(ContentRoot.Default, deviceCulture: () => CultureInfo.InvariantCulture);
        // The invariant culture's own two-letter code is "iv"; the manager must report "en"
        // instead.
        Assert.Equal("en", manager.DeviceLanguageCode);
        Assert.Contains(manager.SupportedLanguages, l => l.Code == "en");
        Assert.Equal("Level {0}", manager.GetText("LABELTEXT_LEVEL"));
    }
}
