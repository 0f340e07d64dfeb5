using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.Drawing.Software;
using Platform.UI;

namespace Tests.Platform.UI;

/// <summary>A popup's frame, the framework's sliced panel, drawn in memory in windows of the sizes where the parts'
/// shared sides fall at fractions of a pixel: no pixel between its parts shows what lies under the panel.</summary>
public class SlicedPanelSeamTests
{
    [Theory]
    [InlineData(960, 1706)]
    [InlineData(1013, 1800)]
    [InlineData(509, 904)]
    public void APopUpsFrameShowsNothingOfWhatLiesUnderItBetweenItsParts(int width, int height)
    {
        using var ui = new UiFixture(width, height, 0.5f);
        var frame = ui.Panel("Frame", Vector2.Zero, new Vector2(940, 820));
        (frame.Sprite, frame.Type) = (new global::Platform.Art.SpriteProvider().GetSprite("", "popup_panel"), ImageType.Sliced);
        ui.Host.Step();
        var magenta = Color.FromBytes(255, 0, 255);
        var list = new DrawList { Background = magenta };
        ui.Host.Engine.GetHook<UISystem>()!.Draw(list, ui.Host.Engine);
        var r = new PixelRenderer(null);
        r.Prepare(list);
        r.Draw(list, width, height, magenta);

        bool Under(int x, int y) => (r.Frame.Pixels[(height - 1 - y) * width + x] & 0xFFFFFF) == 0xFF00FF;
        // The panel's own clear corners and margin show the background too, but never as a line one pixel wide.
        var rect = ui.ScreenRect(frame.RectTransform);
        for (int y = (int)rect.YMin + 2; y < (int)rect.YMax - 2; y++)
            for (int x = (int)rect.XMin + 2; x < (int)rect.XMax - 2; x++)
                Assert.False(Under(x, y) && (!Under(x - 1, y) && !Under(x + 1, y) || !Under(x, y - 1) && !Under(x, y + 1)),
                    $"the background shows at ({x}, {y}) of the frame at {rect.XMin}, {rect.YMin}");
    }
}
