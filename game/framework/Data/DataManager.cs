namespace Vantor.Common.Data;

/// <summary>A manager that hands out records of data assets by id.</summary>
public abstract class DataManager : Manager
{
    public virtual T? GetDBData<T>(string id, DataBase<T>? database) where T : DBData
    {
        var value = database?.GetValue(id);
        if (value is null)
            Debug.LogWarning("[" + GetType().Name + "] Unable to get DBData: " + id);
        return value;
    }
}
