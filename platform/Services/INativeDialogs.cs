namespace Platform.Services;

/// <summary>A native dialog: title, message, buttons in order, and what a dismissal does.</summary>
public sealed record NativeDialog(string Title, string Message, IReadOnlyList<(string Text, Action Action)> Buttons, Action Dismiss);

/// <summary>The operating system's dialogs. Callbacks run on the main thread, once, when the player answers.</summary>
public interface INativeDialogs
{
    void Show(NativeDialog dialog);

    /// <summary>Shows the progress overlay (a spinner with a title and a message), or replaces its texts.</summary>
    void ShowProgress(string title, string message);

    /// <summary>Hides the progress overlay; nothing when it is not shown.</summary>
    void HideProgress();
}

/// <summary>The offline dialogs: shown dialogs wait in <see cref="Open"/> until a test or the window answers them.</summary>
public sealed class LocalNativeDialogs : INativeDialogs
{
    public List<NativeDialog> Open { get; } = new();
    public List<NativeDialog> Shown { get; } = new();

    /// <summary>The texts of the progress overlay while it is shown.</summary>
    public (string Title, string Message)? Progress { get; private set; }

    public void Show(NativeDialog dialog)
    {
        Open.Add(dialog);
        Shown.Add(dialog);
    }

    public void ShowProgress(string title, string message) => Progress = (title, message);

    public void HideProgress() => Progress = null;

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
