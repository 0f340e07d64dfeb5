namespace Platform.Drawing;

/// <summary>The size of a first window on the screen it opens on: the size asked for where it fits, else that
/// size scaled down, its aspect kept, to leave a margin of the screen free for the desktop's panels and the
/// window's title bar.</summary>
public static class ScreenFit
{
    /// <summary>The part of the screen's width and height a fitted window may take.</summary>
    public const float Share = 0.9f;

    /// <summary>How much larger than the size asked for a fitted window must be able to grow before it does: a screen
    /// that holds it with less room to spare (a 1920 x 1080 one for 540 x 960) keeps the size asked for.</summary>
    public const float LargeScreen = 1.25f;

    /// <summary>The window's size, its aspect kept: made smaller where the screen cannot hold it, and larger, up to
    /// <see cref="Share"/> of the screen both ways, on a screen so large that the size asked for would take a small
    /// part of it (at least <see cref="LargeScreen"/> times that size fits). A screen that reports no size (0 or less)
    /// keeps the size asked for; the result is never smaller than <paramref name="minWidth"/> by
    /// <paramref name="minHeight"/>.</summary>
    public static (int Width, int Height) Fit(int width, int height, int screenWidth, int screenHeight, int minWidth = 1, int minHeight = 1)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || width <= 0 || height <= 0)
            return (width, height);
        float scale = MathF.Min(screenWidth * Share / width, screenHeight * Share / height);
        if (scale >= 1f && scale < LargeScreen)
            return (width, height);
        return (Math.Max(minWidth, (int)MathF.Floor(width * scale)), Math.Max(minHeight, (int)MathF.Floor(height * scale)));
    }
}
