using Vantor.Common.Data;

namespace Vantor.Korv;

public partial class DataManagerImpl
{
    /// <summary>A new record, or null: silently when no row has the id, after an error when the game database or the controller is missing.</summary>
    protected virtual T? GetGameData<T, U>(string? id, DataController<T, U>? dataController) where T : class, new() where U : GameDBLibrary.RowBase =>
        Ready(gameDB, "] Unable to find gameDB.", dataController) ? dataController!.GetData(id) : null;

    protected virtual T? GetLogicData<T, U>(string? id, DataController<T, U>? dataController) where T : class, new() where U : GameDBLibrary.RowBase =>
        Ready(logicDB, "] Unable to find logicDB.", dataController) ? dataController!.GetData(id) : null;

    /// <summary>New records in row order; null for a table without rows; an empty list after an error when the database or controller is missing.</summary>
    protected virtual List<T?>? GetGameDBValues<T, U>(DataController<T, U>? dataController) where T : class, new() where U : GameDBLibrary.RowBase =>
        Ready(gameDB, "] Unable to find gameDB.", dataController) ? dataController!.GetValues() : new List<T?>();

    protected virtual List<T?>? GetLogicDBValues<T, U>(DataController<T, U>? dataController) where T : class, new() where U : GameDBLibrary.RowBase =>
        Ready(logicDB, "] Unable to find logicDB.", dataController) ? dataController!.GetValues() : new List<T?>();

    protected virtual List<string>? GetDBIds<T, U>(DataController<T, U>? dataController) where T : class, new() where U : GameDBLibrary.RowBase =>
        Ready(gameDB, "] Unable to find gameDB.", dataController) ? dataController!.GetIds() : new List<string>();

    protected virtual T? GetDBData<T>(string id, DataBase<T>? database) where T : DBData
    {
        var value = database?.GetValue(id);
        if (value is null)
            Debug.LogWarning("[" + GetType().Name + "] Unable to get DBData: " + id);
        return value;
    }

    /// <param name="missing">The error's text when the database is not loaded.</param>
    private bool Ready<T>(object? database, string missing, T? dataController) where T : class
    {
        if (database is null)
        {
            Debug.LogError("[" + GetType().Name + missing);
            return false;
        }
        if (dataController is null)
        {
            Debug.LogError("[" + GetType().Name + "] Unable to find dataController for " + RecordName(typeof(T)));
            return false;
        }
        return true;
    }

    /// <summary>The full name of the record type a controller type hands out.</summary>
    private static string RecordName(Type controllerType)
    {
        for (var type = controllerType; type is not null; type = type.BaseType)
        {
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(DataController<,>))
                return type.GetGenericArguments()[0].FullName!.Replace('+', '.');
        }
        return controllerType.FullName!;
    }
}
