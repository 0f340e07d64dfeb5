namespace Platform.Services;

/// <summary>A native dialog: title, message, buttons in order, and what a dismissal does.</summary>
public sealed record NativeDialog(string Title, string Message, IReadOnlyList<(string Text, Action Action)> Buttons, Action Dismiss);

/// <summary>The operating system's dialogs. Callbacks run on the main thread, once, when the player answers.</summary>
public interface INativeDialogs
{
    void Show(NativeDialog dialog);
}

/// <summary>The offline dialogs: shown dialogs wait in <see cref="Open"/> until a test or the window answers them.</summary>
public sealed class LocalNativeDialogs : INativeDialogs
{
    public List<NativeDialog> Open { get; } = new();
    public List<NativeDialog> Shown { get; } = new();

    public void Show(NativeDialog dialog)
    {
        Open.Add(dialog);
        Shown.Add(dialog);
    }

    /// <summary>Presses the button with this text on the oldest open dialog.</summary>
    public void Press(string buttonText)
    {
        var dialog = Open[0];
        Open.RemoveAt(0);
        dialog.Buttons.First(b => b.Text == buttonText).Action();
    }

    public void DismissOldest()
    {
        var dialog = Open[0];
        Open.RemoveAt(0);
        dialog.Dismiss();
    }
}
