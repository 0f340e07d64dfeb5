/*
 * Guards the generator and its committed output: the files on disk must equal what the manifest
 * yields, two runs must agree, and faulty manifests must be refused with a message that names the
 * fault.
 */
using Tools.EcsGen;

namespace Tests.ecs;

public class GeneratedCodeTests
{
    [Fact]
    public void CommittedOutputIsWhatTheManifestGenerates()
    {
        var expected = Generator.Generate(EcsManifest.Value);
        var folder = Path.Combine(EcsManifest.Root, Program.OutputPath);
        // Keys are relative paths with forward slashes, so that they match the generator's keys on
        // Windows too.
        var onDisk = Directory.GetFiles(folder, "*.cs", SearchOption.AllDirectories)
            .ToDictionary(p => Path.GetRelativePath(folder, p).Replace('\\', '/'), File.ReadAllText);

        // Collects files that are missing on disk as well as files whose text differs; the next
        // line finds files the generator no longer produces.
        var stale = expected.Where(kv => !onDisk.TryGetValue(kv.Key, out var text) || text != kv.Value).Select(kv => kv.Key).ToList();
        var extra = onDisk.Keys.Where(k => !expected.ContainsKey(k)).ToList();

        Assert.True(stale.Count == 0 && extra.Count == 0,
            "game/ecs/Generated is out of date; run `dotnet run --project tools/EcsGen`. Differs: "
            + string.Join(", ", stale.Take(10)) + "; not generated: " + string.Join(", ", extra.Take(10)));
    }

    [Fact]
    public void GenerationIsRepeatable()
    {
        var first = Generator.Generate(EcsManifest.Value);
        // Loads the manifest from disk again, so that loading is covered by the comparison too.
        var second = Generator.Generate(Manifest.Load(Path.Combine(EcsManifest.Root, Program.ManifestPath)));
        Assert.Equal(first, second);
    }

    [Theory]
    [InlineData("""{"index": 1, "name": "Aim", "kind": "flag", "class": "Vantor.Korv.AimComponent"}""", "index 1")]
    [InlineData("""{"index": 0, "name": "Aim", "kind": "flag"}""", "has no class")]
    public void ABrokenManifestIsRefused(string component, string expected)
    {
        var manifest = Manifest.Parse("""{"contexts": [{"name": "Game", "components": [""" + component + "]}]}");
        Assert.Contains(expected, Assert.Throws<InvalidDataException>(() => Generator.Generate(manifest)).Message);
    }

    [Fact]
    public void AnUnmappedEngineTypeIsRefused()
    {
        var manifest = Manifest.Parse("""
            {"typeAliases": {}, "contexts": [{"name": "Game", "components": [
              {"index": 0, "name": "Collider", "kind": "data", "class": "Vantor.Korv.ColliderComponent",
               "fields": [{"name": "reference", "type": "@Collider"}]}]}]}
            """);
        var error = Assert.Throws<InvalidDataException>(() => Generator.Generate(manifest));
        Assert.Contains("@Collider", error.Message);
    }
}
