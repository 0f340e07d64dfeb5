/*
 * Checks that a texture whose pixels were released keeps its size, name and version, while
 * reading, writing or applying it throws an InvalidOperationException that names the texture.
 */
using Platform.Core;

namespace Tests.Platform.Drawing;

public class Texture2DTests
{
    [Fact]
    public void ReleasedPixelsKeepTheSizeAndRefuseEveryUse()
    {
        var texture = new global::Platform.Drawing.Texture2D(3, 2, "icons/star");
        texture.SetPixel(1, 1, Color.White);
        // This one Apply leaves the version at 1, which must stand both after the release and
        // after the refused Apply.
        texture.Apply();
        Assert.True(texture.HasPixels);
        Assert.Equal(Color.White, texture.GetPixel(1, 1));

        texture.ReleasePixels();

        Assert.False(texture.HasPixels);
        Assert.Equal((3, 2, "icons/star", 1), (texture.Width, texture.Height, texture.Name, texture.Version));
        var uses = new Action[]
        {
            () => _ = texture.Pixels,
            () => texture.GetPixel(0, 0),
            () => texture.SetPixel(0, 0, Color.Black),
            texture.Apply,
        };
        foreach (var use in uses)
            Assert.Contains("icons/star", Assert.Throws<InvalidOperationException>(use).Message);
        Assert.Equal(1, texture.Version);   // a refused apply asks for no new upload
    }
}
