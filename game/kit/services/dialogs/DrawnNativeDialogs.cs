using System.Numerics;
using Platform.Core;
using Platform.Services;
using Platform.UI;
using Vantor.Common.UI;

namespace Ravelo;

/// <summary>
/// The desktop's native dialogs, drawn in the game's window above everything else (the gate's overlay included):
/// a veil that swallows every touch, a window with the title (none when empty), the message and one button per
/// choice, side by side in their order. A button closes its dialog and then runs its action, once. A dialog
/// without buttons has a close button, which dismisses it. The back key (Escape) dismisses the dialog on top and
/// goes no further: nothing beneath the dialogs sees that press. Dialogs persist across scene loads; several open
/// at once stack, the newest on top. Per engine; main thread.
/// </summary>
public sealed class DrawnNativeDialogs : INativeDialogs, IFrameHook
{
    private Engine? _hookedTo;

    // With the resource loads (added after them, so after them), before the gestures and the interface events:
    // the dialog takes the back key before anything beneath it can read it.
    public int Order => HookOrder.ResourceLoads;

    /// <summary>The back key dismisses the dialog on top.</summary>
    public void BeforeUpdate(Engine engine)
    {
        if (_open.Count == 0 || !engine.Input.ConsumeBack())
            return;
        var (dialog, root, _, _) = _open[^1];
        Answer(root, dialog.Dismiss);
    }

    /// <summary>Above the gate's blocking overlay (32767) and the consent dialog.</summary>
    public const int SortingOrder = 40000;

    public static readonly Vector2 WindowSize = new(940, 760);

    private readonly List<(NativeDialog Dialog, GameObject Root, List<Button> Buttons, Button? Close)> _open = new();

    private GameObject? _progress;

    /// <summary>The progress overlay's texts while it is on screen.</summary>
    public (string Title, string Message)? Progress { get; private set; }

    /// <summary>The dialogs on screen, oldest first.</summary>
    public IReadOnlyList<NativeDialog> Open => _open.Select(o => o.Dialog).ToList();

    public void Show(NativeDialog dialog)
    {
        var engine = Engine.Current;
        if (_hookedTo != engine)
        {
            engine.AddHook(this);
            _hookedTo = engine;
        }
        var (root, screen) = UiKit.Screen("NativeDialog", SortingOrder + _open.Count);
        EngineObject.DontDestroyOnLoad(root);
        UiKit.Backdrop(screen, 0.55f);
        var window = UiKit.Window(screen, WindowSize, dialog.Title, out _);
        if (dialog.Title.Length == 0)
            window.Transform.Children.First(c => c.GameObject.Name == "Ribbon").GameObject.SetActive(false);
        UiKit.Body(window, dialog.Message, top: dialog.Title.Length == 0 ? 80 : 150, bottom: 230, size: 44);
        var buttons = new List<Button>();
        int count = dialog.Buttons.Count;
        float width = count == 0 ? 0 : MathF.Min(400, (WindowSize.X - 120 - 30 * (count - 1)) / count);
        for (int i = 0; i < count; i++)
        {
            var (text, action) = dialog.Buttons[i];
            float x = (i - (count - 1) / 2f) * (width + 30);
            var rect = UiKit.Place("Button" + i, window, new Vector2(0.5f, 0), new Vector2(x, 130), new Vector2(width, 150));
            var button = UiKit.Button(rect, text, UiKit.Art(i == 0 ? "button_green" : "button_blue"), fontSize: 42);
            button.OnClick.AddListener(() => Answer(root, action));
            buttons.Add(button);
        }
        Button? close = null;
        if (count == 0)
        {
            close = UiKit.CloseButton(window);
            close.OnClick.AddListener(() => Answer(root, dialog.Dismiss));
        }
        _open.Add((dialog, root, buttons, close));
    }

    /// <summary>A small window with a turning spinner, under the dialogs (a dialog shown with it covers it).</summary>
    public void ShowProgress(string title, string message)
    {
        HideProgress();
        var (root, screen) = UiKit.Screen("NativeProgress", SortingOrder - 1);
        EngineObject.DontDestroyOnLoad(root);
        var window = UiKit.Window(screen, new Vector2(700, 520), title, out _);
        UiKit.Body(window, message, top: 150, bottom: 260, size: 40);
        UiKit.Spinner(window, new Vector2(0.5f, 0), new Vector2(0, 140));
        _progress = root;
        Progress = (title, message);
    }

    public void HideProgress()
    {
        if (_progress is not null)
            EngineObject.Destroy(_progress);
        _progress = null;
        Progress = null;
    }

    private void Answer(GameObject root, Action action)
    {
        int index = _open.FindIndex(o => o.Root == root);
        if (index < 0)
            return;
        _open.RemoveAt(index);
        EngineObject.Destroy(root);
        action();
    }

    /// <summary>The button with this text on the oldest open dialog (for tests and tools).</summary>
    public Button ButtonOf(string text)
    {
        var (dialog, _, buttons, _) = _open[0];
        int index = dialog.Buttons.Select(b => b.Text).ToList().IndexOf(text);
        return index >= 0 ? buttons[index] : throw new InvalidOperationException("The dialog has no button \"" + text + "\".");
    }
}
