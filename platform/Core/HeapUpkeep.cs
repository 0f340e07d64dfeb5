using System.Runtime;

namespace Platform.Core;

/// <summary>
/// Keeps a window loop's memory near what the game holds. The collector left to itself lets the young
/// generation grow to a budget sized from the processor's cache before it collects, and that garbage
/// stays resident; a game allocating a little every frame reaches it only after a minute or more. So the
/// loop collects the young generation once <see cref="YoungBudgetBytes"/> were allocated since the last
/// collection, and once after each scene load (at the first still frame from <see cref="SettleFrames"/> frames
/// on, or at twice that at the latest: a scene builds itself over its first frames) it compacts the whole heap,
/// large objects included, once the set-up's garbage is gone, and hands the pages the set-up used and the
/// heap no longer needs back to the system (the collector otherwise keeps them committed for a young
/// generation as large as its budget). While the screen moves it also has the native heap trimmed every
/// <see cref="TrimFrames"/> drawn frames: the renderer's per-frame buffers come and go there, and the C allocator
/// keeps the pages they leave free (some 3-4 MiB in play) until asked.
/// Main thread only; the host calls <see cref="SceneLoaded"/> and <see cref="AfterFrame"/>.
/// </summary>
public sealed class HeapUpkeep
{
    public const long YoungBudgetBytes = 1L << 20;
    /// <summary>Frames after a scene load before a still frame counts as the end of its set-up.</summary>
    public const int SettleFrames = 120;
    /// <summary>Drawn frames between trims of the native heap.</summary>
    public const int TrimFrames = 60;

    private readonly Func<long> _allocated;
    private readonly Func<int> _collections;
    private readonly Action _collectYoung;
    private readonly Action _compact;
    private readonly Action _trimNative;
    private int _drawnSinceTrim;
    private long _allocatedAtCollection;
    private int _lastCollections = -1;
    private int _framesSinceLoad;
    private bool _settled = true;

    /// <summary>Upkeep of this process's managed heap; <paramref name="afterCompaction"/> runs after each
    /// compaction (the window returns its native allocator's free pages and its clean mapped pages there),
    /// <paramref name="trimNative"/> every <see cref="TrimFrames"/> drawn frames.</summary>
    public HeapUpkeep(Action? afterCompaction = null, Action? trimNative = null)
        : this(() => GC.GetTotalAllocatedBytes(), () => GC.CollectionCount(0),
            () => GC.Collect(0, GCCollectionMode.Forced, blocking: true),
            () =>
            {
                GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
                GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                afterCompaction?.Invoke();
            },
            trimNative)
    {
    }

    /// <summary>Upkeep over the given counters and collections (tests pass their own); <paramref name="trimNative"/>
    /// returns the native heap's free pages.</summary>
    public HeapUpkeep(Func<long> allocatedBytes, Func<int> youngCollections, Action collectYoung, Action compact, Action? trimNative = null)
    {
        _allocated = allocatedBytes;
        _collections = youngCollections;
        _collectYoung = collectYoung;
        _compact = compact;
        _trimNative = trimNative ?? (() => { });
    }

    /// <summary>A scene was loaded: its set-up's garbage is compacted away once it settles.</summary>
    public void SceneLoaded()
    {
        _settled = false;
        _framesSinceLoad = 0;
    }

    /// <summary>After each frame; <paramref name="still"/> when its draw list equalled the last one drawn.</summary>
    public void AfterFrame(bool still)
    {
        if (!still && ++_drawnSinceTrim >= TrimFrames)
        {
            _drawnSinceTrim = 0;
            _trimNative();
        }
        int collections = _collections();
        if (collections != _lastCollections)
        {
            _lastCollections = collections;
            _allocatedAtCollection = _allocated();
        }
        if (!_settled && ++_framesSinceLoad >= SettleFrames && (still || _framesSinceLoad >= 2 * SettleFrames))
        {
            _settled = true;
            _compact();
            Collected();
            return;
        }
        if (_allocated() - _allocatedAtCollection >= YoungBudgetBytes)
        {
            _collectYoung();
            Collected();
        }
    }

    private void Collected()
    {
        _lastCollections = _collections();
        _allocatedAtCollection = _allocated();
    }
}
