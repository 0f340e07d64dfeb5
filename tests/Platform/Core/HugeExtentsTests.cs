/*
 * Checks how HugeExtents finds 2 MiB stretches of memory suited to huge pages. Parse is given text
 * in the layout of Linux's smaps listing and must return aligned extents from the process's
 * private, writable, anonymous mappings alone. Dense then judges one extent by its per-page
 * residency bytes. Both work on data built here, so the outcome does not depend on the kernel or
 * the machine.
 */
using Platform.Core;

namespace Tests.Platform.Core;

public class HugeExtentsTests
{
    /// <summary>
    /// Anonymous equals Rss in every mapping, even the library's. That row also shares its
    /// permissions and flags with the heap's, so what rejects it must be the file named in its
    /// header.
    /// </summary>
    private static string Mapping(string header, int rss = 4096, string flags = "rd wr mr mw me ac") =>
        $"{header}\nSize:               8192 kB\nRss:                {rss} kB\nAnonymous:          {rss} kB\n" +
        $"AnonHugePages:         0 kB\nVmFlags: {flags}\n";

    /// <summary>
    /// The row marked as kept small differs from the first one by the nh flag alone, so the flags
    /// line has to be read as well as the header.
    /// </summary>
    [Theory]
    [InlineData("7f0000000000-7f0000800000 rw-p 00000000 00:00 0 ", 4096, "rd wr mr mw me ac", true)]                     // a heap's regions
    [InlineData("55d000000000-55d000800000 rw-p 00000000 00:00 0                          [heap]", 4096, "rd wr mr mw me ac", true)]  // the C heap
    [InlineData("7f0000000000-7f0000800000 rw-p 00000000 00:00 0 ", 4096, "rd wr mr mw me ac nh", false)]                  // kept small
    [InlineData("7f0000000000-7f0000800000 rw-p 00000000 00:00 0 ", 0, "rd wr mr mw me ac", false)]                        // nothing resident
    [InlineData("7ffd00000000-7ffd00800000 rw-p 00000000 00:00 0                          [stack]", 4096, "rd wr mr mw me gd ac", false)]
    [InlineData("7f0000000000-7f0000800000 rw-s 00000000 00:01 98                         /SYSV00000000 (deleted)", 4096, "rd wr sh mr mw me ms", false)]
    [InlineData("7f0000000000-7f0000800000 rw-p 00100000 fe:01 1234                       /usr/lib/libLLVM.so", 4096, "rd wr mr mw me ac", false)]   // a file's data
    [InlineData("7f0000000000-7f0000800000 r--p 00000000 00:00 0 ", 4096, "rd mr mw me ac", false)]                        // read-only
    [InlineData("7f0000000000-7f0000800000 ---p 00000000 00:00 0 ", 0, "mr mw me nr", false)]                              // reserved only
    public void OnlyTheProcesssOwnWritableMemoryIsPicked(string header, int rss, string flags, bool picked)
    {
        // The picked mappings are 0x800000 bytes, or 8 MiB, long and start on a 2 MiB boundary, so
        // they hold exactly four extents.
        var extents = HugeExtents.Parse(new StringReader(Mapping(header, rss, flags)));
        if (picked)
            Assert.Equal(4, extents.Count);
        else
            Assert.Empty(extents);
    }

    [Fact]
    public void ExtentsLieWhollyInsideTheirMappingOnTwoMibBoundaries()
    {
        string map =
            // 1 MiB in, 7 MiB long: the extents at 2, 4 and 6 MiB; the one at 8 would stick out.
            Mapping("7f0000100000-7f0000800000 rw-p 00000000 00:00 0 ") +
            // 2 MiB long, but across a boundary: none.
            Mapping("7f0001100000-7f0001300000 rw-p 00000000 00:00 0 ") +
            Mapping("7f0004000000-7f0004400000 rw-p 00000000 00:00 0 ");
        // The third mapping is aligned and 4 MiB long, which gives the last two starts. The order
        // is that of the listing.
        Assert.Equal(new ulong[] { 0x7f0000200000, 0x7f0000400000, 0x7f0000600000, 0x7f0004000000, 0x7f0004200000 },
            HugeExtents.Parse(new StringReader(map)).Select(e => e.Start));
    }

    /// <summary>
    /// The limit is inclusive: 448 of 512 pages is enough, 447 is not.
    /// </summary>
    [Theory]
    [InlineData(512, true)]
    [InlineData(448, true)]    // seven eighths
    [InlineData(447, false)]
    [InlineData(0, false)]
    public void AnExtentMovesOnlyWhenMostlyResident(int resident, bool dense)
    {
        // mincore's bytes: bit 0 is the page's; the other bits are the kernel's to use.
        var pages = new byte[HugeExtents.Pages];
        // Absent pages get 0xFE, with every bit set except bit 0. Code that took any non-zero byte
        // for a resident page would count all 512 and fail the lower cases.
        for (int i = 0; i < pages.Length; i++)
            pages[i] = (byte)(i < resident ? 0x01 : 0xFE);
        Assert.Equal(dense, HugeExtents.Dense(pages));
    }
}
