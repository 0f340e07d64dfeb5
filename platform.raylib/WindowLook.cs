using Platform.Diagnostics;
using Platform.Drawing;
using Raylib_cs;
using Texture2D = Platform.Drawing.Texture2D;

namespace Platform.Raylib;

/// <summary>What the desktop sees of the window as it opens: its icon (_NET_WM_ICON, in the sizes panels and
/// task switchers ask for) and a first size that fits the screen it opened on.</summary>
internal static class WindowLook
{
    /// <summary>The icon's sizes handed to the window: the small ones of title bars and panels, the larger of task
    /// switchers.</summary>
    private static readonly int[] IconSizes = [16, 32, 48, 64, 128];

    public static unsafe void SetIcon(Func<int, Texture2D>? draw)
    {
        if (draw is null)
            return;
        var pictures = new Texture2D[IconSizes.Length];
        for (int i = 0; i < IconSizes.Length; i++)
            pictures[i] = draw(IconSizes[i]);
        var handles = new System.Runtime.InteropServices.GCHandle[pictures.Length];
        var images = stackalloc Image[pictures.Length];
        try
        {
            for (int i = 0; i < pictures.Length; i++)
            {
                // A texture's pixels are packed R, G, B, A from the lowest byte: in memory they are RGBA bytes.
                handles[i] = System.Runtime.InteropServices.GCHandle.Alloc(pictures[i].Pixels, System.Runtime.InteropServices.GCHandleType.Pinned);
                images[i] = new Image
                {
                    Data = (void*)handles[i].AddrOfPinnedObject(),
                    Width = pictures[i].Width,
                    Height = pictures[i].Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            // The window library copies the pixels.
            Raylib_cs.Raylib.SetWindowIcons(images, pictures.Length);
        }
        finally
        {
            foreach (var handle in handles)
                if (handle.IsAllocated)
                    handle.Free();
        }
    }

    /// <summary>Fits the window to the monitor it opened on (smaller where it is too small, larger where it is large,
    /// see <see cref="ScreenFit.Fit"/>) and centres it there.</summary>
    public static void FitToScreen(int width, int height, int minWidth, int minHeight)
    {
        int monitor = Raylib_cs.Raylib.GetCurrentMonitor();
        int screenWidth = Raylib_cs.Raylib.GetMonitorWidth(monitor), screenHeight = Raylib_cs.Raylib.GetMonitorHeight(monitor);
        var (w, h) = ScreenFit.Fit(width, height, screenWidth, screenHeight, minWidth, minHeight);
        if ((w, h) == (width, height))
            return;
        var at = Raylib_cs.Raylib.GetMonitorPosition(monitor);
        Raylib_cs.Raylib.SetWindowSize(w, h);
        Raylib_cs.Raylib.SetWindowPosition((int)at.X + (screenWidth - w) / 2, (int)at.Y + (screenHeight - h) / 2);
        Log.Info($"[WindowHost] The screen is {screenWidth} x {screenHeight}: the window opens at {w} x {h}.");
    }
}
