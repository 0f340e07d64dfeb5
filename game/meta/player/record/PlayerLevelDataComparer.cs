using System.Globalization;

namespace Vantor.Taliq;

public partial class PlayerLevelData
{
    /// <summary>
    /// Orders level results by the level's number in the gameplay level table; unnumbered levels first, equal
    /// numbers by level id. The id-to-number map is built on first use and kept for the process.
    /// </summary>
    public class PlayerLevelDataComparerByLevelIndex : IComparer<PlayerLevelData?>
    {
        private static readonly object _lock = new();
        public static Dictionary<string, int>? levels;

        /// <summary>Where the numbers come from; the gameplay data manager unless a test or tool sets it.</summary>
        public static Func<IEnumerable<Vantor.Korv.LevelData?>?> LevelSource = () => Singleton<Vantor.Korv.DataManagerImpl>.instance?.GetLevelsData();

        public int Compare(PlayerLevelData? x, PlayerLevelData? y)
        {
            if (x is null || y is null)
                return x is null ? (y is null ? 0 : -1) : 1;
            var map = Positions();
            int a = map.TryGetValue(x.levelId ?? "", out var pa) ? pa : -1;
            int b = map.TryGetValue(y.levelId ?? "", out var pb) ? pb : -1;
            if (a != -1 && b != -1 && a != b)
                return a.CompareTo(b);
            if (a == -1 && b != -1)
                return -1;
            if (a != -1 && b == -1)
                return 1;
            if (x.levelId is null)
            {
                Debug.LogException(new ArgumentNullException(nameof(x.levelId)));
                return 0;
            }
            return string.Compare(x.levelId, y.levelId, CultureInfo.InvariantCulture, CompareOptions.None);
        }

        /// <summary>Forgets the numbers, so the next comparison reads the level table again.</summary>
        public static void Reset()
        {
            lock (_lock)
                levels = null;
        }

        private static Dictionary<string, int> Positions()
        {
            lock (_lock)
            {
                if (levels is { Count: > 0 })
                    return levels;
                var map = new Dictionary<string, int>(StringComparer.Ordinal);
                foreach (var level in LevelSource() ?? [])
                {
                    if (level is not null && !string.IsNullOrEmpty(level.id)
                        && int.TryParse(level.gameName, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0)
                        map[level.id] = n;
                }
                levels = map;
                return map;
            }
        }
    }
}
