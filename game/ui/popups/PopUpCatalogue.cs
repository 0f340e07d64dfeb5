using System.Reflection;
using Platform.Core;

namespace Vantor.Common.UI;

/// <summary>
/// Every popup template of the game, found where each popup declares it (a <c>public static readonly</c>
/// <see cref="PopUpTemplate"/> field of a type of this assembly), so adding a popup edits no list; and the hand-over
/// of popup rows to the popup manager.
/// </summary>
public static class PopUpCatalogue
{
    private static readonly Lazy<PopUpTemplate[]> Found = new(Find);
    private static readonly Lazy<PopUpRow[]> Rows = new(() => Found.Value.OfType<PopUpRow>().OrderBy(r => r.Kind).ThenBy(r => r.Path, StringComparer.Ordinal).ToArray());

    /// <summary>The rows, by kind and then path.</summary>
    public static IReadOnlyList<PopUpRow> All => Rows.Value;

    /// <summary>Every template, the rows' and those opened from their paths, by path.</summary>
    public static IReadOnlyList<PopUpTemplate> Templates => Found.Value;

    public static IEnumerable<PopUpRow> Of(PopUpArea area) => All.Where(r => r.Area == area);

    /// <summary>Registers the area's templates in the engine and hands its rows, and any <paramref name="others"/>,
    /// to the popup manager.</summary>
    public static void Install(Engine engine, PopUpArea area, IEnumerable<PopUpData>? others = null)
    {
        foreach (var template in Templates.Where(t => t.Area == area))
            template.Register(engine);
        var records = Of(area).Select(r => r.Record()).Concat(others ?? []).ToList();
        // An area of popups opened from their paths has no row to hand over.
        if (records.Count > 0)
            AddRecords(records);
    }

    /// <summary>Adds popup rows to the popup manager (a row replaces the manager's row of its kind).</summary>
    public static void AddRecords(IEnumerable<PopUpData> records)
    {
        if (Singleton<PopUpManagerImpl>.instance is not { } manager)
            return;
        // The manager's own rows only: asking its data source here would load the database before the level does.
        var rows = (manager.UIPopUps ?? new List<PopUpData>()).Where(r => r != null && !string.IsNullOrEmpty(r.resourcePath)).ToList();
        foreach (var row in records)
        {
            rows.RemoveAll(r => r.popUpType == row.popUpType);
            rows.Add(row);
        }
        manager.UIPopUps = rows;
        manager.Init(true);
    }

    private static PopUpTemplate[] Find() =>
        typeof(PopUpCatalogue).Assembly.GetTypes()
            .Where(t => !t.ContainsGenericParameters)
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Where(f => f.IsInitOnly && typeof(PopUpTemplate).IsAssignableFrom(f.FieldType))
            .Select(f => (PopUpTemplate)f.GetValue(null)!)
            .OrderBy(t => t.Path, StringComparer.Ordinal)
            .ToArray();
}
