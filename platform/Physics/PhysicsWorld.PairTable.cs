using System.Reflection;
using Jitter2.Collision;
using Platform.Diagnostics;

namespace Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Slots of the broad phase's table of possibly touching pairs while it holds few of them.</summary>
    internal const int SmallPairTable = 1024;

    private bool _pairTableFixed = true;

    /// <summary>Slots of the broad phase's table of possibly touching pairs (0 before the simulation is made).</summary>
    internal int BroadPhasePairSlots => _jitter?.DynamicTree.HashSetInfo.TotalSize ?? 0;

    /// <summary>
    /// The simulation walks every slot of its pair table at every step, and never makes that table smaller than
    /// 16384 slots (128 KiB), which a board's few tens of pairs leave nearly empty: the walk, from memory gone
    /// cold since the last step, cost more than the rest of the broad phase. The table is cut down to
    /// <see cref="SmallPairTable"/> slots while it holds at most a quarter of them; it grows back by itself as
    /// soon as it is half full. The order the walk meets the pairs in already changes from run to run (their
    /// slots come from a hash seeded at random by the runtime), so no result depends on it.
    /// </summary>
    private void KeepPairTableSmall(DynamicTree tree)
    {
        if (!_pairTableFixed)
            return;
        var (slots, count) = tree.HashSetInfo;
        if (slots <= SmallPairTable || count * 4 > SmallPairTable)
            return;
        var table = PairTable.Field?.GetValue(tree);
        if (table is null || PairTable.Resize is null)
        {
            // A version of the library laid out otherwise keeps its own table.
            _pairTableFixed = false;
            Log.Warning("[PhysicsWorld] The broad phase's pair table stays at the size the simulation gives it.");
            return;
        }
        PairTable.Resize.Invoke(table, [SmallPairTable]);
    }

    /// <summary>The table and its resize are the library's own, reached by name: nothing public sizes them.</summary>
    private static class PairTable
    {
        public static readonly FieldInfo? Field =
            typeof(DynamicTree).GetField("potentialPairs", BindingFlags.NonPublic | BindingFlags.Instance);

        public static readonly MethodInfo? Resize =
            Type.GetType("Jitter2.Collision.PairHashSet, Jitter2")?.GetMethod("Resize", BindingFlags.NonPublic | BindingFlags.Instance, [typeof(int)]);
    }
}
