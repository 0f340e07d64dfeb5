using System.Reflection;
using Platform.Core;

namespace Vantor.Common.UI;

/// <summary>
/// Every popup row of the game, found where each popup declares it (a <c>public static readonly</c>
/// <see cref="PopUpRow"/> field of a type of this assembly), so adding a popup edits no list.
/// </summary>
public static class PopUpCatalogue
{
    private static readonly Lazy<PopUpRow[]> Rows = new(Find);

    /// <summary>The rows, by kind and then path.</summary>
    public static IReadOnlyList<PopUpRow> All => Rows.Value;

    public static IEnumerable<PopUpRow> Of(PopUpArea area) => All.Where(r => r.Area == area);

    /// <summary>Registers the area's templates in the engine and hands its rows, and any <paramref name="others"/>,
    /// to the popup manager.</summary>
    public static void Install(Engine engine, PopUpArea area, IEnumerable<PopUpData>? others = null)
    {
        var rows = Of(area).ToList();
        foreach (var row in rows)
            row.Register(engine);
        GameplayPopUps.AddRecords(rows.Select(r => r.Record()).Concat(others ?? []));
    }

    private static PopUpRow[] Find() =>
        typeof(PopUpCatalogue).Assembly.GetTypes()
            .Where(t => !t.ContainsGenericParameters)
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Where(f => f.IsInitOnly && typeof(PopUpRow).IsAssignableFrom(f.FieldType))
            .Select(f => (PopUpRow)f.GetValue(null)!)
            .OrderBy(r => r.Kind).ThenBy(r => r.Path, StringComparer.Ordinal)
            .ToArray();
}
