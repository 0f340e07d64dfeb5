/*
 * Checks FramePicture.ToTexture on a 2 x 2 frame with a different colour at each pixel, so that a
 * swapped channel, row or column would show.
 */
using Platform.Core;
using Platform.Drawing.Software;

namespace Tests.Platform.Drawing.Software;

public class FramePictureTests
{
    [Fact]
    public void TheFramesPixelsBecomeTheTexturesColoursInTheSamePlaces()
    {
        var frame = new PixelFrame();
        frame.Resize(2, 2);
        // Frame pixels hold alpha in the highest byte, then red, green and blue, row by row from
        // the top, so index 2 is (0, 1).
        frame.Pixels[0] = 0xFF102030;   // top left
        frame.Pixels[1] = 0xFFFF0000;
        frame.Pixels[2] = 0xFF0000FF;
        frame.Pixels[3] = 0xFF00FF00;
        var texture = FramePicture.ToTexture(frame);
        Assert.Equal((2, 2), (texture.Width, texture.Height));
        Assert.Equal(Color.FromBytes(0x10, 0x20, 0x30, 255), texture.GetPixel(0, 0));
        Assert.Equal(Color.FromBytes(255, 0, 0, 255), texture.GetPixel(1, 0));
        Assert.Equal(Color.FromBytes(0, 0, 255, 255), texture.GetPixel(0, 1));
        Assert.Equal(Color.FromBytes(0, 255, 0, 255), texture.GetPixel(1, 1));
    }
}
