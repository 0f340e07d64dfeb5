/*
 * Checks the layout of formatted JSON, the editor hook's failure when no tool is present, and two
 * small helpers, in tests that do not depend on one another.
 */
using GameDBLibrary;

namespace Tests.gamedb.runtime;

public class ToolHookTests
{
    /// <summary>
    /// Punctuation inside a string must not break the line. The cases therefore include an escaped
    /// quote, which keeps the string open, and an escaped backslash, after which the quote does
    /// close it.
    /// </summary>
    [Theory]
    [InlineData("""{"a":[1,2]}""", "{\n    \"a\": [\n        1,\n        2\n    ]\n}")]
    [InlineData("{}", "{\n    \n}")]
    [InlineData("""{"t":"x,{[:]}\"]"}""", "{\n    \"t\": \"x,{[:]}\\\"]\"\n}")]
    [InlineData("""["a\\",1]""", "[\n    \"a\\\\\",\n    1\n]")]
    public void FormatsCompactJson(string compact, string laidOut) => Assert.Equal(laidOut, JsonHelper.FormatJson(compact));

    [Fact]
    public void UnbalancedClosingBracketFails() => Assert.Throws<FormatException>(() => JsonHelper.FormatJson("{}}"));

    [Fact]
    public void EditorHookRaisesWithoutTheTool() =>
        Assert.Throws<InvalidOperationException>(() => GameDBEditorInvoker.AddRuntimeDB(new TestDB()));

    [Fact]
    public void SingletonAndForEach()
    {
        Assert.Same(Singleton<List<int>>.Instance, Singleton<List<int>>.Instance);
        var seen = new List<int>();
        Enumerable.Range(1, 3).ForEach(seen.Add);
        Assert.Equal([1, 2, 3], seen);
    }
}
