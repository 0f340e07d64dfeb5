namespace Vantor.Common.Data;

/// <summary>A list of records held in a data asset.</summary>
public class DataBase<T> where T : DBData
{
    public List<T>? DBValues = new();

    /// <summary>The first record whose id is not empty and equals <paramref name="id"/> (ordinal), or null.</summary>
    public virtual T? GetValue(string id)
    {
        if (string.IsNullOrEmpty(id) || DBValues is null)
            return null;
        foreach (var value in DBValues)
            if (value is not null && !string.IsNullOrEmpty(value.id) && value.id == id)
                return value;
        return null;
    }
}
