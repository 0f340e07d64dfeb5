/*
 * Checks that TextChecker finds nothing wrong with the shipped game and names the right row or key
 * once one thing is broken. The first test collects text keys from the game's source files and
 * passes them to the checker with the shipped database. The second takes a fault name, damages
 * either a copy of the English texts or a copy of the game text, writes the localization file to a
 * temporary folder and looks for the expected problem. The shipped content itself is only read.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Platform.Resources;
using Vantor.Korv;

namespace Tests.gamedb.data;

public sealed partial class TextCheckerTests : IDisposable
{
    /// <summary>
    /// The search starts from the directory of the test binaries, so it does not depend on the
    /// working directory of the run.
    /// </summary>
    private static readonly string Root = Tools.TableGen.Program.FindRoot(AppContext.BaseDirectory);
    /// <summary>
    /// xUnit builds a new instance for each test case, so the GUID gives each case a folder of its
    /// own and Dispose removes it afterwards.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hexkitchen-texts-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Only the fault cases create the folder; without this check Delete would throw after the
        // test that never does.
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Matches a key only as a complete string literal, and group 1 leaves out the quotes.
    /// "LABELTEXT_MOVES" is found, but a key joined from parts, such as "LABELTEXT_" plus a
    /// variable, is not, because at least one character must follow the underscore. A key with a
    /// new prefix needs its prefix added here.
    /// </summary>
    [GeneratedRegex("\"((?:LABELTEXT|TITLETEXT|TITTLETEXT|BUTTONTEXT|TIPTEXT|STORYTEXT|STORY|RECIPETEXT|SPECIALOFFERTEXT|HOMEBUTTON|DAILY_CHALLENGE)_[A-Z0-9_]+)\"")]
    private static partial Regex KeyLiteral();

    /// <summary>The text keys that the game's code spells out (the demonstration scenes bring their own texts).</summary>
    private static IEnumerable<string> CodeKeys()
    {
        var game = Path.Combine(Root, "game");
        foreach (var file in Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories))
        {
            // Forward slashes on every platform let the filters below use one spelling. The paths
            // are relative to the game folder, so "demo/" and "obj/" match only directly beneath
            // it.
            var relative = Path.GetRelativePath(game, file).Replace(Path.DirectorySeparatorChar, '/');
            if (relative.StartsWith("demo/", StringComparison.Ordinal) || relative.Contains("/Generated/") || relative.StartsWith("obj/", StringComparison.Ordinal) || relative.StartsWith("bin/", StringComparison.Ordinal))
                continue;
            foreach (Match match in KeyLiteral().Matches(File.ReadAllText(file)))
                yield return match.Groups[1].Value;
        }
    }

    private static GameDBKorv.GameDB Game(string text)
    {
        var db = new GameDBKorv.GameDB("gameDB");
        // Import answers null on success, so a text that cannot be loaded fails here and not as a
        // puzzling checker result.
        Assert.Null(db.Import(text, notify: false));
        return db;
    }

    [Fact]
    public void EveryKeyTheShippedGameShowsHasAnEnglishText()
    {
        var codeKeys = CodeKeys().ToList();
        // Guards the next assertion: if the scan found no files or the pattern stopped matching,
        // an empty key list could pass unnoticed.
        Assert.Contains("LABELTEXT_MOVES", codeKeys);
        Assert.Empty(TextChecker.Check(Game(ShippedTexts.Game), ContentRoot.Default, codeKeys));
    }

    /// <summary>
    /// The first value selects the damage in the switch below, so both spellings must agree. The
    /// second is only the start of the expected problem, which may go on after it.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "a table key without text", "Texts[BUTTONTEXT_PLAY]: no English text in localization/en.json (a LocalizationKey row)" },
        { "a blank text", "Texts[LABELTEXT_SCORE]: no English text" },
        { "a text with a stray brace", "Texts[LABELTEXT_UNLOCK_AT]: \"Unlocks at level {0\" is not a valid format text" },
        { "a goal description without text", "Texts[LABELTEXT_WC_NOWHERE]: no English text in localization/en.json (WinCondition[clean_board].description)" },
        { "a tutorial text without text", "Texts[LABELTEXT_TUTORIAL_NOWHERE]: no English text in localization/en.json (LevelTutorial[Level_0001].tutorialText)" },
        { "a booster name that is no key", "Texts[Butterflies]: no English text in localization/en.json (Booster[Booster5Butterflies].gameName)" },
        { "a product name that is no key", "Texts[Moves]: no English text in localization/en.json (Product[p_move].gameName)" },
        { "a code key without text", "Texts[LABELTEXT_FROM_CODE]: no English text in localization/en.json (named by code)" },
        { "no English file", "Texts: no English texts at localization/en.json" },
        { "a loading tip without a key", "Tip[tip_aim].text: no text key; the game would show an empty text" },
        { "a power-up without a name", "PowerUp[ExplosivePowerUp].name: no text key" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void AKeyWithoutEnglishTextIsRejectedByName(string fault, string expected)
    {
        var english = JsonNode.Parse(ContentRoot.Default.ReadText(TextChecker.EnglishFile)!)!.AsObject();
        var game = ShippedTexts.Game;
        // Two faults have no case here: the missing English file is arranged when the folder is
        // written, and the code key without text comes from the key list given to Check.
        switch (fault)
        {
            case "a table key without text":
                english.Remove("BUTTONTEXT_PLAY");
                break;
            case "a blank text":
                english["LABELTEXT_SCORE"] = " ";
                break;
            case "a text with a stray brace":
                english["LABELTEXT_UNLOCK_AT"] = "Unlocks at level {0";
                break;
            case "a goal description without text":
                game = ShippedTexts.Edit(game, t => t["WinCondition"]!["clean_board"]!["description"] = "LABELTEXT_WC_NOWHERE");
                break;
            case "a loading tip without a key":
                game = ShippedTexts.Edit(game, t => t["Tip"]!["tip_aim"]!["text"] = null);
                break;
            case "a power-up without a name":
                game = ShippedTexts.Edit(game, t => t["PowerUp"]!["ExplosivePowerUp"]!["name"] = null);
                break;
            case "a booster name that is no key":
                game = ShippedTexts.Edit(game, t => t["Booster"]!["Booster5Butterflies"]!["gameName"] = "Butterflies");
                break;
            case "a product name that is no key":
                game = ShippedTexts.Edit(game, t => t["Product"]!["p_move"]!["gameName"] = "Moves");
                break;
            case "a tutorial text without text":
                game = ShippedTexts.Edit(game, t => t["LevelTutorial"]!["Level_0001"]!["tutorialText"] = "LABELTEXT_TUTORIAL_NOWHERE");
                break;
        }
        Directory.CreateDirectory(Path.Combine(_folder, "localization"));
        // Writing es.json instead keeps the localization folder present and filled, so that only
        // the English file is missing.
        if (fault != "no English file")
            File.WriteAllText(Path.Combine(_folder, "localization", "en.json"), english.ToJsonString());
        else
            File.WriteAllText(Path.Combine(_folder, "localization", "es.json"), "{}");

        // LABELTEXT_FROM_CODE is passed in every case, so other problems can stand beside the
        // expected one. That is why the assertion searches the list and does not demand a single
        // entry.
        var problems = TextChecker.Check(Game(game), new ContentRoot(_folder), ["LABELTEXT_FROM_CODE"]);

        Assert.Contains(problems, p => p.StartsWith(expected, StringComparison.Ordinal));
        // No edit touches BUTTONTEXT_YES, so a problem naming it would mean that the checker
        // reports more than the broken key.
        if (fault != "a code key without text" && fault != "no English file")
            Assert.DoesNotContain(problems, p => p.StartsWith("Texts[BUTTONTEXT_YES]", StringComparison.Ordinal));
    }
}
