using Tests.gameplay.autoplay;
using Platform.Resources;
using Tests.ecs;
using Vantor;
using Vantor.Korv;

namespace Tests.framework.Sound;

/// <summary>
/// Sounds pick their clips and the gameplay music from a random source of their own: a seeded level plays the same
/// game whether its sounds play or not, so the levels proven winnable do not rest on the sound table.
/// </summary>
[Collection(SharedContextsCollection.Name)]
public sealed class SoundRandomnessTests : IDisposable
{
    private readonly string _silent = Path.Combine(Path.GetTempPath(), "hexkitchen-silent-" + Guid.NewGuid().ToString("N"));

    public SoundRandomnessTests()
    {
        // The shipped content without its sound table: the game runs silent.
        string from = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(_silent, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        File.Delete(Path.Combine(_silent, "SoundDataList.json"));
    }

    public void Dispose() => Directory.Delete(_silent, recursive: true);

    [Fact]
    public void ASeededLevelPlaysTheSameGameWithAndWithoutSounds()
    {
        var withSounds = Play(null);
        var silent = Play(new ContentRoot(_silent));
        Assert.True(withSounds.Won);
        Assert.Equal(withSounds, silent);
    }

    private static AutoPlayResult Play(ContentRoot? content)
    {
        using var host = new HeadlessHost(content: content, seed: 4);
        var player = AimingPlayerRun.Open(host);
        var result = AimingPlayerRun.PlayToTheEnd(host, player);
        Assert.Null(player.StallReason);
        return result;
    }
}
