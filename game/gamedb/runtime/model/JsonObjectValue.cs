namespace GameDBLibrary;

/// <summary>A JSON object as the database's reader gives it: members in text order.</summary>
public sealed class JsonObjectValue : OrderedDictionary<string, object?>
{
    public JsonObjectValue() : base(StringComparer.Ordinal) { }
}
