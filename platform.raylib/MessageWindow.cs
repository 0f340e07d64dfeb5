using System.Numerics;
using Platform.Diagnostics;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// A small window that says one thing before the game exits (it runs no engine): the text, wrapped, and an OK
/// button. It closes on OK, Enter, Escape or the window's close button, however short the click or the key press.
/// </summary>
public static class MessageWindow
{
    private const int Width = 480, Height = 220, Margin = 24, FontSize = 20;
    private const int ButtonW = 120, ButtonH = 40;

    /// <param name="frames">Close after this many frames (0 = wait for the player).</param>
    /// <param name="screenshotPath">Save the last frame shown as a PNG here.</param>
    public static void Show(string title, string text, int frames = 0, string? screenshotPath = null)
    {
        SoftwareRenderer.Configure();
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Made under the game's class (taken from the first title), so the desktop puts it with the game's entry.
        Raylib_cs.Raylib.InitWindow(Width, Height, WindowOptions.GameClass);
        if (!Raylib_cs.Raylib.IsWindowReady())
            return;
        Raylib_cs.Raylib.SetWindowTitle(title);
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        Raylib_cs.Raylib.SetTargetFPS(30);
        var fonts = new FontSet();
        // The window library keeps only the button's state at each poll, so a click shorter than a frame would be
        // lost; the X server's raw presses and releases tell it, as in the game's window.
        var presses = ExposeWatch.Open();
        try
        {
            var lines = Wrap(fonts.Regular, text, Width - 2 * Margin);
            var button = new Rectangle((Width - ButtonW) / 2f, Height - Margin - ButtonH, ButtonW, ButtonH);
            for (int frame = 0; !Raylib_cs.Raylib.WindowShouldClose(); frame++)
            {
                bool overButton = Raylib_cs.Raylib.CheckCollisionPointRec(Raylib_cs.Raylib.GetMousePosition(), button);
                presses?.Exposed();
                bool quickClick = presses?.Clicks?.Take() is { } at && Raylib_cs.Raylib.CheckCollisionPointRec(at, button);
                Raylib_cs.Raylib.BeginDrawing();
                Raylib_cs.Raylib.ClearBackground(new Color(250, 244, 232, 255));
                float y = Margin;
                foreach (var line in lines)
                {
                    Raylib_cs.Raylib.DrawTextEx(fonts.Regular, line, new Vector2(Margin, y), FontSize, 0, new Color(60, 40, 30, 255));
                    y += FontSize * 1.3f;
                }
                Raylib_cs.Raylib.DrawRectangleRounded(button, 0.3f, 8, overButton ? new Color(230, 120, 40, 255) : new Color(214, 100, 30, 255));
                var ok = Raylib_cs.Raylib.MeasureTextEx(fonts.Bold, "OK", FontSize, 0);
                Raylib_cs.Raylib.DrawTextEx(fonts.Bold, "OK", new Vector2(button.X + (ButtonW - ok.X) / 2, button.Y + (ButtonH - ok.Y) / 2), FontSize, 0, Color.White);
                bool last = frames > 0 && frame + 1 >= frames;
                if (last && screenshotPath is not null)
                    SaveScreenshot(screenshotPath);   // before the buffers swap: it reads what was just drawn
                Raylib_cs.Raylib.EndDrawing();
                if (last || ClosingKeyPressed() || quickClick || (overButton && Raylib_cs.Raylib.IsMouseButtonReleased(MouseButton.Left)))
                    break;
            }
        }
        finally
        {
            presses?.Dispose();
            fonts.Dispose();
            Raylib_cs.Raylib.CloseWindow();
        }
    }

    /// <summary>Enter or Escape went down since the last frame. The library's queue of presses is read, which keeps
    /// a key that went down and up between two polls; its pressed state would miss it.</summary>
    private static bool ClosingKeyPressed()
    {
        bool closing = false;
        for (int key = Raylib_cs.Raylib.GetKeyPressed(); key > 0; key = Raylib_cs.Raylib.GetKeyPressed())
            closing |= (KeyboardKey)key is KeyboardKey.Enter or KeyboardKey.KpEnter or KeyboardKey.Escape;
        return closing;
    }

    /// <summary>The text in lines no wider than <paramref name="width"/>, broken between words.</summary>
    private static List<string> Wrap(Font font, string text, float width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && Raylib_cs.Raylib.MeasureTextEx(font, candidate, FontSize, 0).X > width)
            {
                lines.Add(line);
                line = word;
            }
            else
                line = candidate;
        }
        if (line.Length > 0)
            lines.Add(line);
        return lines;
    }

    private static void SaveScreenshot(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            Rlgl.DrawRenderBatchActive();   // what was drawn is still batched until the frame ends
            var image = Raylib_cs.Raylib.LoadImageFromScreen();
            try
            {
                ScreenshotFile.Save(ref image, full);
            }
            finally
            {
                Raylib_cs.Raylib.UnloadImage(image);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"[MessageWindow] Could not save the screenshot to {path}: {e.Message}");
        }
    }
}
