/*
 * Checks that the files committed in the generator's output folder match, character for character,
 * what the generator produces now.
 */
using Tools.StudioGen;

namespace Tests.sdk.studio;

public sealed class StudioTypesGeneratorTests
{
    [Fact]
    public void CommittedOutputMatchesTheDescription()
    {
        var folder = StudioTypesGenerator.OutputFolder();
        var files = StudioTypesGenerator.Generate();
        foreach (var (name, text) in files)
        {
            var path = Path.Combine(folder, name);
            Assert.True(File.Exists(path), name + " is missing; run dotnet run --project tools/StudioGen");
            Assert.True(text == File.ReadAllText(path), name + " is out of date; run dotnet run --project tools/StudioGen");
        }
        // Comparing the sorted names catches a leftover .g.cs file the generator no longer
        // produces, which the loop cannot see.
        Assert.Equal(files.Keys.Order(), Directory.GetFiles(folder, "*.g.cs").Select(Path.GetFileName).Order()!);
    }
}
