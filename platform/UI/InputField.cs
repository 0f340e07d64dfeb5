using System.Globalization;
using Platform.Core;

namespace Platform.UI;

/// <summary>
/// A one-line text entry. A click gives it the keyboard; typed characters go in at the end and Backspace takes the
/// last one away; Return, or a press anywhere outside it, ends the edit and raises <see cref="OnEndEdit"/> with the
/// text. While it is edited the text shows a caret; while it is empty and not edited the placeholder shows.
/// Main thread.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    public const string Caret = "|";

    private string _text = "";

    /// <summary>The label that shows the text.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the text is empty and the field is not edited.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>The most characters the field takes; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>The field has the keyboard.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>Raised with the text after each change made by typing.</summary>
    public UIEvent<string> OnValueChanged { get; private set; } = new();

    /// <summary>Raised with the text when an edit ends.</summary>
    public UIEvent<string> OnEndEdit { get; private set; } = new();

    /// <summary>The text; set from code, it raises nothing.</summary>
    public string Text
    {
        get => _text;
        set
        {
            _text = Clip(value ?? "");
            ShowText();
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
            Focus();
    }

    /// <summary>Gives the field the keyboard.</summary>
    public void Focus()
    {
        IsFocused = true;
        ShowText();
    }

    /// <summary>Ends the edit, if there is one, and reports the text.</summary>
    public void EndEdit()
    {
        if (!IsFocused)
            return;
        IsFocused = false;
        ShowText();
        OnEndEdit.Invoke(_text);
    }

    protected override void Start() => ShowText();

    protected override void Update()
    {
        base.Update();
        if (!IsFocused)
            return;
        if (!IsInteractable())
        {
            EndEdit();
            return;
        }
        var input = GameObject.Engine.Input;
        foreach (var e in input.PointerEvents)
        {
            if (e.Phase == PointerPhase.Down && !RectTransformUtility.RectangleContainsScreenPoint(RectTransform, e.Position))
            {
                EndEdit();
                return;
            }
        }
        string before = _text;
        for (int n = input.GetKeyDownCount(KeyCode.Backspace); n > 0 && _text.Length > 0; n--)
            _text = _text[..StringInfo.ParseCombiningCharacters(_text)[^1]];
        foreach (char c in input.TextThisFrame)
        {
            if (!char.IsControl(c))
                _text = Clip(_text + c);
        }
        if (_text != before)
        {
            ShowText();
            OnValueChanged.Invoke(_text);
        }
        if (input.GetKeyDown(KeyCode.Return))
            EndEdit();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EndEdit();
    }

    private string Clip(string text) =>
        CharacterLimit > 0 && new StringInfo(text).LengthInTextElements > CharacterLimit
            ? new StringInfo(text).SubstringByTextElements(0, CharacterLimit)
            : text;

    private void ShowText()
    {
        if (TextComponent is { } label)
            label.Value = IsFocused ? _text + Caret : _text;
        if (Placeholder is { } placeholder)
            placeholder.GameObject.SetActive(_text.Length == 0 && !IsFocused);
    }
}
