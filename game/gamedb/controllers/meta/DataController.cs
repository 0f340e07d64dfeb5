namespace Vantor.Taliq;

/// <summary>Base of the meta-game data controllers; behaves exactly like its gameplay base.</summary>
public abstract class DataController<T, U> : Vantor.Korv.DataController<T, U> where T : class, new() where U : GameDBLibrary.RowBase
{
    protected DataController() { }
}
