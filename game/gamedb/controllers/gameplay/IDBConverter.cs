namespace Vantor.Korv;

/// <summary>Turns one row of a database table into a new runtime record.</summary>
public interface IDBConverter<T, U> where T : class where U : GameDBLibrary.RowBase
{
    T? Convert(U? dbData);
}
