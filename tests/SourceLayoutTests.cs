using System.Text.RegularExpressions;

namespace Tests;

/// <summary>The tree stays searchable: a type is found by its file name, a test by its folder.</summary>
public partial class SourceLayoutTests
{
    private static readonly string Root = Tools.TableGen.Program.FindRoot(AppContext.BaseDirectory);

    [GeneratedRegex(@"^(?:(?:public|internal|file|sealed|static|abstract|partial|readonly)\s+)*(?:class|struct|interface|enum|record|delegate)\s+(?:class\s+|struct\s+)?(\w+)", RegexOptions.Multiline)]
    private static partial Regex TopLevelType();

    [GeneratedRegex(@"^namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex Namespace();

    private static IEnumerable<string> Sources(string folder) =>
        Directory.EnumerateFiles(Path.Combine(Root, folder), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")
                     && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"));

    /// <summary>Each data controller file declares one type, named like the file (partial parts as Name.Part.cs).</summary>
    [Theory]
    [InlineData("game/gamedb/controllers/gameplay")]
    [InlineData("game/gamedb/controllers/meta")]
    public void EachControllerFileHoldsTheOneTypeItIsNamedAfter(string folder)
    {
        var wrong = new List<string>();
        foreach (var file in Sources(folder))
        {
            var types = TopLevelType().Matches(File.ReadAllText(file)).Select(m => m.Groups[1].Value).ToArray();
            var name = Path.GetFileNameWithoutExtension(file).Split('.')[0];
            if (types.Length != 1 || types[0] != name)
                wrong.Add($"{Path.GetRelativePath(Root, file)}: {string.Join(", ", types)}");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>The gameplay controllers are the game database's (Vantor.Korv), the meta-game ones the meta-game's (Vantor.Taliq).</summary>
    [Theory]
    [InlineData("game/gamedb/controllers/gameplay", "Vantor.Korv")]
    [InlineData("game/gamedb/controllers/meta", "Vantor.Taliq")]
    public void EachControllerHomeHoldsOneNamespace(string folder, string expected)
    {
        var found = Sources(folder).Select(f => Namespace().Match(File.ReadAllText(f)).Groups[1].Value).Distinct().ToArray();
        Assert.Equal([expected], found);
    }

    /// <summary>A test's namespace is "Tests" and its folder under tests/, letter for letter.</summary>
    [Fact]
    public void EveryTestNamespaceIsSpeltAfterItsFolder()
    {
        var tests = Path.Combine(Root, "tests");
        var wrong = new List<string>();
        foreach (var file in Sources("tests"))
        {
            var folder = Path.GetRelativePath(tests, Path.GetDirectoryName(file)!);
            var expected = folder == "." ? "Tests" : "Tests." + folder.Replace(Path.DirectorySeparatorChar, '.');
            // Fixtures that must sit outside the test namespaces (a type the code under test finds by its namespace).
            var spaces = Namespace().Matches(File.ReadAllText(file)).Select(m => m.Groups[1].Value).Where(n => n.StartsWith("Tests", StringComparison.Ordinal));
            foreach (var ns in spaces)
                if (ns != expected)
                    wrong.Add($"{Path.GetRelativePath(Root, file)}: {ns}, not {expected}");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
