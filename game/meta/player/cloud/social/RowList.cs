using Platform.Core;
using Vantor.Common;

namespace Vantor.Taliq.UI;

/// <summary>Rebuilds the rows of a list: one row from the template per entry, under the container, at scale 1.</summary>
internal static class RowList
{
    public static List<R> Rebuild<R, E>(Transform? container, R? template, IReadOnlyList<E>? entries, Action<R, E> fill) where R : Controller
    {
        var rows = new List<R>();
        if (container is null)
            return rows;
        for (int i = container.ChildCount - 1; i >= 0; i--)
            EngineObject.DestroyImmediate(container.GetChild(i).GameObject);
        if (template is null || entries is not { Count: > 0 })
            return rows;
        foreach (var entry in entries)
        {
            var row = EngineObject.Instantiate(template, container);
            row.Transform.LocalScale = System.Numerics.Vector3.One;
            row.GameObject.SetActive(true);
            fill(row, entry);
            rows.Add(row);
        }
        return rows;
    }
}
