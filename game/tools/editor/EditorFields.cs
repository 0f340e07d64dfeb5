using System.Globalization;

namespace Vantor.Korv.Editor;

/// <summary>
/// One editable value of an editor settings panel. A change either goes to the record and answers what it
/// did, or is refused and answers why (<see cref="EditorFieldResult.Refused"/>); a refused change leaves the
/// record as it was.
/// </summary>
public abstract class EditorField
{
    protected EditorField(string label) => Label = label;

    public string Label { get; }

    /// <summary>The value as the panel shows it.</summary>
    public abstract string Shown { get; }
}

/// <summary>What a change did: the status line to show, and whether it was refused.</summary>
public readonly record struct EditorFieldResult(string Message, bool Refused)
{
    public static EditorFieldResult Done(string message) => new(message, false);
    public static EditorFieldResult Refuse(string message) => new(message, true);
}

/// <summary>A whole or decimal number stepped with the mouse, kept between two bounds (which may follow other fields).</summary>
public sealed class EditorNumberField : EditorField
{
    private readonly Func<float> _get;
    private readonly Action<float> _set;
    private readonly Func<float> _min;
    private readonly Func<float> _max;

    public EditorNumberField(string label, Func<float> get, Action<float> set, Func<float> min, Func<float> max, float step = 1, bool whole = true)
        : base(label)
    {
        _get = get;
        _set = set;
        _min = min;
        _max = max;
        Step = step;
        Whole = whole;
    }

    public EditorNumberField(string label, Func<float> get, Action<float> set, float min, float max, float step = 1, bool whole = true)
        : this(label, get, set, () => min, () => max, step, whole) { }

    public float Step { get; }
    public bool Whole { get; }
    public float Value => _get();
    public float Min => _min();
    public float Max => _max();

    public override string Shown => Text(Value);

    private string Text(float value) => Whole
        ? ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture)
        : value.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>Moves the value by <paramref name="steps"/> steps.</summary>
    public EditorFieldResult StepBy(int steps) => Set(MathF.Round((Value + steps * Step) * 1000f) / 1000f);

    /// <summary>Sets the value when it lies within the bounds; otherwise refuses it.</summary>
    public EditorFieldResult Set(float value)
    {
        if (float.IsNaN(value) || value < Min - 0.0001f || value > Max + 0.0001f)
            return EditorFieldResult.Refuse(Label + " must be from " + Text(Min) + " to " + Text(Max) + "; " + Text(value) + " is refused.");
        _set(Whole ? MathF.Round(value) : value);
        return EditorFieldResult.Done(Label + " " + Shown);
    }
}

/// <summary>A yes-or-no value.</summary>
public sealed class EditorFlagField : EditorField
{
    private readonly Func<bool> _get;
    private readonly Action<bool> _set;

    public EditorFlagField(string label, Func<bool> get, Action<bool> set) : base(label)
    {
        _get = get;
        _set = set;
    }

    public bool Value => _get();
    public override string Shown => Value ? "yes" : "no";

    public EditorFieldResult Toggle()
    {
        _set(!Value);
        return EditorFieldResult.Done(Label + " " + Shown);
    }
}

/// <summary>One value chosen from a list (a table's keys, the board's ids, an enumeration's names).</summary>
public sealed class EditorChoiceField : EditorField
{
    private readonly Func<IReadOnlyList<string>> _options;
    private readonly Func<string> _get;
    private readonly Action<string> _set;

    public EditorChoiceField(string label, Func<IReadOnlyList<string>> options, Func<string> get, Action<string> set) : base(label)
    {
        _options = options;
        _get = get;
        _set = set;
    }

    public IReadOnlyList<string> Options => _options();
    public string Value => _get();
    public override string Shown => Value.Length == 0 ? "(none)" : Value;

    /// <summary>Takes an option of the list; anything else (the "-- no data --" of a missing list too) is refused.</summary>
    public EditorFieldResult Choose(string option)
    {
        if (option == EditorHelper.NO_DATA || !Options.Contains(option))
            return EditorFieldResult.Refuse(Label + ": " + option + " is not one of its choices.");
        _set(option);
        return EditorFieldResult.Done(Label + " " + Shown);
    }
}

/// <summary>A set of values from a list: choosing a value that is in the set takes it out, any other adds it.</summary>
public sealed class EditorSetField : EditorField
{
    private readonly Func<IReadOnlyList<string>> _options;
    private readonly Func<IReadOnlyList<string>> _get;
    private readonly Action<string, bool> _change;

    public EditorSetField(string label, Func<IReadOnlyList<string>> options, Func<IReadOnlyList<string>> get, Action<string, bool> change) : base(label)
    {
        _options = options;
        _get = get;
        _change = change;
    }

    public IReadOnlyList<string> Options => _options();
    public IReadOnlyList<string> Values => _get();
    public override string Shown => Values.Count == 0 ? "(none)" : string.Join(", ", Values);

    public EditorFieldResult Toggle(string option)
    {
        if (option == EditorHelper.NO_DATA || !Options.Contains(option))
            return EditorFieldResult.Refuse(Label + ": " + option + " is not one of its choices.");
        bool add = !Values.Contains(option);
        _change(option, add);
        return EditorFieldResult.Done(Label + (add ? ": added " : ": took out ") + option);
    }

    /// <summary>A set of enumeration values kept in a list of the record.</summary>
    public static EditorSetField Of<T>(string label, Func<List<T>> list, params T[] hidden) where T : struct, Enum
    {
        var names = Enum.GetValues<T>().Where(v => !hidden.Contains(v)).Select(v => v.ToString()).ToArray();
        return new EditorSetField(label, () => names, () => list().Select(v => v.ToString()).ToList(), (name, add) =>
        {
            var value = Enum.Parse<T>(name);
            if (add)
                list().Add(value);
            else
                list().RemoveAll(v => v.Equals(value));
        });
    }

    /// <summary>A set of ids kept in a list of the record.</summary>
    public static EditorSetField Of(string label, Func<IReadOnlyList<string>> options, Func<List<string>> list) =>
        new(label, options, () => list(), (id, add) =>
        {
            if (add)
                list().Add(id);
            else
                list().RemoveAll(v => v == id);
        });
}

/// <summary>A list of records of which one is shown at a time: step through them, add one, remove the one shown.
/// The fields after it in the panel belong to the shown record.</summary>
public sealed class EditorListField : EditorField
{
    private readonly Func<int> _count;
    private readonly Action _add;
    private readonly Action<int> _remove;
    private readonly int _minimum;
    private readonly Func<int> _getIndex;
    private readonly Action<int> _setIndex;

    private readonly Func<int, string?>? _name;

    public EditorListField(string label, Func<int> count, Action add, Action<int> remove, int minimum, Func<int> getIndex, Action<int> setIndex,
        Func<int, string?>? name = null)
        : base(label)
    {
        _name = name;
        _count = count;
        _add = add;
        _remove = remove;
        _minimum = minimum;
        _getIndex = getIndex;
        _setIndex = setIndex;
    }

    public int Count => _count();

    /// <summary>The record shown (kept within the list).</summary>
    public int Index
    {
        get => Count == 0 ? -1 : Math.Clamp(_getIndex(), 0, Count - 1);
        private set => _setIndex(value);
    }

    public override string Shown => Count == 0 ? "none"
        : (Index + 1).ToString(CultureInfo.InvariantCulture) + " of " + Count.ToString(CultureInfo.InvariantCulture)
          + (_name?.Invoke(Index) is { Length: > 0 } name ? ": " + name : "");

    public EditorFieldResult Move(int delta)
    {
        if (Count == 0)
            return EditorFieldResult.Refuse(Label + ": the list is empty.");
        Index = ((Index + delta) % Count + Count) % Count;
        return EditorFieldResult.Done(Label + " " + Shown);
    }

    public EditorFieldResult Add()
    {
        _add();
        Index = Count - 1;
        return EditorFieldResult.Done(Label + ": added " + Shown);
    }

    public EditorFieldResult Remove()
    {
        if (Count <= _minimum)
            return EditorFieldResult.Refuse(Label + ": " + (_minimum == 0 ? "the list is empty." : "at least " + _minimum.ToString(CultureInfo.InvariantCulture) + " must stay."));
        int at = Index;
        _remove(at);
        Index = at;
        return EditorFieldResult.Done(Label + ": removed one, " + Shown);
    }
}

/// <summary>
/// A settings panel of the editor: its title, its fields (made again after every change, so that fields of a
/// list follow the record the list shows) and what the editor does after a change (the board is built anew
/// when its size or spawn settings change, the shooter checked again when its rules change).
/// </summary>
public sealed class EditorPanel
{
    private readonly Func<EditorPanel, List<EditorField>> _build;
    private readonly Dictionary<string, int> _shown = new();

    public EditorPanel(string title, Func<EditorPanel, List<EditorField>> build, Action? changed = null)
    {
        Title = title;
        _build = build;
        Changed = changed;
    }

    public string Title { get; }
    public Action? Changed { get; }

    public List<EditorField> Fields() => _build(this);

    /// <summary>A list field whose shown record the panel remembers across its rebuilds (by the field's label).</summary>
    public EditorListField List(string label, Func<int> count, Action add, Action<int> remove, int minimum = 0, Func<int, string?>? name = null) =>
        new(label, count, add, remove, minimum, () => _shown.GetValueOrDefault(label), i => _shown[label] = i, name);

    /// <summary>The record a list of the panel shows, when the list holds one.</summary>
    public static T? Shown<T>(List<T>? list, EditorListField field) where T : class? =>
        list != null && field.Index >= 0 && field.Index < list.Count ? list[field.Index] : null;

    /// <summary>The field of that label (the first when two share one).</summary>
    public T Field<T>(string label) where T : EditorField =>
        Fields().OfType<T>().FirstOrDefault(f => f.Label == label) ?? throw new KeyNotFoundException(label);
}
