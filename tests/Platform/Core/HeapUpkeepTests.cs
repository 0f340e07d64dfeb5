/*
 * Tests when HeapUpkeep decides to collect the young generation, compact the heap or trim native
 * memory. FakeHeap supplies the counters it reads and the actions it calls, so each decision shows
 * up as a number. Frames plays a run of frames, and SceneLoaded announces a load whose compaction
 * should follow later. Thresholds are taken from HeapUpkeep's own constants, so the tests follow
 * when those change.
 */
using Platform.Core;

namespace Tests.Platform.Core;

public class HeapUpkeepTests
{
    /// <summary>A heap whose counters the test moves by hand; collections are counted, not run.</summary>
    private sealed class FakeHeap
    {
        public long Allocated;
        public int YoungCollections;
        public int Compactions;
        public int NativeTrims;
        public HeapUpkeep Upkeep { get; }

        /// <summary>
        /// Compacting also raises YoungCollections, as a full .NET collection counts for the young
        /// generation too.
        /// </summary>
        public FakeHeap() => Upkeep = new HeapUpkeep(() => Allocated, () => YoungCollections,
            () => YoungCollections++, () => { Compactions++; YoungCollections++; }, () => NativeTrims++);

        public void Frames(int count, bool still, long allocatedEach = 0)
        {
            for (int i = 0; i < count; i++)
            {
                // Allocation is added before the frame is reported, so a frame's own bytes count
                // towards its decision.
                Allocated += allocatedEach;
                Upkeep.AfterFrame(still);
            }
        }
    }

    [Fact]
    public void TheYoungGenerationIsCollectedOncePerBudgetAllocatedSinceTheLastCollection()
    {
        var heap = new FakeHeap();
        // Sixty-four slices make one budget, provided the budget divides by 64; a remainder would
        // leave the 64th frame short of it.
        const long slice = HeapUpkeep.YoungBudgetBytes / 64;
        // A frame without allocation lets the upkeep take its starting counters before the slices
        // are counted.
        heap.Frames(1, still: false);
        heap.Frames(63, still: false, allocatedEach: slice);
        Assert.Equal(0, heap.YoungCollections);
        heap.Frames(1, still: false, allocatedEach: slice);
        Assert.Equal(1, heap.YoungCollections);

        // A collection the runtime made itself starts the count afresh.
        heap.Frames(40, still: false, allocatedEach: slice);
        // Raised by hand, as if the runtime had collected. The empty frame after it lets the
        // upkeep notice. Had the earlier 40 slices still counted, the 63 that follow would pass
        // the budget at 103; instead the count stays at 2 until the 64th.
        heap.YoungCollections++;
        heap.Frames(1, still: false);
        heap.Frames(63, still: false, allocatedEach: slice);
        Assert.Equal(2, heap.YoungCollections);
        heap.Frames(1, still: false, allocatedEach: slice);
        Assert.Equal(3, heap.YoungCollections);
        Assert.Equal(0, heap.Compactions);
    }

    [Theory]
    [InlineData(true, HeapUpkeep.SettleFrames)]          // still from the start: as soon as the set-up may be over
    [InlineData(false, 2 * HeapUpkeep.SettleFrames)]     // never still: at the latest
    public void EachSceneLoadIsFollowedByOneCompactionOnceItSettles(bool still, int expectedFrame)
    {
        var heap = new FakeHeap();
        heap.Upkeep.SceneLoaded();
        heap.Frames(expectedFrame - 1, still);
        Assert.Equal(0, heap.Compactions);
        heap.Frames(1, still);
        Assert.Equal(1, heap.Compactions);
        // Many more frames without a new load must not compact again; the request is used up by
        // the first compaction.
        heap.Frames(5 * HeapUpkeep.SettleFrames, still);
        Assert.Equal(1, heap.Compactions);

        heap.Upkeep.SceneLoaded();
        heap.Frames(2 * HeapUpkeep.SettleFrames, still);
        Assert.Equal(2, heap.Compactions);
    }

    [Fact]
    public void AStillFrameDuringTheSetUpDoesNotCompactEarly()
    {
        var heap = new FakeHeap();
        heap.Upkeep.SceneLoaded();
        heap.Frames(HeapUpkeep.SettleFrames / 2, still: true);
        // The still frames came too early to count, and the moving ones carry the scene to the end
        // of its settling time. The first still frame after that compacts at once.
        heap.Frames(HeapUpkeep.SettleFrames / 2, still: false);
        Assert.Equal(0, heap.Compactions);
        heap.Frames(1, still: true);
        Assert.Equal(1, heap.Compactions);
    }

    [Fact]
    public void TheNativeHeapIsTrimmedEveryTrimFramesDrawnFramesAndNeverOnAStillScreen()
    {
        var heap = new FakeHeap();
        heap.Frames(10 * HeapUpkeep.TrimFrames, still: true);
        Assert.Equal(0, heap.NativeTrims);

        heap.Frames(HeapUpkeep.TrimFrames - 1, still: false);
        Assert.Equal(0, heap.NativeTrims);
        heap.Frames(1, still: false);
        Assert.Equal(1, heap.NativeTrims);

        // Still frames between drawn ones neither count nor start the count afresh.
        heap.Frames(HeapUpkeep.TrimFrames / 2, still: false);
        heap.Frames(3 * HeapUpkeep.TrimFrames, still: true);
        // The two halves make a full TrimFrames only when that constant is even; an odd one would
        // leave the count a frame short and fail the assertion below.
        heap.Frames(HeapUpkeep.TrimFrames / 2, still: false);
        Assert.Equal(2, heap.NativeTrims);
        Assert.Equal(0, heap.Compactions);
    }
}
