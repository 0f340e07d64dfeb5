using System.Globalization;
using Platform.Core;

namespace Vantor.Taliq;

public partial class PlayerLevelData
{
    /// <summary>
    /// Orders level results by the level's number in the gameplay level table; unnumbered levels first, equal
    /// numbers by level id. The id-to-number map is built on first use and kept for the process.
    /// </summary>
    public class PlayerLevelDataComparerByLevelIndex : IComparer<PlayerLevelData?>
    {
        /// <summary>Each engine's numbers and their source (engines may run different level tables).</summary>
        private sealed class EngineNumbers
        {
            public Dictionary<string, int>? levels;
            public Func<IEnumerable<Vantor.Korv.LevelData?>?> LevelSource = () => Singleton<Vantor.Korv.DataManagerImpl>.instance?.GetLevelsData();
        }

        private static readonly EngineLocal<EngineNumbers> PerEngine = new(static _ => new EngineNumbers());

        private static EngineNumbers Numbers => PerEngine.Current ?? new EngineNumbers();

        /// <summary>The running engine's id-to-number map, once built.</summary>
        public static Dictionary<string, int>? levels
        {
            get { lock (Numbers) return Numbers.levels; }
        }

        /// <summary>Where the numbers come from; the gameplay data manager unless a test or tool sets it.</summary>
        public static Func<IEnumerable<Vantor.Korv.LevelData?>?> LevelSource
        {
            get => Numbers.LevelSource;
            set => PerEngine.Of(Engine.Current).LevelSource = value;
        }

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
            var numbers = Numbers;
            lock (numbers)
                numbers.levels = null;
        }

        private static Dictionary<string, int> Positions()
        {
            var numbers = Numbers;
            lock (numbers)
            {
                if (numbers.levels is { Count: > 0 } known)
                    return known;
                var map = new Dictionary<string, int>(StringComparer.Ordinal);
                foreach (var level in numbers.LevelSource() ?? [])
                {
                    if (level is not null && !string.IsNullOrEmpty(level.id)
                        && int.TryParse(level.gameName, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0)
                        map[level.id] = n;
                }
                numbers.levels = map;
                return map;
            }
        }
    }
}
