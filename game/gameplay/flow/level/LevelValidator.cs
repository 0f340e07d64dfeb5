using System.Globalization;
using System.Numerics;

namespace Vantor.Korv;

/// <summary>One thing wrong with a level: the field as the file stores it ("lc.wC[0].id") and why.</summary>
public readonly record struct LevelProblem(string Path, string Reason)
{
    public override string ToString() => Path.Length == 0 ? Reason : Path + ": " + Reason;
}

/// <summary>
/// Decides whether a parsed level can be played: every id it names resolves in the game database, its win and
/// lose conditions exist and can end it, its sizes and amounts are positive where they must be and within
/// limits that leave the shipped levels plenty of room. The content check of the shipped levels and the level
/// manager, when it loads any level, both ask this one check, so what the shipped levels are proven to hold is
/// what every level must hold to be played. Without a game database the ids are not looked up.
/// </summary>
public static partial class LevelValidator
{
    /// <summary>The largest level text read; a longer one is refused before it is read whole.</summary>
    public const int MaxFileBytes = 1 << 20;
    public const int MaxBoards = 8;
    public const int MaxRows = 64;
    public const int MaxColumns = 32;
    public const int MaxExtraRows = 20;
    public const int MaxVisibleRows = 64;
    /// <summary>Moves of a level and the amounts its goals ask for.</summary>
    public const int MaxAmount = 9999;
    public const int MaxBalls = 10;
    public const int MaxScore = 100_000_000;
    /// <summary>Entries of any one list of the file (cells, tiles, rules, ...).</summary>
    public const int MaxListEntries = 4096;
    /// <summary>How far from the origin a position of the level may lie, in world units.</summary>
    public const float MaxWorldDistance = 1000f;

    /// <summary>Everything wrong with the level; empty when it can be played.</summary>
    public static List<LevelProblem> Validate(LevelJson? level, GameDBKorv.GameDB? gameDB)
    {
        var check = new Walk(gameDB);
        if (level is null)
            check.Add("", "the level text is empty");
        else
            check.Level(level);
        return check.Problems;
    }

    /// <summary>The problem as the log and the checker name it: "Level[ID]: path: reason".</summary>
    public static string Describe(string? levelId, LevelProblem problem) => "Level[" + levelId + "]: " + problem;

    /// <summary>Why a text of that many bytes is refused unread, or null when it may be read.</summary>
    public static string? RefuseSize(long bytes) =>
        bytes > MaxFileBytes
            ? string.Create(CultureInfo.InvariantCulture, $"the level text is {bytes} bytes; at most {MaxFileBytes} are read")
            : null;

    private sealed partial class Walk(GameDBKorv.GameDB? gameDB)
    {
        public readonly List<LevelProblem> Problems = new();

        public void Add(string path, string reason) => Problems.Add(new LevelProblem(path, reason));

        /// <summary>Looks the key up in the table; true when it resolves (or when there is no database to ask).</summary>
        private bool Resolve(string path, string table, string? key, string what)
        {
            if (gameDB is null)
                return true;
            if (string.IsNullOrEmpty(key))
            {
                Add(path, $"{what} names no {table} row");
                return false;
            }
            if (gameDB.Tables.TryGetValue(table, out var rows) && rows.Data.ContainsKey(key))
                return true;
            Add(path, $"{what} \"{key}\" has no {table} row");
            return false;
        }

        /// <summary>An optional id: empty is allowed, anything else must resolve.</summary>
        private void ResolveOptional(string path, string table, string? key, string what)
        {
            if (!string.IsNullOrEmpty(key))
                Resolve(path, table, key, what);
        }

        private bool Range(string path, long value, long min, long max, string what)
        {
            if (value >= min && value <= max)
                return true;
            Add(path, value < min
                ? string.Create(CultureInfo.InvariantCulture, $"{what} is {value}; it must be at least {min}")
                : string.Create(CultureInfo.InvariantCulture, $"{what} is {value}; at most {max} are allowed"));
            return false;
        }

        private bool Finite(string path, float value, float min, float max, string what)
        {
            if (float.IsFinite(value) && value >= min && value <= max)
                return true;
            Add(path, string.Create(CultureInfo.InvariantCulture, $"{what} is {value}; it must lie between {min} and {max}"));
            return false;
        }

        /// <summary>False (with the problem named) for a position that is not finite or lies far beyond the stage.</summary>
        private bool Position(string path, Vector3 value, string what)
        {
            if (float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z) && value.Length() <= MaxWorldDistance)
                return true;
            Add(path, string.Create(CultureInfo.InvariantCulture,
                $"{what} ({value.X}, {value.Y}, {value.Z}) lies more than {MaxWorldDistance} from the origin"));
            return false;
        }

        /// <summary>False (with the problem named) for a list longer than any level needs.</summary>
        private bool Size<T>(string path, IReadOnlyCollection<T>? list)
        {
            if (list is null || list.Count <= MaxListEntries)
                return true;
            Add(path, string.Create(CultureInfo.InvariantCulture, $"the list holds {list.Count} entries; at most {MaxListEntries} are allowed"));
            return false;
        }

        private void Defined<T>(string path, List<T>? values, string what) where T : struct, Enum
        {
            if (values is null || !Size(path, values))
                return;
            for (int i = 0; i < values.Count; i++)
                Defined(path + "[" + i + "]", values[i], what);
        }

        private void Defined<T>(string path, T value, string what) where T : struct, Enum
        {
            if (!Enum.IsDefined(value))
                Add(path, $"{what} {Convert.ToInt64(value, CultureInfo.InvariantCulture)} is no {typeof(T).Name}");
        }

        private void Ids(string path, IReadOnlyList<string?>? ids, string table, string what)
        {
            if (ids is null || !Size(path, ids))
                return;
            for (int i = 0; i < ids.Count; i++)
                Resolve(path + "[" + i + "]", table, ids[i], what);
        }

        private static string At(string path, int index) => path + "[" + index.ToString(CultureInfo.InvariantCulture) + "]";

        /// <summary>The kind of a WinCondition row; null when the row is missing or there is no database.</summary>
        private WinConditionType? WinKind(string? id) =>
            gameDB is not null && id is not null && gameDB.WinConditionTable.TryGetRow<GameDBKorv.WinCondition>(id, out var row)
                ? row.typeVal : null;

        private LoseConditionType? LoseKind(string? id) =>
            gameDB is not null && id is not null && gameDB.LoseConditionTable.TryGetRow<GameDBKorv.LoseCondition>(id, out var row)
                ? row.typeVal : null;
    }
}
