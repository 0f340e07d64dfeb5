/*
 * Writes component classes into the file map in two passes over the contexts: the first gathers
 * the names used as base classes, and the second writes the classes and needs that set complete.
 */
namespace Tools.EcsGen;

public static partial class Generator
{
    /// <summary>One class per component class; a class used by several contexts is written once.</summary>
    private static void GenerateComponents(Model model, IDictionary<string, string> files)
    {
        var written = new HashSet<string>(StringComparer.Ordinal);
        var baseClasses = new HashSet<string>(StringComparer.Ordinal);
        foreach (var context in model.Contexts)
            foreach (var c in context.components)
                if (c.baseClass != null)
                    baseClasses.Add(c.baseClass);

        foreach (var context in model.Contexts)
            foreach (var c in context.components)
            {
                // The name is recorded last, so a component without a class or with an external
                // one is skipped without entering the written set.
                if (c.className == null || c.external || !written.Add(c.className))
                    continue;
                var ns = Names.Namespace(c.className);
                var simple = Names.SimpleClass(c.className);
                var w = Begin(ns, "System.Numerics", "Platform.Ecs");
                var markers = string.Join(", ", model.ContextsOfClass[c.className]);
                w.Line("[" + markers + "]");
                // A class that another derives from stays unsealed, or the derived class would not
                // compile.
                var sealedness = baseClasses.Contains(c.className) ? "" : "sealed ";
                var inheritance = c.baseClass != null ? c.baseClass : "IComponent";
                w.Open("public " + sealedness + "class " + simple + " : " + inheritance);
                foreach (var f in c.Fields.Where(f => !f.inherited))
                    w.Line("public " + model.Type(f.type) + " " + Names.Id(f.name) + ";");
                w.Close();
                // Namespace A.B and class C give Components/A/B/C.cs; with no namespace the path
                // is Components/Global/C.cs.
                files["Components/" + (ns ?? "Global").Replace('.', '/') + "/" + simple + ".cs"] = w.ToString();
            }
    }
}
