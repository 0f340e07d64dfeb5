/*
 * Checks that the resource store shares a loaded text while somebody holds it, yet does not keep
 * it alive by itself. The constructor writes one JSON file into a temporary content folder, which
 * Dispose removes.
 */
using System.Runtime.CompilerServices;
using Platform.Resources;

namespace Tests.Platform.Resources;

public sealed class ResourceStoreTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hexkitchen-resources-" + Guid.NewGuid().ToString("N"));

    public ResourceStoreTests()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "gamedb"));
        File.WriteAllText(Path.Combine(_folder, "gamedb", "Big.json"), "{\"rows\":[1,2,3]}");
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void AHeldTextIsServedAgainAndAnUnheldOneIsNotKeptButReadAgain()
    {
        using var host = new HeadlessHost(content: new ContentRoot(_folder));
        var store = host.Engine.Resources;

        var dropped = LoadTwiceThenLetGo(store, "gamedb/Big");
        // The strong reference lived in the helper's frame, which is why that helper must not be
        // inlined here. The second collection takes what finalizers had still kept reachable.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(dropped.TryGetTarget(out _), "the store kept a text nobody holds");

        // The path has no extension, yet it finds Big.json on disk.
        Assert.Equal("{\"rows\":[1,2,3]}", store.Load<TextAsset>("gamedb/Big")!.Text);
    }

    /// <summary>While the text is held a second load serves the same one; the caller gets only a weak hold.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<TextAsset> LoadTwiceThenLetGo(ResourceStore store, string path)
    {
        var held = store.Load<TextAsset>(path)!;
        Assert.Same(held, store.Load<TextAsset>(path));
        return new WeakReference<TextAsset>(held);
    }
}
