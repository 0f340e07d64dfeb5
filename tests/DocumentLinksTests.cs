/*
 * Checks that the Markdown documents of the tree point at things that exist. Documents supplies
 * one theory case per document, and two tests read that document's text with regular expressions:
 * one follows the links and their heading anchors, the other looks up file paths quoted in
 * backticks. Both gather their failures before asserting, so one run names all the bad references
 * of a document. Anchors rebuilds heading slugs for the link test and has a test of its own.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Tests;

/// <summary>
/// The documents a newcomer reads lead somewhere: every link between them names a file that exists and, with an
/// anchor, a heading of that file; every file path they quote in code marks is a file of the tree.
/// </summary>
public partial class DocumentLinksTests
{
    private static readonly string Root = Tools.TableGen.Program.FindRoot(AppContext.BaseDirectory);

    /// <summary>
    /// Paths are relative to Root with forward slashes, so case names read the same on every
    /// platform; the tests join them to Root again.
    /// </summary>
    public static TheoryData<string> Documents()
    {
        var data = new TheoryData<string>();
        foreach (var path in DocumentPaths())
            data.Add(Path.GetRelativePath(Root, path).Replace('\\', '/'));
        return data;
    }

    private static IEnumerable<string> DocumentPaths()
    {
        yield return Path.Combine(Root, "README.md");
        yield return Path.Combine(Root, "ARCHITECTURE.md");
        // Enumeration order depends on the file system, so the ordinal sort keeps the cases in a
        // fixed order.
        foreach (var doc in Directory.EnumerateFiles(Path.Combine(Root, "docs"), "*.md", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            yield return doc;
        foreach (var doc in Directory.EnumerateFiles(Path.Combine(Root, "tools"), "README.md", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            if (!IsBuildOutput(doc))
                yield return doc;
    }

    /// <summary>
    /// Separators on both sides make only a whole folder name match: a folder called "binary" is
    /// kept.
    /// </summary>
    private static bool IsBuildOutput(string path) =>
        path.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
        || path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal);

    [GeneratedRegex(@"\[[^\]]*\]\(([^)\s]+)\)")]
    private static partial Regex Link();

    /// <summary>
    /// Multiline lets ^ and $ match at each line, and the trailing \s* keeps the carriage return of
    /// a Windows line ending out of the captured title.
    /// </summary>
    [GeneratedRegex(@"^#{1,6}\s+(.+?)\s*$", RegexOptions.Multiline)]
    private static partial Regex Heading();

    /// <summary>
    /// Needs at least one slash and a listed extension, so a bare file name in backticks is not
    /// looked up.
    /// </summary>
    [GeneratedRegex(@"`([A-Za-z0-9_.\-]+(?:/[A-Za-z0-9_.\-]+)+\.(?:cs|md|json|txt|sh|py|targets|csproj))`")]
    private static partial Regex QuotedPath();

    [Theory]
    [MemberData(nameof(Documents))]
    public void EveryLinkResolves(string document)
    {
        var path = Path.Combine(Root, document);
        var text = File.ReadAllText(path);
        var broken = new List<string>();
        foreach (Match m in Link().Matches(text))
        {
            var target = m.Groups[1].Value;
            if (target.StartsWith("http://", StringComparison.Ordinal) || target.StartsWith("https://", StringComparison.Ordinal)
                || target.StartsWith("mailto:", StringComparison.Ordinal))
                continue;
            // "guide.md#setup" splits into file "guide.md" and anchor "setup"; "#setup" leaves an
            // empty file, which resolves to the document itself.
            var hash = target.IndexOf('#');
            var file = hash < 0 ? target : target[..hash];
            var anchor = hash < 0 ? null : target[(hash + 1)..];
            var resolved = file.Length == 0 ? path : Path.GetFullPath(Path.Combine(Path.GetDirectoryName(path)!, file));
            if (!File.Exists(resolved) && !Directory.Exists(resolved))
            {
                broken.Add($"{target}: no such file");
                continue;
            }
            // The File.Exists test comes first because a link may resolve to a directory, which
            // has no text to read; an anchor on one is reported as broken.
            if (anchor is not null && (!File.Exists(resolved) || !Anchors(File.ReadAllText(resolved)).Contains(anchor)))
                broken.Add($"{target}: no heading #{anchor}");
        }
        Assert.True(broken.Count == 0, $"{document}: " + string.Join("; ", broken));
    }

    [Theory]
    [MemberData(nameof(Documents))]
    public void EveryQuotedFileExists(string document)
    {
        var path = Path.Combine(Root, document);
        // A quoted path may be relative to the root or to the document's own folder; it is missing
        // only when both fail.
        var missing = QuotedPath().Matches(File.ReadAllText(path))
            .Select(m => m.Groups[1].Value)
            .Distinct()
            .Where(p => !File.Exists(Path.Combine(Root, p)) && !File.Exists(Path.Combine(Path.GetDirectoryName(path)!, p)))
            .ToList();
        Assert.True(missing.Count == 0, $"{document} quotes files that are not in the tree: " + string.Join(", ", missing));
    }

    /// <summary>The anchors a Markdown renderer gives a file's headings: lower case, punctuation dropped, spaces as hyphens.</summary>
    private static HashSet<string> Anchors(string text)
    {
        var anchors = new HashSet<string>(StringComparer.Ordinal);
        foreach (Match m in Heading().Matches(text))
        {
            var slug = new StringBuilder();
            foreach (var c in m.Groups[1].Value.ToLowerInvariant())
            {
                // Dropped punctuation leaves no gap, but each space gives its own hyphen: "A & B"
                // becomes "a--b".
                if (char.IsLetterOrDigit(c) || c == '-' || c == '_')
                    slug.Append(c);
                else if (c == ' ')
                    slug.Append('-');
            }
            var anchor = slug.ToString();
            var candidate = anchor;
            // Add returns false for a slug already taken, so repeats get a number: a third "A
            // popup" fails as "a-popup" and "a-popup-1", then enters as "a-popup-2".
            for (var n = 1; !anchors.Add(candidate); n++)
                candidate = $"{anchor}-{n}";
        }
        return anchors;
    }

    [Fact]
    public void AnchorsFollowTheRenderersRule()
    {
        var anchors = Anchors("# Files: one opener\n## Lifetime: what lives per engine, what per process\n## A popup\n## A popup\n");
        Assert.Equal(
            new HashSet<string> { "files-one-opener", "lifetime-what-lives-per-engine-what-per-process", "a-popup", "a-popup-1" },
            anchors);
    }
}
