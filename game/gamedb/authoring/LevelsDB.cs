using Vantor.Common.Data;

namespace Vantor.Korv;

/// <summary>An asset-held list of level records, looked up by level id.</summary>
public class LevelsDB : DataBase<LevelData>
{
}
