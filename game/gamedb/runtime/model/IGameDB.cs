/*
 * Exposes a database's tables by name; GameDBInternal implements it, with a throwing Load.
 */
namespace GameDBLibrary;

public interface IGameDB
{
    OrderedDictionary<string, TableBase> Tables { get; }

    void Load(string path);
}
