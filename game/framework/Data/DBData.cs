namespace Vantor.Common.Data;

/// <summary>Base of runtime data records; <see cref="id"/> is the key of the row the record was made from.</summary>
public class DBData
{
    public string id = "";
}
