/*
 * Builds in memory the images that the decoder tests run on. Make fills All once, when the class
 * is first used; Names passes the keys to xUnit, and the test looks each fixture up again by its
 * key. PNGs come from TestPng and JPEGs from StbImageWriteSharp. The refused images are cut short,
 * declare huge sizes, hold more data than their header allows, or are no image at all.
 */
using StbImageWriteSharp;
using Tests.framework.Sprites;

namespace Tests.Platform.Drawing;

/// <summary>
/// Small images made in the test, by name: each either decodes to <see cref="Expected"/> (R, G, B, A at a pixel)
/// within <see cref="Tolerance"/>, or is refused with a reason containing <see cref="Refusal"/>.
/// </summary>
public sealed record ImageFixture(byte[] Bytes, int Width, int Height, Func<int, int, (int R, int G, int B, int A)>? Expected,
    string? Refusal, int Tolerance = 0);

public static class ImageFixtures
{
    public static readonly IReadOnlyDictionary<string, ImageFixture> All = Make();

    /// <summary>
    /// Passes names and not fixtures, because xUnit can serialize strings and so list each case by
    /// itself, while a fixture holds a delegate.
    /// </summary>
    public static TheoryData<string> Names()
    {
        var names = new TheoryData<string>();
        foreach (var name in All.Keys)
            names.Add(name);
        return names;
    }

    private static Dictionary<string, ImageFixture> Make()
    {
        var palette = new byte[] { 255, 0, 0, 0, 255, 0, 0, 0, 255 };
        // Covers only the first two palette entries; FromPalette gives the third an alpha of 255.
        // Index 1 thus becomes (0, 255, 0, 128).
        var paletteAlpha = new byte[] { 255, 128 };
        (int, int, int, int) FromPalette(int i) => (palette[i * 3], palette[i * 3 + 1], palette[i * 3 + 2], i < paletteAlpha.Length ? paletteAlpha[i] : 255);

        // The varied pixels keep the compressed data long, so cutting the file in half leaves the
        // header whole and breaks off inside the pixel data.
        var noisy = TestPng.Rgba(32, 32, (x, y) => ((byte)(x * 37 ^ y * 11), (byte)(x * y), (byte)(x + 7 * y), 255));
        var jpeg = Jpeg(16, 16, (200, 40, 90));
        // A copy, since the untouched bytes also serve as the JPEG that must decode.
        var hugeJpeg = (byte[])jpeg.Clone();
        // After the two marker bytes come two of length and one of precision, so height starts at
        // offset 5 and width at 7, high byte first: 0xEA60 is 60000.
        int sof = IndexOfMarker(hugeJpeg, 0xC0);
        hugeJpeg[sof + 5] = hugeJpeg[sof + 7] = 0xEA;   // height and width 60000
        hugeJpeg[sof + 6] = hugeJpeg[sof + 8] = 0x60;

        // Expected values follow from bit depth. A 16-bit sample keeps its high byte, so 20000
        // becomes 78 and 32768 becomes 128; a 2-bit grey of 0 to 3 is multiplied by 85 to reach 0
        // to 255. JPEG is lossy and gets a tolerance. The oversized PNG declares 1024 x 1024 grey
        // pixels, about 1 MiB, but carries 16 MiB.
        return new Dictionary<string, ImageFixture>
        {
            ["palette, 4-bit, with transparency"] = new(
                TestPng.Image(5, 3, 4, 3, false, (x, y) => [(x + y) % 3], palette, paletteAlpha), 5, 3, (x, y) => FromPalette((x + y) % 3), null),
            ["16-bit RGBA"] = new(
                TestPng.Image(3, 2, 16, 6, false, (x, y) => [x * 20000, y * 30000, 65535, 32768]), 3, 2,
                (x, y) => (x * 20000 >> 8, y * 30000 >> 8, 255, 128), null),
            ["interlaced RGB"] = new(
                TestPng.Image(9, 9, 8, 2, true, (x, y) => [x * 20, y * 20, x * y]), 9, 9, (x, y) => (x * 20, y * 20, x * y, 255), null),
            ["grey with alpha"] = new(
                TestPng.Image(4, 4, 8, 4, false, (x, y) => [x * 60, y * 80]), 4, 4, (x, y) => (x * 60, x * 60, x * 60, y * 80), null),
            ["2-bit grey, interlaced"] = new(
                TestPng.Image(5, 3, 2, 0, true, (x, y) => [(x + y) % 4]), 5, 3, (x, y) => ((x + y) % 4 * 85, (x + y) % 4 * 85, (x + y) % 4 * 85, 255), null),
            ["JPEG"] = new(jpeg, 16, 16, (_, _) => (200, 40, 90, 255), null, Tolerance: 8),
            ["truncated PNG"] = new(noisy[..(noisy.Length / 2)], 32, 32, null, "does not decode"),
            ["PNG header declaring 100000 x 100000"] = new(
                TestPng.File(100_000, 100_000, 8, 6, false, new byte[64]), 100_000, 100_000, null, "declares 100000 x 100000 pixels"),
            ["JPEG header declaring 60000 x 60000"] = new(hugeJpeg, 60_000, 60_000, null, "declares 60000 x 60000 pixels"),
            ["PNG whose pixel data inflates far past its header"] = new(
                TestPng.File(1024, 1024, 8, 0, false, new byte[16 << 20]), 1024, 1024, null, "inflates past"),
            ["not an image"] = new("GIF89a not really"u8.ToArray(), 0, 0, null, "not a PNG or JPEG image"),
        };
    }

    private static byte[] Jpeg(int width, int height, (byte R, byte G, byte B) colour)
    {
        var rgb = new byte[width * height * 3];
        for (int i = 0; i < rgb.Length; i += 3)
            (rgb[i], rgb[i + 1], rgb[i + 2]) = colour;
        using var stream = new MemoryStream();
        new ImageWriter().WriteJpg(rgb, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlue, stream, 95);
        return stream.ToArray();
    }

    /// <summary>
    /// Returns the index of the 0xFF byte before the marker code, which the offsets of the header
    /// patch count from. The search starts at 2, past the start-of-image marker.
    /// </summary>
    private static int IndexOfMarker(byte[] jpeg, byte marker)
    {
        for (int i = 2; i + 1 < jpeg.Length; i++)
            if (jpeg[i] == 0xFF && jpeg[i + 1] == marker)
                return i;
        throw new InvalidOperationException("the encoder wrote no frame header");
    }
}
