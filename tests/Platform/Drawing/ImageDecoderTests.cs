/*
 * Runs ImageDecoder over the images of ImageFixtures and checks both outcomes: a texture with the
 * expected pixels and an empty error, or null with a reason. A second test sets the pixel cap just
 * below and exactly at an image's size.
 */
using Platform.Drawing;

namespace Tests.Platform.Drawing;

public class ImageDecoderTests
{
    [Theory]
    [MemberData(nameof(ImageFixtures.Names), MemberType = typeof(ImageFixtures))]
    public void DecodesEveryPixelOrRefusesWithAReasonWithoutAllocatingTheDeclaredSize(string name)
    {
        var fixture = ImageFixtures.All[name];

        // This counter covers the current thread only, so tests running in parallel do not add to
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var texture = ImageDecoder.Decode(fixture.Bytes, name, out var error);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        if (fixture.Expected is null)
        {
            Assert.Null(texture);
            Assert.Contains(fixture.Refusal!, error);
            // The limit is 4 MiB. At four bytes a pixel, the declared 100000 x 100000 image would
            // take 40 GB, so a decoder that allocates before checking fails here.
            Assert.True(allocated < 4 << 20, $"{allocated} bytes allocated to refuse the image");
            return;
        }
        Assert.Equal("", error);
        Assert.Equal((fixture.Width, fixture.Height, name), (texture!.Width, texture.Height, texture.Name));
        for (int y = 0; y < fixture.Height; y++)
            for (int x = 0; x < fixture.Width; x++)
            {
                var want = fixture.Expected(x, y);
                uint got = texture.Pixels[y * fixture.Width + x];
                // Red is in the lowest byte and alpha in the highest: 0xFF5A28C8 unpacks to (200,
                // 40, 90, 255).
                var have = ((int)(got & 0xFF), (int)(got >> 8 & 0xFF), (int)(got >> 16 & 0xFF), (int)(got >> 24));
                Assert.True(Near(want, have, fixture.Tolerance), $"pixel ({x}, {y}) is {have}, not {want}");
            }
    }

    [Fact]
    public void ACapBelowTheImageRefusesIt()
    {
        var bytes = ImageFixtures.All["interlaced RGB"].Bytes;
        // The image has 9 x 9 = 81 pixels, so a cap of 80 refuses it and a cap of 81 lets it
        // through.
        Assert.Null(ImageDecoder.Decode(bytes, "", out var error, maxPixels: 80));
        Assert.Contains("declares 9 x 9 pixels, more than the cap of 80", error);
        Assert.NotNull(ImageDecoder.Decode(bytes, "", out _, maxPixels: 81));
        Assert.Null(ImageDecoder.Decode(null, "", out error));
        Assert.Equal("the image is empty", error);
    }

    private static bool Near((int, int, int, int) a, (int, int, int, int) b, int tolerance) =>
        Math.Abs(a.Item1 - b.Item1) <= tolerance && Math.Abs(a.Item2 - b.Item2) <= tolerance
        && Math.Abs(a.Item3 - b.Item3) <= tolerance && Math.Abs(a.Item4 - b.Item4) <= tolerance;
}
