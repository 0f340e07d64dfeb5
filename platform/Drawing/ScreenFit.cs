namespace Platform.Drawing;

/// <summary>The size of a first window on the screen it opens on: the size asked for where it fits, else that
/// size scaled down, its aspect kept, to leave a margin of the screen free for the desktop's panels and the
/// window's title bar.</summary>
public static class ScreenFit
{
    /// <summary>The part of the screen's width and height a fitted window may take.</summary>
    public const float Share = 0.9f;

    /// <summary>The window's size. A screen that reports no size (0 or less) keeps the size asked for; the result
    /// is never smaller than <paramref name="minWidth"/> by <paramref name="minHeight"/>.</summary>
    public static (int Width, int Height) Fit(int width, int height, int screenWidth, int screenHeight, int minWidth = 1, int minHeight = 1)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || width <= 0 || height <= 0)
            return (width, height);
        float scale = MathF.Min(1f, MathF.Min(screenWidth * Share / width, screenHeight * Share / height));
        if (scale >= 1f)
            return (width, height);
        return (Math.Max(minWidth, (int)MathF.Floor(width * scale)), Math.Max(minHeight, (int)MathF.Floor(height * scale)));
    }
}
