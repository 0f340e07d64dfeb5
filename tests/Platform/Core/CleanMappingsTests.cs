/*
 * Feeds CleanMappings.Parse hand-written text in the layout of Linux's smaps listing and checks
 * which mappings it returns as ranges. The theory judges one mapping at a time and expects one
 * range or none. The fact joins four mappings into one listing, so a field read for one entry must
 * not affect the verdict on the next. The parser reads from a StringReader, so no live process is
 * involved.
 */
using Platform.Core;

namespace Tests.Platform.Core;

public class CleanMappingsTests
{
    /// <summary>
    /// Ends with a newline, so several results can be concatenated into one listing.
    /// </summary>
    private static string Mapping(string header, int rss, int anonymous) =>
        $"{header}\nSize:               1024 kB\nRss:                {rss} kB\nPss:                {rss} kB\n" +
        $"Anonymous:          {anonymous} kB\nVmFlags: rd ex mr mw me\n";

    [Theory]
    [InlineData("7f0000000000-7f0000100000 r-xp 00000000 fe:01 1234   /usr/lib/libLLVM.so", 900, 0, true)]        // code
    [InlineData("7f0000000000-7f0000100000 r--p 00100000 fe:01 1234   /usr/lib/libLLVM.so", 900, 0, true)]        // read-only data
    [InlineData("7f0000000000-7f0000100000 r--p 00200000 fe:01 1234   /usr/lib/libLLVM.so", 900, 4, false)]       // relocated: private copies
    [InlineData("7f0000000000-7f0000100000 r-xp 00000000 fe:01 1234   /usr/lib/libLLVM.so", 0, 0, false)]         // nothing resident
    [InlineData("7f0000000000-7f0000100000 rw-p 00000000 fe:01 1234   /usr/lib/libLLVM.so", 900, 0, false)]       // writable
    [InlineData("7f0000000000-7f0000100000 r--s 00000000 fe:01 1234   /tmp/cache/index", 900, 0, false)]          // shared
    [InlineData("7f0000000000-7f0000100000 rw-p 00000000 00:00 0 ", 900, 900, false)]                            // anonymous
    [InlineData("7f0000000000-7f0000100000 r--p 00000000 00:00 0                          [vvar]", 8, 0, false)]  // the kernel's
    [InlineData("7f0000000000-7f0000100000 r-xp 00000000 fe:01 1234   /opt/app/old.so (deleted)", 900, 0, false)] // replaced file
    public void OnlyResidentUnchangedReadOnlyFilePagesArePicked(string header, int rss, int anonymous, bool picked)
    {
        var ranges = CleanMappings.Parse(new StringReader(Mapping(header, rss, anonymous)));
        // The range carries the header's hexadecimal bounds and the Rss figure in kB: 900 in, 900
        // out, although the bounds span 1024 kB.
        if (picked)
            Assert.Equal(new CleanMappings.Range(0x7f0000000000, 0x7f0000100000, rss), Assert.Single(ranges));
        else
            Assert.Empty(ranges);
    }

    [Fact]
    public void EachMappingIsJudgedByItsOwnFields()
    {
        // The first and last qualify. The second is read-only but has 12 kB of private copies, and
        // the third is writable too. The last has blanks in its path, which must not upset the
        // reading of its header.
        string map =
            Mapping("55d000000000-55d000400000 r-xp 00000000 fe:01 77 /work/app/hexkitchen.native", 4000, 0) +
            Mapping("55d000400000-55d000500000 r--p 00400000 fe:01 77 /work/app/hexkitchen.native", 1000, 12) +
            Mapping("55d000500000-55d000600000 rw-p 00500000 fe:01 77 /work/app/hexkitchen.native", 1000, 300) +
            Mapping("7f1000000000-7f1000200000 r--p 00000000 fe:01 88 /usr/lib/path with spaces/lib.so", 2000, 0);
        var ranges = CleanMappings.Parse(new StringReader(map));
        Assert.Equal(new[]
        {
            new CleanMappings.Range(0x55d000000000, 0x55d000400000, 4000),
            new CleanMappings.Range(0x7f1000000000, 0x7f1000200000, 2000),
        }, ranges);
    }
}
